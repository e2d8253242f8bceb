namespace RoadCrew.Platform.Ads;

/// <summary>A loaded app-open ad of the simulated main network; it can be shown once.</summary>
internal sealed class SimulatedAppOpen(SimulatedMainAdSdk sdk, ScreenOrientation orientation) : IAppOpenAd
{
    private bool _used;

    public event Action? Dismissed;

    public event Action<AdError>? FailedToPresent;

    public event Action? Presented;

    public event Action? ImpressionRecorded;

    public event Action<AdValue>? Paid;

    public void Show()
    {
        AdError? error = null;
        if (_used) error = new AdError(AdErrorKind.NotReady, "this app-open ad was already shown");
        else if (sdk.Settings.FailShows) error = new AdError(AdErrorKind.Forced, "shows fail on purpose (fail-shows)");
        else
        {
            var show = new FullScreenShow
            {
                Kind = AdOverlayKind.AppOpen,
                Network = "main",
                Game = sdk.Networks.NextGame(),
                Length = sdk.Settings.CloseAfterSeconds,
                Orientation = orientation,
                Closed = _ => sdk.Raise(() => Dismissed?.Invoke()),
            };
            if (!sdk.Overlay.TryPresent(show)) error = new AdError(AdErrorKind.NotReady, "another ad is on screen");
        }
        if (error is not null)
        {
            sdk.Raise(() => FailedToPresent?.Invoke(error));
            return;
        }
        _used = true;
        sdk.Raise(() =>
        {
            Presented?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue("USD", 1250));
        });
    }
}
