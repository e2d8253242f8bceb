/*
 * Turns two numbers into a ground target, aims a new autopilot at it and hands over to
 * AutopilotDrive.Run, which drives until arrival, the end of the level's driving or a failure.
 */
using System.Numerics;
using RoadCrew.Game.Driving;

namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>drive-to-point X Z [SECONDS]</c>: the autopilot drives the active vehicle to within 1.5 m of a point.</summary>
public sealed class DriveToPointCommand : ScenarioCommand
{
    public DriveToPointCommand()
        : base("drive-to-point", "drive-to-point X Z [SECONDS]", 2, 3)
    {
    }

    /// <summary>
    /// The first problem found is the one returned, in the order x, z, seconds.
    /// </summary>
    public override string? Check(IReadOnlyList<string> args) =>
        ScenarioArgs.CheckNumber(args[0], "x")
        ?? ScenarioArgs.CheckNumber(args[1], "z")
        ?? (args.Count > 2 ? ScenarioArgs.CheckSeconds(args[2]) : null);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        // Height is fixed at 0 and the second argument becomes Z: "12 -5" gives (12, 0, -5).
        var point = new Vector3(ScenarioArgs.ParsedNumber(args[0]), 0f, ScenarioArgs.ParsedNumber(args[1]));
        float seconds = args.Count > 2 ? ScenarioArgs.ParsedNumber(args[2]) : Autopilot.DefaultTimeoutSeconds;
        var autopilot = new Autopilot(context.Engine);
        autopilot.DriveTo(point);
        AutopilotDrive.Run(context, autopilot, seconds, $"({args[0]}, {args[1]})");
    }
}
