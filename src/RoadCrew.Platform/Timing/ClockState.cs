namespace RoadCrew.Platform.Timing;

/// <summary>What <see cref="GameClock.Capture"/> keeps: the settings and the running totals between two frames.</summary>
/// <param name="TimeScale">the time scale</param>
/// <param name="PhysicsStep">seconds of scaled time per physics step</param>
/// <param name="Time">scaled seconds so far</param>
/// <param name="RealTime">real seconds so far</param>
/// <param name="PhysicsAccumulator">scaled time not yet taken by a physics step</param>
/// <param name="FrameCount">frames begun so far</param>
/// <param name="PhysicsStepCount">physics steps run so far</param>
public readonly record struct ClockState(
    float TimeScale, float PhysicsStep, double Time, double RealTime, double PhysicsAccumulator, long FrameCount, long PhysicsStepCount);
