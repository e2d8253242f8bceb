/*
 * Follows the countdown of a level through a real gameplay scene: frozen behind the start panel,
 * running, interrupted by the extra-time offer, and ending in a time-out. Most tests begin with
 * Started, set MyTimer close to the limit of interest and run just enough frames to cross it. The
 * offer, its two answers and the pause panel act on the shared clock's time scale, and the offer
 * also on the mute state of the audio sources. The last test checks where the result buttons lead
 * and what they store for the menu.
 */
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Input;

namespace RoadCrew.Game.Tests.Play;

public sealed class CountdownTests
{
    /// <summary>
    /// One frame runs before START is pressed and none after, so the timer has not yet moved when a
    /// test receives the run. A null sound leaves that preference unset.
    /// </summary>
    private static GameplayRun Started(int level = 0, int? sound = null)
    {
        var run = new GameplayRun(level, sound);
        run.Frames(1);
        run.Manager.startButton();
        return run;
    }

    [Fact]
    public void Time_counts_down_only_while_the_level_runs()
    {
        using var run = new GameplayRun(0);
        run.Frames(30);
        float frozen = run.Manager.MyTimer;
        // Thirty frames behind the start panel leave level 0's full 75 s untouched.
        Assert.Equal(75f, frozen);
        run.Manager.startButton();
        run.Seconds(2f);
        Assert.Equal(frozen - 2f, run.Manager.MyTimer, 2);
        Assert.False(run.Manager.StartPanel!.ActiveSelf);
    }

    [Fact]
    public void Offer_freezes_time_at_fifteen_seconds_and_mutes_every_source()
    {
        using var run = Started();
        run.Manager.MyTimer = 15.5f;
        // After 0.4 s about 15.1 s remain and no offer shows; the next 0.2 s cross the 15 s limit.
        run.Seconds(0.4f);
        Assert.False(run.Manager.TimeRewardRewardedVideo!.ActiveSelf);
        run.Seconds(0.2f);
        Assert.True(run.Manager.TimeRewardRewardedVideo!.ActiveSelf);
        Assert.Equal(0f, run.Engine.Clock.TimeScale);
        Assert.All(Sources(run), s => Assert.True(s.Mute));
    }

    /// <summary>
    /// The stored sound setting is 0 for audible and 1 for muted, so a declined offer must not
    /// unmute a player who turned sound off.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Declining_the_offer_gives_the_sources_the_sound_setting(int sound, bool muted)
    {
        using var run = Started(sound: sound);
        run.Manager.MyTimer = 10f;
        run.Frames(1);
        run.Manager.Canceladplay();
        Assert.Equal(1f, run.Engine.Clock.TimeScale);
        Assert.False(run.Manager.TimeRewardRewardedVideo!.ActiveSelf);
        Assert.All(Sources(run), s => Assert.Equal(muted, s.Mute));
        // The timer is still below 15 s during this second, so the panel staying closed shows that
        // a declined offer is not repeated.
        run.Seconds(1f);
        Assert.False(run.Manager.TimeRewardRewardedVideo.ActiveSelf);
        Assert.Equal(1f, run.Engine.Clock.TimeScale);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Earning_extra_time_adds_thirty_seconds_and_restores_the_sound_setting(int sound, bool muted)
    {
        using var run = Started(sound: sound);
        run.Manager.MyTimer = 10f;
        run.Frames(1);
        // Read after the frame, because time was still running when it began. The offer has now
        // frozen the clock, so adding 30 s can be compared exactly.
        float before = run.Manager.MyTimer;
        run.Manager.My_Rewardtime();
        Assert.Equal(before + 30f, run.Manager.MyTimer);
        Assert.Equal(1f, run.Engine.Clock.TimeScale);
        Assert.All(Sources(run), s => Assert.Equal(muted, s.Mute));
        // The offer never comes back in this run, even below 15 s again.
        run.Manager.MyTimer = 5f;
        run.Frames(2);
        Assert.False(run.Manager.TimeRewardRewardedVideo!.ActiveSelf);
    }

    [Fact]
    public void Time_out_hides_the_controls_at_once_and_fails_after_a_second_and_a_half()
    {
        using var run = Started();
        // Declining before any offer has appeared uses it up; otherwise a low timer could open the
        // offer and freeze the clock.
        run.Manager.Canceladplay();
        // 0.01 s is less than one frame (about 0.017 s), so the next frame takes the timer below
        // zero.
        run.Manager.MyTimer = 0.01f;
        run.Frames(1);
        Assert.False(run.Manager.Gas!.ActiveSelf);
        Assert.False(run.Manager.brake!.ActiveSelf);
        Assert.False(run.Manager.TimerObject!.ActiveSelf);
        run.Seconds(1.4f);
        Assert.False(run.Manager.GameFailPanel!.ActiveSelf);
        // That makes 1.6 s in total, just past the 1.5 s delay before the fail panel.
        run.Seconds(0.2f);
        Assert.True(run.Manager.GameFailPanel.ActiveSelf);
        Assert.Equal(0f, run.Engine.Clock.TimeScale);
        // The timer goes on falling during the delay and stops near -1.5 s, when the fail panel
        // freezes the clock.
        Assert.InRange(run.Manager.MyTimer, -1.6f, -1.45f);
    }

    [Fact]
    public void Time_out_while_complete_panel_shows_fails_nothing_then_or_later()
    {
        using var run = Started();
        run.Manager.Canceladplay();
        // The panel is up in the frame in which time runs out and hidden again afterwards, to show
        // that the time-out is used up rather than postponed.
        run.Manager.GameCompletePanel!.SetActive(true);
        run.Manager.MyTimer = 0f;
        run.Frames(1);
        run.Manager.GameCompletePanel.SetActive(false);
        run.Seconds(3f);
        Assert.False(run.Manager.GameFailPanel!.ActiveSelf);
        Assert.True(run.Manager.Gas!.ActiveSelf);
        // The flag is spent although nothing failed, which is why no later frame can fail the
        // level.
        Assert.False(run.Manager.TimeOutPending);
    }

    [Fact]
    public void Escape_toggles_the_pause_panel_and_time()
    {
        using var run = Started();
        // A tap takes effect in the next frame, so a frame has to run between the two presses.
        run.Engine.Input.Tap(Key.Escape);
        run.Frames(1);
        Assert.True(run.Manager.GamePausedPanel!.ActiveSelf);
        Assert.Equal(0f, run.Engine.Clock.TimeScale);
        run.Engine.Input.Tap(Key.Escape);
        run.Frames(1);
        Assert.False(run.Manager.GamePausedPanel.ActiveSelf);
        Assert.Equal(1f, run.Engine.Clock.TimeScale);
    }

    /// <summary>
    /// Restart and next store 1 for the menu to read, while the main menu button stores 0.
    /// </summary>
    [Theory]
    [InlineData("RestartButton", 1)]
    [InlineData("NextButton", 1)]
    [InlineData("MainmenuButton", 0)]
    public void Result_buttons_lead_to_the_menu(string handler, int next)
    {
        using var run = Started(level: 6);
        // The handler is looked up by name and called without arguments, so it must stay public
        // and parameterless.
        typeof(RoadCrew.Game.Play.GameManagerGP).GetMethod(handler)!.Invoke(run.Manager, null);
        Assert.True(run.Manager.LoadingPanel!.ActiveSelf);
        // The loading panel shows at once, but the scene changes only when a frame runs.
        run.Frames(1);
        Assert.Equal(SceneNames.MainMenu, run.Engine.ActiveScene!.Name);
        Assert.Equal(next, run.Engine.Prefs.GetInt(PrefKeys.Next));
        // None of the three buttons changes the stored level, not even the next button.
        Assert.Equal(6, run.Engine.Prefs.GetInt(PrefKeys.UnlockLevel));
    }

    private static List<AudioSource> Sources(GameplayRun run)
    {
        // Assert.All passes on an empty list, so the check for at least one source keeps the mute
        // tests from passing without testing anything.
        var list = new List<AudioSource>();
        run.Engine.FindComponents(list);
        Assert.NotEmpty(list);
        return list;
    }
}
