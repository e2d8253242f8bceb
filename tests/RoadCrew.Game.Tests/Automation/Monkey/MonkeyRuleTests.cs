using RoadCrew.Game.Automation;
using RoadCrew.Game.Automation.Monkey;
using RoadCrew.Game.Tests.Play;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Automation.Monkey;

/// <summary>
/// The random player's rules are as sharp as they claim: time behind each covering panel is caught,
/// what the game does on purpose (closing the pause panel) is let through and nothing more, a
/// planted failure or a menu out of reach stops the run, and the printed scenario replays the run
/// to the same failure on the same line.
/// </summary>
public sealed class MonkeyRuleTests
{
    /// <summary>Puts up one of the covers on a running level 1 (time frozen, as the game does it).</summary>
    private static void Cover(GameplayRun run, string cover)
    {
        var gm = run.Manager;
        if (cover != "start panel") gm.startButton();
        run.Frames(1);
        switch (cover)
        {
            case "pause panel": gm.PauseGameButton(); break;
            case "fail panel": gm.GameFailPanel!.SetActive(true); break;
            case "complete panel": gm.GameCompletePanel!.SetActive(true); break;
            case "extra-time offer": gm.MyTimer = 10f; break;
        }
        if (cover is "fail panel" or "complete panel") run.Engine.Clock.TimeScale = 0f;
        run.Frames(1);
    }

    [Theory]
    [InlineData("start panel")]
    [InlineData("pause panel")]
    [InlineData("fail panel")]
    [InlineData("complete panel")]
    [InlineData("extra-time offer")]
    public void Time_let_run_behind_a_covering_panel_is_caught(string cover)
    {
        using var run = new GameplayRun(0);
        Cover(run, cover);
        var watch = new ClockWatch(run.Engine);
        watch.AfterFrame();
        run.Frames(1);
        Assert.Null(watch.AfterFrame());

        run.Engine.Clock.TimeScale = 1f; // the fault: something starts the clock behind the cover
        run.Frames(1);

        Assert.Contains("the " + cover, watch.AfterFrame(), StringComparison.Ordinal);
    }

    /// <summary>Escape twice on the start panel: the level runs behind it, as the game means it to; the watch lets it through.</summary>
    private static ClockWatch EscapeTwiceOnTheStartPanel(GameplayRun run)
    {
        var watch = new ClockWatch(run.Engine);
        watch.AfterFrame();
        foreach (var _ in new[] { 1, 2 })
        {
            run.Engine.Input.Tap(Key.Escape);
            run.Frames(1);
            Assert.Null(watch.AfterFrame());
        }
        return watch;
    }

    [Fact]
    public void Closing_the_pause_panel_may_let_the_level_run_behind_the_start_panel_until_time_stands_still_again()
    {
        using var run = new GameplayRun(0);
        run.Frames(1);
        var watch = EscapeTwiceOnTheStartPanel(run);
        for (int i = 0; i < 60; i++)
        {
            run.Frames(1);
            Assert.Null(watch.AfterFrame());
        }
        Assert.True(run.Manager.StartPanel!.ActiveSelf);
        Assert.Equal(60, watch.FramesRunBehindPanelsAfterPause);

        run.Engine.Clock.TimeScale = 0f;
        run.Frames(1);
        watch.AfterFrame();
        run.Engine.Clock.TimeScale = 1f;
        run.Frames(1);
        Assert.Contains("the start panel", watch.AfterFrame(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("fail panel")]
    [InlineData("complete panel")]
    [InlineData("extra-time offer")]
    public void A_panel_that_comes_up_after_the_pause_panel_closed_is_not_excused(string cover)
    {
        using var run = new GameplayRun(0);
        // No ad may come up with a result panel: it would hold the clock by itself.
        run.Engine.Ads.Settings.FailShows = true;
        run.Frames(1);
        var watch = EscapeTwiceOnTheStartPanel(run);
        run.Frames(1);
        Assert.Null(watch.AfterFrame());

        // The fault: a panel comes up and the clock runs on behind it.
        var gm = run.Manager;
        var panel = cover switch { "fail panel" => gm.GameFailPanel!, "complete panel" => gm.GameCompletePanel!, _ => gm.TimeRewardRewardedVideo! };
        panel.SetActive(true);
        run.Frames(1);
        Assert.Null(watch.AfterFrame()); // that frame's time passed while only the start panel showed
        run.Frames(1);

        Assert.Contains("the " + cover, watch.AfterFrame(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("pref unlocklevel 0\nstart-scene GP\nwatch-clock\nkey Escape\nkey Escape\nwait 2\nexpect-active StartPanel\nexpect-text TimerText \"1:12\"")]
    [InlineData("pref unlocklevel 0\nstart-scene GP\nframes 1\nclick startButton\nuntil TimeRewardRewardedVideo active 70\nwatch-clock\nkey Escape\nkey Escape\nframes 2\nexpect-active TimeRewardRewardedVideo\nexpect-text TimerText \"0:14\"")]
    [InlineData("pref unlocklevel 0\nstart-scene GP\nframes 1\nclick startButton\nuntil TimeRewardRewardedVideo active 70\nclick CancelOfferButton\nuntil GameFailPanel active 20\nwatch-clock\nkey Escape\nkey Escape\nwait 1\nexpect-active GameFailPanel\nexpect-timescale 1")]
    public void What_closing_the_pause_panel_does_on_purpose_passes_the_watch(string script)
    {
        using var f = new ScenarioFixture();
        var result = f.Run(script);
        Assert.True(result.Passed, result.OutputText);
    }

    [Fact]
    public void The_watch_fails_a_script_on_the_line_where_time_ran_behind_a_panel()
    {
        using var f = new ScenarioFixture();
        Saboteurs.Plant<Saboteurs.StartsTheClockBehindPause>(f.Engine);
        var result = f.Run("pref unlocklevel 0\nstart-scene GP\nframes 1\nclick startButton\nwatch-clock\nkey Escape\nwait 1\nexpect-scene GP");
        Assert.StartsWith("FAIL line 7: wait 1: game time ran (0.0167 s in frame ", result.Summary, StringComparison.Ordinal);
        Assert.EndsWith(", time scale 1) behind the pause panel", result.Summary, StringComparison.Ordinal);
    }

    public static TheoryData<string, string> Plants => new()
    {
        { nameof(Saboteurs.BreaksOnPause), "the game logged a failure: RoadCrew.Game.Tests.Automation.Monkey.Saboteurs+BreaksOnPause:Frame failed: InvalidOperationException: planted fault: the pause panel was opened" },
        { nameof(Saboteurs.StartsTheClockBehindPause), "game time ran (0.0167 s in frame " },
    };

    [Theory]
    [MemberData(nameof(Plants))]
    public void A_planted_fault_stops_the_run_and_its_replay_fails_on_the_same_line(string plant, string failure)
    {
        Action<Engine> prepare = plant == nameof(Saboteurs.BreaksOnPause)
            ? e => Saboteurs.Plant<Saboteurs.BreaksOnPause>(e)
            : e => Saboteurs.Plant<Saboteurs.StartsTheClockBehindPause>(e);
        var report = PlayUntilFailure(prepare);

        Assert.StartsWith(failure, report.Failure, StringComparison.Ordinal);
        var replay = Replay(report, prepare);
        Assert.Equal(LastActionLine(report), replay.FailedLine);
        Assert.Contains(failure, replay.Summary, StringComparison.Ordinal);
    }

    [Fact]
    public void A_main_menu_out_of_reach_is_a_stuck_game_and_its_replay_ends_failing_to_find_it()
    {
        static void Prepare(Engine e) => Saboteurs.Plant<Saboteurs.HidesTheMainMenu>(e);
        var report = PlayUntilFailure(Prepare);

        Assert.StartsWith("stuck: the main menu was not reached within 40 actions", report.Failure, StringComparison.Ordinal);
        var replay = Replay(report, Prepare);
        Assert.Equal(LastActionLine(report) + 1, replay.FailedLine);
        Assert.StartsWith($"FAIL line {replay.FailedLine}: expect-active GameManagerMM.MainMenuPanel: expected active", replay.Summary, StringComparison.Ordinal);
    }

    [Fact]
    public void A_screen_that_only_needs_a_wait_is_no_stuck_game()
    {
        using var folder = new TempDataFolder("roadcrew-monkey-");
        // The way home is looked for every few actions, so it often meets the menu while it waits.
        var options = new MonkeyOptions(7, 300) { HomeCheckMin = 4, HomeCheckMax = 8 };
        Saboteurs.DelaysTheMainMenu? delays = null;
        var report = MonkeyPlayer.Play(options, folder.Path, e => delays = Saboteurs.Plant<Saboteurs.DelaysTheMainMenu>(e));

        Assert.True(report.Passed, report.Summary());
        Assert.True(delays!.Delays >= 2, $"the menu was held back {delays.Delays} times");
        Assert.True(report.Seen.GetValueOrDefault("main menu reached") >= 5, report.Summary());
    }

    [Theory]
    [InlineData("BackButton", true)]
    [InlineData("CloseControls", true)]
    [InlineData("CloseSettings", true)]
    [InlineData("CloseResetConfirm", true)]
    [InlineData("CloseEnding", true)]
    [InlineData("Done", true)]
    // The controls screen's key buttons are named for their actions: the back and look-back
    // actions' buttons start listening for a key, they lead nowhere.
    [InlineData("RebindBack1", false)]
    [InlineData("RebindLookBack2", false)]
    [InlineData("playButton", false)]
    [InlineData("OpenControls", false)]
    public void Only_a_screen_s_own_way_out_counts_as_a_way_home(string handler, bool wayOut)
    {
        Assert.Equal(wayOut, MonkeyHoming.IsWayOut(handler));
    }

    private static MonkeyReport PlayUntilFailure(Action<Engine> prepare)
    {
        using var folder = new TempDataFolder("roadcrew-monkey-");
        var report = MonkeyPlayer.Play(new MonkeyOptions(7, 600), folder.Path, prepare);
        Assert.False(report.Passed, report.Summary());
        return report;
    }

    private static ScenarioResult Replay(MonkeyReport report, Action<Engine> prepare)
    {
        using var folder = new TempDataFolder("roadcrew-replay-");
        using var engine = GameApp.Create(folder.Path);
        prepare(engine);
        var result = new ScenarioRunner(engine) { OutputFolder = folder.Path }.Run(report.ReplayScript());
        Assert.Equal(1, result.ExitCode);
        return result;
    }

    /// <summary>The replay's line number of the last action: two comment lines and watch-clock come first.</summary>
    private static int LastActionLine(MonkeyReport report) => 3 + report.Actions.Count;
}
