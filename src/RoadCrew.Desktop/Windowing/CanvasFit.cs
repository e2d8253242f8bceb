namespace RoadCrew.Desktop.Windowing;

/// <summary>Where the canvas lands in the window: uniform scale and the letterbox offset.</summary>
/// <param name="Scale">Window pixels per canvas pixel.</param>
/// <param name="OffsetX">Width of the left bar, in window pixels.</param>
/// <param name="OffsetY">Height of the top bar, in window pixels.</param>
internal readonly record struct CanvasFit(float Scale, float OffsetX, float OffsetY)
{
    /// <summary>Width of the canvas as shown, in window pixels.</summary>
    public float Width => CanvasMapping.CanvasWidth * Scale;

    /// <summary>Height of the canvas as shown, in window pixels.</summary>
    public float Height => CanvasMapping.CanvasHeight * Scale;
}
