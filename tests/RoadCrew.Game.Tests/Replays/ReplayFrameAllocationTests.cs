using System.Numerics;
using RoadCrew.Game.Replays;
using RoadCrew.Game.Tests.Automation;
using RoadCrew.Game.Tests.Play;

namespace RoadCrew.Game.Tests.Replays;

/// <summary>
/// Watching a replay allocates nothing frame after frame, as playing does: each recorded frame read,
/// its input put back, the level run, and the replay fitted to the viewer's window (of the run's
/// shape or another).
/// </summary>
public sealed class ReplayFrameAllocationTests
{
    // The same room the running level has: the HUD's texts when their numbers change, nothing per frame.
    private const long Allowance = 8192;

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1422, 800)]
    public void Frames_of_a_replay_allocate_nothing(int viewerWidth, int viewerHeight)
    {
        var replay = RecordFinisherRun();
        using var viewer = new ScenarioFixture();
        viewer.Engine.Ui.SetCanvasSize(viewerWidth, viewerHeight);
        var theatre = ReplayTheatre.Of(viewer.Engine)!;
        Assert.True(theatre.Watch(replay));
        for (int i = 0; i < 1500; i++) theatre.RunFrame(GameplayRun.Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) theatre.RunFrame(GameplayRun.Frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2100, theatre.Playing!.FramesPlayed);
        Assert.True(allocated <= Allowance, $"600 replay frames allocated {allocated} bytes");
    }

    /// <summary>Level 8's finisher driven over the broken road for 50 s, then out of time.</summary>
    private static Replay RecordFinisherRun()
    {
        using var run = new GameplayRun(7);
        run.Frames(1);
        run.Manager.startButton();
        run.Engine.Input.AxisThrottle = 1f;
        run.Engine.Input.AxisSteer = 0.05f;
        run.Engine.Input.SetPointer(new Vector2(640f, 300f), held: false);
        run.Frames(3000);
        run.Manager.MyTimer = 0f;
        run.Frames(120);
        return ((RunRecorder)run.Engine.FrameObserver!).LastRun ?? throw new InvalidOperationException("the run was not recorded");
    }
}
