using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Brings the Jitter2 world in line with the scene before a step: bodies first (colliders attach
    // to them), then colliders, then transforms moved by code, then mass of changed bodies.
    private void Sync()
    {
        for (int i = 0; i < _reparented.Count; i++) SyncReparented(_reparented[i].Owner);
        _reparented.Clear();
        for (int i = 0; i < _pendingBodies.Count; i++) ApplyBody(_pendingBodies[i]);
        _pendingBodies.Clear();
        for (int i = 0; i < _pendingColliders.Count; i++) ApplyCollider(_pendingColliders[i]);
        _pendingColliders.Clear();
        for (int i = 0; i < _moved.Count; i++)
        {
            var t = _moved[i];
            t.PhysicsMoved = false;
            SyncMoved(t.Owner);
        }
        _moved.Clear();
        for (int i = 0; i < _massDirty.Count; i++) UpdateMass(_massDirty[i]);
        _massDirty.Clear();
    }

    private void ApplyBody(RigidBody body)
    {
        var s = body.Slot;
        s.Queued = false;
        bool want = s.Wanted && !body.Owner.IsDestroyed;
        if (s.Handle is not null && (!want || s.Rebuild)) UnregisterBody(body);
        s.Rebuild = false;
        if (want && s.Handle is null)
        {
            RegisterBody(body);
        }
        else if (s.Handle is not null && s.Resettle)
        {
            ApplySettings(body, s.Handle);
            MarkMassDirty(body);
        }
        s.Resettle = false;
    }

    private static void ApplySettings(RigidBody body, Jitter2.Dynamics.RigidBody h)
    {
        if (h.MotionType == MotionType.Static) return;
        h.AffectedByGravity = body.UseGravity;
        // Driven bodies set their velocity every step; letting them sleep only risks stale poses.
        h.AllowedMotion = body.PlanarMotion ? MotionAxes.PlaneXZ : MotionAxes.All;
        h.DeactivationTime = body.PlanarMotion ? TimeSpan.FromDays(3650) : TimeSpan.FromSeconds(1);
        h.SetActivationState(true);
    }

    private void RegisterBody(RigidBody body)
    {
        var s = body.Slot;
        var h = _world.CreateRigidBody();
        h.Tag = body;
        h.Position = body.Transform.Position;
        h.Orientation = body.Transform.Rotation;
        if (body.Kind == BodyKind.Static)
        {
            h.MotionType = MotionType.Static;
        }
        else
        {
            h.MotionType = MotionType.Dynamic;
            // Damping in Jitter2 is per step, so anything but zero would change with the step size.
            h.Damping = (0f, 0f);
            ApplySettings(body, h);
            h.Velocity = body.StoredVelocity;
            h.AngularVelocity = body.StoredAngularVelocity;
            h.BeginCollide += _onBeginCollide;
            h.EndCollide += _onEndCollide;
        }
        s.Handle = h;
        Watch(body.Transform);
        s.PoseVersion = ChainVersion(body.Transform, null);
        s.Index = _bodies.Count;
        _bodies.Add(body);
        MarkMassDirty(body);
        QueueColliders(body.Owner);
    }

    private void UnregisterBody(RigidBody body)
    {
        var s = body.Slot;
        var h = s.Handle!;
        // Colliders still wanted re-attach (to this body rebuilt, or to the next body up).
        for (int i = s.Attached.Count - 1; i >= 0; i--)
        {
            var c = s.Attached[i];
            UnregisterCollider(c);
            if (c.Slot.Wanted) Queue(c);
        }
        if (h.MotionType != MotionType.Static)
        {
            body.RememberVelocities(h.Velocity, h.AngularVelocity);
            h.BeginCollide -= _onBeginCollide;
            h.EndCollide -= _onEndCollide;
        }
        _world.Remove(h);
        s.Handle = null;
        RemoveBody(body);
    }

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
        if (s.Id == 0) s.Id = ++_nextColliderId;
        c.ColliderId = s.Id;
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

    private void MarkMassDirty(RigidBody body)
    {
        if (body.Slot.MassDirty || body.Kind == BodyKind.Static) return;
        body.Slot.MassDirty = true;
        _massDirty.Add(body);
    }

    // Mass is the body's setting; inertia comes from its solid shapes only (triggers weigh nothing).
    private void UpdateMass(RigidBody body)
    {
        var s = body.Slot;
        s.MassDirty = false;
        if (s.Handle is not { } h || h.MotionType == MotionType.Static) return;
        var inertia = JSymmetricMatrix.Zero;
        float total = 0f;
        for (int i = 0; i < s.Attached.Count; i++)
        {
            var c = s.Attached[i];
            if (c.Slot.Shape!.IsTrigger) continue;
            c.Slot.Shape.CalculateMassInertia(out var part, out _, out float mass);
            inertia = JSymmetricMatrix.Add(inertia, part);
            total += mass;
        }
        inertia = total > 0f
            ? JSymmetricMatrix.Multiply(inertia, body.Mass / total)
            : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, body.Mass);
        h.SetMassInertia(inertia, body.Mass, false);
    }

    private void RemoveActive(Collider c)
    {
        int index = c.Slot.ActiveIndex;
        c.Slot.ActiveIndex = -1;
        if (index < 0 || index >= _active.Count || _active[index] != c) return;
        int last = _active.Count - 1;
        if (index != last)
        {
            _active[index] = _active[last];
            _active[index].Slot.ActiveIndex = index;
        }
        _active.RemoveAt(last);
    }

    private void RemoveBody(RigidBody b)
    {
        int index = b.Slot.Index;
        b.Slot.Index = -1;
        if (index < 0 || index >= _bodies.Count || _bodies[index] != b) return;
        int last = _bodies.Count - 1;
        if (index != last)
        {
            _bodies[index] = _bodies[last];
            _bodies[index].Slot.Index = index;
        }
        _bodies.RemoveAt(last);
    }
}
