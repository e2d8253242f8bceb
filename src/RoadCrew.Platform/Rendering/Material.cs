using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Rendering;

/// <summary>The look of a surface: a colour and an optional procedural texture. Shared by reference.</summary>
/// <param name="Name">material name (shown in tools)</param>
/// <param name="Color">base colour</param>
/// <param name="Texture">procedural texture, if any</param>
public sealed record Material(string Name, ColorRgba Color, SurfaceTexture Texture = SurfaceTexture.None)
{
    /// <summary>Emissive materials are drawn unlit (lamps, arrows).</summary>
    public bool Unlit { get; init; }
}
