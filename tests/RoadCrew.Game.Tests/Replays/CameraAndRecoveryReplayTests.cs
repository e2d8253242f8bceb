/*
 * A scripted run is played and recorded with checkpoints, then the recording is played back and
 * both are compared. The checkpoints cover the run as a whole; the camera's zoom and swing and the
 * recovery count are compared separately. The live engine stays open until the end, because its
 * camera supplies the expected values.
 */
using RoadCrew.Game.Driving;
using RoadCrew.Game.Feedback;
using RoadCrew.Game.Tests.Automation;

namespace RoadCrew.Game.Tests.Replays;

/// <summary>The camera's controls and the recover key go into a replay like any other input: the run plays back the same.</summary>
public sealed class CameraAndRecoveryReplayTests
{
    [Fact]
    public void A_run_with_the_camera_turned_and_zoomed_and_a_recovery_plays_back_the_same()
    {
        using var game = new ScenarioFixture();
        // Mouse, wheel, keys and a pad axis all take part, so the recording has to carry more than
        // the driving.
        var (recorded, checkpoints) = RunTap.RecordOne(game, """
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
        var live = game.Engine.FindComponent<FollowCameraRig>()!;
        Assert.Equal(1, game.Engine.FindComponent<MachineRecovery>()!.Count);

        (int Recoveries, float Zoom, float ViewSwing) again = default;
        // Plain numbers are copied out in the callback, so the comparison needs nothing from the
        // replay's engine afterwards.
        var played = RunCheckpoint.PlayBack(recorded, replay =>
        {
            var rig = replay.FindComponent<FollowCameraRig>()!;
            again = (replay.FindComponent<MachineRecovery>()!.Count, rig.Zoom, rig.ViewSwing);
        });

        RunCheckpoint.AssertSameRun(checkpoints, played);
        Assert.Equal((1, live.Zoom, live.ViewSwing), again);
        // Without a zoom other than 1, equal values would not show that the wheel was replayed.
        Assert.NotEqual(1f, again.Zoom);
    }
}
