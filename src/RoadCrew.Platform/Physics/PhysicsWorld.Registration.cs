/*
 * Turns queued registration changes into edits of the Jitter2 world. Sync drains the shared lists
 * at the start of a step, and ReleaseLeft calls ApplyBody directly for bodies that are leaving.
 * ApplyBody compares what a body's slot asks for with the handle it holds, then registers,
 * unregisters or resettles it. Taking a body out re-queues its wanted colliders and putting one in
 * queues its owner's, so bodies must be applied before colliders. Mass comes last, once the
 * attached shapes are settled.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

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
        // Cleared first, so a change made from here on can queue the body again.
        s.Queued = false;
        bool want = s.Wanted && !body.Owner.IsDestroyed;
        // A rebuild is a removal followed by the registration below, which runs because the handle
        // is now null.
        if (s.Handle is not null && (!want || s.Rebuild)) UnregisterBody(body);
        s.Rebuild = false;
        if (want && s.Handle is null)
        {
            RegisterBody(body);
        }
        else if (s.Handle is not null && s.Resettle)
        {
            // Reached only when the handle was kept; a fresh registration has already applied
            // settings and marked mass.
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
        // Ten years without motion is never reached in practice, so planar bodies do not fall
        // asleep.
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
            // After a rebuild these are the velocities UnregisterBody saved from the old handle,
            // so motion carries on.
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
            // Queue ignores a collider that is already pending, so none is applied twice.
            if (c.Slot.Wanted) Queue(c);
        }
        // Asks the handle, not body.Kind: when Kind has just changed to static, the old handle is
        // still dynamic and its handlers must come off.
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

    private void MarkMassDirty(RigidBody body)
    {
        // The flag keeps a body in the list at most once, however many changes mark it.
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
        // Scales the summed inertia from the shapes' own mass to the body's: shapes of 2 and 6
        // with a body mass of 1000 give a factor of 125. With no solid shape the total is 0, so a
        // multiple of the identity avoids dividing by zero.
        inertia = total > 0f
            ? JSymmetricMatrix.Multiply(inertia, body.Mass / total)
            : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, body.Mass);
        h.SetMassInertia(inertia, body.Mass, false);
    }

    /// <summary>
    /// Removes in constant time by moving the last body into the gap, so list order is not kept. Of
    /// five bodies, removing index 1 puts the one from index 4 there and updates its Index.
    /// </summary>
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
