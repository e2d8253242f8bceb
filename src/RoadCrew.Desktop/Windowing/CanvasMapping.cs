using System.Numerics;

namespace RoadCrew.Desktop.Windowing;

/// <summary>
/// The fixed 1280 × 800 canvas shown letterboxed in a window of any size, and the way back from
/// window pixels to canvas pixels for the pointer.
/// </summary>
internal static class CanvasMapping
{
    public const int CanvasWidth = 1280;
    public const int CanvasHeight = 800;

    /// <summary>The largest uniform scale that fits, centred; the spare space becomes bars.</summary>
    public static CanvasFit Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            // A minimised window reports 0 × 0: keep the numbers finite.
            return new CanvasFit(1f, 0f, 0f);
        }

        float scale = MathF.Min((float)windowWidth / CanvasWidth, (float)windowHeight / CanvasHeight);
        return new CanvasFit(
            scale,
            (windowWidth - (CanvasWidth * scale)) * 0.5f,
            (windowHeight - (CanvasHeight * scale)) * 0.5f);
    }

    /// <summary>A window point in canvas pixels. Points in the bars land outside the canvas.</summary>
    public static Vector2 ToCanvas(Vector2 windowPoint, CanvasFit fit) =>
        new((windowPoint.X - fit.OffsetX) / fit.Scale, (windowPoint.Y - fit.OffsetY) / fit.Scale);

    /// <summary>A canvas point in window pixels.</summary>
    public static Vector2 ToWindow(Vector2 canvasPoint, CanvasFit fit) =>
        new((canvasPoint.X * fit.Scale) + fit.OffsetX, (canvasPoint.Y * fit.Scale) + fit.OffsetY);

    /// <summary>True for points on the canvas itself, false in the bars or beyond the window.</summary>
    public static bool IsOnCanvas(Vector2 canvasPoint) =>
        canvasPoint.X >= 0f && canvasPoint.Y >= 0f && canvasPoint.X < CanvasWidth && canvasPoint.Y < CanvasHeight;
}
