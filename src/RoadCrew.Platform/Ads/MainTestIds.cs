namespace RoadCrew.Platform.Ads;

/// <summary>The main network's published test identifiers: they always serve test ads and never earn.</summary>
public static class MainTestIds
{
    /// <summary>Banners of any size.</summary>
    public const string Banner = "test-main/banner";

    /// <summary>Interstitials.</summary>
    public const string Interstitial = "test-main/interstitial";

    /// <summary>Rewarded ads.</summary>
    public const string Rewarded = "test-main/rewarded";

    /// <summary>Rewarded interstitials.</summary>
    public const string RewardedInterstitial = "test-main/rewarded-interstitial";

    /// <summary>App-open ads.</summary>
    public const string AppOpen = "test-main/app-open";
}
