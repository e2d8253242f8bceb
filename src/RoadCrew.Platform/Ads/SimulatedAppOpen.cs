/*
 * Presents one already loaded app-open ad on the shared overlay and reports the result through
 * events raised on the network's thread. Show raises either ShowFailed alone, or Shown,
 * ImpressionCounted and RevenueReported in that order; Closed follows when the ad leaves the
 * screen.
 */
namespace RoadCrew.Platform.Ads;

/// <summary>A loaded app-open ad of the simulated main network; it can be shown once.</summary>
internal sealed class SimulatedAppOpen(SimulatedMainAdSdk sdk, AdOrientation orientation) : IAppOpenAd
{
    private bool _used;

    public event Action? Closed;

    public event Action<AdError>? ShowFailed;

    public event Action? Shown;

    public event Action? ImpressionCounted;

    public event Action<AdRevenue>? RevenueReported;

    public void Show()
    {
        AdError? error = null;
        if (_used)
        {
            error = new AdError(AdErrorKind.NotReady, "this app-open ad was already shown");
        }
        else if (sdk.Settings.FailShows)
        {
            error = new AdError(AdErrorKind.Forced, "shows fail on purpose (fail-shows)");
        }
        else
        {
            // Closed ignores the skipped flag and reads its subscribers only when the ad leaves,
            // so a handler added after Show is still called.
            var show = new FullScreenShow
            {
                Kind = AdOverlayKind.AppOpen,
                Network = "main",
                Game = sdk.Networks.NextGame(),
                Length = sdk.Settings.CloseAfterSeconds,
                Orientation = orientation,
                Closed = _ => sdk.Raise(() => Closed?.Invoke()),
            };
            if (!sdk.Overlay.TryPresent(show)) error = new AdError(AdErrorKind.NotReady, "another ad is on screen");
        }
        if (error is not null)
        {
            sdk.Raise(() => ShowFailed?.Invoke(error));
            return;
        }
        // Reached only once the overlay has accepted the ad; after a forced failure or a busy
        // overlay the same ad can be shown again.
        _used = true;
        sdk.Raise(() =>
        {
            Shown?.Invoke();
            ImpressionCounted?.Invoke();
            RevenueReported?.Invoke(new AdRevenue("USD", 1250));
        });
    }
}
