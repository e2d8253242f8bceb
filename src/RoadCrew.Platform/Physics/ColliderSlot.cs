using System.Numerics;

namespace RoadCrew.Platform.Physics;

/// <summary>The physics world's bookkeeping for one collider.</summary>
internal sealed class ColliderSlot
{
    /// <summary>The object is active: the collider should be in the world while enabled.</summary>
    public bool Wanted;

    /// <summary>Waiting in the list of colliders to (re)register before the next step.</summary>
    public bool Queued;

    /// <summary>Take the shape out and add it afresh (its contacts start over).</summary>
    public bool Rebuild;

    /// <summary>Size, centre or trigger flag changed: update the shape (in place where possible).</summary>
    public bool Reshape;

    /// <summary>Stable id, given at first registration.</summary>
    public int Id;

    /// <summary>Changes on every registration and unregistration, so queued events for an older registration are dropped.</summary>
    public int Stamp;

    /// <summary>The body the shape is on (null: the collider has its own static Jitter2 body).</summary>
    public RigidBody? Body;

    /// <summary>The Jitter2 body carrying the shape while registered.</summary>
    public Jitter2.Dynamics.RigidBody? Handle;

    /// <summary>The registered shape.</summary>
    public ColliderShape? Shape;

    /// <summary>Sum of transform versions from the collider's object up to (not including) its body's object.</summary>
    public long PoseVersion;

    /// <summary>Lossy scale the shape was sized for.</summary>
    public Vector3 Scale;

    /// <summary>Index in the world's list of wanted colliders.</summary>
    public int ActiveIndex = -1;

    public bool InWorld => Handle is not null;
}
