/*
 * Checks how CanvasMapping fits a canvas to the window's size and converts points between the two.
 * The cases cover the fitted size, the round trip with the window's edges, and window sizes of
 * zero or less.
 */
using System.Numerics;
using RoadCrew.Desktop.Windowing;

namespace RoadCrew.Desktop.Tests;

public sealed class CanvasMappingTests
{
    /// <summary>
    /// The tighter side sets the scale. For 1920 × 1080 that is 1080 / 800 = 1.35, so the width
    /// becomes 1920 / 1.35 ≈ 1422; for 1024 × 768 it is 1024 / 1280 = 0.8, giving a height of 768 /
    /// 0.8 = 960.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 1280, 800)]
    [InlineData(1920, 1080, 1422, 800)]
    [InlineData(1024, 768, 1280, 960)]
    [InlineData(2560, 1080, 1896, 800)]
    [InlineData(2560, 1600, 1280, 800)]
    [InlineData(800, 1280, 1280, 2048)]
    [InlineData(3440, 1440, 1911, 800)]
    public void The_canvas_keeps_the_layout_and_grows_the_other_way_to_fill_the_window(int width, int height, int canvasWidth, int canvasHeight)
    {
        CanvasFit fit = CanvasMapping.Fit(width, height);

        Assert.Equal((canvasWidth, canvasHeight), (fit.Width, fit.Height));
        // One scale both ways (to the rounding of a pixel): nothing is stretched.
        Assert.Equal(fit.ScaleX, fit.ScaleY, 2);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(800, 1280)]
    [InlineData(1281, 799)]
    public void The_pointer_maps_back_to_the_same_canvas_point_and_every_window_pixel_is_on_the_canvas(int width, int height)
    {
        CanvasFit fit = CanvasMapping.Fit(width, height);
        // The fractional point would come back changed if either conversion rounded to whole
        // pixels.
        Vector2[] canvasPoints = [new(0f, 0f), new(640f, 400f), new(fit.Width - 1f, fit.Height - 1f), new(100.5f, 700.25f)];

        foreach (Vector2 p in canvasPoints)
        {
            Vector2 back = CanvasMapping.ToCanvas(CanvasMapping.ToWindow(p, fit), fit);
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }

        Assert.True(CanvasMapping.IsOnCanvas(CanvasMapping.ToCanvas(new Vector2(0f, 0f), fit), fit));
        // Half a pixel inside the far corner still counts as on the canvas; two pixels past an
        // edge, below, does not.
        Assert.True(CanvasMapping.IsOnCanvas(CanvasMapping.ToCanvas(new Vector2(width - 0.5f, height - 0.5f), fit), fit));
        Assert.False(CanvasMapping.IsOnCanvas(CanvasMapping.ToCanvas(new Vector2(width + 2f, 10f), fit), fit));
        Assert.False(CanvasMapping.IsOnCanvas(CanvasMapping.ToCanvas(new Vector2(10f, -2f), fit), fit));
    }

    /// <summary>
    /// Both conversions depend on a scale, and a zero size could turn a division into infinity or
    /// NaN, so the fit must stay positive here.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 600)]
    [InlineData(-5, 600)]
    public void A_minimised_window_keeps_the_numbers_finite(int width, int height)
    {
        CanvasFit fit = CanvasMapping.Fit(width, height);

        Vector2 p = CanvasMapping.ToCanvas(new Vector2(10f, 10f), fit);
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
        Assert.True(fit.Width > 0 && fit.Height > 0);
    }
}
