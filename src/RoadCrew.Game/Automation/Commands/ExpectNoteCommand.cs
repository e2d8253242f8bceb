namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>expect-note "TEXT"|NONE</c>: the short note shown over the game now (NONE: no note is showing).</summary>
public sealed class ExpectNoteCommand : ScenarioCommand
{
    public ExpectNoteCommand()
        : base("expect-note", "expect-note \"TEXT\"|NONE", 1, 1)
    {
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        string? shown = context.Engine.Ui.Notes.Text;
        string? wanted = args[0] == "NONE" ? null : args[0];
        if (shown == wanted) return;
        throw new ScenarioFailureException(shown is null
            ? $"no note is showing, expected \"{wanted}\""
            : $"the note says \"{shown}\", expected {(wanted is null ? "none" : "\"" + wanted + "\"")}");
    }
}
