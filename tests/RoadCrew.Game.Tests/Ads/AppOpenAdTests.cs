/*
 * Exercises the app-open ad, which is loaded ahead and shown when the player returns to the game.
 * AwayAndBack plays such a return, and the tests then read the overlay, the log and the number of
 * load requests. The age of a held ad follows the fake wall clock, while loading follows the
 * frames run, so the two can be moved separately. The manager lives in a scene and is replaced on
 * a scene load, which the last tests use.
 */
using RoadCrew.Game.Ads;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Services;

namespace RoadCrew.Game.Tests.Ads;

public sealed class AppOpenAdTests : IDisposable
{
    private readonly AdsWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Looked up on each use, because a scene load replaces the manager; a test that needs the old
    /// one keeps its own reference.
    /// </summary>
    private AppOpenAdManager AppOpen => AppOpenAdManager.Instance(_w.Engine);

    /// <summary>
    /// Both state changes happen before any frame runs; the two frames then let the queued events
    /// be handled and the ad appear.
    /// </summary>
    private void AwayAndBack()
    {
        _w.Engine.App.SetState(AppState.Background);
        _w.Engine.App.SetState(AppState.Foreground);
        _w.Frames(2);
    }

    /// <summary>
    /// The limit is exclusive: 3 * 60 + 59 = 239 minutes still shows the ad, exactly 240 does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3 * 60 + 59, true)]
    [InlineData(4 * 60, false)]
    [InlineData(10 * 60, false)]
    public void A_held_ad_is_shown_on_return_only_while_it_is_less_than_4_hours_old(int minutesOld, bool shown)
    {
        _w.Settled();
        Assert.True(AppOpen.HoldsAd);
        // Running frames does not move this clock, so the ad's age is exactly the minutes given.
        _w.Clock.Advance(TimeSpan.FromMinutes(minutesOld));

        AwayAndBack();

        Assert.Equal(shown ? AdOverlayKind.AppOpen : AdOverlayKind.None, _w.Overlay.Kind);
        Assert.Equal(1, _w.LogCount("App State is Background"));
        Assert.Equal(1, _w.LogCount("App State is Foreground"));
        Assert.Equal(shown ? 1 : 0, _w.LogCount("Displayed app open ad"));
        if (shown) Assert.Equal(_w.Overlay.PortraitCardRect, _w.Overlay.CardRect);
    }

    [Fact]
    public void A_shown_ad_reports_its_events_and_after_dismissal_the_next_one_loads_at_once()
    {
        _w.Settled();
        AwayAndBack();
        Assert.Equal(1, _w.LogCount("Recorded ad impression"));
        Assert.Equal(1, _w.LogCount("Received paid event. (currency: USD, value: 1250"));
        Assert.True(AppOpen.IsShowingAd);

        AwayAndBack(); // a second return while it is on screen shows nothing more
        Assert.Equal(1, _w.Overlay.ShownCount);

        // Counted before the ad is closed, so that the one extra request can be put down to the
        // dismissal.
        int loads = _w.Requests("app-open");
        _w.WatchAndClose();
        Assert.Equal(1, _w.LogCount("Closed app open ad"));
        Assert.False(AppOpen.IsShowingAd);
        Assert.Equal(loads + 1, _w.Requests("app-open"));

        // The replacement was only requested on closing, so a return before the load delay has
        // passed would find nothing to show.
        _w.RunSeconds(AdsWorld.LoadDelay);
        AwayAndBack();
        Assert.Equal(AdOverlayKind.AppOpen, _w.Overlay.Kind);
        Assert.Equal(2, _w.Overlay.ShownCount);
    }

    [Fact]
    public void A_failed_presentation_drops_the_ad_and_loads_the_next()
    {
        _w.Settled();
        // The overlay holds one full-screen ad at a time, so this one makes the app-open ad fail
        // to present.
        _w.Manager.ShowInterstitial(); // another ad is on screen
        int loads = _w.Requests("app-open");

        AwayAndBack();

        Assert.Equal(AdOverlayKind.Interstitial, _w.Overlay.Kind);
        Assert.Equal(1, _w.LogCount("Failed to present the ad (reason: another ad is on screen)"));
        Assert.Equal(loads + 1, _w.Requests("app-open"));
    }

    [Fact]
    public void A_failed_load_is_logged_with_the_networks_reason_and_not_retried()
    {
        // The setting must be in place before start-up makes its first request, so the shared
        // world, already started, will not do.
        using var w = new AdsWorld(s => s.FailLoads = true);
        w.Settled();

        Assert.Equal(1, w.LogCount("Failed to load the ad. (reason: loads fail on purpose (fail-loads))"));
        // Settling runs 1.5 s, three times the load delay, so a prompt retry would show up as a
        // second request.
        Assert.Equal(1, w.Requests("app-open"));
        Assert.False(AppOpenAdManager.Instance(w.Engine).HoldsAd);
    }

    [Fact]
    public void After_a_scene_load_a_return_finds_a_fresh_manager_that_shows_and_loads_nothing()
    {
        _w.Settled();
        // Kept so that the old manager can be compared with the one found after the scene load.
        var first = AppOpen;
        _w.GoTo("MainMenu");
        int loads = _w.Requests("app-open");

        AwayAndBack();

        Assert.True(first.Owner.IsDestroyed);
        Assert.NotSame(first, AppOpen);
        Assert.False(AppOpen.HoldsAd);
        Assert.Equal(AdOverlayKind.None, _w.Overlay.Kind);
        Assert.Equal(loads, _w.Requests("app-open"));
    }

    [Fact]
    public void A_load_that_completes_after_its_manager_was_unloaded_does_not_reach_it()
    {
        // One frame is far less than the 0.5 s load delay, so the request is still pending when
        // the scene changes.
        _w.Frames(1); // start-up asks for the first app-open ad
        var first = AppOpen;
        _w.GoTo("MainMenu");

        // Runs 1 s, past the moment when the pending load completes.
        _w.RunSeconds(2 * AdsWorld.LoadDelay);

        Assert.False(first.HoldsAd);
        Assert.False(AppOpen.HoldsAd);
        // The late completion must be dropped quietly, not end in a logged warning.
        Assert.DoesNotContain(_w.Engine.Log.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal));
    }
}
