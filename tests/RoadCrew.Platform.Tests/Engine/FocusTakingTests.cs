/*
 * Checks which controls are open to the focus and where it lands when panels, overlays or touch
 * controls come and go. A test changes a control's state or lays something over it, runs a frame
 * so that the navigator looks again, and then reads the focus, the list of focusable controls or
 * the click counts. Tests that need a different layout than the five buttons of the base class
 * make their own fixture. CoveringOverlay stands for a full-screen cover and shows which keys
 * reached it.
 */
using System.Numerics;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Tests.Engine;

/// <summary>Which controls can take the focus on the small screen of <see cref="FocusScreen"/>, and where it goes as screens open and close.</summary>
public sealed class FocusTakingTests : FocusScreen
{
    [Fact]
    public void A_layer_without_focus_navigation_leaves_its_controls_and_the_arrows_alone()
    {
        using var f = new EngineFixture();
        var hud = f.Scene.CreateObject("Hud");
        // The only canvas in this scene, so no other layer can offer a control to the focus.
        hud.AddComponent<Canvas>().FocusNavigation = false;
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
        // E spans 100 to 450 across and 320 to 400 down, wholly inside the cover. C ends at 275,
        // above it, and stays open.
        _f.Run();
        Assert.Equal("A C", Names());
    }

    [Fact]
    public void A_dialog_takes_the_focus_to_its_preferred_control_and_gives_it_back_when_it_closes()
    {
        // Leaves A first, so that coming back to B shows a remembered place and not a fall back to
        // the first control.
        Tap(Key.Right);
        Assert.Equal("B", Focused);
        // Large enough to lie over all five buttons, which leaves only the panel's own children
        // focusable.
        var dialog = _f.AddWidget<Panel>("Dialog", new UiRect(0, 0, 1280, 800));
        _f.AddButton("Yes", new UiRect(400, 500, 100, 60), dialog.Owner);
        _f.AddButton("No", new UiRect(600, 500, 100, 60), dialog.Owner).PreferredFocus = true;
        _f.Run();
        Assert.Equal("Yes No", Names());
        Assert.Equal("No", Focused);

        Tap(Key.Left);
        Assert.Equal("Yes", Focused);
        dialog.Owner.SetActive(false);
        _f.Run();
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
        // A child of the pause panel, so turning the pause panel off takes this screen with it.
        var settings = f.AddWidget<Panel>("SettingsScreen", new UiRect(0, 0, 1280, 800), pause.Owner);
        f.AddButton("Back", new UiRect(400, 600, 200, 60), settings.Owner);
        settings.Owner.SetActive(false);
        f.Run();
        var focus = f.Engine.Ui.Focus;
        // Moves off the preferred Resume, so that a kept place and a fresh start give different
        // answers below.
        f.Engine.Input.Tap(Key.Down);
        f.Run();
        Assert.Equal("Settings", focus.Focused?.Owner.Name);

        // An ad over the game is no way back to it: the panel under it keeps its place.
        var overlay = new CoveringOverlay();
        f.Engine.Ui.Overlay = overlay;
        f.Run();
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
        // Turned off while its parent is off; left on, it would come back on top of the pause
        // panel.
        settings.Owner.SetActive(false);
        pause.Owner.SetActive(true);
        f.Run();
        // Settings was the last place used on this panel itself, but the frame with nothing to
        // focus has dropped it.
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
            // Levels 1 to 3 are open. Levels 4 and 5 are preferred too but locked, so Level3 is
            // the last candidate.
            levels[i].Interactable = i < 3;
        }
        f.AddButton("Back", new UiRect(10, 10, 80, 40));
        f.Run();
        Assert.Equal("Level3", f.Engine.Ui.Focus.Focused?.Owner.Name);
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
        // The first Enter is the tapped key, the second is the pad's A, and Escape is the pad's B.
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
        // No frame has run since the cover was added, so Press has to notice it at once.
        Assert.False(_f.Engine.Ui.Press(a));
        Assert.Equal(1, a.ClickCount);
    }

    [Fact]
    public void Touch_controls_fade_out_while_keys_are_used_and_come_back_with_the_pointer()
    {
        var ui = _f.Engine.Ui;
        Assert.Equal(1f, ui.TouchControlsOpacity);
        Input.SetKey(Key.W, true);
        _f.Run(30);
        Assert.Equal(0f, ui.TouchControlsOpacity);
        // W is still held here; the pointer brings the controls back all the same.
        _f.Pointer(new Vector2(640, 400), held: false);
        _f.Run(30);
        Assert.Equal(1f, ui.TouchControlsOpacity);

        ui.TouchControls = TouchControlsMode.Never;
        _f.Run(30);
        Assert.Equal(0f, ui.TouchControlsOpacity);
        ui.TouchControls = TouchControlsMode.Always;
        Input.SetKey(Key.W, false);
        // Released and pressed again to make a fresh key press, which under Always must not fade
        // the controls.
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
        // This is (175, 240), a point inside both C and the pedal, which spans 90 to 290 across
        // and 195 to 295 down.
        var onC = _buttons["C"].CanvasRect.Center;
        _f.Run();
        Assert.Equal("A B Pedal D E", Names());
        Assert.Same(pedal, ui.HitTest(onC));

        ui.TouchControls = TouchControlsMode.Never;
        _f.Run();
        Assert.Equal("A B C D E", Names());
        Assert.Same(_buttons["C"], ui.HitTest(onC));
        _f.Pointer(onC, held: true);
        _f.Pointer(onC, held: false);
        Assert.Equal((0, 1), (pedal.ClickCount, _buttons["C"].ClickCount));
        // The mode alone shuts the pedal out; its own state still reads as usable and visible.
        Assert.True(pedal.Interactable && pedal.IsVisible);
    }
}
