using System.Numerics;
using Jitter2.LinearMath;

namespace RoadCrew.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Jitter2.Collision.IDynamicTreeProxy> _queryHits = [];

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
        // Tree order depends on its history; the callers' answers must not.
        results.Sort(first, results.Count - first, ColliderIdOrder.Instance);
    }

    private sealed class ColliderIdOrder : IComparer<Collider>
    {
        public static readonly ColliderIdOrder Instance = new();

        public int Compare(Collider? x, Collider? y) => x!.Slot.Id.CompareTo(y!.Slot.Id);
    }
}
