namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>expect-note-matches "REGEX"</c>: a short note is showing over the game now, and it matches a pattern (anywhere, unless anchored).</summary>
public sealed class ExpectNoteMatchesCommand : ScenarioCommand
{
    public ExpectNoteMatchesCommand()
        : base("expect-note-matches", "expect-note-matches \"REGEX\"", 1, 1)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => ScenarioArgs.CheckPattern(args[0]);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        string? shown = context.Engine.Ui.Notes.Text;
        if (shown is null) throw new ScenarioFailureException($"no note is showing, expected one matching \"{args[0]}\"");
        if (!ScenarioArgs.Matches(shown, args[0]))
        {
            throw new ScenarioFailureException($"the note says \"{shown}\", which does not match \"{args[0]}\"");
        }
    }
}
