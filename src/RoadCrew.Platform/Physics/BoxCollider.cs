using System.Numerics;
using Jitter2.Collision.Shapes;

namespace RoadCrew.Platform.Physics;

/// <summary>A box volume; <see cref="Size"/> is the full size in local units (scaled by the object's scale).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full size of the box before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set => SetShapeSetting(ref _size, value);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(ScaledSize(scale));

    internal override bool TryResize(RigidBodyShape shape, Vector3 scale)
    {
        if (shape is not BoxShape box) return false;
        box.Size = ScaledSize(scale);
        return true;
    }

    // Jitter2 boxes take the full size; a zero extent would make a degenerate support map.
    private Vector3 ScaledSize(Vector3 scale) => Vector3.Max(Vector3.Abs(_size * scale), new Vector3(1e-4f));
}
