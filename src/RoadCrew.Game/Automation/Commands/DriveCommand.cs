namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>drive THROTTLE STEER SECONDS</c>: holds the driving axes for a span, then lets go. Throttle
/// -1..1 (below zero brakes, then reverses, as the S key does); steer -1 (left) to 1 (right).
/// </summary>
public sealed class DriveCommand : ScenarioCommand
{
    public DriveCommand()
        : base("drive", "drive THROTTLE STEER SECONDS", 3, 3)
    {
    }

    public override string? Check(IReadOnlyList<string> args) =>
        ScenarioArgs.CheckRange(args[0], "throttle", -1f, 1f)
        ?? ScenarioArgs.CheckRange(args[1], "steer", -1f, 1f)
        ?? ScenarioArgs.CheckSeconds(args[2]);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        ActiveVehicle.Require(context);
        float throttle = ScenarioArgs.ParsedNumber(args[0]);
        float steer = ScenarioArgs.ParsedNumber(args[1]);
        int frames = ScenarioContext.FramesFor(ScenarioArgs.ParsedNumber(args[2]));
        var input = context.Engine.Input;
        try
        {
            for (int i = 0; i < frames; i++)
            {
                input.AxisThrottle = throttle;
                input.AxisSteer = steer;
                input.AxisBrake = 0f;
                context.RunFrame();
            }
        }
        finally
        {
            input.AxisThrottle = input.AxisSteer = input.AxisBrake = 0f;
        }
    }
}
