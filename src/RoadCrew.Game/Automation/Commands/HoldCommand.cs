/*
 * Presses a control through UiPointer at its centre for a number of steps, then releases at the
 * same point.
 */
namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>hold SELECTOR SECONDS</c>: presses the control, keeps the pointer held on it, then releases.</summary>
public sealed class HoldCommand : ScenarioCommand
{
    public HoldCommand()
        : base("hold", "hold SELECTOR SECONDS", 2, 2)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => ScenarioArgs.CheckSeconds(args[1]);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var widget = UiPointer.RequirePressable(context, args[0]);
        // Taken once, so the pointer stays put even if the control moves meanwhile.
        var point = widget.CanvasRect.Center;
        // At least one held step, or a zero span would release without pressing.
        int frames = Math.Max(1, ScenarioContext.FramesFor(ScenarioArgs.ParsedNumber(args[1])));
        for (int i = 0; i < frames; i++) UiPointer.Step(context, point, held: true);
        UiPointer.Step(context, point, held: false);
    }
}
