using System.Numerics;
using RoadCrew.Game.Machines;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Feedback;

/// <summary>
/// Finds where a stuck machine can be put back: the nearest clear place on open ground beside it
/// that changes nothing the mission counts. A place is clear when the machine's body there touches
/// nothing solid; it changes nothing when each of the machine's volumes overlaps there exactly the
/// volumes that count for it that it overlaps now, and touches no other at any point of the way
/// there (straight, or along the road and then across) — so no zone is entered, left or skipped
/// and no tile or line is worked on the way.
/// </summary>
public sealed class RecoverySpot
{
    /// <summary>Furthest a machine is moved, metres.</summary>
    public const float MaxMove = 14f;

    /// <summary>Spacing of the places tried around the nearest open ground, metres.</summary>
    public const float Step = 1.5f;

    /// <summary>Spacing of the checks along the way, metres.</summary>
    public const float PathStep = 0.75f;

    /// <summary>Room kept round the machine's body at its new place, metres.</summary>
    public const float Clearance = 0.3f;

    /// <summary>A place off the road has to be this much nearer than one on it to be chosen, metres.</summary>
    public const float RoadPreference = 4f;

    private readonly List<Collider> _parts = [];
    private readonly List<Collider> _hits = [];
    private readonly HashSet<Collider> _countingNow = [];
    private readonly HashSet<Collider> _countingThere = [];
    private readonly List<(Vector3 Position, float Yaw, float Rank)> _candidates = [];

    /// <summary>The open ground machines can be put back on.</summary>
    public IReadOnlyList<GroundArea> Ground { get; set; } = [];

    /// <summary>A place for the machine, or false when there is none within reach.</summary>
    public bool TryFind(Engine engine, SceneObject machine, out Vector3 position, out Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(machine);
        position = default;
        rotation = default;
        _parts.Clear();
        machine.GetComponentsInChildren(_parts);
        if (_parts.Count == 0) return false;
        var root = machine.Transform;
        var from = root.Position;
        float fromYaw = SceneMath.YawOf(root.Forward);
        Counting(engine, machine, from, fromYaw, _countingNow, out _);

        Candidates(machine, from, fromYaw);
        foreach (var (place, yaw, _) in _candidates)
        {
            if (!Fits(engine, machine, from, fromYaw, place, yaw)) continue;
            position = place;
            rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            return true;
        }
        return false;
    }

    private bool Fits(Engine engine, SceneObject machine, Vector3 from, float fromYaw, Vector3 place, float yaw)
    {
        Counting(engine, machine, place, yaw, _countingThere, out bool blocked);
        if (blocked || !_countingThere.SetEquals(_countingNow)) return false;
        // Straight there, or along the road first and then across it.
        var corner = new Vector3(from.X, from.Y, place.Z);
        return ClearWay(engine, machine, from, fromYaw, place, yaw)
            || (ClearWay(engine, machine, from, fromYaw, corner, fromYaw) && ClearWay(engine, machine, corner, fromYaw, place, yaw));
    }

    // No volume that counts, beyond those the machine is in now, is touched at any point of the straight way.
    private bool ClearWay(Engine engine, SceneObject machine, Vector3 from, float fromYaw, Vector3 to, float toYaw)
    {
        float length = Vector3.Distance(from, to);
        int steps = (int)MathF.Ceiling(length / PathStep);
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            Counting(engine, machine, Vector3.Lerp(from, to, t), fromYaw + SceneMath.WrapAngle(toYaw - fromYaw) * t, _countingThere, out _);
            if (!_countingThere.IsSubsetOf(_countingNow)) return false;
        }
        return true;
    }

    // The volumes that count for the machine's parts with the machine at a pose, and whether its body touches anything solid there.
    private void Counting(Engine engine, SceneObject machine, Vector3 position, float yaw, HashSet<Collider> counting, out bool blocked)
    {
        counting.Clear();
        blocked = false;
        var root = machine.Transform;
        var inverse = Quaternion.Inverse(root.Rotation);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        foreach (var part in _parts)
        {
            if (part is not BoxCollider box || !part.IsActiveAndEnabled) continue;
            var t = part.Transform;
            var local = Vector3.Transform(t.TransformPoint(box.Center) - root.Position, inverse);
            var center = position + Vector3.Transform(local, turn);
            var rotation = turn * inverse * t.Rotation;
            var half = Vector3.Abs(box.Size * t.LossyScale) * 0.5f;
            if (!part.IsTrigger) half += new Vector3(Clearance, 0f, Clearance);
            _hits.Clear();
            engine.Physics.OverlapBox(center, rotation, half, _hits);
            foreach (var other in _hits)
            {
                if (IsUnder(other.Owner, machine)) continue;
                if (!other.IsTrigger)
                {
                    if (!part.IsTrigger) blocked = true;
                    continue;
                }
                if (CountsFor(part, other.Owner.Tag)) counting.Add(other);
            }
        }
    }

    /// <summary>
    /// Whether a volume with a tag counts for one of a machine's parts: the tools count their tiles
    /// or lines; the body every zone that does something when it is entered or left. The road
    /// sections being cut and the soil being flattened only work while the machine stays in them,
    /// so being put in one changes nothing by itself.
    /// </summary>
    internal static bool CountsFor(Collider part, string tag)
    {
        if (tag == Tags.Untagged) return false;
        var owner = part.Owner;
        if (owner.GetComponent<scripttt>() is not null) return tag == Tags.SurfaceTile;
        if (owner.GetComponent<paintScript>() is not null) return tag == Tags.LineSegment;
        if (owner.GetComponent<playerManager>() is null) return false;
        return tag != Tags.SurfaceTile && tag != Tags.LineSegment && tag != Tags.Bulldozer
            && !tag.StartsWith(Tags.CutCubes, StringComparison.Ordinal);
    }

    // Places to try, nearest first (the road before the rest): round the nearest point of each piece of open ground, facing along the road there.
    private void Candidates(SceneObject machine, Vector3 from, float fromYaw)
    {
        _candidates.Clear();
        float inset = HalfWidth(machine) + Clearance;
        var at = new Vector2(from.X, from.Z);
        int rings = (int)(MaxMove / Step);
        foreach (var area in Ground)
        {
            float yaw = area.AlongRoad ? (MathF.Cos(fromYaw) >= 0f ? 0f : MathF.PI) : fromYaw;
            var nearest = area.Nearest(at, inset);
            for (int i = -rings; i <= rings; i++)
            {
                for (int k = -rings; k <= rings; k++)
                {
                    var spot = nearest + new Vector2(i * Step, k * Step);
                    float distance = Vector2.Distance(spot, at);
                    if (distance > MaxMove || !area.Holds(spot, inset)) continue;
                    _candidates.Add((new Vector3(spot.X, from.Y, spot.Y), yaw, distance + (area.AlongRoad ? 0f : RoadPreference)));
                }
            }
        }
        _candidates.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
    }

    // Half the machine's width: the biggest half extent across its solid body.
    private float HalfWidth(SceneObject machine)
    {
        float half = 1f;
        foreach (var part in _parts)
        {
            if (part is BoxCollider { IsTrigger: false } box && part.Owner == machine) half = MathF.Max(half, MathF.Abs(box.Size.X * part.Transform.LossyScale.X) / 2f);
        }
        return half;
    }

    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == root) return true;
        }
        return false;
    }
}
