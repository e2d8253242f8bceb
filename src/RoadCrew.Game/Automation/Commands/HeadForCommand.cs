using RoadCrew.Game.Driving;

namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>head-for SELECTOR SECONDS</c>: the autopilot drives the active vehicle towards an object for
/// at most the span, as a player on the way there: it stops early on arrival, when the target goes
/// or when the vehicle is switched off, and does not fail for not getting there.
/// </summary>
public sealed class HeadForCommand : ScenarioCommand
{
    public HeadForCommand()
        : base("head-for", "head-for SELECTOR SECONDS", 2, 2)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => ScenarioArgs.CheckSeconds(args[1]);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var match = context.Resolve(args[0]);
        var target = match.RequireObject();
        if (!match.IsActive) throw new ScenarioFailureException($"{args[0]} {match.DescribeState()}: nothing to head for");
        ActiveVehicle.Require(context);
        var autopilot = new Autopilot(context.Engine);
        autopilot.DriveTo(target);
        int frames = ScenarioContext.FramesFor(ScenarioArgs.ParsedNumber(args[1]));
        try
        {
            for (int frame = 0; frame < frames; frame++)
            {
                if (autopilot.Update(ScenarioContext.FrameSeconds) is AutopilotStatus.Arrived or AutopilotStatus.NoVehicle) return;
                context.RunFrame();
            }
        }
        finally
        {
            autopilot.Release();
        }
    }
}
