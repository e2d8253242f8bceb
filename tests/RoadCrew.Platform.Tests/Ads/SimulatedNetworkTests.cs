/*
 * Exercises the simulated main ad network together with the overlay that draws its ads. Tests
 * create an ad, load it, let frames run past the half-second delay, then show it and act on the
 * overlay as a player would. Unlike the secondary network, this one raises its events away from
 * the main thread, and several tests record that. The engine fixture supplies the screen, pointer
 * and clock, and the settings given in the constructor set the timings the numbers below rely on.
 */
using System.Numerics;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Tests.Engine;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Tests.Ads;

public sealed class SimulatedNetworkTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public SimulatedNetworkTests() => _f.Engine.Ads.Settings = new AdSimSettings { LoadDelaySeconds = 0.5, ShowSeconds = 2, CloseAfterSeconds = 1 };

    public void Dispose() => _f.Dispose();

    private AdNetworks Ads => _f.Engine.Ads;

    private AdOverlay Overlay => Ads.Overlay;

    /// <summary>
    /// Runs enough sixtieth-of-a-second frames to cover the time, rounding up: 0.45 gives 27. The
    /// small subtraction stops rounding error from adding a frame.
    /// </summary>
    private void Seconds(double s) => _f.Run((int)Math.Ceiling(s * 60 - 1e-6));

    [Fact]
    public void Loads_finish_after_the_delay_in_real_time_even_while_game_time_stands_still()
    {
        // With the scale at zero, a delay measured in game time would never end. The checks at 27
        // and 33 frames lie on either side of the 30 that half a second takes.
        _f.Engine.Clock.TimeScale = 0f;
        var ad = Ads.Main.CreateInterstitial(MainTestIds.Interstitial);
        ad.Load(AdLoadOptions.Default);

        Seconds(0.45);
        Assert.False(ad.IsLoaded);
        Seconds(0.1);
        Assert.True(ad.IsLoaded);
    }

    [Theory]
    [InlineData(1.0, 200)]
    [InlineData(0.0, 0)]
    [InlineData(0.25, 50)]
    public void The_fill_rate_decides_how_many_loads_get_an_ad(double fillRate, int expectedAbout)
    {
        Ads.Settings.FillRate = fillRate;
        var ads = Enumerable.Range(0, 200).Select(_ => Ads.Main.CreateInterstitial("unit")).ToList();
        foreach (var ad in ads) ad.Load(AdLoadOptions.Default);

        Seconds(0.6);

        // Allows 20 either way, so a rate of 0.25 passes with 30 to 70 filled out of 200.
        Assert.InRange(ads.Count(a => a.IsLoaded), expectedAbout - 20, expectedAbout + 20);
    }

    [Theory]
    [InlineData("", AdErrorKind.InvalidRequest)]
    [InlineData("unit", AdErrorKind.Forced)]
    public void A_failed_load_says_why(string unit, AdErrorKind kind)
    {
        // Only the row expecting Forced switches forced failure on, so the InvalidRequest in the
        // other row has to come from the request itself.
        Ads.Settings.FailLoads = unit.Length > 0;
        AdError? error = null;
        IAppOpenAd? loaded = null;
        Ads.Main.LoadAppOpen(unit, AdOrientation.Portrait, AdLoadOptions.Default, (ad, e) => { loaded = ad; error = e; });

        Seconds(0.6);

        Assert.Null(loaded);
        Assert.Equal(kind, error!.Kind);
        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }

    [Fact]
    public void A_rewarded_ad_counts_down_offers_skip_then_rewards_and_may_be_closed_raising_its_events_off_the_main_thread()
    {
        int main = Environment.CurrentManagedThreadId;
        var events = new List<string>();
        var ad = Ads.Main.CreateRewarded(MainTestIds.Rewarded);
        // Records whether the handler ran off the main thread, so "loaded True" means it did. The
        // list has no lock: the asserts rely on handlers having finished by the time the frame
        // calls return.
        ad.Loaded += () => events.Add("loaded " + (Environment.CurrentManagedThreadId != main));
        ad.RewardEarned += r => events.Add("reward " + r.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + r.Type);
        ad.Closed += () => events.Add("closed");
        ad.Load(AdLoadOptions.Default);
        Seconds(0.6);
        Assert.Equal(["loaded True"], events);

        ad.Show();
        Assert.False(ad.IsLoaded);
        Assert.Equal(AdOverlayKind.Rewarded, Overlay.Kind);
        Assert.True(Overlay.CoversGame);
        // The countdown rounds up: the full 2 seconds show as 2, and the half second left after
        // 1.5 shows as 1. While it runs the ad can be skipped but not closed.
        Assert.Equal(2, Overlay.CountdownSeconds);
        Assert.True(Overlay.SkipAvailable);
        Assert.False(Overlay.CloseAllowed);
        Assert.False(Overlay.Close());
        Seconds(1.5);
        Assert.Equal(1, Overlay.CountdownSeconds);
        // Brings the total to 2.1 seconds, past ShowSeconds. The reward is raised at that point,
        // before the player closes anything, and skipping gives way to closing.
        Seconds(0.6);

        Assert.Equal(["loaded True", "reward 1 reward"], events);
        Assert.True(Overlay.CloseAllowed);
        Assert.False(Overlay.SkipAvailable);
        Assert.True(Overlay.Close());
        // Close raises the event before it returns, as no frame runs in between.
        Assert.Equal(["loaded True", "reward 1 reward", "closed"], events);
        Assert.Equal(AdOverlayKind.None, Overlay.Kind);
    }

    [Fact]
    public void Skipping_a_rewarded_ad_closes_it_without_the_reward()
    {
        var events = new List<string>();
        var ad = Ads.Main.CreateRewarded("unit");
        ad.RewardEarned += _ => events.Add("reward");
        ad.Closed += () => events.Add("closed");
        ad.Load(AdLoadOptions.Default);
        Seconds(0.6);
        ad.Show();
        Seconds(1);

        Assert.True(Overlay.Skip());
        // Goes well beyond the moment the reward would have been due, so a countdown left running
        // after the skip would show up in the list.
        Seconds(3);

        Assert.Equal(["closed"], events);
    }

    [Fact]
    public void The_overlay_takes_every_press_and_its_controls_work_as_buttons()
    {
        // Fills the 1280 by 800 screen, so a press that slips through the overlay at any point
        // would be counted.
        var under = _f.AddButton("Under", new UiRect(0, 0, 1280, 800));
        var ad = Ads.Main.CreateInterstitial("unit");
        ad.Load(AdLoadOptions.Default);
        Seconds(0.6);
        ad.Show();
        var close = Ads.Overlay.CloseRect.Center;

        _f.Click(close); // not allowed yet
        Assert.True(Overlay.IsShowing);
        Seconds(1);
        // Presses on the control and releases away from it. A close needs both on the control, as
        // with an ordinary button.
        _f.Pointer(close, held: true);
        _f.Pointer(new Vector2(600, 400), held: false); // let go elsewhere: nothing
        Assert.True(Overlay.IsShowing);
        _f.Click(close);

        Assert.False(Overlay.IsShowing);
        Assert.Equal(0, under.ClickCount);
        // The same point now reaches the button underneath, which shows that the zero before it
        // was the overlay's doing and not a misplaced click.
        _f.Click(close);
        Assert.Equal(1, under.ClickCount);
    }

    [Fact]
    public void A_second_full_screen_ad_waits_its_turn_and_stays_loaded()
    {
        var first = Ads.Main.CreateInterstitial("a");
        var second = Ads.Main.CreateInterstitial("b");
        first.Load(AdLoadOptions.Default);
        second.Load(AdLoadOptions.Default);
        Seconds(0.6);

        first.Show();
        second.Show();

        // The overlay holds one full-screen ad at a time. Showing the second while the first is up
        // neither replaces the first nor uses up the second, which can be shown later without a
        // new load.
        Assert.Equal(1, Overlay.ShownCount);
        Assert.True(second.IsLoaded);
    }

    [Fact]
    public void Banners_sit_at_their_place_once_loaded_and_go_when_destroyed_even_before_their_load_ends()
    {
        var top = Ads.Main.CreateBanner("top", BannerSize.Standard, BannerPlace.TopCenter);
        var rect = Ads.Main.CreateBanner("rect", BannerSize.MediumRectangle, BannerPlace.BottomLeft);
        var early = Ads.Main.CreateBanner("early", BannerSize.Standard, BannerPlace.TopCenter);
        top.Load(AdLoadOptions.Default);
        rect.Load(AdLoadOptions.Default);
        early.Load(AdLoadOptions.Default);
        // Destroyed while its load is pending. The load's end must not bring the banner back, or a
        // third rectangle would appear at the top.
        early.Destroy();
        Assert.Empty(Overlay.Banners);
        Seconds(0.6);

        // On the 1280 by 800 screen the top banner starts at (1280 - 320) / 2 = 480, and the
        // bottom one at 800 - 250 = 550.
        Assert.Equal([new UiRect(480, 0, 320, 50), new UiRect(0, 550, 300, 250)], Overlay.Banners.Select(b => b.Rect));
        Assert.False(Overlay.CoversGame);
        rect.Destroy();
        Assert.Equal("top", Assert.Single(Overlay.Banners).AdUnitId);
    }

    [Fact]
    public void App_state_changes_reach_subscribers_on_the_networks_thread()
    {
        int main = Environment.CurrentManagedThreadId;
        var seen = new List<(AppStateChange, bool)>();
        // A named local function, so the same handler can be removed again; a second lambda with
        // the same body would not match the first.
        void Handler(AppStateChange s) => seen.Add((s, Environment.CurrentManagedThreadId != main));
        Ads.Main.AppStateChanged += Handler;

        _f.Engine.App.SetState(Services.AppState.Background);
        _f.Engine.App.SetState(Services.AppState.Foreground);
        Ads.Main.AppStateChanged -= Handler;
        // Happens after the handler was removed, so it must not add a third entry.
        _f.Engine.App.SetState(Services.AppState.Background);

        Assert.Equal([(AppStateChange.Background, true), (AppStateChange.Foreground, true)], seen);
        Assert.Equal(0, Ads.SimulatedMain.AppStateSubscriberCount);
    }
}
