using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Desktop.Windowing;

/// <summary>
/// Puts the window where the player left it and remembers where they leave it: the size and
/// position of the window (never of full screen) are saved once they have stayed put for a moment,
/// before switching to full screen, and when the game ends.
/// </summary>
internal sealed class WindowKeeper
{
    // A drag or resize reports a new place every frame; save once it settles, not sixty times a second.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    private readonly SettingsStore _settings;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private WindowPlacement _seen;
    private WindowPlacement _saved;
    private TimeSpan _seenAt;
    private bool _wasFullScreen;

    public WindowKeeper(SettingsStore settings)
    {
        _settings = settings;
        _saved = WindowPlacement.Load(settings);
        _seen = _saved;
    }

    /// <summary>The size the window opens at.</summary>
    public WindowPlacement Remembered => _saved;

    /// <summary>Right after the window opened: moves it to the remembered place, made safe for the monitors there are now.</summary>
    public void Restore()
    {
        WindowPlacement fitted = _saved.FitTo(Monitors());
        if (fitted.Width != Raylib.GetScreenWidth() || fitted.Height != Raylib.GetScreenHeight())
        {
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
        }

        if (fitted.X is int x && fitted.Y is int y) Raylib.SetWindowPosition(x, y);

        _seen = Current();
        _seenAt = _clock.Elapsed;
    }

    /// <summary>Once a frame: notes where the window is and saves it once it has settled.</summary>
    public void Track(bool fullScreen)
    {
        if (fullScreen || Raylib.IsWindowMinimized())
        {
            if (fullScreen && !_wasFullScreen)
            {
                // The last frame in a window is where the player will want it back next time.
                Save(_seen);
            }

            _wasFullScreen = fullScreen;
            return;
        }

        _wasFullScreen = false;
        WindowPlacement now = Current();
        if (now != _seen)
        {
            _seen = now;
            _seenAt = _clock.Elapsed;
        }
        else if (_seen != _saved && _clock.Elapsed - _seenAt >= Settle)
        {
            Save(_seen);
        }
    }

    /// <summary>At the end of the run: saves the window's place if it has not been saved yet.</summary>
    public void SaveOnExit(bool fullScreen)
    {
        if (!fullScreen && !Raylib.IsWindowMinimized()) _seen = Current();

        Save(_seen);
    }

    private void Save(WindowPlacement placement)
    {
        if (placement == _saved) return;

        placement.Save(_settings);
        _saved = placement;
    }

    private static WindowPlacement Current()
    {
        Vector2 position = Raylib.GetWindowPosition();
        return new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)position.X, (int)position.Y);
    }

    private static List<(int X, int Y, int Width, int Height)> Monitors()
    {
        var monitors = new List<(int X, int Y, int Width, int Height)>();
        int count = Raylib.GetMonitorCount();
        for (int i = 0; i < count; i++)
        {
            Vector2 at = Raylib.GetMonitorPosition(i);
            monitors.Add(((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        return monitors;
    }
}
