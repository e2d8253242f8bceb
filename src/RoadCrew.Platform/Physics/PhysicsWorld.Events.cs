/*
 * Turns the outcome of a physics step into transform updates and component callbacks. While the
 * world steps, the arbiter handlers only record shape ids. Afterwards WriteBack moves transforms
 * and refreshes shape bounds, which FindOverlaps then reads to compare trigger pairs with those of
 * the previous step, while CollectContacts turns the recorded ids into new solid contacts.
 * Dispatch delivers the sorted lists, and ClearStepLists empties them. Only the overlap and
 * touching sets carry over from step to step, and Forget purges them when a collider leaves the
 * world.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace RoadCrew.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private enum EventKind { TriggerEnter, TriggerInside, TriggerExit, CollisionEnter }

    private readonly record struct ContactEvent(ulong ShapeA, ulong ShapeB, bool Begin);

    /// <summary>
    /// Keys come from collider ids, so sorting by them frees the callback order from dictionary and
    /// solver order.
    /// </summary>
    private static readonly Comparison<ContactPair> ByKey = static (x, y) => x.Key.CompareTo(y.Key);

    private readonly Action<Arbiter> _onBeginCollide;
    private readonly Action<Arbiter> _onEndCollide;
    private readonly List<ContactEvent> _contactEvents = [];
    private readonly List<IDynamicTreeProxy> _hits = [];
    private readonly List<ContactPair> _enters = [];
    private readonly List<ContactPair> _insides = [];
    private readonly List<ContactPair> _exits = [];
    private readonly List<ContactPair> _collisions = [];
    private readonly List<long> _forget = [];
    /// <summary>
    /// Keys of solid pairs now in contact, kept across steps so that a lasting contact enters once.
    /// </summary>
    private readonly HashSet<long> _touching = [];
    /// <summary>
    /// Trigger pairs of the previous step; FindOverlaps fills the other dictionary and then swaps
    /// the two, reusing their storage.
    /// </summary>
    private Dictionary<long, ContactPair> _overlaps = [];
    private Dictionary<long, ContactPair> _found = [];

    // Jitter2 raises these inside Step, in an order that is not reproducible and with arbiters that
    // are recycled afterwards: copy the shape ids out and sort it all out after the step.
    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var key = ref arbiter.Handle.Data.Key;
        _contactEvents.Add(new ContactEvent(key.Key1, key.Key2, true));
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        ref var key = ref arbiter.Handle.Data.Key;
        _contactEvents.Add(new ContactEvent(key.Key1, key.Key2, false));
    }

    private void WriteBack()
    {
        // Setting a transform reports a move; with this flag up OnTransformMoved ignores it
        // instead of queuing it as a move by code.
        _writingBack = true;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var s = b.Slot;
            var h = s.Handle!;
            if (h.MotionType == MotionType.Static) continue;
            Vector3 pos = h.Position;
            Quaternion rot = h.Orientation;
            if (h.IsActive) b.Transform.SetPositionAndRotation(pos, rot);
            // Records the version after our own write, so SyncBodyPose finds no difference and
            // does not push the same pose back.
            s.PoseVersion = ChainVersion(b.Transform, null);
            var attached = s.Attached;
            for (int k = 0; k < attached.Count; k++) attached[k].Slot.Shape!.UpdateWorld(pos, rot);
        }
        _writingBack = false;
    }

    // Each moving body asks the tree once what the bounds of all its colliders touch; each of its
    // colliders then checks the hits by bounds and by the exact test. Pairs with a trigger on either
    // side are overlaps (solid pairs come from contacts). Static pairs are never looked at.
    private void FindOverlaps()
    {
        _found.Clear();
        var tree = _world.DynamicTree;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var attached = body.Slot.Attached;
            var h = body.Slot.Handle!;
            // A trigger on a static body is therefore found only from the side of a moving body
            // that reaches it.
            if (attached.Count == 0 || h.MotionType == MotionType.Static) continue;
            // Inverted limits, so the first shape's bounds replace them whatever their values.
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int k = 0; k < attached.Count; k++)
            {
                var shape = attached[k].Slot.Shape!;
                min = Vector3.Min(min, shape.AabbMin);
                max = Vector3.Max(max, shape.AabbMax);
            }
            _hits.Clear();
            var sink = new ProxySink(_hits);
            var bounds = new JBoundingBox(min, max);
            tree.Query(ref sink, bounds);
            for (int j = 0; j < _hits.Count; j++)
            {
                if (_hits[j] is not ColliderShape other) continue;
                var os = other.Collider.Slot;
                // Skips shapes on the same body, colliders out of the world and those no longer
                // wanted. A pair lost this way turns up among the exits, but IsLive stops its
                // delivery.
                if (os.Handle is null || os.Handle == h || !os.Wanted) continue;
                for (int k = 0; k < attached.Count; k++) TestPair(attached[k], other);
            }
        }
        _enters.Clear();
        _insides.Clear();
        _exits.Clear();
        // A new pair goes into both lists. One found in steps 1 and 2 but not in 3 gives enter and
        // inside, then inside, then exit.
        foreach (var (key, pair) in _found)
        {
            if (!_overlaps.ContainsKey(key)) _enters.Add(pair);
            _insides.Add(pair);
        }
        foreach (var (key, pair) in _overlaps)
        {
            if (!_found.ContainsKey(key)) _exits.Add(pair);
        }
        (_overlaps, _found) = (_found, _overlaps);
        _enters.Sort(ByKey);
        _insides.Sort(ByKey);
        _exits.Sort(ByKey);
    }

    private void TestPair(Collider c, ColliderShape other)
    {
        var shape = c.Slot.Shape!;
        if (!shape.IsTrigger && !other.IsTrigger) return;
        if (!shape.AabbOverlaps(other)) return;
        long key = PairKey(c.Slot.Id, other.Collider.Slot.Id);
        // Two moving bodies both report their shared pair; the second report ends here, before the
        // costlier exact test. This relies on PairKey giving one key for either order.
        if (_found.ContainsKey(key)) return;
        if (!ExactOverlap(shape, other)) return;
        _found.Add(key, new ContactPair(key, c, other.Collider));
    }

    private static bool ExactOverlap(ColliderShape a, ColliderShape b)
    {
        // Two boxes need only the stored world boxes, which must be current. Other combinations go
        // to Jitter2's narrow phase with the poses of the bodies.
        if (a.InnerBox is not null && b.InnerBox is not null) return OrientedBox.Overlap(a.World, b.World);
        var ha = a.Collider.Slot.Handle!;
        var hb = b.Collider.Slot.Handle!;
        JVector pa = ha.Position, pb = hb.Position;
        JQuaternion qa = ha.Orientation, qb = hb.Orientation;
        return NarrowPhase.Overlap(a, b, qa, qb, pa, pb);
    }

    private void CollectContacts()
    {
        _collisions.Clear();
        for (int i = 0; i < _contactEvents.Count; i++)
        {
            var e = _contactEvents[i];
            // A shape unregistered since the event was recorded is no longer in the lookup, and
            // Forget has already cleared its pairs.
            if (!_byShapeId.TryGetValue(e.ShapeA, out var a) || !_byShapeId.TryGetValue(e.ShapeB, out var b)) continue;
            long key = PairKey(a.Collider.Slot.Id, b.Collider.Slot.Id);
            if (e.Begin)
            {
                // One arbiter per shape pair, reported to both bodies: the first begin is the enter.
                if (_touching.Add(key)) _collisions.Add(new ContactPair(key, a.Collider, b.Collider));
            }
            else
            {
                // Events are replayed as recorded: an end followed by a begin in one step counts
                // as a new enter, while a begin followed by an end still delivers its enter.
                _touching.Remove(key);
            }
        }
        _contactEvents.Clear();
        _collisions.Sort(ByKey);
    }

    // The step's working lists name colliders; emptied after each step so that a scene left while
    // time stands still is not held by them until the next step comes.
    private void ClearStepLists()
    {
        _hits.Clear();
        _enters.Clear();
        _insides.Clear();
        _exits.Clear();
        _collisions.Clear();
    }

    private void Dispatch()
    {
        // Enter comes before inside, so a component hears of a new overlap first.
        Dispatch(_enters, EventKind.TriggerEnter);
        Dispatch(_insides, EventKind.TriggerInside);
        Dispatch(_exits, EventKind.TriggerExit);
        Dispatch(_collisions, EventKind.CollisionEnter);
    }

    private void Dispatch(List<ContactPair> pairs, EventKind kind)
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            // Both sides are told, the collider with the lower id first.
            Deliver(p.A, p.StampA, p.B, p.StampB, kind);
            Deliver(p.B, p.StampB, p.A, p.StampA, kind);
        }
    }

    private void Deliver(Collider self, int selfStamp, Collider other, int otherStamp, EventKind kind)
    {
        var comps = self.Owner.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // A handler may switch either object off: the rest of their contacts end here.
            if (!IsLive(self, selfStamp) || !IsLive(other, otherStamp)) return;
            var b = comps[i];
            if (!b.Enabled || b.Destroyed) continue;
            try
            {
                switch (kind)
                {
                    case EventKind.TriggerEnter: b.OnTriggerEntered(other); break;
                    case EventKind.TriggerInside: b.OnTriggerInside(other); break;
                    case EventKind.TriggerExit: b.OnTriggerExited(other); break;
                    default: b.OnCollisionEntered(other); break;
                }
            }
            catch (Exception e)
            {
                // A throwing handler is reported and the loop goes on, so the remaining components
                // still get the event.
                _engine.ReportFailure(b, KindName(kind), e);
            }
        }
    }

    private static bool IsLive(Collider c, int stamp)
    {
        var s = c.Slot;
        // The stamp catches a collider that left and rejoined after the pair was recorded, which
        // the other checks would let through.
        return s.Stamp == stamp && s.Wanted && c.Enabled && c.Owner.ActiveInHierarchy;
    }

    private static string KindName(EventKind kind) => kind switch
    {
        EventKind.TriggerEnter => "trigger enter",
        EventKind.TriggerInside => "trigger inside",
        EventKind.TriggerExit => "trigger exit",
        _ => "collision enter",
    };

    // Drops every overlap and contact of a collider without events.
    private void Forget(Collider c)
    {
        int id = c.Slot.Id;
        // Id 0 means the collider has never joined the world, so no key can hold it.
        if (id == 0) return;
        // Matching keys are gathered first and removed after the enumeration; the same scratch
        // list then serves the touching set.
        _forget.Clear();
        foreach (var key in _overlaps.Keys)
        {
            if (KeyHas(key, id)) _forget.Add(key);
        }
        for (int i = 0; i < _forget.Count; i++) _overlaps.Remove(_forget[i]);
        _forget.Clear();
        foreach (var key in _touching)
        {
            if (KeyHas(key, id)) _forget.Add(key);
        }
        for (int i = 0; i < _forget.Count; i++) _touching.Remove(_forget[i]);
    }

    /// <summary>
    /// A key packs two ids of 32 bits each: 12884901895 holds 3 in the high half and 7 in the low,
    /// and matches either. Whole halves are compared, so 7 does not match 70.
    /// </summary>
    private static bool KeyHas(long key, int id) => (int)(key >> 32) == id || (int)(key & 0xFFFFFFFF) == id;
}
