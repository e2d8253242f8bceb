/*
 * Searches the engine's log for a text and, when it is absent, fails with the number of lines and
 * the last one, which shows how far the run had got.
 */
namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>expect-log "TEXT"</c>: some log line written so far contains the text.</summary>
public sealed class ExpectLogCommand : ScenarioCommand
{
    public ExpectLogCommand()
        : base("expect-log", "expect-log \"TEXT\"", 1, 1)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => args[0].Length == 0 ? "the text is empty (it would match any line)" : null;

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var log = context.Engine.Log;
        if (log.Contains(args[0])) return;
        var lines = log.Lines;
        // The empty log is told apart first, because lines[^1] throws on an empty list.
        string last = lines.Count == 0 ? "the log is empty" : $"last line: \"{lines[^1]}\"";
        throw new ScenarioFailureException($"no log line contains \"{args[0]}\" ({lines.Count} lines; {last})");
    }
}
