/*
 * Drives the focus with arrow keys, Tab, the d-pad and the left stick, and checks which control
 * holds it afterwards and what a press does to it. The base class has already laid out the buttons
 * and run one frame, so a test starts with A focused. Moves and clicks happen when a frame runs,
 * so a test sets the input first and then runs frames; Tap does both. Tests that need other
 * controls, or a key held before any control exists, build a separate fixture.
 */
using System.Numerics;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Tests.Engine;

/// <summary>Moving the focus and pressing with keys and pad on the small screen of <see cref="FocusScreen"/>.</summary>
public sealed class FocusMoveTests : FocusScreen
{
    [Fact]
    public void The_controls_are_taken_in_reading_order_and_the_first_gets_the_focus()
    {
        Assert.Equal("A B C D E", Names());
        Assert.Equal("A", Focused);
        Assert.True(Focus.RingVisible);
    }

    /// <summary>
    /// Each row starts from A. For example Right, Down, Down goes from A to B, then D, then E,
    /// which spans both columns.
    /// </summary>
    public static TheoryData<Key[], string> Moves => new()
    {
        { [Key.Right], "B" },
        { [Key.Down], "C" },
        { [Key.Down, Key.Right], "D" },
        { [Key.Down, Key.Down], "E" },
        { [Key.Right, Key.Down, Key.Down], "E" },
        // Nothing further that way: the focus stays.
        { [Key.Left], "A" },
        { [Key.Up], "A" },
        { [Key.Tab, Key.Tab, Key.Tab, Key.Tab], "E" },
        // Tab wraps round.
        { [Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab], "A" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Arrows_go_to_the_nearest_control_that_way_and_tab_goes_in_reading_order(Key[] keys, string expected)
    {
        foreach (var key in keys) Tap(key);
        Assert.Equal(expected, Focused);
    }

    [Fact]
    public void Shift_tab_goes_back_and_wraps()
    {
        // Shift stays held for both taps, so the first goes back from A round to E and the second
        // on to D.
        Input.SetKey(Key.Shift, true);
        Tap(Key.Tab);
        Assert.Equal("E", Focused);
        Tap(Key.Tab);
        Assert.Equal("D", Focused);
    }

    [Theory]
    [InlineData(PadButton.DPadRight, "B")]
    [InlineData(PadButton.DPadDown, "C")]
    public void The_d_pad_moves_like_the_arrows(PadButton button, string expected)
    {
        Input.TapPadButton(button);
        _f.Run();
        Assert.Equal(expected, Focused);
    }

    [Fact]
    public void The_left_stick_moves_once_per_push_and_repeats_while_held()
    {
        Input.SetPadAxis(PadAxis.LeftY, 1f);
        _f.Run();
        Assert.Equal("C", Focused);
        // Held on: no second move before the repeat delay, then one.
        _f.Run(20);
        // 20 more frames, a third of a second, have passed without a repeat; it comes within the
        // next 10.
        Assert.Equal("C", Focused);
        _f.Run(10);
        Assert.Equal("E", Focused);
        // One frame at rest separates the two pushes, so the move up is not a repeat of the held
        // one.
        Input.SetPadAxis(PadAxis.LeftY, 0f);
        _f.Run();
        Input.SetPadAxis(PadAxis.LeftY, -1f);
        _f.Run();
        Assert.Equal("C", Focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_and_space_click_the_focused_button_once_and_nobody_else_sees_the_key(Key key)
    {
        Tap(Key.Right);
        Input.SetKey(key, true);
        bool seenByGame = false;
        var probe = _f.AddProbe("Reader");
        // The probe looks during each frame, and one sighting in any of them is enough to fail the
        // test.
        probe.OnEachFrame = () => seenByGame |= Input.IsKeyHeld(key) || Input.IsKeyDown(key);
        _f.Run(5);
        Input.SetKey(key, false);
        _f.Run();

        Assert.Equal(["B.click"], _f.Journal.Where(j => j.EndsWith(".click", StringComparison.Ordinal)));
        Assert.Equal(1, _buttons["B"].ClickCount);
        Assert.False(seenByGame);

        // Released, the key is the game's again.
        Input.SetKey(key, true);
        // Read without running a frame, because B still has the focus and could take the new press
        // in the next one.
        Assert.True(Input.IsKeyHeld(key));
    }

    [Fact]
    public void Pad_a_clicks_the_focused_button()
    {
        Input.TapPadButton(PadButton.A);
        _f.Run();
        Assert.Equal(1, _buttons["A"].ClickCount);
        Assert.False(Input.IsPadButtonDown(PadButton.A));
    }

    [Fact]
    public void A_key_held_since_before_a_control_had_focus_neither_clicks_nor_is_taken()
    {
        using var f = new EngineFixture();
        // Pressed before the button exists, so the press was never meant for it, although the key
        // is still down when the button appears.
        f.Engine.Input.SetKey(Key.Space, true);
        f.Run();
        var b = f.AddButton("Late", new UiRect(10, 10, 100, 50));
        f.Run(3);
        Assert.Equal(0, b.ClickCount);
        Assert.True(f.Engine.Input.IsKeyHeld(Key.Space));
    }

    [Fact]
    public void The_pointer_hides_the_ring_and_the_next_key_only_shows_it_again()
    {
        // The point lies outside all the buttons, so using the pointer is enough to hide the ring;
        // it need not touch a control.
        _f.Pointer(new Vector2(900, 700), held: false);
        Assert.False(Focus.RingVisible);
        Assert.Equal("A", Focused);
        Tap(Key.Right);
        Assert.True(Focus.RingVisible);
        Assert.Equal("A", Focused);
        Tap(Key.Right);
        Assert.Equal("B", Focused);
    }

    [Fact]
    public void Left_and_right_change_a_focused_slider_up_and_down_move_on()
    {
        using var f = new EngineFixture();
        var slider = f.AddWidget<Slider>("Volume", new UiRect(100, 100, 300, 30));
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        slider.Value = 50f;
        f.AddButton("Done", new UiRect(100, 200, 100, 50));
        f.Run();
        f.Engine.Input.Tap(Key.Right);
        f.Run();
        // One press moves the value by 5 on this range of 0 to 100, so the test passes through 50,
        // 55, 50 and 45.
        Assert.Equal(55f, slider.Value);
        f.Engine.Input.Tap(Key.Left);
        f.Run();
        f.Engine.Input.Tap(Key.Left);
        f.Run();
        Assert.Equal(45f, slider.Value);
        f.Engine.Input.Tap(Key.Down);
        f.Run();
        Assert.Equal("Done", f.Engine.Ui.Focus.Focused?.Owner.Name);
    }
}
