namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>print SELECTOR</c>: writes "SELECTOR = value" to the output (a label's text, a slider's or field's value).</summary>
public sealed class PrintCommand : ScenarioCommand
{
    public PrintCommand()
        : base("print", "print SELECTOR", 1, 1)
    {
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args) =>
        context.Print($"{args[0]} = {SelectorText.Read(context.Resolve(args[0]))}");
}
