using System.Globalization;
using RoadCrew.Game.Driving;

namespace RoadCrew.Game.Automation;

/// <summary>Runs frames while the autopilot drives, until it arrives or time runs out.</summary>
public static class AutopilotDrive
{
    /// <summary>
    /// Drives until arrival, or until the level's driving is over (a result routine took the pedals
    /// away: the machine rolls to a stop where it is and nothing is left to drive); fails on
    /// time-out naming the distance left, or when no vehicle is on.
    /// </summary>
    /// <param name="context">the running script</param>
    /// <param name="autopilot">an autopilot already aimed at its target</param>
    /// <param name="seconds">time allowed (frames of 1/60 s)</param>
    /// <param name="what">the target, for messages</param>
    public static void Run(ScenarioContext context, Autopilot autopilot, float seconds, string what)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(autopilot);
        ActiveVehicle.Require(context);
        int limit = ScenarioContext.FramesFor(seconds);
        try
        {
            for (int frame = 0; ; frame++)
            {
                switch (autopilot.Update(ScenarioContext.FrameSeconds))
                {
                    case AutopilotStatus.Arrived:
                        return;
                    case AutopilotStatus.Driving when autopilot.Vehicle is { DrivingOver: true }:
                        return;
                    case AutopilotStatus.NoVehicle:
                        throw new ScenarioFailureException($"no active vehicle while driving to {what} (it was switched off on the way)");
                }
                if (frame >= limit)
                {
                    string left = autopilot.DistanceLeft.ToString("0.0", CultureInfo.InvariantCulture);
                    string paused = context.Engine.Clock.TimeScale == 0f ? "; the game is paused (time scale 0)" : "";
                    throw new ScenarioFailureException($"did not reach {what} within {ScenarioArgs.Seconds(seconds)} ({left} m left{paused})");
                }
                context.RunFrame();
            }
        }
        finally
        {
            autopilot.Release();
        }
    }
}
