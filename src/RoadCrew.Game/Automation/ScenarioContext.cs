using RoadCrew.Game.Replays;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Automation;

/// <summary>
/// What a command works with while a script runs: the engine, frame stepping (fixed 1/60 s),
/// selectors, the output and the optional window.
/// </summary>
public sealed class ScenarioContext
{
    /// <summary>Real seconds per frame of a scenario run.</summary>
    public const float FrameSeconds = 1f / 60f;

    private readonly Action<string> _print;

    internal ScenarioContext(Engine engine, IScenarioPresenter? presenter, Action<string> print, string outputFolder)
    {
        Engine = engine;
        Presenter = presenter;
        _print = print;
        OutputFolder = outputFolder;
    }

    /// <summary>The game's engine.</summary>
    public Engine Engine { get; }

    /// <summary>What is on screen: the game, or the replay playing over it (selectors look here).</summary>
    public Engine Shown => ReplayTheatre.Of(Engine)?.Shown ?? Engine;

    /// <summary>The window when the run is shown, else null (headless).</summary>
    public IScenarioPresenter? Presenter { get; }

    /// <summary>Folder relative file names (dumps, screenshots) are taken from.</summary>
    public string OutputFolder { get; }

    /// <summary>The line being run.</summary>
    public ScenarioLine? Line { get; internal set; }

    /// <summary>The scene to start in instead of build index 0 (set by start-scene).</summary>
    public string? StartSceneName { get; set; }

    /// <summary>True once the first scene is loaded.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Frames run by this script.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Loads the first scene if that has not happened yet.</summary>
    public void EnsureStarted()
    {
        if (HasStarted) return;
        HasStarted = true;
        GameApp.Start(Engine, StartSceneName);
    }

    /// <summary>Runs after every frame a command runs (a watcher such as the random player's rules; it may throw to stop the run).</summary>
    internal Action? AfterFrame { get; set; }

    /// <summary>Runs one frame of 1/60 s and shows it when there is a window.</summary>
    public void RunFrame()
    {
        EnsureStarted();
        // Through the theatre: while a replay plays, frames go to it and the keys are the viewer's.
        if (ReplayTheatre.Of(Engine) is { } theatre) theatre.RunFrame(FrameSeconds);
        else Engine.RunFrame(FrameSeconds);
        FramesRun++;
        if (Presenter is not null && !Presenter.Present(Shown)) throw new ScenarioFailureException("the window was closed");
        AfterFrame?.Invoke();
    }

    /// <summary>Runs a number of frames.</summary>
    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Whole frames that make up a span of seconds (at least one for any span above zero).</summary>
    public static int FramesFor(float seconds)
    {
        if (!(seconds > 0f)) return 0;
        return Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));
    }

    /// <summary>Resolves a selector against the running game.</summary>
    public SelectorMatch Resolve(string selector, bool forClick = false)
    {
        EnsureStarted();
        return SelectorResolver.Resolve(Shown, selector, forClick);
    }

    /// <summary>Writes a line to the run's output.</summary>
    public void Print(string line) => _print(line);

    /// <summary>A file name of the script made absolute against <see cref="OutputFolder"/>.</summary>
    public string ResolvePath(string file) => Path.GetFullPath(Path.Combine(OutputFolder, file));
}
