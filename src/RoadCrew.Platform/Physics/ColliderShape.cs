using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace RoadCrew.Platform.Physics;

/// <summary>A collider's volume placed inside its Jitter2 body, with the way back to the collider.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape inner, JVector translation, JMatrix rotation, bool isTrigger)
        : base(inner, translation, rotation)
    {
        Collider = collider;
        IsTrigger = isTrigger;
    }

    public Collider Collider { get; }

    /// <summary>Trigger flag as registered (a change re-registers the shape).</summary>
    public bool IsTrigger { get; }
}
