using RoadCrew.Game.Automation;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Desktop.Hosting;

/// <summary>
/// Shows a scenario in the window (--show): each frame the runner has run is drawn, at the
/// window's 60 fps. Input comes from the script only. With --frames the run stops after that many
/// frames, saving --screenshot first.
/// </summary>
internal sealed class WindowPresenter : IScenarioPresenter
{
    private readonly WindowHost _host;
    private readonly int? _frameLimit;
    private readonly string? _finalScreenshot;
    private int _frames;
    private Engine? _engine;

    public WindowPresenter(WindowHost host, int? frameLimit, string? finalScreenshot)
    {
        _host = host;
        _frameLimit = frameLimit;
        _finalScreenshot = finalScreenshot;
    }

    /// <summary>True when the run ended because the frame limit was reached.</summary>
    public bool StoppedAtLimit { get; private set; }

    /// <summary>Set when the final screenshot could not be written.</summary>
    public string? ScreenshotProblem { get; private set; }

    public bool Present(Engine engine)
    {
        _engine = engine;
        _host.ServiceWindow(engine);
        _host.DrawFrame(engine);
        _frames++;
        if (_frameLimit is int limit && _frames >= limit)
        {
            StoppedAtLimit = true;
            SaveFinal();
            return false;
        }

        return !_host.CloseRequested;
    }

    /// <summary>Draws the frame just shown once more, through the canvas, and saves it.</summary>
    public string? SaveScreenshot(string path)
    {
        if (_engine is null) return "no frame has been drawn yet";

        return _host.CaptureFrame(_engine, path) ? null : "could not write " + path;
    }

    /// <summary>Writes --screenshot once: at the frame limit, or when the script ends.</summary>
    public void SaveFinal()
    {
        if (_finalScreenshot is null || _frames == 0 || ScreenshotProblem is not null) return;

        ScreenshotProblem = SaveScreenshot(_finalScreenshot);
    }
}
