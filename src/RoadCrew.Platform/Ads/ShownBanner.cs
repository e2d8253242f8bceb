using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Ads;

/// <summary>A banner on screen, as the host draws it.</summary>
/// <param name="Rect">where, in canvas pixels</param>
/// <param name="Size">its size in density-independent pixels</param>
/// <param name="Place">its place</param>
/// <param name="AdUnitId">the ad unit it was loaded for</param>
/// <param name="Game">the game it promotes</param>
public sealed record ShownBanner(UiRect Rect, BannerSize Size, BannerPlace Place, string AdUnitId, CrossPromotedGame Game)
{
    /// <summary>The rectangle of a banner of a size at a place on the 1280 × 800 canvas.</summary>
    public static UiRect RectFor(BannerSize size, BannerPlace place) => place switch
    {
        BannerPlace.TopCenter => new UiRect((UiSystem.CanvasWidth - size.Width) / 2f, 0f, size.Width, size.Height),
        _ => new UiRect(0f, UiSystem.CanvasHeight - size.Height, size.Width, size.Height),
    };
}
