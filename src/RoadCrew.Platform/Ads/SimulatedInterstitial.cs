/*
 * Holds a loaded flag that a successful load sets and Show uses up when the overlay takes the ad.
 * It raises no events, so callers learn the state from IsLoaded.
 */
namespace RoadCrew.Platform.Ads;

/// <summary>An interstitial of the simulated main network.</summary>
internal sealed class SimulatedInterstitial(SimulatedMainAdSdk sdk, string adUnitId) : IInterstitialAd
{
    private volatile bool _loaded;

    public bool IsLoaded => _loaded;

    public void Load(AdLoadOptions options) => sdk.Load("interstitial", adUnitId, error =>
    {
        // A failed load leaves an ad from an earlier load ready.
        if (error is null) _loaded = true;
    });

    public void Show()
    {
        if (!_loaded) return;
        if (sdk.Settings.FailShows)
        {
            // A forced failure spends the ad: another Load must succeed before the next show.
            _loaded = false;
            return;
        }
        var show = new FullScreenShow
        {
            Kind = AdOverlayKind.Interstitial,
            Network = "main",
            Game = sdk.Networks.NextGame(),
            Length = sdk.Settings.CloseAfterSeconds,
        };
        // Another ad on screen: this one stays loaded for later.
        if (sdk.Overlay.TryPresent(show)) _loaded = false;
    }
}
