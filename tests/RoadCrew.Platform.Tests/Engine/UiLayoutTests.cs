/*
 * Checks where widgets land when the canvas differs from the 1280 × 800 layout their rectangles
 * are drawn in. Each test builds widgets through the engine fixture, sets their anchors, calls
 * SetCanvasSize and then compares the resulting canvas rectangles. The same shift is checked for
 * pointer hits and for the ad overlay's banners and controls. The fixture is made anew for each
 * test case and disposed after it, so canvas sizes don't carry over.
 */
using System.Numerics;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Tests.Engine;

/// <summary>The canvas follows the window's shape; widgets keep to the edges their anchors name.</summary>
public sealed class UiLayoutTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The 1896 wide canvas adds 616 to the layout and the 960 high one adds 160. A right or bottom
    /// anchor shifts by all of it (20 + 616 = 636), a centred axis by half (20 + 308 = 328), and
    /// Fill keeps the corner but grows the size (100 + 616 = 716).
    /// </summary>
    [Theory]
    // anchor, canvas -> where a 100 × 50 widget drawn at (20, 30) on the 1280 × 800 layout lands
    [InlineData("TopLeft", 1280, 800, 20, 30, 100, 50)]
    [InlineData("TopLeft", 1896, 800, 20, 30, 100, 50)]
    [InlineData("TopRight", 1896, 800, 636, 30, 100, 50)]
    [InlineData("Center", 1896, 800, 328, 30, 100, 50)]
    [InlineData("Center", 1280, 960, 20, 110, 100, 50)]
    [InlineData("BottomRight", 1280, 960, 20, 190, 100, 50)]
    [InlineData("Bottom", 1422, 960, 91, 190, 100, 50)]
    [InlineData("Fill", 1896, 960, 20, 30, 716, 210)]
    public void A_widget_keeps_its_distance_to_the_edges_its_anchor_names(string anchor, int canvasWidth, int canvasHeight,
        float x, float y, float width, float height)
    {
        var widget = _f.AddWidget<Panel>("w", new UiRect(20, 30, 100, 50));
        widget.Anchor = Anchor(anchor);

        _f.Engine.Ui.SetCanvasSize(canvasWidth, canvasHeight);

        Assert.Equal(new UiRect(x, y, width, height), widget.CanvasRect);
    }

    [Fact]
    public void Children_of_a_stretched_panel_follow_it_and_children_of_a_fixed_one_move_with_it()
    {
        var screen = _f.AddWidget<Panel>("Screen", new UiRect(0, 0, 1280, 800));
        screen.Anchor = UiAnchor.Fill;
        var back = _f.AddWidget<Button>("Back", new UiRect(40, 56, 170, 70), screen.Owner);
        back.Anchor = UiAnchor.TopLeft;
        // No anchor is set here, and the card ends up centred: 340 + 308 = 648 and 200 + 80 = 280.
        var card = _f.AddWidget<Panel>("Card", new UiRect(340, 200, 600, 400), screen.Owner);
        var ok = _f.AddWidget<Button>("Ok", new UiRect(500, 300, 80, 60), card.Owner);
        // An anchor inside a panel of fixed size changes nothing: the panel is as the layout drew it.
        ok.Anchor = UiAnchor.BottomRight;

        _f.Engine.Ui.SetCanvasSize(1896, 960);

        Assert.Equal(new UiRect(0, 0, 1896, 960), screen.CanvasRect);
        Assert.Equal(new UiRect(40, 56, 170, 70), back.CanvasRect);
        Assert.Equal(new UiRect(648, 280, 600, 400), card.CanvasRect);
        // Child rectangles are relative to the parent, so this is the card's new corner plus the
        // drawn offset: 648 + 500 and 280 + 300.
        Assert.Equal(new UiRect(1148, 580, 80, 60), ok.CanvasRect);
    }

    [Fact]
    public void The_pointer_presses_a_widget_where_its_anchor_put_it()
    {
        var gas = _f.AddButton("Gas", new UiRect(1110, 580, 146, 190));
        gas.Anchor = UiAnchor.BottomRight;
        _f.Engine.Ui.SetCanvasSize(1896, 800);

        // This is the middle of the button as drawn; on this canvas it has moved 616 to the right,
        // so only x = 1799 hits it.
        _f.Click(new Vector2(1183, 675));
        Assert.Empty(_f.Journal);
        _f.Click(new Vector2(1799, 675));

        Assert.Equal(["Gas.click"], _f.Journal);
    }

    [Fact]
    public void The_ad_overlay_keeps_its_banners_and_controls_to_the_screen_edges_as_the_canvas_changes()
    {
        var overlay = _f.Engine.Ads.Overlay;
        var top = _f.Engine.Ads.Main.CreateBanner("top", BannerSize.Standard, BannerPlace.TopCenter);
        var corner = _f.Engine.Ads.Main.CreateBanner("corner", BannerSize.MediumRectangle, BannerPlace.BottomLeft);
        top.Load(AdLoadOptions.Default);
        corner.Load(AdLoadOptions.Default);
        // Frames must run until both banners are listed, or the Single lookups below would throw.
        _f.RunUntil(() => overlay.Banners.Count == 2);

        _f.Engine.Ui.SetCanvasSize(1896, 960);

        Assert.Equal(new UiRect(788, 0, 320, 50), overlay.Banners.Single(b => b.AdUnitId == "top").Rect);
        Assert.Equal(new UiRect(0, 710, 300, 250), overlay.Banners.Single(b => b.AdUnitId == "corner").Rect);
        // Close and skip both end at x = 1872, which is 24 from the right edge; skip also ends 24
        // above the bottom.
        Assert.Equal(new UiRect(1812, 24, 60, 60), overlay.CloseRect);
        Assert.Equal(new UiRect(1672, 876, 200, 60), overlay.SkipRect);
        Assert.Equal(new UiRect(548, 210, 800, 540), overlay.LandscapeCardRect);
    }

    /// <summary>
    /// An unknown name throws, so a mistyped data row fails instead of testing some other anchor.
    /// </summary>
    private static UiAnchor Anchor(string name) => name switch
    {
        "TopLeft" => UiAnchor.TopLeft,
        "TopRight" => UiAnchor.TopRight,
        "Center" => UiAnchor.Center,
        "BottomRight" => UiAnchor.BottomRight,
        "Bottom" => UiAnchor.Bottom,
        "Fill" => UiAnchor.Fill,
        _ => throw new ArgumentException(name),
    };
}
