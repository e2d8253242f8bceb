using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Controls;

/// <summary>
/// The excavator's tools on keys and pad: the cutter action presses the cutter button (so its own
/// handler runs, as with a click), and the boom, arm and turn actions move the same sliders the
/// pointer drags, so the arm follows them exactly as it follows a drag. Nothing moves while a
/// slider or the button is off screen, and nothing moves while time stands still.
/// </summary>
public sealed class MachineToolKeys : Behaviour
{
    /// <summary>Degrees a second the boom and the arm move while their key is held.</summary>
    public const float ArmRate = 30f;

    /// <summary>Degrees a second the body turns while its key is held.</summary>
    public const float TurnRate = 45f;

    /// <summary>The cutter's on-screen button.</summary>
    public Button? CutterButton { get; set; }

    /// <summary>The boom's slider (larger values lower it).</summary>
    public Slider? BoomSlider { get; set; }

    /// <summary>The arm's slider (larger values lower it).</summary>
    public Slider? ArmSlider { get; set; }

    /// <summary>The body's slider (larger values turn it right).</summary>
    public Slider? TurnSlider { get; set; }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (CutterButton is not null && PlayerControls.WentDown(input, GameAction.Cutter)) Engine.Ui.Press(CutterButton);
        float dt = Engine.Clock.DeltaTime;
        if (dt <= 0f) return;
        Move(BoomSlider, PlayerControls.Value(input, GameAction.BoomLower) - PlayerControls.Value(input, GameAction.BoomRaise), ArmRate * dt);
        Move(ArmSlider, PlayerControls.Value(input, GameAction.ArmLower) - PlayerControls.Value(input, GameAction.ArmRaise), ArmRate * dt);
        Move(TurnSlider, PlayerControls.Value(input, GameAction.TurnRight) - PlayerControls.Value(input, GameAction.TurnLeft), TurnRate * dt);
    }

    private static void Move(Slider? slider, float direction, float step)
    {
        if (slider is null || direction == 0f || !slider.IsVisible || !slider.Interactable) return;
        slider.Value += direction * step;
    }
}
