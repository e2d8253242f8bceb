using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Physics;

/// <summary>
/// A collision volume on a scene object. Solid colliders block vehicles and report collision-enter;
/// triggers report enter / inside / exit. A collider belongs to the nearest rigid body on its object
/// or an ancestor; without one it is static.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>Triggers detect overlaps and never block.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Engine-wide id of the registered shape (0 while not in the world).</summary>
    public int ColliderId { get; internal set; }

    /// <inheritdoc />
    protected internal override void OnActivated() => Engine.Physics.Add(this);

    /// <inheritdoc />
    protected internal override void OnDeactivated() => Engine.Physics.Remove(this);
}
