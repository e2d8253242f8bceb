using RoadCrew.Game.Driving;
using RoadCrew.Game.Settings;
using RoadCrew.Game.Tests.Play;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Settings;

/// <summary>
/// The driving buttons setting decides what the player sees; a button the player cannot see must
/// not catch the pointer. Their own on/off state stays the game's.
/// </summary>
public sealed class HiddenDrivingButtonsTests
{
    [Theory]
    // Never shown: a press where the gas pedal would be reaches nothing.
    [InlineData(TouchControlsMode.Never, false)]
    [InlineData(TouchControlsMode.Always, true)]
    // Faded out while the keys drove: the pointer brings it back and it takes the press, as a pedal should.
    [InlineData(TouchControlsMode.Automatic, true)]
    public void The_gas_pedal_takes_the_pointer_only_where_it_can_be_seen(TouchControlsMode mode, bool drives)
    {
        using var run = new GameplayRun(0, beforeLoad: e => new GameSettings(e.Settings).TouchControls = mode);
        run.Frames(1);
        run.Manager.startButton();
        // A touch of the brake-only key: the keys are in use now, so AUTOMATIC fades the pedals out.
        run.Engine.Input.Tap(Key.Space);
        run.Seconds(0.5f);
        var gas = run.Manager.Gas!.GetComponent<Button>()!;
        var ui = run.Engine.Ui;
        Assert.Equal(mode == TouchControlsMode.Always ? 1f : 0f, ui.TouchControlsOpacity);

        var onGas = gas.CanvasRect.Center;
        Assert.Equal(drives, ui.HitTest(onGas) == gas);
        run.Engine.Input.SetPointer(onGas, held: true);
        run.Seconds(1.5f);
        var machine = run.Engine.FindComponent<VehicleController>()!;

        Assert.Equal(drives, gas.IsPressed);
        Assert.Equal(drives, machine.Speed > 2f);
        // Hidden or not, the pedals are on as the level set them, and the pointer counts as used.
        Assert.True(run.Manager.Gas.ActiveSelf);
        Assert.True(run.Manager.brake!.ActiveSelf);
        Assert.True(gas.Interactable);
        Assert.Equal(InputDevice.Pointer, run.Engine.Input.LastDevice);
        run.Engine.Input.SetPointer(onGas, held: false);
        run.Frames(1);
        Assert.Equal(drives ? 1 : 0, gas.ClickCount);
    }
}
