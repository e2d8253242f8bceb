using RoadCrew.Game.Driving;
using RoadCrew.Game.Replays;
using RoadCrew.Game.Tests.Automation;
using RoadCrew.Game.Tests.Play;

namespace RoadCrew.Game.Tests.Replays;

/// <summary>A replay keeps the pace of the run it recorded, whatever the frame rate of the screen it is watched on.</summary>
public sealed class ReplayPaceTests
{
    private const float RunStep = 1f / 30f;

    /// <summary>Level 1 played on a machine that managed 30 frames a second: driven for 3 s, then out of time.</summary>
    private static Replay RecordAtThirtyFramesASecond()
    {
        using var run = new GameplayRun(0);
        run.Engine.RunFrame(RunStep);
        run.Manager.startButton();
        run.Engine.Input.AxisThrottle = 1f;
        for (int i = 0; i < 90; i++) run.Engine.RunFrame(RunStep);
        run.Manager.MyTimer = 0f;
        for (int i = 0; i < 60; i++) run.Engine.RunFrame(RunStep);
        return ((RunRecorder)run.Engine.FrameObserver!).LastRun ?? throw new InvalidOperationException("the run was not recorded");
    }

    [Theory]
    [InlineData(60)]  // a 60 Hz screen: a recorded frame every other frame
    [InlineData(144)] // a fast screen
    [InlineData(30)]  // the run's own rate
    [InlineData(12)]  // a slow machine: several recorded frames a frame
    public void Two_seconds_of_watching_play_two_seconds_of_the_run(int viewerFramesPerSecond)
    {
        var replay = RecordAtThirtyFramesASecond();
        using var viewer = new ScenarioFixture();
        var theatre = ReplayTheatre.Of(viewer.Engine)!;
        Assert.True(theatre.Watch(replay));

        for (int i = 0; i < 2 * viewerFramesPerSecond; i++) theatre.RunFrame(1f / viewerFramesPerSecond);

        // 2 s of a run at 30 frames a second is 60 of its frames.
        Assert.InRange(theatre.Playing!.FramesPlayed, 59, 61);
        Assert.InRange(theatre.Playing.RunSecondsPlayed, 1.96, 2.04);
    }

    [Fact]
    public void A_viewer_frame_that_stalls_plays_a_few_frames_and_the_replay_slows_instead_of_racing_to_catch_up()
    {
        var replay = RecordAtThirtyFramesASecond();
        using var viewer = new ScenarioFixture();
        var theatre = ReplayTheatre.Of(viewer.Engine)!;
        Assert.True(theatre.Watch(replay));
        theatre.RunFrame(1f / 30f);
        Assert.Equal(1, theatre.Playing!.FramesPlayed);

        // Half a second lost (a window dragged, say): counted as the longest frame, a tenth of a second.
        theatre.RunFrame(0.5f);
        Assert.Equal(4, theatre.Playing.FramesPlayed);
        theatre.RunFrame(1f / 30f);
        Assert.Equal(5, theatre.Playing.FramesPlayed);
    }

    [Fact]
    public void On_a_slow_machine_a_turn_of_the_wheel_zooms_the_replays_camera_once()
    {
        var replay = RecordAtThirtyFramesASecond();
        using var viewer = new ScenarioFixture();
        var theatre = ReplayTheatre.Of(viewer.Engine)!;
        Assert.True(theatre.Watch(replay));
        // 12 frames a second: each of them plays two or three of the run's.
        for (int i = 0; i < 6; i++) theatre.RunFrame(1f / 12f);
        var rig = theatre.Shown.FindComponent<FollowCameraRig>()!;
        Assert.Equal(1f, rig.Orbit.Zoom);

        viewer.Engine.Input.SetMouseExtras(secondaryHeld: false, wheelDelta: -1f);
        theatre.RunFrame(1f / 12f);
        viewer.Engine.Input.SetMouseExtras(secondaryHeld: false, wheelDelta: 0f);
        theatre.RunFrame(1f / 12f);

        // One notch out: a tenth further, 1 / 0.9.
        Assert.Equal(1f / 0.9f, rig.Orbit.Zoom, 4);
    }
}
