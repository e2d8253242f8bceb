/*
 * Plays runs on a live game and checks that each recording, replayed on another game, shows the
 * same thing in the same frame. RunTap takes the recorder's place as the engine's frame observer,
 * passes each call on to it and gathers a list of checkpoints per finished run.
 * RunCheckpoint.PlayBack then turns the recording into bytes, reads it back and steps it to its
 * end, and AssertSameRun compares the two lists index by index. Four tests drive the game by
 * script; the last steps the engine itself, to choose the length of each frame. The tap has to be
 * installed before the level starts, because its list opens when recording begins.
 */
using RoadCrew.Game.Replays;
using RoadCrew.Game.Tests.Automation;
using RoadCrew.Game.Tests.Play;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Replays;

/// <summary>
/// A scripted playthrough of five levels in one game (with an interstitial at each level start,
/// an ad behind the pause panel, a key pressed on an ad and an extra-time reward), each run recorded; then every replay,
/// read back from its file's bytes, is played on a game of its own and must match the live run
/// frame by frame: the clock, the meters, the machine's position, the panels, the completion frame.
/// </summary>
public sealed class ReplayPlaythroughTests
{
    /// <summary>
    /// The order of the blocks fixes the indexes used on tap.Runs: Level1 is run 0, Level2 run 1,
    /// Level4 run 2, Level13 run 3 and Level14 run 4. A block added, removed or moved shifts them.
    /// The first four blocks go back to LevelSelectionPanel, where the next one clicks its level;
    /// the last stops on the completion panel, so the fifth run must be handed over without leaving
    /// the level.
    /// </summary>
    private const string Playthrough = """
        pref firstplay 1
        pref unlock 14
        ad-setting show-seconds 2
        ad-setting close-after 1
        frames 2
        expect-scene MainMenu
        wait 1.5
        click playButton
        # Level 1: waits for the extra-time offer, watches the video, then drives to the work zone.
        click Level1
        expect-scene GP
        expect-ad INTERSTITIAL
        # Escape while the ad may not be closed yet: the ad takes it, the level behind it must not.
        key Escape
        expect-ad INTERSTITIAL
        expect-inactive GamePausedPanel
        ad-close
        click startButton
        until TimeRewardRewardedVideo active 70
        click WatchExtraTimeButton
        expect-ad REWARDED
        ad-close
        expect-inactive TimeRewardRewardedVideo
        drive-to tag:LevelComplete1 40
        until GameCompletePanel active 6
        ad-close
        click NextButton
        until LevelSelectionPanel active 5
        # Level 2: a hand-over from the excavator to the dump truck.
        click Level2
        expect-scene GP
        ad-close
        click startButton
        drive 1 0 1.5
        click PauseGameButton
        ad-close
        click ResumeButton
        drive-to tag:medium 40
        drive-to tag:levelcomplete 60
        until GameCompletePanel active 4
        ad-close
        click NextButton
        until LevelSelectionPanel active 5
        # Level 4: the cutter breaks the road; the cutting meter fills.
        click Level4
        expect-scene GP
        ad-close
        click startButton
        click CutterRotator
        drive-to-point -2 270 30
        until PicesOfRoads5 active 30
        drive-to-point -2 210 40
        until PicesOfRoads4 active 30
        drive-to-point -2 150 30
        until PicesOfRoads3 active 30
        drive-to-point -2 90 30
        until PicesOfRoads2 active 30
        drive-to-point -2 30 30
        until GameCompletePanel active 40
        ad-close
        click NextButton
        until LevelSelectionPanel active 5
        # Level 13: the finisher re-surfaces both lanes; the texture meter and its tile count fill.
        click Level13
        expect-scene GP
        ad-close
        click startButton
        drive-to-point -2 -5 20
        until PopUp inactive 2.5
        drive-to-point -2 150 40
        drive-to-point -2 305 40
        drive-to-point -4 311 20
        drive-to-point 0 316 20
        drive-to-point 4 311 20
        drive-to-point 2 300 20
        drive-to-point 2 150 40
        drive-to-point 2 -5 40
        until GameCompletePanel active 4
        ad-close
        click NextButton
        until LevelSelectionPanel active 5
        # Level 14: the line painter paints the centre line; the paint meter and its dash count fill.
        click Level14
        expect-scene GP
        ad-close
        click startButton
        drive-to-point -2 -5 20
        until PopUp inactive 2.5
        drive-to-point 0 6 20
        drive-to-point 0 30 20
        drive-to-point 0 150 40
        drive-to-point 0 306 40
        until GameCompletePanel active 4
        """;

    [Fact]
    public void Every_recorded_run_plays_back_exactly_frame_by_frame()
    {
        using var game = new ScenarioFixture();
        // Install casts the engine's current observer to RunRecorder, so it works once per engine:
        // a second call would find the tap there and throw.
        var tap = RunTap.Install(game.Engine);
        var result = game.Run(Playthrough);
        // The script's output is the failure message, so a step that fails is reported here and
        // not as a wrong number of runs below.
        Assert.True(result.Passed, result.OutputText);
        Assert.Equal(5, tap.Runs.Count);

        foreach (var (recorded, live) in tap.Runs)
        {
            Assert.True(recorded.Finished);
            // Read only for the name in the failure message, since PlayBack does its own round
            // trip through bytes. Levels count from 0: the run of Level4 holds 3 and is reported
            // as "level 4".
            var replay = Replay.Read(recorded.ToBytes());
            var played = RunCheckpoint.PlayBack(recorded);

            RunCheckpoint.AssertSameRun(live, played, $"level {replay.Level + 1}");
            // Two runs that both stopped short of the finish would also be equal, so the
            // completion panel must be up in the last frame. This also keeps the next check from
            // comparing -1 with -1.
            Assert.True(played[^1].Complete);
            Assert.Equal(live.FindIndex(c => c.Complete), played.FindIndex(c => c.Complete));
        }
        // The extra time was granted in the first run, and the ads covered the others.
        Assert.Contains(tap.Runs[0].Live, c => c.TimeLeft > 40f && c.TimeScale == 1f && c.Position != tap.Runs[0].Live[0].Position);
        // Each meter was filled on the way: the road cut through (its 5000 steps), all 300 tiles surfaced, all 75 dashes painted.
        Assert.Equal(5000f, tap.Runs[2].Live[^1].RoadHealth);
        // The counters come from the first active vehicle and are -1 when there is none, so an
        // exact count also shows that the machine was still active in the last frame.
        Assert.Equal(300, tap.Runs[3].Live[^1].Tiles);
        Assert.Equal(75, tap.Runs[4].Live[^1].Lines);
    }

    /// <summary>
    /// Level2 is started and then left for the menu, which hides the mouse-driven part from the
    /// comparison: RecordOne accepts exactly one finished run, so the abandoned one must leave no
    /// entry.
    /// </summary>
    [Fact]
    public void A_run_chosen_and_started_by_keys_plays_back_with_the_same_focus()
    {
        using var game = new ScenarioFixture();
        var (recorded, live) = RunTap.RecordOne(game, """
            pref unlock 14
            start-scene MainMenu
            click playButton
            click Level2
            expect-scene GP
            frames 1
            click startButton
            click PauseGameButton
            click MainmenuButton
            until MainMenuPanel active 5
            click playButton
            # From here on keys only: the focus ring shows as the level starts.
            key Right
            key Up
            key Up
            key Left
            key Left
            key Left
            key Left
            expect-focus Level1
            key Enter
            expect-scene GP
            frames 2
            expect-focus startButton
            key Enter
            expect-inactive StartPanel
            # Paused by Escape: with the ring showing, Down moves the focus at once.
            key Escape
            expect-focus ResumeButton
            key Down
            expect-focus PauseRestartButton
            key Up
            key Enter
            expect-inactive GamePausedPanel
            drive-to tag:LevelComplete1 40
            until GameCompletePanel active 6
            """);

        // The ring was already showing when the level started, so its state has to be stored with
        // the run. Checkpoints hold the ring and the focused name, and a replay that began without
        // them would differ at once.
        Assert.True(recorded.Focus.RingShown);
        RunCheckpoint.AssertSameRun(live, RunCheckpoint.PlayBack(recorded));
    }

    /// <summary>
    /// The key is bound in the menu, before recording begins, so the replay's game can only learn
    /// of it from the recording. The speed check proves that X really moved the machine; without
    /// it, drive-to could finish the level and hide a dead key.
    /// </summary>
    [Fact]
    public void A_run_driven_with_keys_of_the_players_own_plays_back_with_them()
    {
        using var game = new ScenarioFixture();
        var (recorded, live) = RunTap.RecordOne(game, """
            pref unlock 0
            start-scene MainMenu
            click OpenControls
            click RebindAccelerate1
            key X
            click CloseControls
            click playButton
            click Level1
            expect-scene GP
            frames 1
            click startButton
            hold-key X 2
            expect-text-matches VehicleController.Speed "^[1-9]"
            drive-to tag:LevelComplete1 40
            until GameCompletePanel active 6
            """);

        RunCheckpoint.AssertSameRun(live, RunCheckpoint.PlayBack(recorded));
    }
    /// <summary>
    /// The width is 800 × 16 / 9 = 1422.2, rounded. A pointer press is a place on the canvas, so
    /// the pedal is hit in the replay only if its canvas has the shape the run was played in.
    /// </summary>
    [Fact]
    public void A_run_played_in_a_wide_window_with_the_mouse_plays_back_exactly()
    {
        using var game = new ScenarioFixture();
        // A 1920 × 1080 screen: the canvas is 16:9, and the pedals keep to their corners.
        game.Engine.Ui.SetCanvasSize(1422, 800);
        var (recorded, live) = RunTap.RecordOne(game, """
            pref unlock 0
            start-scene MainMenu
            click playButton
            click Level1
            expect-scene GP
            frames 1
            click startButton
            hold Gas 2
            click PauseGameButton
            click ResumeButton
            hold Gas 1
            drive-to tag:LevelComplete1 40
            until GameCompletePanel active 6
            """);

        RunCheckpoint.AssertSameRun(live, RunCheckpoint.PlayBack(recorded));
    }
    [Fact]
    public void A_run_at_an_uneven_frame_rate_in_a_window_that_changes_shape_plays_back_exactly()
    {
        using var run = new GameplayRun(0);
        var tap = RunTap.Install(run.Engine);
        var ui = run.Engine.Ui;
        ui.SetCanvasSize(1422, 800);
        var input = run.Engine.Input;
        // One round of the six steps lasts about 0.37 s, so the 3000 passes below offer some 184 s
        // of frame time. The mix puts very short frames next to a quarter-second one, which a
        // replay stepping at a fixed rate could not match.
        float[] steps = [1f / 60f, 1f / 30f, 0.011f, 1f / 144f, 0.05f, 0.25f];
        int frame = 0;
        // The counter is shared with Click, so the frames of a click take their turn in the cycle
        // and do not restart it.
        void Frame() => run.Engine.RunFrame(steps[frame++ % steps.Length]);
        void Click(string name)
        {
            // Looked up at each click, because the widget moves when the canvas changes size.
            // Press and release need a frame each, or the game would never see the button held.
            var at = run.Find(name).GetComponent<Widget>()!.CanvasRect.Center;
            input.SetPointer(at, held: true);
            Frame();
            input.SetPointer(at, held: false);
            Frame();
        }

        Frame();
        Click("StartButton");
        // Either ending will do. The limit only stops a run that never ends, and such a run would
        // then fail the single-run check below.
        for (int i = 0; i < 3000 && !run.Manager.GameFailPanel!.ActiveInHierarchy && !run.Manager.GameCompletePanel!.ActiveInHierarchy; i++)
        {
            // This click runs two frames that i does not count.
            if (run.Manager.TimeRewardRewardedVideo!.ActiveInHierarchy) Click("CancelOfferButton");
            // Full screen off after a while: the pedals move with the window's edge, and the mouse follows them.
            if (i == 300) ui.SetCanvasSize(1280, 800);
            // Held for 150 passes and let go for 50: down at 0 to 149, up at 150 to 199, down
            // again at 200. Pass 300 falls in a held stretch (300 % 200 = 100), so the canvas
            // changes shape while the pedal is down.
            input.SetPointer(run.Find("Gas").GetComponent<Widget>()!.CanvasRect.Center, held: i % 200 < 150);
            Frame();
        }

        var (recorded, live) = Assert.Single(tap.Runs);
        // A machine that stood still would also replay exactly, so the run must have covered some
        // ground for the comparison to mean anything.
        Assert.True(live[^1].Position.Z > live[0].Position.Z + 5f, "the run drove on the pedal");
        RunCheckpoint.AssertSameRun(live, RunCheckpoint.PlayBack(recorded));
    }
}
