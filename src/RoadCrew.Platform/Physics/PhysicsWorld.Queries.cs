using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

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
        if (_world.IsDisposed) return;
        OrientedBox box = default;
        box.Set(center, rotation, Vector3.Abs(halfExtents));
        var reach = box.AabbHalf;
        _queryHits.Clear();
        var sink = new ProxySink(_queryHits);
        var bounds = new JBoundingBox(center - reach, center + reach);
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

    /// <summary>
    /// Appends the colliders in the world (as of the latest physics step) whose bounds may overlap
    /// the box from <paramref name="min"/> to <paramref name="max"/>, in the order they first joined
    /// the world. The bounds are generous: callers test the exact shapes themselves.
    /// </summary>
    public void FindInBox(Vector3 min, Vector3 max, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (_world.IsDisposed) return;
        _queryHits.Clear();
        var sink = new ProxySink(_queryHits);
        _world.DynamicTree.Query(ref sink, new JBoundingBox(min, max));
        int first = results.Count;
        for (int i = 0; i < _queryHits.Count; i++)
        {
            if (_queryHits[i] is ColliderShape shape && shape.Collider.Slot.Shape == shape) results.Add(shape.Collider);
        }
        _queryHits.Clear();
        // Tree order depends on its history; the callers' answers must not.
        results.Sort(first, results.Count - first, ColliderIdOrder.Instance);
    }

    private sealed class ColliderIdOrder : IComparer<Collider>
    {
        public static readonly ColliderIdOrder Instance = new();

        public int Compare(Collider? x, Collider? y) => x!.Slot.Id.CompareTo(y!.Slot.Id);
    }
}
