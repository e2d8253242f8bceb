namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>screenshot FILE</c>: saves the window's picture as a PNG. A headless run has no picture: it
/// notes the skip in the output and goes on, so one script serves both kinds of run.
/// </summary>
public sealed class ScreenshotCommand : ScenarioCommand
{
    public ScreenshotCommand()
        : base("screenshot", "screenshot FILE", 1, 1)
    {
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        string path = context.ResolvePath(args[0]);
        if (context.Presenter is null)
        {
            context.Print($"note line {context.Line?.Number}: screenshot {args[0]} skipped (headless run; use --show)");
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (context.Presenter.SaveScreenshot(path) is { } problem) throw new ScenarioFailureException($"could not save {path}: {problem}");
    }
}
