using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Rendering;

/// <summary>A flat sprite in the world (a lamp disc, a marker), drawn facing the camera in its colour.</summary>
public sealed class SpriteRenderer : Behaviour
{
    /// <summary>The colour (also the tint of the sprite).</summary>
    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>Diameter in world units.</summary>
    public float Size { get; set; } = 0.5f;

    /// <summary>The sprite shape, by name (null draws a disc).</summary>
    public Sprite? Sprite { get; set; }
}
