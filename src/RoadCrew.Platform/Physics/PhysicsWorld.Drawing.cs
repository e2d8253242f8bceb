using System.Numerics;
using Jitter2.Dynamics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Physics;

// Physics steps at its own rate, frames draw at theirs: a moving body drawn at its latest step pose
// would stand still in frames without a step and leap in others. Drawing it between its poses before
// and after the latest step, by the part of a step the clock has left over, moves it evenly instead
// (one step behind the simulation). Objects under such a body move with it; anything else, and a
// body moved by code since the step, draws where its transform says.
public sealed partial class PhysicsWorld
{
    private long _stepsRecorded;

    /// <summary>
    /// The world matrix of <paramref name="obj"/> as it should be drawn this frame: its transform's
    /// local-to-world matrix, with the moving body it belongs to (on it or an ancestor) placed between
    /// the body's poses before and after the latest physics step.
    /// </summary>
    public Matrix4x4 RenderMatrix(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.Transform.LocalToWorld * RenderCorrection(obj.Transform);
    }

    /// <summary>
    /// The rigid move (row-vector convention, applied after the world matrix) that takes
    /// <paramref name="transform"/> from where it is to where it is drawn this frame; identity for an
    /// object not on a moving body, or when that body was moved by code after the latest step.
    /// </summary>
    public Matrix4x4 RenderCorrection(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (!TryBlend(transform, out var end, out var endRotation, out var drawn, out var drawnRotation)) return Matrix4x4.Identity;
        var turn = drawnRotation * Quaternion.Conjugate(endRotation);
        return Matrix4x4.CreateTranslation(-end) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(drawn);
    }

    /// <summary>World position and rotation of <paramref name="transform"/> as drawn this frame (see <see cref="RenderMatrix"/>).</summary>
    public void RenderPose(Transform transform, out Vector3 position, out Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(transform);
        position = transform.Position;
        rotation = transform.Rotation;
        if (!TryBlend(transform, out var end, out var endRotation, out var drawn, out var drawnRotation)) return;
        var turn = drawnRotation * Quaternion.Conjugate(endRotation);
        position = drawn + Vector3.Transform(position - end, turn);
        rotation = Quaternion.Normalize(turn * rotation);
    }

    /// <summary>True when <paramref name="obj"/> moves with a rigid body that is not static (on it or an ancestor, in the world or about to join it).</summary>
    public bool MovesWithBody(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var body = NearestBody(obj);
        return body is not null && body.Kind != BodyKind.Static;
    }

    // After moves by code are in and before the world steps: each moving body's starting pose.
    private void RecordStepStart()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var s = _bodies[i].Slot;
            var h = s.Handle!;
            if (h.MotionType == MotionType.Static) continue;
            s.Poses.StartPosition = h.Position;
            s.Poses.StartRotation = h.Orientation;
        }
    }

    // After the write-back: where each moving body ended, and its transform's version at that point.
    private void RecordStepEnd()
    {
        _stepsRecorded++;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var s = b.Slot;
            var h = s.Handle!;
            if (h.MotionType == MotionType.Static) continue;
            s.Poses.EndPosition = h.Position;
            s.Poses.EndRotation = h.Orientation;
            s.Poses.EndVersion = ChainVersion(b.Transform, null);
            s.Poses.Step = _stepsRecorded;
        }
    }

    private bool TryBlend(Transform transform, out Vector3 end, out Quaternion endRotation, out Vector3 drawn, out Quaternion drawnRotation)
    {
        end = default;
        endRotation = Quaternion.Identity;
        drawn = default;
        drawnRotation = Quaternion.Identity;
        var body = NearestBody(transform.Owner);
        if (body is null) return false;
        var s = body.Slot;
        if (s.Handle is not { } h || h.MotionType == MotionType.Static) return false;
        ref var p = ref s.Poses;
        // Sat out the latest step (just registered or switched back on), or teleported since: no blend.
        if (p.Step != _stepsRecorded || ChainVersion(body.Transform, null) != p.EndVersion) return false;
        float t = _engine.Clock.PhysicsStepFraction;
        end = p.EndPosition;
        endRotation = p.EndRotation;
        drawn = Vector3.Lerp(p.StartPosition, p.EndPosition, t);
        drawnRotation = Quaternion.Slerp(p.StartRotation, p.EndRotation, t);
        return true;
    }

    // The body an object moves with: the nearest one on it or above it that is in the world.
    private static RigidBody? NearestBody(SceneObject? obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is RigidBody b && b.Slot.Wanted) return b;
            }
        }
        return null;
    }
}
