using System.Numerics;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Driving;

/// <summary>
/// Looks down a corridor ahead of the vehicle for solid things at vehicle height (walls, fences,
/// barriers, parked machines) and says which way round the nearest one is shorter. Triggers, the
/// ground, the vehicle itself and the target are not obstacles.
/// </summary>
internal sealed class AutopilotObstacles
{
    private const float LowestTop = 0.25f;
    private const float HighestBottom = 2.5f;
    private const int MaxVertices = 12;
    private const float AnyHeight = 1e5f;

    private readonly List<Collider> _colliders = [];

    /// <summary>The nearest obstacle in the corridor, as distance along it and the lateral offsets that clear it.</summary>
    /// <param name="engine">the engine whose colliders are looked at</param>
    /// <param name="vehicle">the vehicle's root (its own colliders are skipped)</param>
    /// <param name="target">the target object, or null (its colliders are skipped)</param>
    /// <param name="origin">the corridor's start (vehicle centre), ground plane</param>
    /// <param name="direction">unit direction of the corridor in the ground plane</param>
    /// <param name="length">how far ahead to look</param>
    /// <param name="halfWidth">half the corridor's width (half the vehicle's width plus a margin)</param>
    /// <param name="along">distance to the obstacle's near side</param>
    /// <param name="clearRight">how far right the centre line must move to pass it on the right</param>
    /// <param name="clearLeft">how far left the centre line must move to pass it on the left</param>
    /// <param name="obstacle">the obstacle's collider</param>
    public bool FindNearest(Engine engine, SceneObject vehicle, SceneObject? target, Vector3 origin, Vector3 direction, float length,
        float halfWidth, out float along, out float clearRight, out float clearLeft, out Collider? obstacle)
    {
        along = float.PositiveInfinity;
        clearRight = clearLeft = 0f;
        obstacle = null;
        var right = new Vector3(direction.Z, 0f, -direction.X);
        // Only what the physics knows to lie near the corridor: a box round its four corners, of any
        // height (the footprint decides what stands at vehicle height, as it always has).
        _colliders.Clear();
        Vector3 end = origin + (direction * length), side = right * halfWidth;
        Vector3 min = Vector3.Min(Vector3.Min(origin - side, origin + side), Vector3.Min(end - side, end + side));
        Vector3 max = Vector3.Max(Vector3.Max(origin - side, origin + side), Vector3.Max(end - side, end + side));
        engine.Physics.FindInBox(min with { Y = -AnyHeight }, max with { Y = AnyHeight }, _colliders);
        Span<Vector3> corners = stackalloc Vector3[4];
        Span<Vector2> polygon = stackalloc Vector2[MaxVertices];
        Span<Vector2> scratch = stackalloc Vector2[MaxVertices];
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.IsTrigger || !c.Enabled || IsUnder(c.Owner, vehicle) || (target is not null && IsUnder(c.Owner, target))) continue;
            if (!Footprint(c, corners)) continue;
            // The footprint in corridor coordinates: x along the corridor, y to its right.
            for (int k = 0; k < 4; k++)
            {
                var rel = corners[k] - origin;
                polygon[k] = new Vector2((rel.X * direction.X) + (rel.Z * direction.Z), (rel.X * right.X) + (rel.Z * right.Z));
            }
            // The part within the look range decides how far round it is ...
            int n = Clip(polygon, 4, scratch, axis: 0, bound: 0f, keepAbove: true);
            n = Clip(scratch, n, polygon, axis: 0, bound: length, keepAbove: false);
            if (n == 0) continue;
            float lMin = float.PositiveInfinity, lMax = float.NegativeInfinity;
            for (int k = 0; k < n; k++)
            {
                lMin = MathF.Min(lMin, polygon[k].Y);
                lMax = MathF.Max(lMax, polygon[k].Y);
            }
            // ... and the part inside the corridor's width, how near it is.
            int m = Clip(polygon, n, scratch, axis: 1, bound: -halfWidth, keepAbove: true);
            m = Clip(scratch, m, polygon, axis: 1, bound: halfWidth, keepAbove: false);
            if (m == 0) continue;
            float near = float.PositiveInfinity;
            for (int k = 0; k < m; k++) near = MathF.Min(near, polygon[k].X);
            if (near >= along) continue;
            along = near;
            clearRight = lMax + halfWidth;
            clearLeft = halfWidth - lMin;
            obstacle = c;
        }
        return obstacle is not null;
    }

    /// <summary>Clips a convex polygon to one side of an axis-aligned line (one pass of Sutherland–Hodgman).</summary>
    private static int Clip(Span<Vector2> input, int count, Span<Vector2> output, int axis, float bound, bool keepAbove)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var a = input[i];
            var b = input[(i + 1) % count];
            float da = (axis == 0 ? a.X : a.Y) - bound;
            float db = (axis == 0 ? b.X : b.Y) - bound;
            if (!keepAbove)
            {
                da = -da;
                db = -db;
            }
            if (da >= 0f && n < output.Length) output[n++] = a;
            if ((da >= 0f) != (db >= 0f) && n < output.Length) output[n++] = Vector2.Lerp(a, b, da / (da - db));
        }
        return n;
    }

    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == root) return true;
        }
        return false;
    }

    /// <summary>The collider's four corners in the ground plane, or false when it lies below or above the vehicle.</summary>
    private static bool Footprint(Collider c, Span<Vector3> corners)
    {
        var t = c.Transform;
        var scale = t.LossyScale;
        var rotation = t.Rotation;
        Vector3 half;
        if (c is BoxCollider box)
        {
            half = new Vector3(MathF.Abs(box.Size.X * scale.X), MathF.Abs(box.Size.Y * scale.Y), MathF.Abs(box.Size.Z * scale.Z)) * 0.5f;
        }
        else if (c is SphereCollider sphere)
        {
            float r = sphere.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            half = new Vector3(r);
            rotation = Quaternion.Identity;
        }
        else
        {
            return false;
        }
        var centre = t.TransformPoint(c.Center);
        var axisY = Vector3.Transform(Vector3.UnitY, rotation);
        // Height span of the (possibly tilted) volume, conservatively.
        float reachY = MathF.Abs(axisY.Y * half.Y) + half.X + half.Z;
        if (MathF.Abs(axisY.Y) > 0.99f) reachY = half.Y;
        if (centre.Y + reachY < LowestTop || centre.Y - reachY > HighestBottom) return false;
        var ax = Vector3.Transform(Vector3.UnitX, rotation) * half.X;
        var az = Vector3.Transform(Vector3.UnitZ, rotation) * half.Z;
        ax.Y = az.Y = 0f;
        corners[0] = centre + ax + az;
        corners[1] = centre + ax - az;
        corners[2] = centre - ax + az;
        corners[3] = centre - ax - az;
        return true;
    }
}
