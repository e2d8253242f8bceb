namespace RoadCrew.Desktop.Cli;

/// <summary>What the command line asked for, after validation.</summary>
/// <param name="Windowed">Keep a window even when the game asks for full screen.</param>
/// <param name="FullScreen">Start in borderless full screen.</param>
/// <param name="DataDirectory">Overrides the user data folder.</param>
/// <param name="ScriptFile">A scenario file to run instead of normal play.</param>
/// <param name="Show">Run the scenario in a window.</param>
/// <param name="Frames">Quit after this many frames.</param>
/// <param name="ScreenshotFile">Write the last of <paramref name="Frames"/> to this PNG.</param>
/// <param name="Demo">Show the drawing test scene instead of the game.</param>
/// <param name="Verbose">Debug lines in the log file, and every line on the console.</param>
/// <param name="ReplayFile">A replay file to watch instead of playing.</param>
/// <param name="AdSettings">Simulated ad network settings (key, value) that win over ads.json; null when none.</param>
internal sealed record LaunchOptions(
    bool Windowed = false,
    bool FullScreen = false,
    string? DataDirectory = null,
    string? ScriptFile = null,
    bool Show = false,
    int? Frames = null,
    string? ScreenshotFile = null,
    bool Demo = false,
    bool Verbose = false,
    string? ReplayFile = null,
    IReadOnlyList<KeyValuePair<string, string>>? AdSettings = null)
{
    /// <summary>A scenario run with fixed frames and no window at all.</summary>
    public bool IsHeadlessScript => ScriptFile is not null && !Show;

    /// <summary>The display the command line asks for this run: true full screen, false a window, null the player's choice.</summary>
    public bool? DisplayForThisRun => FullScreen ? true : Windowed ? false : null;

    /// <summary>Everything except a headless scenario opens a window.</summary>
    public bool NeedsDisplay => !IsHeadlessScript;
}
