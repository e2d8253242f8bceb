/*
 * Drives the simulated secondary ad network through start, load and show, and checks which
 * callbacks arrive and in what order. Sdk calls queue their answers, Seconds or Run lets frames
 * pass so they are delivered, and one Listener writes them all into a single list. Shows appear on
 * the engine's shared overlay, which the tests click, skip or close in the player's place. A
 * placement has to be loaded after the network has started, and before it is shown.
 */
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Tests.Engine;

namespace RoadCrew.Platform.Tests.Ads;

public sealed class SecondarySimulationTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly Listener _l = new();

    public SecondarySimulationTests() => _f.Engine.Ads.Settings = new AdSimSettings { LoadDelaySeconds = 0.5, ShowSeconds = 2, CloseAfterSeconds = 1 };

    public void Dispose() => _f.Dispose();

    private ISecondaryAdSdk Sdk => _f.Engine.Ads.Secondary;

    private AdOverlay Overlay => _f.Engine.Ads.Overlay;

    /// <summary>
    /// Turns seconds into frames of a sixtieth, rounding up: 0.6 gives 36. The tiny subtraction
    /// keeps a product that lands just above a whole number from costing an extra frame.
    /// </summary>
    private void Seconds(double s) => _f.Run((int)Math.Ceiling(s * 60 - 1e-6));

    /// <summary>
    /// Brings the network up for tests about later phases. It leaves "init" as the first line in
    /// the list, which their expected lists include.
    /// </summary>
    private void Started()
    {
        Sdk.Initialize("game", true, _l);
        Seconds(0.6);
    }

    [Fact]
    public void Callbacks_come_on_the_main_thread_in_a_later_frame_never_inside_the_call()
    {
        int main = Environment.CurrentManagedThreadId;
        Sdk.Initialize("game", true, _l);
        Assert.Empty(_l.Lines);
        Seconds(0.6);
        Sdk.Load("test-secondary-rewarded", _l);
        Sdk.Show("test-secondary-rewarded", _l); // not loaded yet
        // Neither the load nor the refused show has added a line yet. One frame later the refusal
        // is there, while the load, with its half-second delay, is still under way.
        Assert.Equal(["init"], _l.Lines);
        _f.Run();

        Assert.Equal(["init", "show failure test-secondary-rewarded NotReady"], _l.Lines);
        Assert.All(_l.Threads, id => Assert.Equal(main, id));
        Assert.True(Sdk.IsInitialized);
    }

    [Fact]
    public void Loading_before_the_start_fails_and_a_failed_start_leaves_the_network_unstarted()
    {
        _f.Engine.Ads.Settings.FailSecondaryInit = true;
        // Comes before Initialize on purpose: the load is refused as NotInitialized, and that
        // refusal is reported ahead of the failed start.
        Sdk.Load("test-secondary-rewarded", _l);
        Sdk.Initialize("game", true, _l);
        Seconds(0.6);

        Assert.Equal(["load failed test-secondary-rewarded NotInitialized", "init failed Forced"], _l.Lines);
        Assert.False(Sdk.IsInitialized);
    }

    [Fact]
    public void A_rewarded_placement_shows_as_rewarded_is_used_up_by_the_show_and_reports_skip_or_completion()
    {
        Started();
        Sdk.Load("test-secondary-rewarded", _l);
        Seconds(0.6);

        Sdk.Show("test-secondary-rewarded", _l);
        Assert.Equal(AdOverlayKind.Rewarded, Overlay.Kind);
        Assert.Equal("secondary", Overlay.Network);
        // The placement is spent as soon as the show begins, not when it ends, so another show
        // would need another load.
        Assert.False(_f.Engine.Ads.SimulatedSecondary.IsLoaded("test-secondary-rewarded"));
        Overlay.ClickAd();
        Overlay.Skip();
        _f.Run();

        Assert.Equal(["init", "loaded test-secondary-rewarded", "start test-secondary-rewarded", "click test-secondary-rewarded", "complete test-secondary-rewarded Skipped"], _l.Lines);
    }

    /// <summary>
    /// The lengths come from the constructor's settings: an interstitial may close after
    /// CloseAfterSeconds (1), a rewarded ad after the full ShowSeconds (2). Show is given no kind,
    /// so the placement id alone has to settle it.
    /// </summary>
    [Theory]
    [InlineData("test-secondary-interstitial", AdOverlayKind.Interstitial, 1.0)]
    [InlineData("video-rewarded", AdOverlayKind.Rewarded, 2.0)]
    public void The_placement_decides_the_kind_of_ad_and_how_long_until_it_may_close(string placement, AdOverlayKind kind, double length)
    {
        Started();
        Sdk.Load(placement, _l);
        Seconds(0.6);

        Sdk.Show(placement, _l);
        Assert.Equal(kind, Overlay.Kind);
        // Brackets the limit from both sides: for length 1.0 closing is refused at 0.9 seconds and
        // allowed at 1.1.
        Seconds(length - 0.1);
        Assert.False(Overlay.CloseAllowed);
        Seconds(0.2);
        Assert.True(Overlay.Close());
        _f.Run();

        Assert.Equal("complete " + placement + " Completed", _l.Lines[^1]);
    }

    /// <summary>
    /// Plays all three listener roles with one object, so the order of callbacks across start, load
    /// and show can be read from one list.
    /// </summary>
    private sealed class Listener : ISecondaryInitListener, ISecondaryLoadListener, ISecondaryShowListener
    {
        public List<string> Lines { get; } = [];

        /// <summary>
        /// Runs parallel to Lines, with one thread id per callback, to show where each was raised.
        /// </summary>
        public List<int> Threads { get; } = [];

        private void Add(string line)
        {
            Lines.Add(line);
            Threads.Add(Environment.CurrentManagedThreadId);
        }

        public void Started() => Add("init");

        public void StartFailed(SecondaryInitError error, string message) => Add("init failed " + error);

        public void PlacementLoaded(string placementId) => Add("loaded " + placementId);

        public void PlacementLoadFailed(string placementId, SecondaryLoadError error, string message) => Add("load failed " + placementId + " " + error);

        public void ShowFailed(string placementId, SecondaryShowError error, string message) => Add("show failure " + placementId + " " + error);

        public void ShowBegan(string placementId) => Add("start " + placementId);

        public void ShowClicked(string placementId) => Add("click " + placementId);

        public void ShowEnded(string placementId, ShowCompletion completion) => Add("complete " + placementId + " " + completion);
    }
}
