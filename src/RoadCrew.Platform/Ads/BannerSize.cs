namespace RoadCrew.Platform.Ads;

/// <summary>A banner's size in density-independent pixels (one canvas pixel each).</summary>
/// <param name="Width">width</param>
/// <param name="Height">height</param>
public readonly record struct BannerSize(int Width, int Height)
{
    /// <summary>The standard small banner, 320 × 50.</summary>
    public static BannerSize Standard => new(320, 50);

    /// <summary>The medium rectangle, 300 × 250.</summary>
    public static BannerSize MediumRectangle => new(300, 250);
}
