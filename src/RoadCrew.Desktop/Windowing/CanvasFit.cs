namespace RoadCrew.Desktop.Windowing;

/// <summary>
/// The canvas for a window: as many canvas pixels as the window holds at the scale that fits the
/// game's layout, so the canvas fills the window edge to edge at any aspect ratio.
/// </summary>
/// <param name="WindowWidth">Window width in pixels.</param>
/// <param name="WindowHeight">Window height in pixels.</param>
/// <param name="Width">Canvas width in canvas pixels (at least about the layout's width).</param>
/// <param name="Height">Canvas height in canvas pixels (at least about the layout's height).</param>
internal readonly record struct CanvasFit(int WindowWidth, int WindowHeight, int Width, int Height)
{
    /// <summary>Window pixels per canvas pixel across.</summary>
    public float ScaleX => (float)WindowWidth / Width;

    /// <summary>Window pixels per canvas pixel down.</summary>
    public float ScaleY => (float)WindowHeight / Height;

    /// <summary>True when canvas and window pixels are the same, so the frame can be drawn straight to the window.</summary>
    public bool IsOneToOne => Width == WindowWidth && Height == WindowHeight;
}
