namespace RoadCrew.Platform.Ads;

/// <summary>The secondary network's published test identifiers.</summary>
public static class SecondaryTestIds
{
    /// <summary>A game identifier that runs in test mode.</summary>
    public const string GameId = "test-secondary-game";

    /// <summary>The test interstitial placement.</summary>
    public const string Interstitial = "test-secondary-interstitial";

    /// <summary>The test rewarded placement.</summary>
    public const string Rewarded = "test-secondary-rewarded";
}
