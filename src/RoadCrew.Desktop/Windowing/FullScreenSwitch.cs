using Raylib_cs;

namespace RoadCrew.Desktop.Windowing;

/// <summary>
/// Borderless full screen on and off (a real video-mode switch misreports sizes and is slow to
/// undo). --windowed keeps the window whatever the game asks; the player's keys always toggle.
/// </summary>
internal sealed class FullScreenSwitch
{
    private readonly bool _lockedWindowed;

    public FullScreenSwitch(bool lockedWindowed)
    {
        _lockedWindowed = lockedWindowed;
    }

    public static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The game's request: honoured unless the command line said --windowed.</summary>
    public void Request(bool fullScreen)
    {
        if (!_lockedWindowed)
        {
            Set(fullScreen);
        }
    }

    /// <summary>The player's F11 or Alt+Enter.</summary>
    public static void Toggle() => Raylib.ToggleBorderlessWindowed();

    public static void Set(bool fullScreen)
    {
        if (fullScreen != IsFullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }
}
