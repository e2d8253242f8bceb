using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Automation;

/// <summary>
/// A window that shows a scenario as it runs (the desktop host's <c>--show</c>). Without one the
/// runner is headless. Frames stay fixed at 1/60 s of game time either way.
/// </summary>
public interface IScenarioPresenter
{
    /// <summary>Draws the frame the engine has just run. Returns false when the window was closed: the run stops.</summary>
    bool Present(Engine engine);

    /// <summary>Saves what is on screen now as a PNG; returns null on success, else what went wrong.</summary>
    string? SaveScreenshot(string path);
}
