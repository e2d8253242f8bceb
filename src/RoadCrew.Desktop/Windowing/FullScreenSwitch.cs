using Raylib_cs;

namespace RoadCrew.Desktop.Windowing;

/// <summary>
/// Borderless full screen on and off (a real video-mode switch misreports sizes and is slow to
/// undo). --windowed keeps the window whatever the game asks; the player's keys always toggle.
/// Each change is logged.
/// </summary>
internal sealed class FullScreenSwitch
{
    private readonly bool _lockedWindowed;
    private readonly Action<string> _log;

    public FullScreenSwitch(bool lockedWindowed, Action<string> log)
    {
        _lockedWindowed = lockedWindowed;
        _log = log;
    }

    public static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The game's request: honoured unless the command line said --windowed.</summary>
    public void Request(bool fullScreen)
    {
        if (_lockedWindowed)
        {
            if (fullScreen)
            {
                _log("display: the game asked for full screen; staying in a window (--windowed)");
            }

            return;
        }

        Set(fullScreen);
    }

    /// <summary>The player's F11 or Alt+Enter.</summary>
    public void Toggle() => Set(!IsFullScreen);

    public void Set(bool fullScreen)
    {
        if (fullScreen == IsFullScreen)
        {
            return;
        }

        Raylib.ToggleBorderlessWindowed();
        _log(fullScreen ? "display: borderless full screen" : "display: window");
    }
}
