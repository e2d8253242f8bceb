namespace RoadCrew.Platform.Ads;

/// <summary>Where a banner sits on the screen.</summary>
public enum BannerPlace
{
    /// <summary>Top edge, centred horizontally.</summary>
    TopCenter,

    /// <summary>Bottom-left corner.</summary>
    BottomLeft,
}
