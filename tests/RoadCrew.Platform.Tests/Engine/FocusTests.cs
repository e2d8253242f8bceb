/*
 * Tests keyboard and pad focus from input to result: which controls can take it, how it moves,
 * what a press does and where it goes when something covers the screen. The constructor lays out
 * five buttons and runs one frame, so a test starts with A focused. Moves and clicks happen when a
 * frame runs, so tests set input, run frames through the fixture, and then read the navigator, the
 * click counts or the journal. Tests that need another layout build their own fixture. The nested
 * overlay stands for a full-screen cover and keeps the keys it receives.
 */
using System.Numerics;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Tests.Engine;

/// <summary>
/// Keyboard and pad focus on a small screen: a 2 × 2 grid of buttons (A B / C D) and a wide
/// button E under it, on a layer that allows focus.
/// </summary>
public sealed class FocusTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no focus, key state or journal
    /// line carries over.
    /// </summary>
    private readonly EngineFixture _f = new();
    /// <summary>
    /// Filled by Add under the same name the object carries, so the letters in Names and Focused
    /// are also the keys here.
    /// </summary>
    private readonly Dictionary<string, Button> _buttons = [];

    /// <summary>
    /// The frame at the end lets the navigator find the buttons; without it no control would have
    /// the focus yet.
    /// </summary>
    public FocusTests()
    {
        // Built out of reading order on purpose: the focus order comes from the layout.
        Add("D", new UiRect(300, 200, 150, 80));
        Add("A", new UiRect(100, 100, 150, 80));
        // Spans both columns, so Down reaches it from C as well as from D.
        Add("E", new UiRect(100, 320, 350, 80));
        Add("B", new UiRect(300, 100, 150, 80));
        // Starts 5 units lower than D and is shorter, yet is read before it: controls in one row
        // need not share a top edge.
        Add("C", new UiRect(100, 205, 150, 70));
        _f.Run();
    }

    public void Dispose() => _f.Dispose();

    private FocusNavigator Focus => _f.Engine.Ui.Focus;

    private InputState Input => _f.Engine.Input;

    /// <summary>
    /// Null when nothing has the focus.
    /// </summary>
    private string? Focused => Focus.Focused?.Owner.Name;

    /// <summary>
    /// The fixture also binds a handler that writes the name and ".click" to the journal.
    /// </summary>
    private void Add(string name, UiRect rect) => _buttons[name] = _f.AddButton(name, rect);

    /// <summary>
    /// Runs a frame per tap, so that taps in a row are handled as separate presses, one move each.
    /// </summary>
    private void Tap(Key key)
    {
        Input.Tap(key);
        _f.Run();
    }

    /// <summary>
    /// Keeps the navigator's own order and leaves out controls that cannot take the focus, so one
    /// string checks both.
    /// </summary>
    private string Names() => string.Join(" ", Focus.Focusables.Select(w => w.Owner.Name));

    [Fact]
    public void The_controls_are_taken_in_reading_order_and_the_first_gets_the_focus()
    {
        Assert.Equal("A B C D E", Names());
        Assert.Equal("A", Focused);
        Assert.True(Focus.RingVisible);
    }

    /// <summary>
    /// Keys tapped from A and the control they end on. Down then Right reaches D by way of C; four
    /// Tabs visit B, C, D and E, and a fifth returns to A.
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
        // Set once and never released, so it applies to both taps: A goes back round to E, then to
        // D.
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
        // A positive value pushes the focus down, from A to C, in the first frame.
        Input.SetPadAxis(PadAxis.LeftY, 1f);
        _f.Run();
        Assert.Equal("C", Focused);
        // Held on: no second move before the repeat delay, then one.
        _f.Run(20);
        Assert.Equal("C", Focused);
        // Half a second, 30 frames, has now passed since the first move. E is the lowest control,
        // so a further repeat would not show here.
        _f.Run(10);
        Assert.Equal("E", Focused);
        Input.SetPadAxis(PadAxis.LeftY, 0f);
        _f.Run();
        // The stick rested for one frame, so this push moves at once, without waiting for a
        // repeat.
        Input.SetPadAxis(PadAxis.LeftY, -1f);
        _f.Run();
        Assert.Equal("C", Focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_and_space_click_the_focused_button_once_and_nobody_else_sees_the_key(Key key)
    {
        // Moves to B, so that the click is seen to follow the focus and not the first control.
        Tap(Key.Right);
        Input.SetKey(key, true);
        bool seenByGame = false;
        var probe = _f.AddProbe("Reader");
        // Uses |= so that a single frame in which the key is visible is remembered to the end.
        probe.OnEachFrame = () => seenByGame |= Input.IsKeyHeld(key) || Input.IsKeyDown(key);
        _f.Run(5);
        Input.SetKey(key, false);
        _f.Run();

        // Five held frames give one click: holding the key does not press again.
        Assert.Equal(["B.click"], _f.Journal.Where(j => j.EndsWith(".click", StringComparison.Ordinal)));
        Assert.Equal(1, _buttons["B"].ClickCount);
        Assert.False(seenByGame);

        // Released, the key is the game's again.
        Input.SetKey(key, true);
        Assert.True(Input.IsKeyHeld(key));
    }

    [Fact]
    public void Pad_a_clicks_the_focused_button()
    {
        Input.TapPadButton(PadButton.A);
        _f.Run();
        Assert.Equal(1, _buttons["A"].ClickCount);
        // The button has used up the press, so code that asks afterwards does not find it.
        Assert.False(Input.IsPadButtonDown(PadButton.A));
    }

    [Fact]
    public void A_key_held_since_before_a_control_had_focus_neither_clicks_nor_is_taken()
    {
        using var f = new EngineFixture();
        // The key goes down while there is nothing to focus, so its press belongs to the game and
        // stays there while it is held.
        f.Engine.Input.SetKey(Key.Space, true);
        f.Run();
        var b = f.AddButton("Late", new UiRect(10, 10, 100, 50));
        f.Run(3);
        Assert.Equal(0, b.ClickCount);
        Assert.True(f.Engine.Input.IsKeyHeld(Key.Space));
    }

    [Fact]
    public void A_layer_without_focus_navigation_leaves_its_controls_and_the_arrows_alone()
    {
        using var f = new EngineFixture();
        var hud = f.Scene.CreateObject("Hud");
        hud.AddComponent<Canvas>().FocusNavigation = false;
        // Parented to the hud explicitly, which puts the button on the layer that has focus
        // navigation turned off.
        var pedal = f.AddButton("Gas", new UiRect(10, 10, 100, 50), hud);
        f.Run();
        f.Engine.Input.SetKey(Key.Enter, true);
        f.Engine.Input.SetKey(Key.Up, true);
        f.Run();

        Assert.Null(f.Engine.Ui.Focus.Focused);
        Assert.Equal(0, pedal.ClickCount);
        Assert.True(f.Engine.Input.IsKeyHeld(Key.Up));
        Assert.True(f.Engine.Input.IsKeyHeld(Key.Enter));
    }

    [Fact]
    public void Locked_hidden_and_covered_controls_cannot_take_focus()
    {
        _buttons["B"].Interactable = false;
        _buttons["D"].Owner.SetActive(false);
        // A panel over the bottom button covers it.
        _f.AddWidget<Panel>("Cover", new UiRect(90, 310, 400, 100));
        _f.Run();
        // B is locked, D is switched off and E lies under the cover, which starts at 310; A and C
        // end above that.
        Assert.Equal("A C", Names());
    }

    [Fact]
    public void A_dialog_takes_the_focus_to_its_preferred_control_and_gives_it_back_when_it_closes()
    {
        Tap(Key.Right);
        Assert.Equal("B", Focused);
        var dialog = _f.AddWidget<Panel>("Dialog", new UiRect(0, 0, 1280, 800));
        _f.AddButton("Yes", new UiRect(400, 500, 100, 60), dialog.Owner);
        _f.AddButton("No", new UiRect(600, 500, 100, 60), dialog.Owner).PreferredFocus = true;
        _f.Run();
        Assert.Equal("Yes No", Names());
        Assert.Equal("No", Focused);

        // Moves off the preferred No, so that finding No again after reopening proves a fresh
        // start.
        Tap(Key.Left);
        Assert.Equal("Yes", Focused);
        dialog.Owner.SetActive(false);
        _f.Run();
        // B and not A: the place held before the dialog opened is restored, not just the first
        // control.
        Assert.Equal("B", Focused);

        // Opened again, the dialog starts from its preferred control, not where it was left.
        dialog.Owner.SetActive(true);
        _f.Run();
        Assert.Equal("No", Focused);
    }

    [Fact]
    public void A_panel_that_comes_back_after_the_game_itself_had_the_keys_starts_from_its_preferred_control()
    {
        using var f = new EngineFixture();
        var pause = f.AddWidget<Panel>("Pause", new UiRect(0, 0, 1280, 800));
        f.AddButton("Resume", new UiRect(400, 200, 200, 60), pause.Owner).PreferredFocus = true;
        f.AddButton("Settings", new UiRect(400, 300, 200, 60), pause.Owner);
        var settings = f.AddWidget<Panel>("SettingsScreen", new UiRect(0, 0, 1280, 800), pause.Owner);
        f.AddButton("Back", new UiRect(400, 600, 200, 60), settings.Owner);
        // Off before the first frame; otherwise it would cover the pause panel and take the focus
        // from the start.
        settings.Owner.SetActive(false);
        f.Run();
        var focus = f.Engine.Ui.Focus;
        f.Engine.Input.Tap(Key.Down);
        f.Run();
        Assert.Equal("Settings", focus.Focused?.Owner.Name);

        // An ad over the game is no way back to it: the panel under it keeps its place.
        var overlay = new CoveringOverlay();
        f.Engine.Ui.Overlay = overlay;
        f.Run();
        // The cover goes after one frame. Settings, not the preferred Resume, must have the focus
        // again.
        overlay.CoversGame = false;
        f.Run();
        Assert.Equal("Settings", focus.Focused?.Owner.Name);

        // The settings over it, then the whole panel goes: nothing left to focus, the game has the keys.
        settings.Owner.SetActive(true);
        f.Run();
        Assert.Equal("Back", focus.Focused?.Owner.Name);
        pause.Owner.SetActive(false);
        f.Run();
        Assert.Null(focus.Focused);
        // Done while the parent is off, so that only the pause panel itself shows when it comes
        // back.
        settings.Owner.SetActive(false);
        pause.Owner.SetActive(true);
        f.Run();
        // Compare with the overlay above: there the place was kept, here a frame with no focusable
        // control and no cover has cleared it.
        Assert.Equal("Resume", focus.Focused?.Owner.Name);
    }

    [Fact]
    public void Of_several_preferred_controls_the_last_one_open_in_reading_order_wins()
    {
        using var f = new EngineFixture();
        var levels = new Button[5];
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i] = f.AddButton("Level" + (i + 1), new UiRect(100 + i * 120, 100, 100, 100));
            levels[i].PreferredFocus = true;
            // Opens Level1 to Level3 only. All five are preferred, so Level3 wins as the last one
            // that can take the focus.
            levels[i].Interactable = i < 3;
        }
        // Added last but first in reading order, and not preferred, so neither order of creation
        // nor position gives it the focus.
        f.AddButton("Back", new UiRect(10, 10, 80, 40));
        f.Run();
        Assert.Equal("Level3", f.Engine.Ui.Focus.Focused?.Owner.Name);
    }

    [Fact]
    public void The_pointer_hides_the_ring_and_the_next_key_only_shows_it_again()
    {
        _f.Pointer(new Vector2(900, 700), held: false);
        Assert.False(Focus.RingVisible);
        Assert.Equal("A", Focused);
        // This key brings the ring back and is spent on that; only the next one moves the focus.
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
        // A step is 5 on this 0 to 100 range. Two steps left from 55 then give 45.
        Assert.Equal(55f, slider.Value);
        f.Engine.Input.Tap(Key.Left);
        f.Run();
        f.Engine.Input.Tap(Key.Left);
        f.Run();
        Assert.Equal(45f, slider.Value);
        f.Engine.Input.Tap(Key.Down);
        f.Run();
        // Down does not touch the value; it leaves the slider for the button below.
        Assert.Equal("Done", f.Engine.Ui.Focus.Focused?.Owner.Name);
    }

    [Fact]
    public void Nothing_takes_focus_or_keys_under_an_overlay_that_takes_the_pointer()
    {
        var overlay = new CoveringOverlay();
        _f.Engine.Ui.Overlay = overlay;
        _f.Run();
        Input.Tap(Key.Enter);
        _f.Run();
        Assert.Null(Focus.Focused);
        Assert.Equal(0, _buttons["A"].ClickCount);
        // The pad's A and B reach the cover as its confirm and back keys.
        Input.TapPadButton(PadButton.A);
        _f.Run();
        Input.TapPadButton(PadButton.B);
        _f.Run();
        // In order: the tapped Enter, the pad's A as Enter, the pad's B as Escape. None of them
        // reached button A.
        Assert.Equal([Key.Enter, Key.Enter, Key.Escape], overlay.Keys);
        Assert.Equal(0, _buttons["A"].ClickCount);
        overlay.CoversGame = false;
        _f.Run();
        Assert.Equal("A", Focused);
    }

    [Fact]
    public void Press_clicks_a_button_only_when_a_pointer_could()
    {
        var a = _buttons["A"];
        Assert.True(_f.Engine.Ui.Press(a));
        a.Interactable = false;
        Assert.False(_f.Engine.Ui.Press(a));
        a.Interactable = true;
        _f.AddWidget<Panel>("Cover", new UiRect(0, 0, 1280, 800));
        // The panel was added after the last frame, so the check cannot rest on what an earlier
        // frame found.
        Assert.False(_f.Engine.Ui.Press(a));
        // Of the three calls only the first one clicked; a refused press is not counted.
        Assert.Equal(1, a.ClickCount);
    }

    [Fact]
    public void Touch_controls_fade_out_while_keys_are_used_and_come_back_with_the_pointer()
    {
        var ui = _f.Engine.Ui;
        Assert.Equal(1f, ui.TouchControlsOpacity);
        // Held and not tapped, and 30 frames is half a second, long enough for the fade to finish.
        Input.SetKey(Key.W, true);
        _f.Run(30);
        Assert.Equal(0f, ui.TouchControlsOpacity);
        _f.Pointer(new Vector2(640, 400), held: false);
        _f.Run(30);
        Assert.Equal(1f, ui.TouchControlsOpacity);

        ui.TouchControls = TouchControlsMode.Never;
        _f.Run(30);
        Assert.Equal(0f, ui.TouchControlsOpacity);
        ui.TouchControls = TouchControlsMode.Always;
        // Lets go first, since W has been down from the start; setting it again then makes a new
        // press that Always has to withstand.
        Input.SetKey(Key.W, false);
        Input.SetKey(Key.W, true);
        _f.Run(30);
        Assert.Equal(1f, ui.TouchControlsOpacity);
    }

    [Fact]
    public void A_touch_control_set_never_to_show_takes_neither_the_pointer_nor_the_focus_and_covers_nothing()
    {
        // A pedal over button C, as an on-screen control over a panel.
        var pedal = _f.AddButton("Pedal", new UiRect(90, 195, 200, 100));
        pedal.IsTouchControl = true;
        var ui = _f.Engine.Ui;
        var onC = _buttons["C"].CanvasRect.Center;
        _f.Run();
        // The pedal lies wholly over C and takes its place in the order. It ends at 290, short of
        // D at 300, so D stays open.
        Assert.Equal("A B Pedal D E", Names());
        Assert.Same(pedal, ui.HitTest(onC));

        ui.TouchControls = TouchControlsMode.Never;
        _f.Run();
        Assert.Equal("A B C D E", Names());
        Assert.Same(_buttons["C"], ui.HitTest(onC));
        _f.Pointer(onC, held: true);
        _f.Pointer(onC, held: false);
        // With the pedal out of the way, the press and release at the same point click C instead.
        Assert.Equal((0, 1), (pedal.ClickCount, _buttons["C"].ClickCount));
        Assert.True(pedal.Interactable && pedal.IsVisible);
    }

    /// <summary>
    /// Within this class the name means this nested type, ahead of the one in the namespace.
    /// </summary>
    private sealed class CoveringOverlay : IScreenOverlay
    {
        public bool CoversGame { get; set; } = true;

        public List<Key> Keys { get; } = [];

        /// <summary>
        /// Empty on purpose of the test: the pointer ends here and no button under the cover
        /// reacts.
        /// </summary>
        public void OnPointer(Vector2 canvasPosition, bool wentDown, bool held, bool wentUp)
        {
        }

        /// <summary>
        /// Keeps the order of arrival and any repeats, which the test compares as a whole list.
        /// </summary>
        public void OnKeyPressed(Key key) => Keys.Add(key);
    }
}
