using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Rendering;

/// <summary>
/// A soft contact shadow on the ground under its object, turned with the object's heading, so that
/// machines and props stand on the ground instead of floating over it.
/// </summary>
public sealed class ShadowCaster : Behaviour
{
    /// <summary>Width across the object (its X) and length along it (its Z), m.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Where the shadow's centre sits from the object's origin: X to its right, Y ahead, m.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>An ellipse (barrels, cones, trees) rather than a rounded rectangle (machines, cabins).</summary>
    public bool Round { get; set; }

    /// <summary>Darkness at the centre, 0..1.</summary>
    public float Opacity { get; set; } = 0.45f;

    /// <summary>Height of the ground the shadow lies on (world Y).</summary>
    public float GroundY { get; set; }
}
