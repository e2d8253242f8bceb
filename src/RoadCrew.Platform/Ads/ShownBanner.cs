using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Ads;

/// <summary>A banner on screen, as the host draws it. Its rectangle follows the canvas when the window changes shape.</summary>
public sealed class ShownBanner
{
    internal ShownBanner(BannerSize size, BannerPlace place, string adUnitId, CrossPromotedGame game)
    {
        Size = size;
        Place = place;
        AdUnitId = adUnitId;
        Game = game;
    }

    /// <summary>Where, in canvas pixels.</summary>
    public UiRect Rect { get; internal set; }

    /// <summary>Its size in density-independent pixels.</summary>
    public BannerSize Size { get; }

    /// <summary>The edge or corner of the screen the banner keeps to.</summary>
    public BannerPlace Place { get; }

    /// <summary>The ad unit it was loaded for.</summary>
    public string AdUnitId { get; }

    /// <summary>The game it promotes.</summary>
    public CrossPromotedGame Game { get; }

    /// <summary>
    /// The rectangle of a banner of a size at a place on a canvas of
    /// <paramref name="canvasWidth"/> × <paramref name="canvasHeight"/>: at the top centre, or in
    /// the bottom-left corner, as on a phone's screen.
    /// </summary>
    public static UiRect RectFor(BannerSize size, BannerPlace place, int canvasWidth = UiSystem.LayoutWidth, int canvasHeight = UiSystem.LayoutHeight) => place switch
    {
        BannerPlace.TopCenter => new UiRect((canvasWidth - size.Width) / 2f, 0f, size.Width, size.Height),
        _ => new UiRect(0f, canvasHeight - size.Height, size.Width, size.Height),
    };
}
