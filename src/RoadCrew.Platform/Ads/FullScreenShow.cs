namespace RoadCrew.Platform.Ads;

/// <summary>One full-screen ad while it is on screen, with what its network does at each turn (main thread).</summary>
internal sealed class FullScreenShow
{
    public required AdOverlayKind Kind { get; init; }

    public required string Network { get; init; }

    public required CrossPromotedGame Game { get; init; }

    /// <summary>Seconds until the close control is allowed (for rewarded kinds: until the reward).</summary>
    public required double Length { get; init; }

    public AdOrientation Orientation { get; init; } = AdOrientation.Landscape;

    public bool IsRewarded => Kind is AdOverlayKind.Rewarded or AdOverlayKind.RewardedInterstitial;

    /// <summary>The rewarded kind ran to its end.</summary>
    public Action? Rewarded { get; init; }

    /// <summary>It left the screen: true when skipped before its end.</summary>
    public Action<bool>? Closed { get; init; }

    /// <summary>The player pressed the ad itself.</summary>
    public Action? Clicked { get; init; }

    public double Elapsed { get; set; }

    public bool RewardGiven { get; set; }
}
