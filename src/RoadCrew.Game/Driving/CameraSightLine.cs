using System.Numerics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Driving;

/// <summary>
/// The drawn scenery under every <see cref="SightBlocker"/>, as boxes, and how far the camera can
/// be from the machine before one of them comes between: a segment test against each box (every
/// primitive fits its unit box). Parts too low to block the view are left out. Gathered once, on
/// first use; allocates nothing after that.
/// </summary>
public sealed class CameraSightLine
{
    /// <summary>Parts whose top is below this height never block the camera.</summary>
    public const float LowestTop = 1.2f;

    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Matrix4x4> _toLocal = [];
    private readonly List<(Vector3 Min, Vector3 Max)> _bounds = [];
    private bool _gathered;

    /// <summary>
    /// The share (0..1) of the way from <paramref name="from"/> (the point looked at) to
    /// <paramref name="to"/> (the camera) that is clear of scenery; 1 when nothing is in the way.
    /// </summary>
    public float ClearShare(Engine engine, Vector3 from, Vector3 to)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!_gathered) Gather(engine);
        float nearest = 1f;
        var low = Vector3.Min(from, to);
        var high = Vector3.Max(from, to);
        for (int i = 0; i < _renderers.Count; i++)
        {
            // Most parts are nowhere near the line of sight: their boxes around it tell at once.
            var (min, max) = _bounds[i];
            if (max.X < low.X || min.X > high.X || max.Y < low.Y || min.Y > high.Y || max.Z < low.Z || min.Z > high.Z) continue;
            var r = _renderers[i];
            if (!r.IsActiveAndEnabled) continue;
            var m = _toLocal[i];
            var a = Vector3.Transform(from, m);
            // A point looked at inside a part (a machine nosing into a parked car) cannot be seen past it anyway.
            if (MathF.Abs(a.X) <= 0.5f && MathF.Abs(a.Y) <= 0.5f && MathF.Abs(a.Z) <= 0.5f) continue;
            float t = SegmentEntersUnitBox(a, Vector3.Transform(to, m));
            if (t < nearest) nearest = t;
        }
        return nearest;
    }

    private void Gather(Engine engine)
    {
        _gathered = true;
        var blockers = new List<SightBlocker>();
        engine.FindAllComponents(blockers);
        var found = new List<MeshRenderer>();
        foreach (var blocker in blockers)
        {
            found.Clear();
            blocker.Owner.GetComponentsInChildren(found, includeInactive: true);
            foreach (var r in found)
            {
                if (r.Mesh == MeshKind.Plane) continue;
                var world = r.WorldMatrix;
                if (TopOf(world) < LowestTop || !Matrix4x4.Invert(world, out var toLocal)) continue;
                _renderers.Add(r);
                _toLocal.Add(toLocal);
                _bounds.Add(BoundsOf(world));
            }
        }
    }

    // The axis-aligned box round the unit box under a matrix.
    private static (Vector3 Min, Vector3 Max) BoundsOf(Matrix4x4 world)
    {
        var centre = new Vector3(world.M41, world.M42, world.M43);
        var reach = new Vector3(
            MathF.Abs(world.M11) + MathF.Abs(world.M21) + MathF.Abs(world.M31),
            MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32),
            MathF.Abs(world.M13) + MathF.Abs(world.M23) + MathF.Abs(world.M33)) * 0.5f;
        return (centre - reach, centre + reach);
    }

    // The highest corner of the unit box under a matrix.
    private static float TopOf(Matrix4x4 world)
    {
        float reach = (MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32)) * 0.5f;
        return world.M42 + reach;
    }

    /// <summary>Where a segment (in the box's own space) first enters the box [-0.5, 0.5]³, as a share of its length; 1 when it misses, 0 when it starts inside.</summary>
    private static float SegmentEntersUnitBox(Vector3 a, Vector3 b)
    {
        var d = b - a;
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = axis == 0 ? a.X : axis == 1 ? a.Y : a.Z;
            float along = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            if (MathF.Abs(along) < 1e-7f)
            {
                if (start < -0.5f || start > 0.5f) return 1f;
                continue;
            }
            float t0 = (-0.5f - start) / along, t1 = (0.5f - start) / along;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return 1f;
        }
        return enter;
    }
}
