/*
 * Resolves the selector to an active object, aims a new autopilot at it and leaves the frame loop,
 * the time-out and the autopilot's release to AutopilotDrive.Run.
 */
using RoadCrew.Game.Driving;

namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>drive-to SELECTOR [SECONDS]</c>: the autopilot drives the active vehicle to an object.</summary>
public sealed class DriveToCommand : ScenarioCommand
{
    public DriveToCommand()
        : base("drive-to", "drive-to SELECTOR [SECONDS]", 1, 2)
    {
    }

    /// <summary>
    /// Only the time is checked here; the selector is resolved in Run, against the objects that
    /// exist at that moment.
    /// </summary>
    public override string? Check(IReadOnlyList<string> args) => args.Count > 1 ? ScenarioArgs.CheckSeconds(args[1]) : null;

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var match = context.Resolve(args[0]);
        var target = match.RequireObject();
        if (!match.IsActive) throw new ScenarioFailureException($"{args[0]} {match.DescribeState()}: nothing to drive to");
        float seconds = args.Count > 1 ? ScenarioArgs.ParsedNumber(args[1]) : Autopilot.DefaultTimeoutSeconds;
        var autopilot = new Autopilot(context.Engine);
        // The target must be set before AutopilotDrive.Run, which updates the autopilot from its
        // first pass.
        autopilot.DriveTo(target);
        AutopilotDrive.Run(context, autopilot, seconds, args[0]);
    }
}
