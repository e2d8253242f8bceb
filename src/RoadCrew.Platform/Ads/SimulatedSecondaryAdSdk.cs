namespace RoadCrew.Platform.Ads;

/// <summary>
/// The secondary network, simulated. Starting and loading take the configured delay; a show uses up
/// the placement's loaded ad. A placement whose identifier contains "rewarded" (any case) serves
/// rewarded ads, any other interstitials, unless <see cref="SetPlacementRewarded"/> says otherwise.
/// Listener callbacks are raised on the network's thread and handed to the main thread.
/// </summary>
public sealed class SimulatedSecondaryAdSdk : ISecondaryAdSdk
{
    private readonly AdNetworks _networks;
    private readonly HashSet<string> _loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _rewardedPlacements = new(StringComparer.Ordinal);
    private readonly List<string> _loadRequests = [];
    private volatile bool _initialized;

    internal SimulatedSecondaryAdSdk(AdNetworks networks) => _networks = networks;

    /// <inheritdoc />
    public bool IsInitialized => _initialized;

    /// <summary>How many times a start was asked for.</summary>
    public int InitializeCount { get; private set; }

    /// <summary>The game identifier and test-mode flag of the last start.</summary>
    public (string GameId, bool TestMode) LastStart { get; private set; }

    /// <summary>Every placement load asked for, in order.</summary>
    public IReadOnlyList<string> LoadRequests => _loadRequests;

    /// <summary>True when the placement holds a loaded ad now.</summary>
    public bool IsLoaded(string placementId) => _loaded.Contains(placementId);

    /// <summary>Says whether a placement serves rewarded ads (the network's own set-up of its placements).</summary>
    public void SetPlacementRewarded(string placementId, bool rewarded) => _rewardedPlacements[placementId] = rewarded;

    /// <inheritdoc />
    public void Initialize(string gameId, bool testMode, ISecondaryInitListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        InitializeCount++;
        LastStart = (gameId ?? "", testMode);
        _networks.After(_networks.Settings.LoadDelaySeconds, () =>
        {
            if (_networks.Settings.FailSecondaryInit)
            {
                Deliver(() => listener.StartFailed(SecondaryInitError.Forced, "start fails on purpose (fail-secondary-init)"));
            }
            else if (string.IsNullOrEmpty(gameId))
            {
                Deliver(() => listener.StartFailed(SecondaryInitError.InvalidGameId, "the game identifier is empty"));
            }
            else
            {
                _initialized = true;
                Deliver(listener.Started);
            }
        });
    }

    /// <inheritdoc />
    public void Load(string placementId, ISecondaryLoadListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        placementId ??= "";
        _loadRequests.Add(placementId);
        var s = _networks.Settings;
        _networks.After(_initialized ? s.LoadDelaySeconds : 0, () =>
        {
            var settings = _networks.Settings;
            (SecondaryLoadError Kind, string Message)? error =
                !_initialized ? (SecondaryLoadError.NotInitialized, "the network is not started")
                : placementId.Length == 0 ? (SecondaryLoadError.InvalidPlacement, "the placement identifier is empty")
                : settings.FailSecondaryLoads ? (SecondaryLoadError.Forced, "loads fail on purpose (fail-secondary-loads)")
                : !_networks.Chance(settings.SecondaryFillRate) ? (SecondaryLoadError.NoFill, "no ad to show right now")
                : null;
            if (error is { } e)
            {
                Deliver(() => listener.PlacementLoadFailed(placementId, e.Kind, e.Message));
                return;
            }
            _loaded.Add(placementId);
            Deliver(() => listener.PlacementLoaded(placementId));
        });
    }

    /// <inheritdoc />
    public void Show(string placementId, ISecondaryShowListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        placementId ??= "";
        (SecondaryShowError Kind, string Message)? error =
            !_initialized ? (SecondaryShowError.NotInitialized, "the network is not started")
            : _networks.Settings.FailShows ? (SecondaryShowError.Forced, "shows fail on purpose (fail-shows)")
            : _networks.Overlay.IsShowing ? (SecondaryShowError.AlreadyShowing, "another ad is on screen")
            : !_loaded.Contains(placementId) ? (SecondaryShowError.NotReady, $"placement {placementId} has no loaded ad")
            : null;
        if (error is { } e)
        {
            Deliver(() => listener.ShowFailed(placementId, e.Kind, e.Message));
            return;
        }
        bool rewarded = _rewardedPlacements.TryGetValue(placementId, out var r) ? r : placementId.Contains("rewarded", StringComparison.OrdinalIgnoreCase);
        var show = new FullScreenShow
        {
            Kind = rewarded ? AdOverlayKind.Rewarded : AdOverlayKind.Interstitial,
            Network = "secondary",
            Game = _networks.NextGame(),
            Length = rewarded ? _networks.Settings.ShowSeconds : _networks.Settings.CloseAfterSeconds,
            Clicked = () => Deliver(() => listener.ShowClicked(placementId)),
            Closed = skipped => Deliver(() => listener.ShowEnded(placementId, skipped ? ShowCompletion.Skipped : ShowCompletion.Completed)),
        };
        _networks.Overlay.TryPresent(show);
        _loaded.Remove(placementId);
        Deliver(() => listener.ShowBegan(placementId));
    }

    // This network promises its callbacks on the main thread: raise on its thread, hand over.
    private void Deliver(Action callback) => _networks.Raise(() => _networks.MainThread.Post(callback));
}
