using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Game.Automation;

/// <summary>
/// Runs a scenario on an engine made by <see cref="GameApp.Create"/>: headless with fixed 1/60 s
/// frames, or through a window (<see cref="IScenarioPresenter"/>). Prints "ok", or
/// "FAIL line N: command: why" at the first failing command.
/// </summary>
public sealed class ScenarioRunner
{
    private readonly Engine _engine;
    private readonly IScenarioPresenter? _presenter;
    private readonly Action<string>? _output;

    /// <summary>A runner on an engine whose first scene is not yet loaded.</summary>
    /// <param name="engine">the engine, fresh from <see cref="GameApp.Create"/></param>
    /// <param name="presenter">the window for shown runs; null runs headless</param>
    /// <param name="output">receives each printed line as it is written</param>
    public ScenarioRunner(Engine engine, IScenarioPresenter? presenter = null, Action<string>? output = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        _presenter = presenter;
        _output = output;
    }

    /// <summary>Folder that relative file names of dump and screenshot are taken from (default: the working folder).</summary>
    public string OutputFolder { get; set; } = Environment.CurrentDirectory;

    /// <summary>Parses and runs a script text; a script that does not parse fails before anything runs.</summary>
    public ScenarioResult Run(string scriptText)
    {
        ScenarioScript script;
        try
        {
            script = ScenarioScript.Parse(scriptText);
        }
        catch (ScenarioParseException e)
        {
            var lines = new List<string>();
            return Finish(lines, 1, FailLine(e.LineNumber, e.LineText, e.Reason), e.LineNumber);
        }
        return Run(script);
    }

    /// <summary>Runs a parsed script to its end or its first failure.</summary>
    public ScenarioResult Run(ScenarioScript script)
    {
        ArgumentNullException.ThrowIfNull(script);
        var lines = new List<string>();
        var context = new ScenarioContext(_engine, _presenter, line => Emit(lines, line), OutputFolder);
        var failures = new List<string>();
        void OnFailure(string failure) => failures.Add(failure);
        var expectedLog = ExpectedLogTexts(script);
        _engine.FailureReported += OnFailure;
        try
        {
            foreach (var line in script.Lines)
            {
                context.Line = line;
                var command = ScenarioCommands.Find(line.Command)!;
                try
                {
                    if (command.RunsBeforeStart && context.HasStarted)
                    {
                        throw new ScenarioFailureException($"{line.Command} must come before the first frame");
                    }
                    if (!command.RunsBeforeStart) context.EnsureStarted();
                    command.Run(context, line.Args);
                    // The game may not fail quietly: a failure the script did not expect fails the line it happened in.
                    if (Unexpected(failures, expectedLog) is { } failure)
                    {
                        throw new ScenarioFailureException($"the game logged a failure: {failure} (a script that expects it names it in an expect-log line)");
                    }
                }
                catch (ScenarioFailureException e)
                {
                    return Finish(lines, 1, FailLine(line, e.Message), line.Number);
                }
                catch (Exception e)
                {
                    // A fault of the runner or the game outside any hook: still a plain FAIL, not a crash.
                    return Finish(lines, 1, FailLine(line, $"unexpected {e.GetType().Name}: {e.Message}"), line.Number);
                }
            }
        }
        finally
        {
            _engine.FailureReported -= OnFailure;
        }
        ReleaseInput();
        return Finish(lines, 0, "ok", 0);
    }

    /// <summary>The texts of the script's expect-log lines: a failure line containing one is expected.</summary>
    private static List<string> ExpectedLogTexts(ScenarioScript script)
    {
        var texts = new List<string>();
        foreach (var line in script.Lines)
        {
            if (line.Command == "expect-log") texts.Add(line.Args[0]);
        }
        return texts;
    }

    private static string? Unexpected(List<string> failures, List<string> expected)
    {
        foreach (var failure in failures)
        {
            bool named = false;
            foreach (var text in expected) named |= failure.Contains(text, StringComparison.Ordinal);
            if (!named) return failure;
        }
        failures.Clear();
        return null;
    }

    /// <summary>"FAIL line N: the line: why", the echoed parts cut to a readable length.</summary>
    private static string FailLine(int number, string text, string why) =>
        $"FAIL line {number}: {ScenarioArgs.Clip(text)}: {ClipReason(why)}";

    private static string FailLine(ScenarioLine line, string why) => FailLine(line.Number, line.Text, why);

    // A reason may quote arguments of any length; a few lines of it are enough.
    private static string ClipReason(string why) => why.Length <= 4 * ScenarioArgs.MaxEcho ? why : string.Concat(why.AsSpan(0, 4 * ScenarioArgs.MaxEcho - 3), "...");

    /// <summary>Creates the game in a data folder and runs a script file on it.</summary>
    public static ScenarioResult RunFile(string scriptPath, string dataFolder, IScenarioPresenter? presenter = null, Action<string>? output = null)
    {
        ArgumentNullException.ThrowIfNull(scriptPath);
        string text;
        try
        {
            text = CappedFile.ReadAllText(scriptPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var summary = FailLine(0, scriptPath, $"cannot read the script ({e.Message})");
            output?.Invoke(summary);
            return new ScenarioResult(1, summary, [summary], 0);
        }
        using var engine = GameApp.Create(dataFolder);
        return new ScenarioRunner(engine, presenter, output).Run(text);
    }

    private void ReleaseInput()
    {
        var input = _engine.Input;
        input.AxisThrottle = input.AxisSteer = input.AxisBrake = 0f;
    }

    private void Emit(List<string> lines, string line)
    {
        lines.Add(line);
        _output?.Invoke(line);
    }

    private ScenarioResult Finish(List<string> lines, int exitCode, string summary, int failedLine)
    {
        Emit(lines, summary);
        return new ScenarioResult(exitCode, summary, lines, failedLine);
    }
}
