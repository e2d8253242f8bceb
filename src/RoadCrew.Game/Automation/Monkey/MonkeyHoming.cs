using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Services;

namespace RoadCrew.Game.Automation.Monkey;

/// <summary>
/// The way back to the main menu as a player who knows the game takes it, with nothing but Escape,
/// the buttons on screen, an ad's close control and patience: close the ad, leave a level by its
/// main-menu button (Escape first opens the pause panel that has one), step back out of dialogs and
/// screens, pass the intro. A step that left the screen as it was is followed, every other time,
/// by a wait of <see cref="WaitSeconds"/>, so a screen that only needs time (a transition, a
/// routine's wait, a slow load) gets it. Random choices break ties, so a screen it does not know is
/// still tried.
/// </summary>
internal sealed class MonkeyHoming(Engine engine, Func<Engine> shown, Random random, MonkeyMoves moves)
{
    /// <summary>How long the player waits on a screen that its steps leave as it was.</summary>
    public const int WaitSeconds = 2;

    /// <summary>Handlers that lead back towards the main menu, best first.</summary>
    private static readonly string[] WaysBack = ["MainmenuButton", "BackButton", "QuitNo", "CloseStoryLine"];

    private string _lastLook = "";
    private int _sameLooks;

    /// <summary>Starts a way home afresh: nothing seen yet.</summary>
    public void Begin()
    {
        _lastLook = "";
        _sameLooks = 0;
    }

    /// <summary>True when the main menu's own panel is showing.</summary>
    public bool AtMainMenu() =>
        shown() == engine
        && engine.ActiveScene?.Name == SceneNames.MainMenu
        && engine.FindComponent<GameManagerMM>() is { MainMenuPanel.ActiveInHierarchy: true }
        && !engine.Ads.Overlay.IsShowing;

    /// <summary>The next step home, as a scenario line.</summary>
    public string Next()
    {
        if (engine.App.State == AppState.Background) return "app-state foreground";
        if (engine.Ads.Overlay.IsShowing) return "ad-close 60";
        // Escape ends a replay being watched.
        if (shown() != engine) return "key Escape";
        var controls = MonkeyControls.Pressable(engine);
        string look = Look(controls);
        _sameLooks = look == _lastLook ? _sameLooks + 1 : 0;
        _lastLook = look;
        if (_sameLooks > 0 && _sameLooks % 2 == 0) return "wait " + WaitSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var handler in WaysBack)
        {
            foreach (var c in controls)
            {
                if (c.Handler == handler) return moves.TapOn(c);
            }
        }
        // Screens added around the game name their way out "Back", "Close" or "Done".
        var outs = controls.FindAll(c => c.Handler is { } h && IsWayOut(h));
        // The back control closes those screens too (and cancels a key being chosen).
        if (outs.Count > 0) return random.NextDouble() < 0.25 ? "key Escape" : moves.TapOn(outs[random.Next(outs.Count)]);

        var gm = engine.FindComponent<GameManagerGP>();
        if (gm is not null && gm.GamePausedPanel is { ActiveInHierarchy: false }) return "key Escape";
        if (engine.ActiveScene?.Name != SceneNames.MainMenu && engine.ActiveScene?.Name != SceneNames.Gameplay)
        {
            // The intro: its continue button, or its own way on to the menu.
            return controls.Count > 0 && random.NextDouble() < 0.7 ? moves.TapOn(controls[random.Next(controls.Count)]) : "wait 1";
        }
        double r = random.NextDouble();
        if (r < 0.5 || controls.Count == 0) return "key Escape";
        return moves.TapOn(controls[random.Next(controls.Count)]);
    }

    /// <summary>What a player sees of the screen, as far as the way home goes: the scene and what can be pressed on it.</summary>
    private string Look(List<MonkeyControls.Control> controls)
    {
        var look = new System.Text.StringBuilder(engine.ActiveScene?.Name ?? "");
        foreach (var c in controls) look.Append('|').Append(c.Selector);
        return look.ToString();
    }

    /// <summary>
    /// True for a handler that names a screen's way out: Back, Close or Done at its start or end
    /// ("BackButton", "CloseControls"). Inside a name the word means something else: the controls
    /// screen's "RebindLookBack2" starts listening for a key.
    /// </summary>
    internal static bool IsWayOut(string handler) => EndWord(handler, "Back") || EndWord(handler, "Close") || EndWord(handler, "Done");

    private static bool EndWord(string handler, string word) =>
        handler.StartsWith(word, StringComparison.Ordinal) || handler.EndsWith(word, StringComparison.Ordinal);
}
