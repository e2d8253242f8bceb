using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Ads;

/// <summary>The main ad manager (placeholder until the ad networks are wired).</summary>
public sealed class AdsDemoScript : Behaviour
{
    /// <summary>Shows an interstitial.</summary>
    public void ShowInterstitial() { }

    /// <summary>Shows a rewarded ad for extra time.</summary>
    public void ShowTimeRewarded() { }

    /// <summary>Shows a rewarded ad for a level reward.</summary>
    public void ShowLevelRewarded() { }

    /// <summary>Requests and shows the rectangle banner.</summary>
    public void RequestRectangleBanner() { }

    /// <summary>Removes the rectangle banner.</summary>
    public void RemoveRectangleBanner() { }

    /// <summary>Shows the rewarded interstitial if one is held.</summary>
    public void ShowRewardedInterstitialAd() { }
}
