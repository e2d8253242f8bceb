using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace RoadCrew.Platform.Physics;

/// <summary>
/// A collider's volume placed inside its Jitter2 body, with the way back to the collider and its
/// box in world space as of the latest step (for the trigger pass).
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    private Quaternion _localRotation;

    public ColliderShape(Collider collider, RigidBodyShape inner, Vector3 offset, Quaternion rotation, bool isTrigger)
        : base(inner, offset, JMatrix.CreateFromQuaternion(rotation))
    {
        Collider = collider;
        IsTrigger = isTrigger;
        _localRotation = rotation;
        InnerBox = inner as BoxShape;
        InnerSphere = inner as SphereShape;
    }

    public Collider Collider { get; }

    /// <summary>Trigger flag as registered (a change re-registers the shape).</summary>
    public bool IsTrigger { get; }

    public BoxShape? InnerBox { get; }

    public SphereShape? InnerSphere { get; }

    /// <summary>The volume in world space (a sphere keeps its radius in every half extent).</summary>
    public OrientedBox World;

    /// <summary>Lower corner of the axis-aligned box around <see cref="World"/>.</summary>
    public Vector3 AabbMin;

    /// <summary>Upper corner of the axis-aligned box around <see cref="World"/>.</summary>
    public Vector3 AabbMax;

    /// <summary>Moves the volume's place inside its body.</summary>
    public void SetLocalPose(Vector3 offset, Quaternion rotation)
    {
        _localRotation = rotation;
        Translation = offset;
        Transformation = JMatrix.CreateFromQuaternion(rotation);
    }

    /// <summary>Recomputes the world box from the body's pose.</summary>
    public void UpdateWorld(Vector3 bodyPosition, Quaternion bodyRotation)
    {
        var center = bodyPosition + Vector3.Transform(Translation, bodyRotation);
        Vector3 half = InnerBox is { } box ? (Vector3)box.Size * 0.5f : new Vector3(InnerSphere?.Radius ?? 0f);
        World.Set(center, bodyRotation * _localRotation, half);
        var extent = InnerBox is null ? half : World.AabbHalf;
        AabbMin = center - extent;
        AabbMax = center + extent;
    }

    public bool AabbOverlaps(ColliderShape other) =>
        AabbMin.X <= other.AabbMax.X && AabbMax.X >= other.AabbMin.X
        && AabbMin.Y <= other.AabbMax.Y && AabbMax.Y >= other.AabbMin.Y
        && AabbMin.Z <= other.AabbMax.Z && AabbMax.Z >= other.AabbMin.Z;
}
