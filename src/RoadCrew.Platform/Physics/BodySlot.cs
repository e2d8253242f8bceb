namespace RoadCrew.Platform.Physics;

/// <summary>The physics world's bookkeeping for one rigid body.</summary>
internal sealed class BodySlot
{
    /// <summary>The object wants to be in the world (active in the hierarchy).</summary>
    public bool Wanted;

    /// <summary>Waiting in the list of bodies to (re)register before the next step.</summary>
    public bool Queued;

    /// <summary>Kind changed: rebuild the Jitter2 body (its colliders re-register).</summary>
    public bool Rebuild;

    /// <summary>Mass, gravity or planar motion changed: apply to the Jitter2 body in place.</summary>
    public bool Resettle;

    /// <summary>Solid shapes changed: recompute mass and inertia.</summary>
    public bool MassDirty;

    /// <summary>The Jitter2 body while registered.</summary>
    public Jitter2.Dynamics.RigidBody? Handle;

    /// <summary>Sum of transform versions up the chain when the pose was last synced (teleport detection).</summary>
    public long PoseVersion;

    /// <summary>Colliders whose shapes are on this body, in registration order.</summary>
    public readonly List<Collider> Attached = [];

    /// <summary>Index in the world's list of registered bodies.</summary>
    public int Index = -1;

    /// <summary>Poses around the latest step, for drawing in between.</summary>
    public StepPoses Poses;
}
