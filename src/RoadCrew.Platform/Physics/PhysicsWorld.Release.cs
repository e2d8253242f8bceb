namespace RoadCrew.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<RigidBody> _keptBodies = [];
    private readonly List<Collider> _keptColliders = [];
    private bool _somethingLeft;

    /// <summary>
    /// Takes out at once what left the world this frame (switched off, removed, its scene unloaded),
    /// instead of at the next step: with the time scale at 0 that step may never come, and the
    /// queues would hold every scene left meanwhile. What joins still waits for the next step.
    /// </summary>
    internal void ReleaseLeft()
    {
        // Most frames nothing left: the queues are not even looked at.
        if (!_somethingLeft || _world.IsDisposed) return;
        _somethingLeft = false;
        // Bodies first: taking a body out takes its colliders with it and re-queues those still wanted.
        _keptBodies.Clear();
        for (int i = 0; i < _pendingBodies.Count; i++)
        {
            var body = _pendingBodies[i];
            if (IsLeaving(body)) ApplyBody(body);
            else _keptBodies.Add(body);
        }
        _pendingBodies.Clear();
        _pendingBodies.AddRange(_keptBodies);
        _keptBodies.Clear();

        _keptColliders.Clear();
        for (int i = 0; i < _pendingColliders.Count; i++)
        {
            var collider = _pendingColliders[i];
            if (IsLeaving(collider)) ApplyCollider(collider);
            else _keptColliders.Add(collider);
        }
        _pendingColliders.Clear();
        _pendingColliders.AddRange(_keptColliders);
        _keptColliders.Clear();

        // Taking colliders off a body marks its mass for the next step; a body gone needs none.
        for (int i = _massDirty.Count - 1; i >= 0; i--)
        {
            var body = _massDirty[i];
            if (body.Slot.Handle is not null) continue;
            body.Slot.MassDirty = false;
            _massDirty.RemoveAt(i);
        }

        DropDestroyed(_moved, clearMoved: true);
        DropDestroyed(_reparented, clearMoved: false);
    }

    private static bool IsLeaving(RigidBody body) => !body.Slot.Wanted || body.Owner.IsDestroyed;

    private static bool IsLeaving(Collider collider) =>
        !collider.Slot.Wanted || !collider.Enabled || collider.Owner.IsDestroyed;

    private static void DropDestroyed(List<Scenes.Transform> list, bool clearMoved)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var t = list[i];
            if (!t.Owner.IsDestroyed) continue;
            if (clearMoved) t.PhysicsMoved = false;
            list.RemoveAt(i);
        }
    }
}
