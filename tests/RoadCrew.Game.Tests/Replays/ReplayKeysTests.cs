using RoadCrew.Game.Tests.Automation;

namespace RoadCrew.Game.Tests.Replays;

/// <summary>A replay holds the player's keys, not what the keys meant: it must be played back with the keys the player had chosen.</summary>
public sealed class ReplayKeysTests
{
    [Fact]
    public void A_run_driven_with_keys_the_player_chose_plays_back_the_same()
    {
        using var game = new ScenarioFixture();
        var (recorded, live) = RunTap.RecordOne(game, """
            pref firstplay 1
            start-scene MainMenu
            click OpenControls
            click RebindAccelerate1
            key N
            click RebindSteerRight1
            key M
            click CloseControls
            click playButton
            click Level1
            ad-close
            click startButton
            hold-key N 1.5
            hold-key M 0.5
            expect-text-matches VehicleController.Speed "^[2-9]"
            drive-to tag:LevelComplete1 40
            until GameCompletePanel active 6
            """);

        // Within the first two seconds the keys moved the machine: the played one moved with them.
        Assert.NotEqual(live[0].Position, live[120].Position);
        RunCheckpoint.AssertSameRun(live, RunCheckpoint.PlayBack(recorded));
    }

    [Fact]
    public void A_key_changed_on_the_pause_panel_during_the_run_drives_the_replay_from_that_moment_too()
    {
        using var game = new ScenarioFixture();
        var (recorded, live) = RunTap.RecordOne(game, """
            pref firstplay 1
            start-scene MainMenu
            click playButton
            click Level1
            ad-close
            click startButton
            hold-key W 1
            key Escape
            click ControlsButton
            click RebindAccelerate1
            key N
            click CloseControls
            click ResumeButton
            hold-key N 1.5
            expect-text-matches VehicleController.Speed "^[2-9]"
            drive-to tag:LevelComplete1 40
            until GameCompletePanel active 6
            """);

        // The run began on the default keys: the change is in its frames, not in its settings.
        Assert.DoesNotContain(recorded.Settings, s => s.Key.StartsWith("keys.", StringComparison.Ordinal));
        RunCheckpoint.AssertSameRun(live, RunCheckpoint.PlayBack(recorded));
    }
}
