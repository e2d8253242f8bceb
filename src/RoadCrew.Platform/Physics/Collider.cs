using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Physics;

/// <summary>
/// A collision volume on a scene object. Solid colliders block vehicles and report collision-enter;
/// triggers report enter / inside / exit. A collider belongs to the nearest rigid body on its object
/// or an ancestor; without one it is static. Changes to its settings are picked up before the next
/// physics step; switching the component off (<see cref="Behaviour.Enabled"/>) takes it out of the
/// world like switching its object off.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>Triggers detect overlaps and never block.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => SetShapeSetting(ref _isTrigger, value);
    }

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => SetShapeSetting(ref _center, value);
    }

    /// <summary>Engine-wide id of the registered shape (0 while not in the world). Stable for the collider's life.</summary>
    public int ColliderId { get; internal set; }

    /// <summary>The rigid body this collider moves with, or null for a static collider (valid while in the world).</summary>
    public RigidBody? AttachedBody => Slot.Body;

    internal ColliderSlot Slot { get; } = new();

    /// <summary>Builds the Jitter2 shape of this volume at a scale (lossy scale of the object).</summary>
    internal abstract Jitter2.Collision.Shapes.RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Re-sizes an existing shape in place for a new scale; false when it must be rebuilt.</summary>
    internal abstract bool TryResize(Jitter2.Collision.Shapes.RigidBodyShape shape, Vector3 scale);

    /// <summary>Stores a setting that shapes the volume; a real change is picked up before the next step.</summary>
    private protected void SetShapeSetting<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (Slot.Wanted) Engine.Physics.MarkReshape(this);
    }

    private protected override void OnEnabledChanged() => Engine.Physics.OnEnabledChanged(this);

    /// <inheritdoc />
    protected internal override void OnActivated() => Engine.Physics.Add(this);

    /// <inheritdoc />
    protected internal override void OnDeactivated() => Engine.Physics.Remove(this);
}
