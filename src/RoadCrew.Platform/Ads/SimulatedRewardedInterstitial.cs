/*
 * Presents an already loaded ad and calls the caller's reward callback on the network's thread if
 * it runs to its end.
 */
namespace RoadCrew.Platform.Ads;

/// <summary>A loaded rewarded interstitial of the simulated main network; it can be shown once.</summary>
internal sealed class SimulatedRewardedInterstitial(SimulatedMainAdSdk sdk) : IRewardedInterstitialAd
{
    private bool _used;

    public void Show(Action<AdReward> rewardEarned)
    {
        // Returns without any callback; a forced failure does not use up the ad.
        if (_used || sdk.Settings.FailShows) return;
        var reward = sdk.Reward;
        var show = new FullScreenShow
        {
            Kind = AdOverlayKind.RewardedInterstitial,
            Network = "main",
            Game = sdk.Networks.NextGame(),
            Length = sdk.Settings.ShowSeconds,
            Rewarded = () => sdk.Raise(() => rewardEarned?.Invoke(reward)),
        };
        // A refusal by the overlay also leaves it usable.
        if (sdk.Overlay.TryPresent(show)) _used = true;
    }
}
