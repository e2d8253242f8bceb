using System.Numerics;

namespace RoadCrew.Platform.Physics;

/// <summary>A box volume; <see cref="Size"/> is the full size in local units (scaled by the object's scale).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full size of the box before the object's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;
}
