/*
 * Loads a rewarded ad, presents it on the overlay, and passes the overlay's callbacks on as events
 * raised on the network's thread.
 */
namespace RoadCrew.Platform.Ads;

/// <summary>A rewarded ad of the simulated main network.</summary>
internal sealed class SimulatedRewarded(SimulatedMainAdSdk sdk, string adUnitId) : IRewardedAd
{
    private volatile bool _loaded;

    public event Action? Loaded;

    public event Action<AdReward>? RewardEarned;

    public event Action? Closed;

    public bool IsLoaded => _loaded;

    public void Load(AdLoadOptions options) => sdk.Load("rewarded", adUnitId, error =>
    {
        if (error is not null) return;
        // Set before the event is raised, so a Loaded handler that reads IsLoaded finds it true.
        _loaded = true;
        sdk.Raise(() => Loaded?.Invoke());
    });

    public void Show()
    {
        if (!_loaded) return;
        if (sdk.Settings.FailShows)
        {
            _loaded = false;
            return;
        }
        // Read at show time, so changing the network's Reward while the ad runs does not alter
        // what this ad grants.
        var reward = sdk.Reward;
        var show = new FullScreenShow
        {
            Kind = AdOverlayKind.Rewarded,
            Network = "main",
            Game = sdk.Networks.NextGame(),
            Length = sdk.Settings.ShowSeconds,
            Rewarded = () => sdk.Raise(() => RewardEarned?.Invoke(reward)),
            Closed = _ => sdk.Raise(() => Closed?.Invoke()),
        };
        // If the overlay refuses, the ad stays loaded and Show can be called again.
        if (sdk.Overlay.TryPresent(show)) _loaded = false;
    }
}
