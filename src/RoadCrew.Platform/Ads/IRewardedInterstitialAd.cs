namespace RoadCrew.Platform.Ads;

/// <summary>A loaded rewarded-interstitial ad of the main network.</summary>
public interface IRewardedInterstitialAd
{
    /// <summary>Puts the ad on screen; the callback runs (on the network's thread) when the reward is earned.</summary>
    void Show(Action<AdReward> rewardEarned);
}
