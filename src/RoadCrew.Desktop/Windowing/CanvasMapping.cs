using System.Numerics;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Desktop.Windowing;

/// <summary>
/// The canvas that fills a window of any shape: the game's 1280 × 800 layout scaled to fit, with
/// the spare width (or height) added to the canvas instead of bars; and the way between window
/// pixels and canvas pixels for the pointer.
/// </summary>
internal static class CanvasMapping
{
    /// <summary>The canvas for a window of this size in pixels.</summary>
    public static CanvasFit Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            // A minimised window reports 0 × 0: keep the numbers finite.
            return new CanvasFit(UiSystem.LayoutWidth, UiSystem.LayoutHeight, UiSystem.LayoutWidth, UiSystem.LayoutHeight);
        }

        float scale = MathF.Min((float)windowWidth / UiSystem.LayoutWidth, (float)windowHeight / UiSystem.LayoutHeight);
        int width = Math.Max(1, (int)MathF.Round(windowWidth / scale));
        int height = Math.Max(1, (int)MathF.Round(windowHeight / scale));
        return new CanvasFit(windowWidth, windowHeight, width, height);
    }

    /// <summary>A window point in canvas pixels.</summary>
    public static Vector2 ToCanvas(Vector2 windowPoint, CanvasFit fit) =>
        new(windowPoint.X / fit.ScaleX, windowPoint.Y / fit.ScaleY);

    /// <summary>A canvas point in window pixels.</summary>
    public static Vector2 ToWindow(Vector2 canvasPoint, CanvasFit fit) =>
        new(canvasPoint.X * fit.ScaleX, canvasPoint.Y * fit.ScaleY);

    /// <summary>True for points on the canvas, false beyond the window's edges.</summary>
    public static bool IsOnCanvas(Vector2 canvasPoint, CanvasFit fit) =>
        canvasPoint.X >= 0f && canvasPoint.Y >= 0f && canvasPoint.X < fit.Width && canvasPoint.Y < fit.Height;
}
