using Raylib_cs;
using RoadCrew.Game.Settings;

namespace RoadCrew.Desktop.Windowing;

/// <summary>
/// Borderless full screen on and off (a real video-mode switch misreports sizes and is slow to
/// undo), and who decides. The player decides: F11, Alt+Enter and the settings screen switch and
/// the choice is remembered. The command line decides for one run (--windowed, --fullscreen).
/// The game's own launch request for full screen is followed only while neither has spoken, so a
/// first start is full screen as the game asks, and every later one starts as the player left it.
/// Each change is logged.
/// </summary>
internal sealed class FullScreenSwitch
{
    private readonly bool? _commandLine;
    private readonly GameSettings _settings;
    private readonly Action<string> _log;

    /// <param name="commandLine">true for --fullscreen, false for --windowed, null when neither was given.</param>
    /// <param name="settings">Where the player's choice is kept.</param>
    /// <param name="log">Receives one line per change.</param>
    public FullScreenSwitch(bool? commandLine, GameSettings settings, Action<string> log)
    {
        _commandLine = commandLine;
        _settings = settings;
        _log = log;
    }

    public static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>How the window starts: the command line, else the player's choice, else a window until the game asks.</summary>
    public bool StartsFullScreen => _commandLine ?? _settings.FullScreen ?? false;

    /// <summary>The game's request (its launch step asks for full screen at every start).</summary>
    public void Request(bool fullScreen)
    {
        if (_commandLine == false)
        {
            if (fullScreen) _log("display: the game asked for full screen; staying in a window (--windowed)");

            return;
        }

        if (_settings.FullScreen is { } chosen)
        {
            if (fullScreen != chosen && fullScreen != IsFullScreen)
            {
                _log("display: the game asked for " + Describe(fullScreen) + "; keeping the player's choice (" + Describe(IsFullScreen) + ")");
            }

            return;
        }

        Set(fullScreen);
    }

    /// <summary>The player's F11 or Alt+Enter: switches and remembers.</summary>
    public void Toggle()
    {
        bool next = !IsFullScreen;
        Set(next);
        _settings.FullScreen = next;
    }

    /// <summary>The player's choice changed in the settings (the screen, or a toggle): follow it, whatever the command line said.</summary>
    public void FollowChoice()
    {
        if (_settings.FullScreen is { } chosen) Set(chosen);
    }

    public void Set(bool fullScreen)
    {
        if (fullScreen == IsFullScreen) return;

        Raylib.ToggleBorderlessWindowed();
        _log(fullScreen ? "display: borderless full screen" : "display: window");
    }

    private static string Describe(bool fullScreen) => fullScreen ? "full screen" : "a window";
}
