/*
 * Brings colliders in the Jitter2 world into line with what their slots and scene objects ask for.
 * ApplyCollider compares the wanted state with the registered one and then registers, unregisters
 * or resizes. A collider hangs on the nearest wanted body at or above its owner, or gets a static
 * body of its own if there is none. Ids outlive a registration while stamps change with it, which
 * lets the event code recognise stale pairs.
 */
using System.Numerics;
using Jitter2.Dynamics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private void ApplyCollider(Collider c)
    {
        var s = c.Slot;
        s.Queued = false;
        bool want = s.Wanted && c.Enabled && !c.Owner.IsDestroyed;
        RigidBody? body = null;
        if (want)
        {
            body = FindBody(c);
            // A body not registered yet queues its colliders when it registers.
            if (body is not null && body.Slot.Handle is null) want = false;
        }
        // A changed body or trigger flag cannot be patched in place, so the collider leaves here
        // and, if still wanted, joins again below in the same call.
        if (s.InWorld && (!want || s.Rebuild || body != s.Body || s.Shape!.IsTrigger != c.IsTrigger)) UnregisterCollider(c);
        s.Rebuild = false;
        if (want && !s.InWorld)
        {
            RegisterCollider(c, body);
        }
        else if (s.InWorld && s.Reshape)
        {
            // Same volume kind, new size or centre: keep the shape (and its contacts), resize and move it.
            if (!c.TryResize(s.Shape!.OriginalShape, s.Scale))
            {
                // The shape could not take the new size. Replacing it also forgets its overlaps
                // and contacts, so pairs that still touch can enter again.
                UnregisterCollider(c);
                RegisterCollider(c, body);
            }
            else
            {
                Repose(c);
                if (s.Body is not null && !s.Shape.IsTrigger) MarkMassDirty(s.Body);
            }
        }
        s.Reshape = false;
    }

    private void RegisterCollider(Collider c, RigidBody? body)
    {
        var s = c.Slot;
        // The id is given once and kept when the collider rejoins, so sorting by id stays stable.
        if (s.Id == 0) s.Id = ++_nextColliderId;
        c.ColliderId = s.Id;
        // Raised on joining and on leaving: a pair recorded at stamp 1 is stale once leaving makes
        // it 2, and stays stale when rejoining makes it 3.
        s.Stamp++;
        var t = c.Transform;
        s.Scale = t.LossyScale;
        var inner = c.CreateShape(s.Scale);
        ColliderShape shape;
        Jitter2.Dynamics.RigidBody h;
        if (body is null)
        {
            // A static collider gets its own static body, placed at the volume's centre.
            h = _world.CreateRigidBody();
            h.Tag = c;
            h.MotionType = MotionType.Static;
            h.Position = t.TransformPoint(c.Center);
            h.Orientation = t.Rotation;
            shape = new ColliderShape(c, inner, Vector3.Zero, Quaternion.Identity, c.IsTrigger);
            h.AddShape(shape, MassInertiaUpdateMode.Preserve);
            s.PoseVersion = ChainVersion(t, null);
        }
        else
        {
            h = body.Slot.Handle!;
            RelativePose(c, body, out var offset, out var rotation);
            shape = new ColliderShape(c, inner, offset, rotation, c.IsTrigger);
            h.AddShape(shape, MassInertiaUpdateMode.Preserve);
            s.Body = body;
            body.Slot.Attached.Add(c);
            // The sum stops below the body's transform, so moving the body itself does not look
            // like a move of the collider within it.
            s.PoseVersion = ChainVersion(t, body.Transform);
            if (!c.IsTrigger) MarkMassDirty(body);
        }
        s.Handle = h;
        s.Shape = shape;
        shape.UpdateWorld(h.Position, h.Orientation);
        Watch(t);
        _byShapeId[shape.ShapeId] = shape;
    }

    private void UnregisterCollider(Collider c)
    {
        var s = c.Slot;
        var shape = s.Shape!;
        // Pairs are dropped without exit events. Taking the shape out of the lookup next makes
        // CollectContacts skip contact events that still name it.
        Forget(c);
        _byShapeId.Remove(shape.ShapeId);
        if (s.Body is null)
        {
            _world.Remove(s.Handle!);
        }
        else
        {
            s.Handle!.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            if (!shape.IsTrigger) MarkMassDirty(s.Body);
            s.Body.Slot.Attached.Remove(c);
        }
        s.Handle = null;
        s.Body = null;
        s.Shape = null;
        c.ColliderId = 0;
        s.Stamp++;
    }

    private static RigidBody? FindBody(Collider c)
    {
        for (var o = c.Owner; o is not null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                // An unwanted body is passed over and the search goes on upwards. The body
                // returned may not be registered yet, which ApplyCollider checks.
                if (comps[i] is RigidBody b && b.Slot.Wanted) return b;
            }
        }
        return null;
    }

    private void QueueColliders(SceneObject obj)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider c && c.Slot.Wanted) Queue(c);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) QueueColliders(children[i]);
    }

    private void RemoveActive(Collider c)
    {
        int index = c.Slot.ActiveIndex;
        c.Slot.ActiveIndex = -1;
        if (index < 0 || index >= _active.Count || _active[index] != c) return;
        int last = _active.Count - 1;
        // Fills the gap with the last entry instead of shifting the list: removing index 1 of 5
        // moves entry 4 to 1 and updates its ActiveIndex. The order of the list is not kept.
        if (index != last)
        {
            _active[index] = _active[last];
            _active[index].Slot.ActiveIndex = index;
        }
        _active.RemoveAt(last);
    }
}
