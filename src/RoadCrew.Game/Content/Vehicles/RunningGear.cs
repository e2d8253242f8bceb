using System.Numerics;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Effects;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using static RoadCrew.Game.Content.Vehicles.MachineParts;
using P = RoadCrew.Game.Content.Vehicles.MachinePalette;

namespace RoadCrew.Game.Content.Vehicles;

/// <summary>What the machines run on: wheels with treaded tyres on dished rims, and tracks whose shoes run round.</summary>
internal static class RunningGear
{
    /// <summary>Track shoes are about this far apart round the belt, m.</summary>
    public const float ShoePitch = 0.32f;

    /// <summary>
    /// A wheel: an object at the axle (turned for steering) holding "Spin" (rolled with the speed),
    /// which carries the treaded tyre, the rim and its wheel nuts, which make the roll visible.
    /// </summary>
    public static SceneObject Wheel(Scene scene, string name, SceneObject parent, Vector3 axle, float diameter, float width, VehicleController? rolledBy)
    {
        var wheel = Kit.Empty(scene, name, parent, axle);
        var spin = Kit.Empty(scene, "Spin", wheel);
        var tyre = Kit.Mesh(scene, "Tyre", spin, MeshKind.Tyre, Vector3.Zero, new Vector3(diameter, width, diameter), P.Rubber);
        tyre.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        float side = axle.X >= 0f ? 1f : -1f;
        float face = side * (width / 2f - 0.04f);
        // The rim sits a little inside the tyre's wall; its centre stands out with the nuts round it.
        CylinderX(scene, "Rim", spin, new Vector3(face, 0f, 0f), diameter * 0.58f, 0.08f, P.Hub);
        CylinderX(scene, "RimCentre", spin, new Vector3(face + side * 0.05f, 0f, 0f), diameter * 0.26f, 0.04f, P.Steel);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            float r = diameter * 0.19f;
            Box(scene, "Nut" + i, spin, new Vector3(face + side * 0.05f, r * MathF.Sin(a), r * MathF.Cos(a)), new Vector3(0.05f, 0.05f, 0.05f), P.Iron);
        }
        if (rolledBy is not null)
        {
            rolledBy.WheelRadius = diameter / 2f;
            rolledBy.RollingWheels.Add(spin);
        }
        return wheel;
    }

    /// <summary>A pair of rolling wheels on one axle; steered pairs turn with the steering, and one pair of the others throws the dust.</summary>
    public static void Axle(Scene scene, SceneObject parent, string name, float z, float track, float diameter, float width, VehicleController drive, bool steered = false, bool dusty = false)
    {
        var left = Wheel(scene, name + "L", parent, new Vector3(-track / 2f, diameter / 2f, z), diameter, width, drive);
        var right = Wheel(scene, name + "R", parent, new Vector3(track / 2f, diameter / 2f, z), diameter, width, drive);
        if (steered)
        {
            drive.SteeredWheels.Add(left);
            drive.SteeredWheels.Add(right);
        }
        if (!dusty) return;
        var dust = drive.Owner.GetComponent<GroundEffects>();
        dust?.Contacts.Add(left);
        dust?.Contacts.Add(right);
    }

    /// <summary>
    /// One side's track: the belt between a wheel at each end, steel shoes round it that the
    /// machine's <see cref="TrackMotion"/> runs with the speed, and hubs on the end wheels that turn with them.
    /// </summary>
    public static void Track(Scene scene, SceneObject parent, string side, Vector3 center, Vector3 size, string frontName, string backName, VehicleController drive)
    {
        float radius = size.Y / 2f;
        // The belt stays inside the shoes, so only their ribs show round it.
        Box(scene, "Track" + side, parent, center, new Vector3(size.X * 0.92f, size.Y - 0.06f, size.Z), P.Rubber);
        var end = new Vector3(0f, 0f, size.Z / 2f);
        CylinderX(scene, frontName + side, parent, center + end, size.Y - 0.06f, size.X * 0.92f, P.Rubber);
        var back = CylinderX(scene, backName + side, parent, center - end, size.Y - 0.06f, size.X * 0.92f, P.Rubber);
        var hubs = new[] { EndHub(scene, parent, frontName + "Hub" + side, center + end, radius, size.X), EndHub(scene, parent, backName + "Hub" + side, center - end, radius, size.X) };

        float loop = 2f * size.Z + 2f * MathF.PI * radius;
        int count = Math.Max(8, (int)MathF.Round(loop / ShoePitch));
        var shoes = new SceneObject[count];
        var group = Kit.Empty(scene, "Shoes" + side, parent);
        for (int i = 0; i < count; i++)
        {
            shoes[i] = Box(scene, "Shoe" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), group, Vector3.Zero, new Vector3(size.X + 0.04f, 0.07f, 0.2f), P.Iron);
        }

        var motion = drive.Owner.GetComponent<TrackMotion>() ?? drive.Owner.AddComponent<TrackMotion>();
        // The shoes ride on the outside of the belt.
        motion.AddBelt(center.X, center.Z + end.Z, center.Z - end.Z, center.Y, radius, shoes, hubs);
        drive.Owner.GetComponent<GroundEffects>()?.Contacts.Add(back);
    }

    // A hub plate with two spokes on the outer face of a track's end wheel, turning with the belt.
    private static SceneObject EndHub(Scene scene, SceneObject parent, string name, Vector3 at, float radius, float width)
    {
        float side = at.X >= 0f ? 1f : -1f;
        var hub = Kit.Empty(scene, name, parent, at);
        float face = side * (width / 2f + 0.01f);
        CylinderX(scene, "Plate", hub, new Vector3(face, 0f, 0f), radius * 1.2f, 0.04f, P.Steel);
        Box(scene, "SpokeA", hub, new Vector3(face + side * 0.02f, 0f, 0f), new Vector3(0.03f, radius * 1.1f, 0.08f), P.Hub);
        Box(scene, "SpokeB", hub, new Vector3(face + side * 0.02f, 0f, 0f), new Vector3(0.03f, 0.08f, radius * 1.1f), P.Hub);
        return hub;
    }
}
