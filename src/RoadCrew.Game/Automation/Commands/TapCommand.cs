using System.Numerics;

namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>tap X Y [SECONDS]</c>: presses the pointer at a point of the canvas (off it, nothing is hit), holds it for the span
/// (one frame when none is given) and lets go, whatever is there: a player's tap, which never fails.
/// </summary>
public sealed class TapCommand : ScenarioCommand
{
    public TapCommand()
        : base("tap", "tap X Y [SECONDS]", 2, 3)
    {
    }

    public override string? Check(IReadOnlyList<string> args) =>
        ScenarioArgs.CheckNumber(args[0], "x")
        ?? ScenarioArgs.CheckNumber(args[1], "y")
        ?? (args.Count > 2 ? ScenarioArgs.CheckSeconds(args[2]) : null);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var point = new Vector2(ScenarioArgs.ParsedNumber(args[0]), ScenarioArgs.ParsedNumber(args[1]));
        int frames = args.Count > 2 ? Math.Max(1, ScenarioContext.FramesFor(ScenarioArgs.ParsedNumber(args[2]))) : 1;
        for (int i = 0; i < frames; i++) UiPointer.Step(context, point, held: true);
        UiPointer.Step(context, point, held: false);
    }
}
