using System.Numerics;
using Jitter2.Collision;

namespace RoadCrew.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _queryHits = [];

    /// <summary>
    /// Adds to <paramref name="results"/> every collider in the world, solid or trigger, whose
    /// volume overlaps a box (centre, rotation and half extents in world space), as the colliders
    /// stood after the latest physics step. Colliders switched off since are left out; one that has
    /// not joined the world yet (it joins at the next step) is not found. A sphere counts
    /// as the cube around it. Allocates nothing once <paramref name="results"/> has room.
    /// </summary>
    public void OverlapBox(Vector3 center, Quaternion rotation, Vector3 halfExtents, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        OrientedBox box = default;
        box.Set(center, rotation, Vector3.Abs(halfExtents));
        var reach = box.AabbHalf;
        _queryHits.Clear();
        var sink = new ProxySink(_queryHits);
        var bounds = new Jitter2.LinearMath.JBoundingBox(center - reach, center + reach);
        _world.DynamicTree.Query(ref sink, bounds);
        for (int i = 0; i < _queryHits.Count; i++)
        {
            if (_queryHits[i] is not ColliderShape shape) continue;
            var c = shape.Collider;
            if (!c.Slot.Wanted || c.Owner.IsDestroyed || !c.IsActiveAndEnabled) continue;
            if (OrientedBox.Overlap(box, shape.World)) results.Add(c);
        }
        _queryHits.Clear();
    }
}
