/*
 * Follows the main ad manager from start-up through banners, interstitials and rewarded ads,
 * including its hand-over to the secondary network. Tests call the manager's own methods, drive
 * the overlay as the player would, and read requests, log lines, preferences and the running
 * level. The manager sits in the persistent scene, so it stays the same object while scenes come
 * and go. Network events are handled a frame or more after they are raised, so tests run frames
 * between closing an ad and checking its effects.
 */
using RoadCrew.Game.Ads;
using RoadCrew.Platform.Ads;

namespace RoadCrew.Game.Tests.Ads;

public sealed class MainAdManagerTests : IDisposable
{
    private readonly AdsWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Start_up_requests_every_format_once_shows_the_top_banner_and_persists()
    {
        _w.Settled();

        // Compares the whole list in order, so an extra, missing or reordered request fails the
        // test.
        Assert.Equal(
        [
            ("app-open", AppOpenAdManager.AD_UNIT_ID),
            ("banner", MainTestIds.Banner),
            ("interstitial", MainTestIds.Interstitial),
            ("rewarded", MainTestIds.Rewarded),
            ("rewarded-interstitial", MainTestIds.RewardedInterstitial),
        ], _w.Main.Requests);
        Assert.Equal(1, _w.Main.InitializeCount);
        var banner = Assert.Single(_w.Overlay.Banners);
        // The banner is centred at the top of a picture 1280 wide: (1280 - 320) / 2 = 480.
        Assert.Equal(new Platform.Ui.UiRect(480, 0, 320, 50), banner.Rect);
        Assert.Same(_w.Engine.PersistentScene, _w.Manager.Owner.Scene);
        Assert.Equal(1, _w.LogCount("HandleRewardBasedVideoLoaded event received"));
        Assert.True(_w.Manager.interstitial!.IsLoaded);
        Assert.NotNull(_w.Manager.rewardedInterstitialAd);

        _w.GoTo("MainMenu");
        // Finding the same object after the scene change shows that it was carried over, not built
        // again.
        Assert.Same(_w.Manager, _w.Engine.FindComponent<AdsDemoScript>());
        Assert.Single(_w.Overlay.Banners);
    }

    [Fact]
    public void Loading_the_intro_scene_again_leaves_one_manager_one_top_banner_and_one_app_state_subscription()
    {
        _w.Settled();
        var first = _w.Manager;

        // The intro scene is what brings the ad objects, so each round offers a duplicate that has
        // to give way to the first.
        for (int i = 0; i < 2; i++)
        {
            _w.GoTo("MainMenu");
            _w.GoTo("Intro");
            _w.Settled();
        }

        var all = new List<AdsDemoScript>();
        // The search has to span all scenes, since the survivor lives in the persistent one.
        _w.Engine.FindAllComponents(all);
        Assert.Same(first, Assert.Single(all));
        Assert.Single(_w.Overlay.Banners);
        Assert.Equal(1, _w.Requests("banner"));
        Assert.Equal(1, _w.Main.AppStateSubscriberCount);
        Assert.Equal(1, _w.Main.InitializeCount);
        // One line for each of the two reloads; the first start does not write it.
        Assert.Equal(2, _w.LogCount("Vexa Ads Already initialized"));
        Assert.Equal(1, _w.Secondary.InitializeCount);
    }

    /// <summary>
    /// The second call finds the interstitial used up. If a rewarded interstitial is held, that one
    /// is shown and not requested again; if none is held, nothing appears and one is requested.
    /// </summary>
    [Theory]
    [InlineData(true, AdOverlayKind.RewardedInterstitial, 0)]
    [InlineData(false, AdOverlayKind.None, 1)]
    public void Two_interstitial_calls_with_one_loaded_show_it_then_fall_back(bool holdsRewardedInterstitial, AdOverlayKind second, int newRewardedInterstitialRequests)
    {
        _w.Settled();
        // Dropping the held ad sets up the second case without having to make a load fail.
        if (!holdsRewardedInterstitial) _w.Manager.rewardedInterstitialAd = null;
        int interstitials = _w.Requests("interstitial");
        int rewardedInterstitials = _w.Requests("rewarded-interstitial");

        _w.Manager.ShowInterstitial();
        Assert.Equal(AdOverlayKind.Interstitial, _w.Overlay.Kind);
        // Showing uses the ad up at once, before it is closed, so the next call cannot show it
        // again.
        Assert.False(_w.Manager.interstitial!.IsLoaded);
        _w.WatchAndClose();

        _w.Manager.ShowInterstitial();

        Assert.Equal(second, _w.Overlay.Kind);
        // The single new request comes from the two calls together, whether or not the fallback
        // had an ad to show.
        Assert.Equal(interstitials + 1, _w.Requests("interstitial"));
        Assert.Equal(rewardedInterstitials + newRewardedInterstitialRequests, _w.Requests("rewarded-interstitial"));
    }

    [Fact]
    public void After_a_main_rewarded_ad_the_next_request_goes_to_the_secondary_network_and_the_one_after_back_to_the_main()
    {
        _w.Settled();
        _w.GoTo("MainMenu");
        // A baseline, because start-up has already requested one.
        int rewardedLoads = _w.Requests("rewarded");

        _w.Manager.ShowLevelRewarded();
        Assert.Equal("main", _w.Overlay.Network);
        // Skipping ends the ad without a reward, so the test stays in the menu and can ask again.
        _w.Overlay.Skip();
        _w.Frames(2);
        Assert.Equal(rewardedLoads, _w.Requests("rewarded")); // closing requests nothing

        _w.Manager.ShowLevelRewarded();
        Assert.Equal("secondary", _w.Overlay.Network);
        Assert.Equal(rewardedLoads + 1, _w.Requests("rewarded")); // and only now the main network loads again
        _w.Overlay.Skip();
        _w.Frames(2);
        // Gives the main network's new request time to complete; before that the main network has
        // nothing to show.
        _w.RunSeconds(AdsWorld.LoadDelay);

        _w.Manager.ShowLevelRewarded();
        Assert.Equal("main", _w.Overlay.Network);
    }

    [Fact]
    public void A_level_reward_adds_exactly_one_to_unlock_and_returns_to_the_intro_scene_without_extra_time()
    {
        _w.Engine.Prefs.SetInt("unlock", 4);
        // Set before the first frame, so the game starts with this progress; 4 in "unlock" must
        // become 5.
        _w.Engine.Prefs.SetInt("unlocklevel", 2);
        _w.Settled();
        _w.GoTo("GP");
        var gp = _w.Engine.FindComponent<RoadCrew.Game.Play.GameManagerGP>()!;
        // A level is open on purpose: if the reward were mistaken for extra time, this timer would
        // change.
        float timer = gp.MyTimer;

        _w.Manager.ShowLevelRewarded();
        _w.WatchAndClose();

        Assert.Equal(5, _w.Unlock);
        Assert.Equal("Intro", _w.Engine.ActiveScene!.Name);
        // The level's scene is gone by now, but the reference still gives the last value of its
        // timer.
        Assert.Equal(timer, gp.MyTimer);
        Assert.Equal(1, _w.LogCount("HandleRewardBasedVideoRewarded event received for 1 reward"));
        Assert.Equal(1, _w.LogCount("HandleRewardBasedVideoClosed event received"));
        // The kind of reward was "level" for this ad, so the extra-time mark must not be set.
        Assert.False(_w.Manager.IsTimeReward);
    }

    [Fact]
    public void An_extra_time_reward_through_the_main_network_adds_30_seconds_once()
    {
        _w.Settled();
        _w.GoTo("GP");
        var gp = _w.Engine.FindComponent<RoadCrew.Game.Play.GameManagerGP>()!;
        Assert.Equal(0f, _w.Engine.Clock.TimeScale); // behind the start panel: the countdown stands
        float timer = gp.MyTimer;

        _w.Manager.ShowTimeRewarded();
        Assert.True(_w.Manager.IsTimeReward);
        _w.RunSeconds(AdsWorld.ShowSeconds);
        // Read while the ad is still on screen: the reward arrives when the show time is over, not
        // when the ad is closed.
        float rewarded = gp.MyTimer;
        Assert.True(_w.Overlay.CloseAllowed);
        _w.Overlay.Close();
        // About 2 s of frames, enough to expose a second reward and to let the countdown move.
        _w.Frames(120);

        // The countdown may take a little off the 30 seconds, hence the lower bound; the upper one
        // leaves room only for float rounding.
        Assert.InRange(rewarded - timer, 29.9f, 30.001f);
        Assert.True(gp.MyTimer < rewarded, "only the countdown moves the timer after the reward");
        Assert.Equal(1f, _w.Engine.Clock.TimeScale);
        Assert.Equal(1, _w.LogCount("HandleRewardBasedVideoRewarded event received for 1 reward"));
        Assert.Equal("GP", _w.Engine.ActiveScene!.Name);
        Assert.Equal(0, _w.Unlock);
    }

    [Fact]
    public void A_skipped_main_rewarded_ad_grants_nothing()
    {
        _w.Settled();
        _w.GoTo("MainMenu");

        _w.Manager.ShowLevelRewarded();
        // Halfway through the 2 s, the skip control is there but the close control is not yet.
        _w.RunSeconds(AdsWorld.ShowSeconds / 2);
        Assert.True(_w.Overlay.SkipAvailable);
        Assert.False(_w.Overlay.CloseAllowed);
        Assert.True(_w.Overlay.Skip());
        _w.Frames(30);

        Assert.Equal(0, _w.Unlock);
        Assert.Equal("MainMenu", _w.Engine.ActiveScene!.Name);
        // Matches by the start of the line, so a reward of any amount would be caught.
        Assert.Equal(0, _w.Engine.Log.Lines.Count(l => l.StartsWith("HandleRewardBasedVideoRewarded", StringComparison.Ordinal)));
        Assert.Equal(1, _w.LogCount("HandleRewardBasedVideoClosed event received"));
    }

    [Fact]
    public void An_extra_time_reward_with_no_level_running_ends_without_reward_or_log_line()
    {
        _w.Settled();
        // The menu has no level timer to add to, so the extra time has nowhere to go.
        _w.GoTo("MainMenu");

        _w.Manager.ShowTimeRewarded();
        _w.WatchAndClose();

        // Nothing was granted, so no line may claim a reward even though the ad was watched to its
        // end.
        Assert.Equal(0, _w.Engine.Log.Lines.Count(l => l.StartsWith("HandleRewardBasedVideoRewarded", StringComparison.Ordinal)));
        Assert.Equal("MainMenu", _w.Engine.ActiveScene!.Name);
    }

    [Fact]
    public void An_extra_time_request_passed_to_the_secondary_network_leaves_the_reward_kind_alone()
    {
        _w.Settled();
        _w.GoTo("MainMenu");
        _w.Manager.ShowLevelRewarded(); // uses the main ad: the kind is now "level"
        _w.Overlay.Skip();
        _w.Frames(2);

        _w.Manager.ShowTimeRewarded();

        Assert.Equal("secondary", _w.Overlay.Network);
        // The main manager's kind describes its own last ad and must not follow a request it
        // passed on; the secondary component keeps its own mark.
        Assert.False(_w.Manager.IsTimeReward);
        Assert.True(_w.Vexa.IsTimeReward);
    }

    /// <summary>
    /// With test ads on, both banners share one identifier; with them off, each uses the one set in
    /// the scene.
    /// </summary>
    [Theory]
    [InlineData(true, MainTestIds.Banner, MainTestIds.Banner)]
    [InlineData(false, "roadcrew-banner-top", "roadcrew-banner-rectangle")]
    public void Banners_use_the_scene_identifiers_or_the_one_banner_test_identifier(bool testAds, string top, string rectangle)
    {
        _w.Engine.FindComponent<AdsDemoScript>()!.isTestAds = testAds; // before its start-up in the first frame
        _w.Settled();
        _w.Manager.RequestRectangleBanner();
        _w.RunSeconds(AdsWorld.LoadDelay);

        var banners = _w.Main.Requests.Where(r => r.Format == "banner").Select(r => r.AdUnitId).ToList();
        Assert.Equal([top, rectangle], banners);
        Assert.Equal(2, _w.Overlay.Banners.Count);
        // The rectangle sits in the bottom left corner: 800 - 250 = 550.
        Assert.Equal(new Platform.Ui.UiRect(0, 550, 300, 250), _w.Overlay.Banners[1].Rect);
    }

    [Fact]
    public void The_rectangle_banner_is_replaced_on_each_request_and_removing_it_twice_is_harmless()
    {
        _w.Settled();
        _w.Manager.RequestRectangleBanner();
        // Asked again before the first has loaded. Two banners afterwards are the top one and a
        // single rectangle, so the first request left nothing behind.
        _w.Manager.RequestRectangleBanner();
        _w.RunSeconds(AdsWorld.LoadDelay);
        Assert.Equal(2, _w.Overlay.Banners.Count);

        _w.Manager.RemoveRectangleBanner();
        // The field is already null here, so removal has to accept having nothing to remove.
        _w.Manager.RemoveRectangleBanner();

        Assert.Single(_w.Overlay.Banners);
        Assert.Null(_w.Manager.rectangleBannerView);
    }

    [Fact]
    public void The_network_raises_events_on_its_own_thread_and_the_manager_handles_them_on_the_main_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        // Collects thread ids from two places: the raw event adds a positive id, the manager's log
        // line a negative one, so one list shows both order and origin.
        var raisedOn = new List<int>();
        _w.Settled();
        // Can be hooked only after settling, when the ad exists, and must be hooked before it is
        // shown.
        _w.Manager.rewardedAd!.Closed += () => raisedOn.Add(Environment.CurrentManagedThreadId);
        _w.Engine.Log.Sink = line =>
        {
            if (line == "HandleRewardBasedVideoClosed event received") raisedOn.Add(-Environment.CurrentManagedThreadId);
        };

        _w.Manager.ShowLevelRewarded();
        _w.Overlay.Skip();
        Assert.Single(raisedOn); // raised, not yet handled
        // Handling waits for a frame, and frames run on the test's own thread, which is why the
        // second entry must be the negated main thread id.
        _w.Frames(1);

        Assert.NotEqual(mainThread, raisedOn[0]);
        Assert.Equal(-mainThread, raisedOn[1]);
    }
}
