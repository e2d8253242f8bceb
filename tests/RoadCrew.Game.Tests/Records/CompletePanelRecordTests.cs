/*
 * Each test brings a level run to its end by setting the countdown and showing the complete panel,
 * then reads the booked record and the panel's labels. Showing the panel books the finish within
 * the same call, so Manager.MyTimer has to be set before SetActive(true). The mission test instead
 * starts the finish routine and lets it bring the panel up. Book, View and Text all read from the
 * engine of the run they are given.
 */
using RoadCrew.Game.Mission;
using RoadCrew.Game.Records;
using RoadCrew.Game.Tests.Play;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Records;

/// <summary>
/// The complete panel books the finish and shows its time, the best time and the stars, beside the
/// level's own completion text. Level 1 (index 0) has a countdown of 75 s.
/// </summary>
public sealed class CompletePanelRecordTests
{
    private static RecordsBook Book(GameplayRun run) => RecordsBook.Of(run.Engine)!;

    private static CompleteRecordView View(GameplayRun run) => run.Manager.GameCompletePanel!.GetComponent<CompleteRecordView>()!;

    private static string Text(GameplayRun run, string name) => run.Find(name).GetComponent<Label>()!.Text;

    /// <summary>
    /// Leaves the level running, with one frame before the start button and one after it. The
    /// caller owns the run and disposes it.
    /// </summary>
    private static GameplayRun Started(int level = 0)
    {
        var run = new GameplayRun(level);
        run.Frames(1);
        run.Manager.startButton();
        run.Frames(1);
        return run;
    }

    /// <summary>
    /// With 75 s to start from, 25 s left means 50,000 ms taken and exactly a third left, which
    /// still earns two stars; 24.9 s falls just under and earns one.
    /// </summary>
    [Theory]
    [InlineData(25f, 50_000, 25_000, 2, "TIME 0:50.0")]
    [InlineData(50f, 25_000, 50_000, 3, "TIME 0:25.0")]
    [InlineData(24.9f, 50_100, 24_900, 1, "TIME 0:50.1")]
    public void A_finish_is_booked_and_shown_with_its_stars(float remaining, int takenMs, int leftMs, int stars, string timeText)
    {
        using var run = Started();
        run.Manager.MyTimer = remaining;
        run.Manager.GameCompletePanel!.SetActive(true);

        Assert.Equal(new LevelRecord(takenMs, leftMs, stars, 1), Book(run).Level(0));
        Assert.Equal(timeText, Text(run, "RunTime"));
        // "TIME " is five characters, so the slice leaves "0:50.0". A first finish is its own
        // best, so both labels carry the same time and the badge shows.
        Assert.Equal("BEST " + timeText[5..], Text(run, "BestTime"));
        Assert.True(run.Find("NewBest").ActiveInHierarchy);
        Assert.Equal(stars, View(run).ShownStars);
        // The level's own completion text stays.
        Assert.Equal("Great driving! The excavator is on site.", Text(run, "winningText"));
    }

    /// <summary>Level 1 ends on its closing shot (5 s), level 2 after a 1 s wait; level 2's countdown is 105 s.</summary>
    [Theory]
    [InlineData(0, 25_000, "TIME 0:25.0")]
    [InlineData(1, 55_000, "TIME 0:55.0")]
    public void The_time_is_the_clock_when_the_mission_was_done_not_after_the_finish_show(int level, int takenMs, string timeText)
    {
        using var run = Started(level);
        var mission = run.Engine.FindComponent<playerManager>()!;
        run.Manager.MyTimer = 50f;

        // Both routines start with 50 s on the clock: 75 − 50 gives 25,000 ms for level 1 and 105
        // − 50 gives 55,000 ms for level 2. Six seconds outlast either finish show.
        mission.StartRoutine(level == 0 ? mission.Level1CompleteRoutine() : mission.GameCompleteRoutine());
        run.Seconds(6f);

        Assert.True(run.Manager.GameCompletePanel!.ActiveInHierarchy);
        // Guards the test itself: if the clock had stood still, a time read when the panel opened
        // would pass as well.
        Assert.True(run.Manager.MyTimer < 50f - 0.9f, "the countdown ran on through the finish's wait");
        Assert.Equal(takenMs, Book(run).Level(level)!.Value.BestTakenMs);
        Assert.Equal(timeText, Text(run, "RunTime"));
    }

    [Fact]
    public void Extra_time_counts_as_time_taken_and_earns_no_stars()
    {
        using var run = Started();
        run.Manager.MyTimer = 10f;
        run.Frames(1); // the offer comes up and freezes time
        run.Manager.My_Rewardtime();
        run.Frames(1);
        // Set after the reward is taken, which overwrites the clock, so the 30 s must come from
        // the grant the run has counted. With 5 s of 75 s left the share is under a third, hence
        // one star.
        run.Manager.MyTimer = 35f;
        run.Manager.GameCompletePanel!.SetActive(true);

        // 75 s of its own + 30 s won − 35 s on the clock = 70 s used; 5 s of the level's own 75 s left.
        Assert.Equal(new LevelRecord(70_000, 5_000, 1, 1), Book(run).Level(0));
        Assert.Equal(1, run.Manager.Owner.GetComponent<LevelRunWatch>()!.ExtraTimeGrants);
    }

    [Fact]
    public void A_second_showing_of_the_panel_in_the_same_run_books_nothing_more()
    {
        using var run = Started();
        run.Manager.MyTimer = 50f;
        var panel = run.Manager.GameCompletePanel!;
        panel.SetActive(true);
        panel.SetActive(false);
        // Were the second showing booked, 20 s left would make 55,000 ms and a finish count of 2.
        run.Manager.MyTimer = 20f;
        panel.SetActive(true);

        Assert.Equal(new LevelRecord(25_000, 50_000, 3, 1), Book(run).Level(0));
        Assert.Equal("TIME 0:25.0", Text(run, "RunTime"));
    }

    [Fact]
    public void A_slower_finish_shows_the_older_best_without_the_badge()
    {
        using var run = Started(3);
        // Puts a faster finish in the book first. The slower one then raises only the last field,
        // the number of finishes, from 1 to 2.
        Book(run).Submit(3, 100_000, 200_000, 3);
        run.Manager.MyTimer = 100f; // countdown 300 s: 200 s used

        run.Manager.GameCompletePanel!.SetActive(true);

        Assert.Equal("TIME 3:20.0", Text(run, "RunTime"));
        Assert.Equal("BEST 1:40.0", Text(run, "BestTime"));
        Assert.False(run.Find("NewBest").ActiveInHierarchy);
        Assert.Equal(new LevelRecord(100_000, 200_000, 3, 2), Book(run).Level(3));
    }

    [Fact]
    public void A_failed_run_books_nothing()
    {
        using var run = Started();
        // Almost nothing is left, so the clock runs out at once; the two seconds give the fail
        // panel time to come up.
        run.Manager.MyTimer = 0.01f;
        run.Frames(1);
        run.Seconds(2f);
        Assert.True(run.Manager.GameFailPanel!.ActiveInHierarchy);
        Assert.Null(Book(run).Level(0));
    }
}
