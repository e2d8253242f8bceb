using System.Globalization;

namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>print SELECTOR</c>: writes "SELECTOR = value" to the output: a label's text, a slider's or
/// field's value; for an object that shows no text, its path, state and position.
/// </summary>
public sealed class PrintCommand : ScenarioCommand
{
    public PrintCommand()
        : base("print", "print SELECTOR", 1, 1)
    {
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var match = context.Resolve(args[0]);
        context.Print($"{args[0]} = {(SelectorText.TryRead(match, out var text) ? text : Describe(match))}");
    }

    private static string Describe(SelectorMatch match)
    {
        var obj = match.RequireObject();
        var p = obj.Transform.Position;
        string state = match.IsActive ? "active" : "inactive";
        return string.Create(CultureInfo.InvariantCulture, $"{obj.Path} ({state}) at ({p.X:0.##}, {p.Y:0.##}, {p.Z:0.##})");
    }
}
