using RoadCrew.Desktop.Cli;
using RoadCrew.Desktop.Demo;
using RoadCrew.Desktop.Logging;
using RoadCrew.Game.Automation;
using RoadCrew.Game.Automation.TestScenes;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Desktop.Hosting;

/// <summary>
/// A scenario run from the command line: headless (fixed frames, no window) or shown in a window.
/// Prints the runner's lines and ends with its exit code: 0 for "ok", 1 for a FAIL.
/// </summary>
internal static class ScriptSession
{
    /// <param name="options">The run's options.</param>
    /// <param name="text">The scenario, already read.</param>
    /// <param name="dataFolder">The data folder the game runs on.</param>
    /// <param name="log">The executable's log.</param>
    public static int Run(LaunchOptions options, string text, string dataFolder, HostLog log)
    {
        if (!options.Show)
        {
            using Engine headless = GameStart.Create(options, dataFolder, log);
            DemoScene.Register(headless);
            AutomationTestScenes.Register(headless);
            ScenarioResult result = new ScenarioRunner(headless, null, Console.WriteLine).Run(text);
            return result.ExitCode;
        }

        using var host = new WindowHost(log);
        using Engine engine = GameStart.Create(options, dataFolder, log, host.Audio);
        // A shown script stays in a window unless --fullscreen asks otherwise.
        if (!host.Open(engine, options.FullScreen))
        {
            log.Error(DisplayProbe.NoWindowMessage);
            return ExitCodes.Usage;
        }

        DemoScene.Register(engine);
        AutomationTestScenes.Register(engine);
        var presenter = new WindowPresenter(host, options.Frames, options.ScreenshotFile);
        ScenarioResult shown = new ScenarioRunner(engine, presenter, line =>
        {
            // A run cut short by --frames reports that instead of a failure.
            if (!(presenter.StoppedAtLimit && line.StartsWith("FAIL ", StringComparison.Ordinal))) Console.WriteLine(line);
        }).Run(text);

        presenter.SaveFinal();
        if (presenter.ScreenshotProblem is { } problem)
        {
            log.Error(problem);
            return ExitCodes.Failure;
        }

        if (presenter.StoppedAtLimit)
        {
            Console.WriteLine($"stopped after {options.Frames} frames (--frames)");
            return ExitCodes.Success;
        }

        return shown.ExitCode;
    }
}
