using RoadCrew.Platform.Services;

namespace RoadCrew.Platform.Ads;

/// <summary>
/// The main network, simulated: loads finish after the configured delay with the configured fill
/// rate (or fail as forced), full-screen ads go on the <see cref="AdOverlay"/>, banners into its
/// banner list. Completions and events are raised on the network's own thread.
/// </summary>
public sealed class SimulatedMainAdSdk : IMainAdSdk
{
    private readonly AdNetworks _networks;
    private readonly List<(string Format, string AdUnitId)> _requests = [];
    private Action<AppStateChange>? _appStateChanged;

    internal SimulatedMainAdSdk(AdNetworks networks) => _networks = networks;

    /// <inheritdoc />
    public event Action<AppStateChange>? AppStateChanged
    {
        add => _appStateChanged += value;
        remove => _appStateChanged -= value;
    }

    /// <summary>How many times the network was started.</summary>
    public int InitializeCount { get; private set; }

    /// <summary>Subscribers to app-state changes now.</summary>
    public int AppStateSubscriberCount => _appStateChanged?.GetInvocationList().Length ?? 0;

    /// <summary>Every load asked for, in order: the format ("banner", "interstitial", "rewarded", "rewarded-interstitial", "app-open") and the ad unit.</summary>
    public IReadOnlyList<(string Format, string AdUnitId)> Requests => _requests;

    /// <summary>The reward every rewarded ad of this network grants.</summary>
    public AdReward Reward { get; set; } = new(1, "reward");

    internal AdNetworks Networks => _networks;

    /// <inheritdoc />
    public void Initialize(Action onComplete)
    {
        InitializeCount++;
        _networks.After(0, () => _networks.Raise(() => onComplete?.Invoke()));
    }

    /// <inheritdoc />
    public IBannerAd CreateBanner(string adUnitId, BannerSize size, BannerPlace place) => new SimulatedBanner(this, adUnitId, size, place);

    /// <inheritdoc />
    public IInterstitialAd CreateInterstitial(string adUnitId) => new SimulatedInterstitial(this, adUnitId);

    /// <inheritdoc />
    public IRewardedAd CreateRewarded(string adUnitId) => new SimulatedRewarded(this, adUnitId);

    /// <inheritdoc />
    public void LoadRewardedInterstitial(string adUnitId, AdLoadOptions options, Action<IRewardedInterstitialAd?, AdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        Load("rewarded-interstitial", adUnitId, error =>
        {
            var ad = error is null ? new SimulatedRewardedInterstitial(this) : null;
            _networks.Raise(() => completion(ad, error));
        });
    }

    /// <inheritdoc />
    public void LoadAppOpen(string adUnitId, AdOrientation orientation, AdLoadOptions options, Action<IAppOpenAd?, AdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        Load("app-open", adUnitId, error =>
        {
            var ad = error is null ? new SimulatedAppOpen(this, orientation) : null;
            _networks.Raise(() => completion(ad, error));
        });
    }

    /// <summary>Records a load and runs its outcome (null error = an ad) on the main thread after the load delay.</summary>
    internal void Load(string format, string adUnitId, Action<AdError?> outcome)
    {
        _requests.Add((format, adUnitId ?? ""));
        var settings = _networks.Settings;
        _networks.After(settings.LoadDelaySeconds, () => outcome(Outcome(adUnitId)));
    }

    internal AdSimSettings Settings => _networks.Settings;

    internal AdOverlay Overlay => _networks.Overlay;

    internal void Raise(Action raise) => _networks.Raise(raise);

    private AdError? Outcome(string? adUnitId)
    {
        var s = _networks.Settings;
        if (string.IsNullOrEmpty(adUnitId)) return new AdError(AdErrorKind.InvalidRequest, "the ad unit identifier is empty");
        if (s.FailLoads) return new AdError(AdErrorKind.Forced, "loads fail on purpose (fail-loads)");
        if (!_networks.Chance(s.FillRate)) return new AdError(AdErrorKind.NoFill, "no ad to show right now");
        return null;
    }

    internal void DropSubscribers() => _appStateChanged = null;

    internal void OnAppState(AppState state)
    {
        var change = state == AppState.Foreground ? AppStateChange.Foreground : AppStateChange.Background;
        var handlers = _appStateChanged;
        if (handlers is not null) _networks.Raise(() => handlers(change));
    }
}
