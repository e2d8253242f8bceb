using RoadCrew.Game.Driving;
using RoadCrew.Game.Feedback;
using RoadCrew.Game.Replays;
using RoadCrew.Game.Tests.Automation;

namespace RoadCrew.Game.Tests.Replays;

/// <summary>The camera's controls and the recover key go into a replay like any other input: the run plays back the same.</summary>
public sealed class CameraAndRecoveryReplayTests
{
    [Fact]
    public void A_run_with_the_camera_turned_and_zoomed_and_a_recovery_plays_back_the_same()
    {
        using var game = new ScenarioFixture();
        var tap = RunTap.Install(game.Engine);
        var result = game.Run("""
            pref firstplay 1
            pref unlock 2
            start-scene MainMenu
            click playButton
            click Level3
            ad-close
            click startButton
            right-drag 200 -60 0.5
            wheel 2
            drive 0.5 0 3
            drive 0.5 -1 0.7
            drive 0.5 0 4
            key Backspace
            expect-note "Back on the road: 5 s off the clock"
            hold-key B 0.4
            pad-axis RightX -1 0.3
            drive-to ParkedCar 40
            until GameFailPanel active 3
            """);
        Assert.True(result.Passed, result.OutputText);
        var live = game.Engine.FindComponent<FollowCameraRig>()!;
        Assert.Equal(1, game.Engine.FindComponent<MachineRecovery>()!.Count);

        var (recorded, checkpoints) = Assert.Single(tap.Runs);
        using var playback = ReplayPlayback.Start(Replay.Read(recorded.ToBytes()));
        var played = new List<RunCheckpoint>();
        while (playback.Step()) played.Add(RunCheckpoint.Of(playback.Engine));

        Assert.Equal(checkpoints.Count, played.Count);
        for (int i = 0; i < checkpoints.Count; i++) Assert.Equal(checkpoints[i], played[i]);
        Assert.Equal(1, playback.Engine.FindComponent<MachineRecovery>()!.Count);
        var again = playback.Engine.FindComponent<FollowCameraRig>()!;
        Assert.Equal(live.Zoom, again.Zoom);
        Assert.Equal(live.ViewSwing, again.ViewSwing);
        Assert.NotEqual(1f, again.Zoom);
    }
}
