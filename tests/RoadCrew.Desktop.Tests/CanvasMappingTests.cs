using System.Numerics;
using RoadCrew.Desktop.Windowing;

namespace RoadCrew.Desktop.Tests;

public sealed class CanvasMappingTests
{
    [Theory]
    [InlineData(1280, 800, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.35f, 96f, 0f)]
    [InlineData(1024, 768, 0.8f, 0f, 64f)]
    [InlineData(2560, 1600, 2f, 0f, 0f)]
    [InlineData(800, 1280, 0.625f, 0f, 390f)]
    [InlineData(3440, 1440, 1.8f, 568f, 0f)]
    public void CanvasFillsTheWindowAsFarAsItCanCentredWithBars(int width, int height, float scale, float offsetX, float offsetY)
    {
        CanvasFit fit = CanvasMapping.Fit(width, height);

        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(offsetX, fit.OffsetX, 3);
        Assert.Equal(offsetY, fit.OffsetY, 3);
        // The canvas touches two opposite window edges and stays inside the window.
        Assert.True(MathF.Abs(fit.Width - width) < 0.01f || MathF.Abs(fit.Height - height) < 0.01f);
        Assert.True(fit.Width <= width + 0.01f && fit.Height <= height + 0.01f);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 1280)]
    [InlineData(1281, 799)]
    public void PointerMapsBackToTheSameCanvasPoint(int width, int height)
    {
        CanvasFit fit = CanvasMapping.Fit(width, height);
        Vector2[] canvasPoints = [new(0f, 0f), new(640f, 400f), new(1279f, 799f), new(100.5f, 700.25f)];

        foreach (Vector2 p in canvasPoints)
        {
            Vector2 back = CanvasMapping.ToCanvas(CanvasMapping.ToWindow(p, fit), fit);
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
            Assert.True(CanvasMapping.IsOnCanvas(back));
        }
    }

    [Fact]
    public void PointsInTheBarsAreOffTheCanvas()
    {
        CanvasFit fit = CanvasMapping.Fit(1920, 1080); // bars of 96 px left and right

        Assert.False(CanvasMapping.IsOnCanvas(CanvasMapping.ToCanvas(new Vector2(50f, 540f), fit)));
        Assert.False(CanvasMapping.IsOnCanvas(CanvasMapping.ToCanvas(new Vector2(1900f, 540f), fit)));
        Assert.True(CanvasMapping.IsOnCanvas(CanvasMapping.ToCanvas(new Vector2(97f, 1f), fit)));
        Assert.Equal(new Vector2(0f, 0f), CanvasMapping.ToCanvas(new Vector2(96f, 0f), fit));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 600)]
    [InlineData(-5, 600)]
    public void AMinimisedWindowKeepsTheNumbersFinite(int width, int height)
    {
        CanvasFit fit = CanvasMapping.Fit(width, height);

        Vector2 p = CanvasMapping.ToCanvas(new Vector2(10f, 10f), fit);
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }
}
