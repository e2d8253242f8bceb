namespace RoadCrew.Platform.Ads;

/// <summary>Which full-screen ad is on screen.</summary>
public enum AdOverlayKind
{
    /// <summary>No full-screen ad.</summary>
    None,

    /// <summary>An interstitial (either network).</summary>
    Interstitial,

    /// <summary>A rewarded ad (either network).</summary>
    Rewarded,

    /// <summary>A rewarded interstitial of the main network.</summary>
    RewardedInterstitial,

    /// <summary>An app-open ad of the main network.</summary>
    AppOpen,
}
