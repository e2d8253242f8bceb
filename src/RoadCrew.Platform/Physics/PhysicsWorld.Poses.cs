using System.Numerics;
using Jitter2.Dynamics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Physics;

// Transforms moved or reparented by code: the physics hears of it through the watch flags on
// transforms that carry or hold colliders and brings only those parts of the world up to date.
public sealed partial class PhysicsWorld
{
    internal void OnTransformMoved(Transform t)
    {
        // Our own write-back after a step is not a move by code.
        if (_writingBack) t.PhysicsMoved = false;
        else _moved.Add(t);
    }

    internal void OnReparented(Transform t)
    {
        if (!_reparented.Contains(t)) _reparented.Add(t);
    }

    // An object holding colliders changed parent: they may belong to another body now, the new
    // ancestors must be watched, and world poses moved without their own transforms changing.
    private void SyncReparented(SceneObject obj)
    {
        Watch(obj.Transform);
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RigidBody b when b.Slot.Handle is not null:
                    b.Slot.PoseVersion = -1;
                    SyncBodyPose(b);
                    break;
                case Collider c when c.Slot.InWorld:
                    var s = c.Slot;
                    if (FindBody(c) != s.Body)
                    {
                        Queue(c);
                        break;
                    }
                    s.PoseVersion = ChainVersion(c.Transform, s.Body?.Transform);
                    Repose(c);
                    break;
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Transform.PhysicsWatched) SyncReparented(children[i]);
        }
    }

    // A watched transform was moved by code: bring the bodies and colliders at and below it up to date.
    private void SyncMoved(SceneObject obj)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RigidBody b when b.Slot.Handle is not null:
                    SyncBodyPose(b);
                    break;
                case Collider c when c.Slot.InWorld:
                    long v = ChainVersion(c.Transform, c.Slot.Body?.Transform);
                    if (v == c.Slot.PoseVersion) break;
                    c.Slot.PoseVersion = v;
                    Repose(c);
                    break;
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Transform.PhysicsWatched) SyncMoved(children[i]);
        }
    }

    private static void SyncBodyPose(RigidBody b)
    {
        var s = b.Slot;
        long v = ChainVersion(b.Transform, null);
        if (v == s.PoseVersion) return;
        s.PoseVersion = v;
        var h = s.Handle!;
        Vector3 pos = b.Transform.Position;
        Quaternion rot = b.Transform.Rotation;
        if ((Vector3)h.Position == pos && (Quaternion)h.Orientation == rot) return;
        h.Position = pos;
        h.Orientation = rot;
        if (h.MotionType != MotionType.Static)
        {
            h.SetActivationState(true);
            return;
        }
        // A static body does not move by itself: its shapes' world boxes are ours to keep.
        for (int i = 0; i < s.Attached.Count; i++) s.Attached[i].Slot.Shape!.UpdateWorld(pos, rot);
    }

    // Marks a transform and its ancestors, so that moving any of them by code reaches the physics.
    private static void Watch(Transform? t)
    {
        for (; t is not null; t = t.Parent) t.PhysicsWatched = true;
    }

    // The transform of a collider in the world changed by code: move its static body, or its place
    // inside the body it moves with; a changed scale resizes the shape.
    private static void Repose(Collider c)
    {
        var s = c.Slot;
        var t = c.Transform;
        var shape = s.Shape!;
        var scale = t.LossyScale;
        if (scale != s.Scale)
        {
            s.Scale = scale;
            c.TryResize(shape.OriginalShape, scale);
        }
        var h = s.Handle!;
        if (s.Body is null)
        {
            Vector3 pos = t.TransformPoint(c.Center);
            Quaternion rot = t.Rotation;
            if ((Vector3)h.Position != pos) h.Position = pos;
            if ((Quaternion)h.Orientation != rot) h.Orientation = rot;
        }
        else
        {
            RelativePose(c, s.Body, out var offset, out var rotation);
            shape.SetLocalPose(offset, rotation);
            if (h.MotionType != MotionType.Static) h.SetActivationState(true);
        }
        shape.UpdateWorld(h.Position, h.Orientation);
    }

    private static void RelativePose(Collider c, RigidBody body, out Vector3 offset, out Quaternion rotation)
    {
        var bt = body.Transform;
        var inverse = Quaternion.Conjugate(bt.Rotation);
        var centre = c.Transform.TransformPoint(c.Center);
        offset = Vector3.Transform(centre - bt.Position, inverse);
        rotation = Quaternion.Normalize(inverse * c.Transform.Rotation);
    }

    private static long ChainVersion(Transform? t, Transform? stopAt)
    {
        long sum = 0;
        for (; t is not null && t != stopAt; t = t.Parent) sum += t.Version;
        return sum;
    }
}
