/*
 * Turns a successful load into an entry in the overlay's banner list, which Destroy takes out
 * again.
 */
namespace RoadCrew.Platform.Ads;

/// <summary>A banner of the simulated main network: on screen from a successful load until destroyed.</summary>
internal sealed class SimulatedBanner(SimulatedMainAdSdk sdk, string adUnitId, BannerSize size, BannerPlace place) : IBannerAd
{
    private ShownBanner? _shown;
    private bool _destroyed;

    public string AdUnitId { get; } = adUnitId;

    public BannerSize Size { get; } = size;

    public BannerPlace Place { get; } = place;

    public void Load(AdLoadOptions options)
    {
        if (_destroyed) return;
        sdk.Load("banner", AdUnitId, error =>
        {
            // The outcome runs after the load delay, so Destroy may have come first. A failed
            // reload leaves the present banner up.
            if (_destroyed || error is not null) return;
            // A repeated load replaces the old entry, so one handle keeps at most one banner on
            // screen.
            if (_shown is not null) sdk.Overlay.RemoveBanner(_shown);
            _shown = new ShownBanner(Size, Place, AdUnitId, sdk.Networks.NextGame());
            sdk.Overlay.AddBanner(_shown);
        });
    }

    public void Destroy()
    {
        _destroyed = true;
        if (_shown is not null) sdk.Overlay.RemoveBanner(_shown);
        _shown = null;
    }
}
