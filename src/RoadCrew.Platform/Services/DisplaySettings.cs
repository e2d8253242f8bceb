namespace RoadCrew.Platform.Services;

/// <summary>What the game asks of the display; the host honours it.</summary>
public sealed class DisplaySettings
{
    /// <summary>The sleep timeout value meaning "never dim or lock".</summary>
    public const int NeverSleep = -1;

    /// <summary>Requested width in pixels (0 = none requested).</summary>
    public int RequestedWidth { get; private set; }

    /// <summary>Requested height in pixels.</summary>
    public int RequestedHeight { get; private set; }

    /// <summary>Whether the game asked for full screen rather than a window.</summary>
    public bool RequestedFullScreen { get; private set; }

    private bool? _shown;

    /// <summary>
    /// Whether the screen shows full screen now. The host keeps it current; until something sets
    /// it (a run without a window) it reads as the last request.
    /// </summary>
    public bool IsFullScreen
    {
        get => _shown ?? RequestedFullScreen;
        set => _shown = value;
    }

    /// <summary>Screen sleep timeout in seconds, or <see cref="NeverSleep"/>.</summary>
    public int SleepTimeout { get; set; }

    /// <summary>Raised when a resolution is requested.</summary>
    public event Action? ResolutionRequested;

    /// <summary>Requests a resolution and full-screen state.</summary>
    public void RequestResolution(int width, int height, bool fullScreen)
    {
        RequestedWidth = width;
        RequestedHeight = height;
        RequestedFullScreen = fullScreen;
        ResolutionRequested?.Invoke();
    }
}
