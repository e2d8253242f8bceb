/*
 * Checks how raw input calls turn into held states and one-frame edges such as "went down" and
 * "went up". The constructor puts a probe in the scene that samples the space bar once a frame
 * into a shared list, so the key tests compare one pair per frame run. Other tests read the input
 * directly between calls, where a change already shows before any frame has run. Running a frame
 * is what ends an edge; held states last until they are released.
 */
using System.Numerics;
using RoadCrew.Platform.Input;

namespace RoadCrew.Platform.Tests.Engine;

public sealed class InputStateTests : IDisposable
{
    private readonly EngineFixture _f = new();
    /// <summary>
    /// One entry for each frame run, in order, as the game code would have seen the key during its
    /// frame hook.
    /// </summary>
    private readonly List<(bool Down, bool Held)> _seen = [];

    public InputStateTests()
    {
        var p = _f.AddProbe("P");
        p.OnEachFrame = () => _seen.Add((_f.Engine.Input.IsKeyDown(Key.Space), _f.Engine.Input.IsKeyHeld(Key.Space)));
        // A warm-up frame gets the probe started; its sample is then dropped so that the list
        // begins with the test's own first frame.
        _f.Run();
        _seen.Clear();
    }

    public void Dispose() => _f.Dispose();

    private InputState Input => _f.Engine.Input;

    [Fact]
    public void A_key_goes_down_in_one_frame_only_and_is_held_until_released()
    {
        Input.SetKey(Key.Space, true);
        _f.Run(3);
        Input.SetKey(Key.Space, true); // the host repeats the held state every frame
        _f.Run();
        Input.SetKey(Key.Space, false);
        // Five frames in all: down in the first, held through the fourth, and both false in the
        // fifth. The repeated call before the fourth must not count as a new press.
        _f.Run();

        Assert.Equal([(true, true), (false, true), (false, true), (false, true), (false, false)], _seen);
    }

    [Fact]
    public void A_key_pressed_and_released_between_two_frames_still_counts_as_gone_down()
    {
        Input.SetKey(Key.Space, true);
        // The release wins for the held state but doesn't cancel the press, so the next frame sees
        // down without held. A quick press between slow frames would otherwise be lost.
        Input.SetKey(Key.Space, false);
        _f.Run(2);

        Assert.Equal([(true, false), (false, false)], _seen);
    }

    [Fact]
    public void A_tap_goes_down_for_one_frame_without_holding()
    {
        Input.Tap(Key.Space);
        _f.Run(2);

        Assert.Equal([(true, false), (false, false)], _seen);
    }

    [Fact]
    public void The_pointer_goes_down_and_up_for_one_frame_each()
    {
        Input.SetPointer(new Vector2(10, 20), held: true);
        Assert.True(Input.PointerWentDown);
        // The frame uses up the edge, while the hold stays without being fed again.
        _f.Run();
        Assert.False(Input.PointerWentDown);
        Assert.True(Input.PointerHeld);

        Input.SetPointer(new Vector2(30, 20), held: false);
        Assert.True(Input.PointerWentUp);
        Assert.Equal(new Vector2(30, 20), Input.Pointer);
        _f.Run();
        Assert.False(Input.PointerWentUp);
        Assert.False(Input.PointerHeld);
    }

    [Fact]
    public void Releasing_everything_lets_go_of_keys_pointer_and_axes()
    {
        Input.SetKey(Key.W, true);
        Input.SetPointer(Vector2.Zero, held: true);
        Input.AxisThrottle = 1f;
        Input.AxisSteer = -1f;
        Input.SetPadButton(PadButton.X, true);
        Input.SetPadAxis(PadAxis.RightTrigger, 1f);
        // Lets the press edges pass first, so what is checked next comes from the release alone.
        _f.Run();

        // Takes effect at once, with no frame needed. The held pointer also reports going up, just
        // as an ordinary release does.
        Input.ReleaseAll();

        Assert.False(Input.IsKeyHeld(Key.W));
        Assert.False(Input.IsPadButtonHeld(PadButton.X));
        Assert.Equal(0f, Input.PadAxisValue(PadAxis.RightTrigger));
        Assert.False(Input.PointerHeld);
        Assert.True(Input.PointerWentUp);
        Assert.Equal(0f, Input.AxisThrottle);
        Assert.Equal(0f, Input.AxisSteer);
    }

    [Theory]
    [InlineData(PadAxis.LeftX, -3f, -1f)]
    [InlineData(PadAxis.RightY, 0.4f, 0.4f)]
    [InlineData(PadAxis.LeftTrigger, -0.5f, 0f)]
    [InlineData(PadAxis.RightTrigger, 2f, 1f)]
    [InlineData(PadAxis.RightTrigger, float.NaN, 0f)]
    public void Pad_axes_stay_in_their_range(PadAxis axis, float set, float expected)
    {
        // Sticks are limited to -1 to 1 and triggers to 0 to 1, so -3 on a stick reads -1 and -0.5
        // on a trigger reads 0. A value that is not a number reads as 0 instead of spreading into
        // later sums.
        Input.SetPadAxis(axis, set);
        Assert.Equal(expected, Input.PadAxisValue(axis));
    }

    [Fact]
    public void The_last_device_follows_what_the_player_touched()
    {
        // The pointer is the answer before anything has been touched. No frame runs in this test,
        // so each change of device shows up immediately.
        Assert.Equal(InputDevice.Pointer, Input.LastDevice);
        Input.SetKey(Key.W, true);
        Assert.Equal(InputDevice.Keyboard, Input.LastDevice);
        // Holding a key on does not count as a new touch; moving the mouse does.
        Input.SetPointer(new Vector2(300, 300), held: false);
        Input.SetKey(Key.W, true);
        Assert.Equal(InputDevice.Pointer, Input.LastDevice);
        // A slight push, such as a stick resting off centre, must not take over from the pointer;
        // 0.2 is too little and 0.9 is enough.
        Input.SetPadAxis(PadAxis.LeftX, 0.2f);
        Assert.Equal(InputDevice.Pointer, Input.LastDevice);
        Input.SetPadAxis(PadAxis.LeftX, 0.9f);
        Assert.Equal(InputDevice.Gamepad, Input.LastDevice);
    }

    [Fact]
    public void The_wheel_and_the_right_button_last_their_frame()
    {
        Input.SetMouseExtras(secondaryHeld: true, wheelDelta: 2f);
        Assert.True(Input.SecondaryPointerWentDown);
        Assert.Equal(2f, Input.WheelDelta);
        // The wheel movement and the down edge belong to one frame and are gone after it, while
        // the held button stays.
        _f.Run();
        Assert.False(Input.SecondaryPointerWentDown);
        Assert.True(Input.SecondaryPointerHeld);
        Assert.Equal(0f, Input.WheelDelta);
    }
}
