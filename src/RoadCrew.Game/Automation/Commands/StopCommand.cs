/*
 * Brakes the active vehicle frame by frame until its speed is close to zero, and fails if that
 * takes too long. The input axes are cleared on the way out, whether the vehicle stopped, the time
 * ran out or a frame threw.
 */
using System.Globalization;

namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>stop</c>: brakes the active vehicle to a standstill, then lets go of the brake.</summary>
public sealed class StopCommand : ScenarioCommand
{
    private const float StandingSpeed = 0.05f;
    private const float TimeoutSeconds = 15f;

    public StopCommand()
        : base("stop", "stop", 0, 0)
    {
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var vehicle = ActiveVehicle.Require(context);
        var input = context.Engine.Input;
        int limit = ScenarioContext.FramesFor(TimeoutSeconds);
        try
        {
            // The absolute value makes a reversing vehicle count as moving too. One that already
            // stands ends the loop before any frame is run.
            for (int frame = 0; MathF.Abs(vehicle.Speed) > StandingSpeed; frame++)
            {
                // The speed is tested before the limit, so a vehicle that stops in the last
                // allowed frame still passes.
                if (frame >= limit)
                {
                    string speed = vehicle.Speed.ToString("0.00", CultureInfo.InvariantCulture);
                    string paused = context.Engine.Clock.TimeScale == 0f ? "; the game is paused (time scale 0)" : "";
                    throw new ScenarioFailureException($"the vehicle still moves at {speed} m/s after {ScenarioArgs.Seconds(TimeoutSeconds)} of braking{paused}");
                }
                input.AxisThrottle = 0f;
                input.AxisSteer = 0f;
                input.AxisBrake = 1f;
                context.RunFrame();
            }
        }
        finally
        {
            input.AxisThrottle = input.AxisSteer = input.AxisBrake = 0f;
        }
    }
}
