using RoadCrew.Game.Replays;
using RoadCrew.Game.Tests.Play;

namespace RoadCrew.Game.Tests.Replays;

/// <summary>A short recorded run of level 1: started, driven for a second, then out of time.</summary>
internal static class ShortRun
{
    public static Replay Record()
    {
        using var run = new GameplayRun(0);
        run.Frames(1);
        run.Manager.startButton();
        run.Engine.Input.AxisThrottle = 1f;
        run.Seconds(1f);
        run.Manager.MyTimer = 0f; // out of time at once, without the extra-time offer
        run.Seconds(2f);
        var recorder = (RunRecorder)run.Engine.FrameObserver!;
        return recorder.LastRun ?? throw new InvalidOperationException("the run was not recorded");
    }
}
