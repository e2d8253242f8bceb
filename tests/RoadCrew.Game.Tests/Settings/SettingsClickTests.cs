/*
 * Counts the one-shot sounds of a silent audio backend while the same list of buttons is pressed
 * in two places, once from the main menu and once from the pause panel. Click finds a button by
 * its handler name and works the pointer over it, so the press takes the way a player's would. The
 * tests compare the count before and after, since earlier sounds are still in it.
 */
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Settings;

/// <summary>
/// The settings and controls screens sound like the panel under them: in the menu each of their
/// buttons clicks once, as the menu's own buttons do; on the pause panel, whose buttons are silent, none does.
/// </summary>
public sealed class SettingsClickTests : IDisposable
{
    /// <summary>
    /// The order is a walk that must stay possible: each button has to be reachable when its turn
    /// comes, so a screen is opened before its buttons are pressed and the inner one is closed
    /// first.
    /// </summary>
    private static readonly string[] Presses =
    [
        "OpenSettings", "ChooseWindow", "ChooseFullScreen", "ChooseFastResolution", "ChooseFullResolution", "ChooseNever", "ChooseAlways", "ChooseAutomatic",
        "OpenControls", "RebindCutter1", "ResetControls", "CloseControls", "CloseSettings",
    ];

    private readonly TempDataFolder _folder = new("roadcrew-clicks-");
    private readonly Engine _engine;

    public SettingsClickTests() => _engine = GameApp.Create(_folder.Path);

    public void Dispose()
    {
        // The game goes first, since it was created on this folder.
        _engine.Dispose();
        _folder.Dispose();
    }

    private int Clicks => ((SilentAudioBackend)_engine.Audio).OneShotCount;

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _engine.RunFrame(1f / 60f);
    }

    // Presses and releases the pointer on the button a player can reach now.
    private void Click(string handler)
    {
        var buttons = new List<Button>();
        _engine.FindComponents(buttons);
        // A button with the right handler name may be covered or off; the hit test at its centre
        // accepts just one that would really receive the press.
        var button = buttons.FirstOrDefault(b => b.HandlerName == handler && _engine.Ui.HitTest(b.CanvasRect.Center) == b)
            ?? throw new InvalidOperationException(handler + " cannot be reached");
        var at = button.CanvasRect.Center;
        _engine.Input.SetPointer(at, held: true);
        Frames(1);
        _engine.Input.SetPointer(at, held: false);
        Frames(1);
    }

    [Fact]
    public void In_the_menu_every_button_of_the_settings_and_controls_screens_clicks_once_and_the_back_key_does_not()
    {
        _engine.Prefs.SetInt(PrefKeys.FirstPlay, 1);
        GameApp.Start(_engine, SceneNames.MainMenu);
        Frames(2);
        var clicks = new List<string>();
        foreach (var handler in Presses)
        {
            int before = Clicks;
            Click(handler);
            // A key button waits for its key: give it one, which is no button press.
            if (handler.StartsWith("Rebind", StringComparison.Ordinal))
            {
                _engine.Input.Tap(Key.X);
                Frames(1);
            }
            // The name goes in with the count, so a mismatch shows which button was silent or
            // clicked twice.
            clicks.Add(handler + " " + (Clicks - before));
        }
        Assert.Equal(Presses.Select(h => h + " 1"), clicks);
        Assert.Equal("click", ((SilentAudioBackend)_engine.Audio).LastOneShot?.Name);

        Click("OpenControls");
        int beforeEscape = Clicks;
        _engine.Input.Tap(Key.Escape);
        Frames(2);
        Assert.False(_engine.FindByName("ControlsPanel")!.ActiveInHierarchy);
        Assert.Equal(beforeEscape, Clicks);
    }

    [Fact]
    public void On_the_pause_panel_they_are_as_silent_as_its_own_buttons()
    {
        _engine.Prefs.SetInt(PrefKeys.UnlockLevel, 0);
        GameApp.Start(_engine, SceneNames.Gameplay);
        Frames(2);
        Click("startButton");
        _engine.Input.Tap(Key.Escape);
        Frames(2);
        // Read after the start button, whose own sound does not matter here.
        int before = Clicks;
        Click("ResumeButton");
        _engine.Input.Tap(Key.Escape);
        Frames(2);
        Assert.Equal(before, Clicks);

        foreach (var handler in Presses)
        {
            Click(handler);
            if (handler.StartsWith("Rebind", StringComparison.Ordinal))
            {
                _engine.Input.Tap(Key.X);
                Frames(1);
            }
        }
        // As silence is expected, one comparison of the total covers the whole walk.
        Assert.Equal(before, Clicks);
        Assert.True(_engine.FindByName("GamePausedPanel")!.ActiveInHierarchy);
    }
}
