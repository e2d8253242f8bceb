/*
 * Covers the component for the secondary ad network: its start, the loads of its two placements,
 * its interstitials and its two kinds of reward. Most tests call the component directly, where the
 * main manager would otherwise pass requests to it, and then finish the ad on the overlay.
 * Callbacks arrive in later frames, so frames are run between a show and its checks. A used or
 * failed rewarded placement has to be loaded again before the next show, and tests that show twice
 * wait out that delay.
 */
using RoadCrew.Game.Ads;
using RoadCrew.Platform.Ads;

namespace RoadCrew.Game.Tests.Ads;

public sealed class SecondaryNetworkTests : IDisposable
{
    private readonly AdsWorld _w = new();

    /// <summary>
    /// Tests begin with both placements loaded; those that need a failing start or load build a
    /// world of their own.
    /// </summary>
    public SecondaryNetworkTests() => _w.Settled();

    public void Dispose() => _w.Dispose();

    private VexaAdsForAdvertisment Vexa => _w.Vexa;

    /// <summary>
    /// Counts requests, not finished loads, so it rises as soon as a reload is asked for.
    /// </summary>
    private int RewardedLoads => _w.Secondary.LoadRequests.Count(p => p == SecondaryTestIds.Rewarded);

    [Fact]
    public void It_starts_once_and_loads_both_placements()
    {
        Assert.Equal(1, _w.LogCount("Vexa Ads initialization complete."));
        Assert.Equal(1, _w.LogCount("Loading Ad: " + SecondaryTestIds.Interstitial));
        Assert.Equal(1, _w.LogCount("Loading Ad: " + SecondaryTestIds.Rewarded));
        Assert.Equal(1, _w.LogCount("Intersitial Ad Loaded"));
        Assert.Equal(1, _w.LogCount("Rewarded Ad Loaded"));
        Assert.True(Vexa.IsIntersitialLoaded);
        Assert.Equal((SecondaryTestIds.GameId, true), _w.Secondary.LastStart);
    }

    [Fact]
    public void While_its_ad_is_on_screen_time_stands_still_and_a_completed_level_reward_unlocks_and_goes_to_the_intro()
    {
        // Leaves the intro scene first, so that the return to it after the reward can be seen.
        _w.GoTo("MainMenu");
        _w.Engine.Prefs.SetInt("unlock", 2);

        Vexa.ShowLevelRewardedAd();
        // The network's start callback is what stops time, and it is handled in the next frame.
        _w.Frames(1);
        Assert.Equal(0f, _w.Engine.Clock.TimeScale);
        Assert.Equal(1, _w.LogCount("Vexa Ads starts"));
        Assert.True(_w.Overlay.ClickAd());
        _w.WatchAndClose();

        Assert.Equal(3, _w.Unlock);
        Assert.Equal("Intro", _w.Engine.ActiveScene!.Name);
        Assert.Equal(1f, _w.Engine.Clock.TimeScale);
        Assert.Equal(1, _w.LogCount("Vexa Ads clicked"));
        Assert.Equal(1, _w.LogCount("Vexa Ads Rewarded Ad Completed"));
        Assert.False(Vexa.IsLevelReward);
        // One load at start-up and one after the show; the placement is not left empty.
        Assert.Equal(2, RewardedLoads);
    }

    [Fact]
    public void A_completed_extra_time_reward_adds_30_seconds_once()
    {
        _w.GoTo("GP");
        var gp = _w.Engine.FindComponent<RoadCrew.Game.Play.GameManagerGP>()!;
        float timer = gp.MyTimer;

        Vexa.ShowTimeRewardedAd();
        _w.WatchAndClose();

        // Two frames of countdown may run after closing, which takes about 0.03 s off the 30
        // seconds.
        Assert.InRange(gp.MyTimer - timer, 29.9f, 30.001f);
        Assert.False(Vexa.IsTimeReward);
        Assert.Equal(1f, _w.Engine.Clock.TimeScale);
    }

    [Fact]
    public void A_skipped_rewarded_ad_grants_nothing_and_the_placement_is_loaded_again_for_the_next_request()
    {
        _w.GoTo("MainMenu");
        Vexa.ShowLevelRewardedAd();
        _w.Frames(1);
        _w.Overlay.Skip();
        _w.Frames(2);

        Assert.Equal(0, _w.Unlock);
        Assert.Equal("MainMenu", _w.Engine.ActiveScene!.Name);
        Assert.Equal(1f, _w.Engine.Clock.TimeScale);
        // The reload is requested after a skip as well, not only after a completed ad.
        Assert.Equal(2, RewardedLoads);
        _w.RunSeconds(AdsWorld.LoadDelay);
        // The second line confirms that the reload finished, so the show below has an ad to
        // present.
        Assert.Equal(2, _w.LogCount("Rewarded Ad Loaded"));

        Vexa.ShowLevelRewardedAd();
        _w.Frames(1);
        Assert.Equal(AdOverlayKind.Rewarded, _w.Overlay.Kind);
        // The lines go on with the reason after the placement's name, so they are matched by their
        // start.
        Assert.Equal(0, _w.Engine.Log.Lines.Count(l => l.StartsWith("Error showing Ad Unit", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The danger is a level-reward mark left behind: the next completed ad, watched for extra
    /// time, would then also unlock a level and leave the scene.
    /// </summary>
    [Theory]
    [InlineData("fails")]
    [InlineData("is skipped")]
    public void A_level_reward_show_that_ends_without_the_reward_is_not_owed_later(string ending)
    {
        _w.GoTo("GP");
        var gp = _w.Engine.FindComponent<RoadCrew.Game.Play.GameManagerGP>()!;
        // Read at the moment of the show, so it can be switched for this one attempt and back
        // again afterwards.
        _w.Engine.Ads.Settings.FailShows = ending == "fails";
        Vexa.ShowLevelRewardedAd();
        _w.Frames(1);
        if (ending == "is skipped") Assert.True(_w.Overlay.Skip());
        _w.Frames(2);
        Assert.False(Vexa.IsLevelReward);
        _w.Engine.Ads.Settings.FailShows = false;
        // Either ending triggers a reload, which has to finish before the second show.
        _w.RunSeconds(AdsWorld.LoadDelay);
        // Taken only now, so that countdown during the first ad and the reload is not counted
        // against the reward.
        float timer = gp.MyTimer;

        Vexa.ShowTimeRewardedAd();
        _w.Frames(1);
        _w.WatchAndClose();

        // Only the reward asked for last is granted: nothing is unlocked, the level stays open and
        // its timer gains the 30 seconds.
        Assert.Equal(0, _w.Unlock);
        Assert.Equal("GP", _w.Engine.ActiveScene!.Name);
        Assert.InRange(gp.MyTimer - timer, 29.9f, 30.001f);
        Assert.False(Vexa.IsTimeReward);
    }

    [Fact]
    public void A_rewarded_show_that_fails_loads_the_placement_again_so_the_next_request_can_show()
    {
        // The first load of the rewarded placement finds no ad; the network recovers meanwhile.
        using var w = new AdsWorld(s => s.FailSecondaryLoads = true);
        w.Settled();
        // Changed after the failed first load, so only the reload that follows the failed show can
        // succeed.
        w.Engine.Ads.Settings.FailSecondaryLoads = false;
        w.GoTo("GP");

        w.Vexa.ShowTimeRewardedAd();
        w.Frames(2);
        Assert.Equal(1, w.Engine.Log.Lines.Count(l => l.StartsWith("Error showing Ad Unit " + SecondaryTestIds.Rewarded, StringComparison.Ordinal)));
        // The failed show asked for the placement again; this lets that request complete.
        w.RunSeconds(AdsWorld.LoadDelay);

        w.Vexa.ShowTimeRewardedAd();
        w.Frames(1);
        Assert.Equal(AdOverlayKind.Rewarded, w.Overlay.Kind);
        Assert.Equal("secondary", w.Overlay.Network);
    }

    [Fact]
    public void A_completed_interstitial_restores_time_and_loads_the_next_while_the_flag_stays_set()
    {
        int loads = _w.Secondary.LoadRequests.Count(p => p == SecondaryTestIds.Interstitial);
        // A scale other than 1 shows what restoring means here: time goes back to 1 after the ad,
        // not to the earlier 0.5.
        _w.Engine.Clock.TimeScale = 0.5f;

        Vexa.ShowInterstitialAd();
        _w.Frames(1);
        Assert.Equal(AdOverlayKind.Interstitial, _w.Overlay.Kind);
        Assert.Equal(0f, _w.Engine.Clock.TimeScale);
        _w.WatchAndClose();

        Assert.Equal(1f, _w.Engine.Clock.TimeScale);
        Assert.Equal(1, _w.LogCount("Vexa Ads Interstitial Ad Completed"));
        Assert.Equal(1, _w.LogCount("Showing Ad: " + SecondaryTestIds.Interstitial));
        Assert.Equal(loads + 1, _w.Secondary.LoadRequests.Count(p => p == SecondaryTestIds.Interstitial));
        // Only two frames have passed since closing, less than the load delay, so the flag is
        // still set from the first load and not by the new one.
        Assert.True(Vexa.IsIntersitialLoaded);
    }

    [Fact]
    public void A_second_component_made_after_the_start_loads_nothing_and_its_interstitial_falls_back_to_the_main_manager()
    {
        _w.GoTo("MainMenu");
        var second = _w.Engine.ActiveScene!.CreateObject("SecondVexa").AddComponent<VexaAdsForAdvertisment>();
        // The identifiers are given before the first frame, because the component starts up in it.
        second._adUnitInterstitialId = SecondaryTestIds.Interstitial;
        second._adUnitRewardedId = SecondaryTestIds.Rewarded;
        _w.Frames(1);
        Assert.Equal(1, _w.LogCount("Vexa Ads Already initialized"));

        second.ShowInterstitialAd();

        Assert.False(second.IsIntersitialLoaded);
        // The fallback shows the main network's rewarded interstitial, although its plain
        // interstitial has not been used.
        Assert.Equal(AdOverlayKind.RewardedInterstitial, _w.Overlay.Kind);
        Assert.Equal("main", _w.Overlay.Network);
    }

    [Fact]
    public void A_callback_for_a_component_whose_scene_was_unloaded_does_not_reach_it()
    {
        _w.GoTo("MainMenu");
        // Made in the menu's own scene, not the persistent one, so that it is unloaded with the
        // menu.
        var local = _w.Engine.ActiveScene!.CreateObject("LocalVexa").AddComponent<VexaAdsForAdvertisment>();
        local._adUnitInterstitialId = SecondaryTestIds.Interstitial;
        local._adUnitRewardedId = SecondaryTestIds.Rewarded;
        _w.Frames(1);
        local.LoadRewardedAd();
        // The change takes two frames, well under the load delay, so the load is still pending
        // when its component goes away.
        _w.GoTo("GP");

        _w.RunSeconds(2 * AdsWorld.LoadDelay);

        Assert.Equal(1, _w.LogCount("Rewarded Ad Loaded")); // the persistent component's, at start
        Assert.DoesNotContain(_w.Engine.Log.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_start_is_logged_once_and_not_retried()
    {
        // The failure must be set before the engine starts, since the network is initialised only
        // once.
        using var w = new AdsWorld(s => s.FailSecondaryInit = true);
        w.Settled();

        Assert.Equal(1, w.LogCount("Vexa Ads Initialization Failed: Forced - start fails on purpose (fail-secondary-init)"));
        // Loading waits for a successful start, so after a failed one no placement is requested.
        Assert.Empty(w.Secondary.LoadRequests);
        Assert.Equal(1, w.Secondary.InitializeCount);
    }

    [Fact]
    public void A_failed_interstitial_load_clears_the_flag_and_says_so()
    {
        using var w = new AdsWorld(s => s.FailSecondaryLoads = true);
        w.Settled();

        Assert.Equal(1, w.LogCount("Error loading Ad Unit test-secondary-interstitial: Forced - loads fail on purpose (fail-secondary-loads)"));
        Assert.Equal(1, w.LogCount("Intersitial Ad Failed to Loaded"));
        Assert.Equal(1, w.LogCount("Error loading Ad Unit test-secondary-rewarded: Forced - loads fail on purpose (fail-secondary-loads)"));
        // The flag follows the failed load, so a later interstitial request can tell that there is
        // nothing to show.
        Assert.False(w.Vexa.IsIntersitialLoaded);
    }
}
