using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Ads;

/// <summary>The secondary ad network component (placeholder until the ad networks are wired).</summary>
public sealed class VexaAdsForAdvertisment : Behaviour
{
    /// <summary>Shows a rewarded ad for extra time.</summary>
    public void ShowTimeRewardedAd() { }

    /// <summary>Shows a rewarded ad for a level reward.</summary>
    public void ShowLevelRewardedAd() { }

    /// <summary>Shows the interstitial placement.</summary>
    public void ShowInterstitialAd() { }
}
