using System.Numerics;
using RoadCrew.Game.Effects;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Scenes;
using static RoadCrew.Game.Content.Vehicles.MachineParts;
using P = RoadCrew.Game.Content.Vehicles.MachinePalette;

namespace RoadCrew.Game.Content.Vehicles;

/// <summary>
/// The three-axle dump truck: cab, tipper body on a hinge at its rear with a telescopic ram under
/// its front, and the empty "Bed" anchor on its floor that the loads sit on.
/// </summary>
internal static class DumpTruckBuilder
{
    /// <summary>Height of the load floor's top above the ground (where "Bed" sits).</summary>
    public const float BedFloorY = 1.59f;

    /// <summary>Centre of the load floor along the truck.</summary>
    public const float BedCenterZ = -1.15f;

    /// <summary>The line the body tips about: under the rear edge of its floor.</summary>
    public static readonly Vector3 Hinge = new(0f, 1.4f, -3.3f);

    public static SceneObject Build(Scene scene, SceneObject? parent, string name)
    {
        var root = Root(scene, parent, name, new Vector3(2.6f, 2.9f, 7.1f), 1200f, out var drive, centerZ: 0.1f);
        // High enough to see into the bed: the load shows as it goes on and comes off.
        new DriveTuning(12f, 4.5f, 4f, 11f, 4.3f, 36f, 0.4f, CameraDistance: 12.5f, CameraHeight: 6.5f, SteerRate: 3.2f).ApplyTo(drive);

        var chassis = TruckChassis.Build(scene, root, drive);
        Box(scene, "FuelTank", chassis, new Vector3(-0.85f, 0.85f, 0.9f), new Vector3(0.5f, 0.5f, 0.9f), P.Hub);
        Box(scene, "RearBumper", chassis, new Vector3(0f, 0.85f, -3.35f), new Vector3(2.4f, 0.22f, 0.18f), P.Hazard);
        TailLamps(scene, chassis, -3.44f, 0.85f, 2.4f);
        TruckChassis.Cab(scene, chassis);
        foreach (float x in stackalloc[] { -0.45f, 0.45f })
        {
            CylinderX(scene, "HingePin", chassis, Hinge + new Vector3(x, 0f, 0f), 0.14f, 0.3f, P.Steel);
        }

        var tipper = root.AddComponent<TipperAnimation>();
        BuildTipper(scene, root, chassis, tipper);
        // Loads placed under "Bed" sit on the floor: its origin is the floor's top centre.
        var bed = Kit.Empty(scene, PartNames.Bed, root, new Vector3(0f, BedFloorY, BedCenterZ));
        tipper.Bed = bed;
        drive.CameraFocus = bed;
        drive.CameraFocusWeight = 0.25f;
        return root;
    }

    private static void BuildTipper(Scene scene, SceneObject root, SceneObject chassis, TipperAnimation tipper)
    {
        // The body's origin is on the hinge, so turning it tips the body about the hinge.
        var body = Kit.Empty(scene, "Tipper", root, Hinge);
        tipper.Body = body;
        tipper.Hinge = Hinge;
        Vector3 At(float x, float y, float z) => new Vector3(x, y, z) - Hinge;
        Box(scene, "Floor", body, At(0f, 1.5f, BedCenterZ), new Vector3(2.5f, 0.18f, 4.4f), P.PaintDark);
        Box(scene, "SideL", body, At(-1.19f, 2.09f, BedCenterZ), new Vector3(0.12f, 1.0f, 4.4f), P.Paint);
        Box(scene, "SideR", body, At(1.19f, 2.09f, BedCenterZ), new Vector3(0.12f, 1.0f, 4.4f), P.Paint);
        Box(scene, "Headboard", body, At(0f, 2.2f, 1.02f), new Vector3(2.5f, 1.25f, 0.14f), P.Paint);
        RoundBox(scene, "CabGuard", body, At(0f, 2.82f, 1.35f), new Vector3(2.5f, 0.1f, 0.7f), P.PaintDark);
        Box(scene, "TopRailL", body, At(-1.19f, 2.6f, BedCenterZ), new Vector3(0.18f, 0.06f, 4.4f), P.PaintDark);
        Box(scene, "TopRailR", body, At(1.19f, 2.6f, BedCenterZ), new Vector3(0.18f, 0.06f, 4.4f), P.PaintDark);
        for (int i = 0; i < 4; i++)
        {
            float z = BedCenterZ - 1.65f + i * 1.1f;
            Box(scene, "RibL" + i, body, At(-1.27f, 2.09f, z), new Vector3(0.05f, 1.0f, 0.1f), P.PaintDark);
            Box(scene, "RibR" + i, body, At(1.27f, 2.09f, z), new Vector3(0.05f, 1.0f, 0.1f), P.PaintDark);
        }

        // The tailgate hangs from a hinge along its top and swings open as the body rises.
        var gateHinge = Kit.Empty(scene, "TailgateHinge", body, At(0f, 2.52f, -3.3f));
        tipper.Tailgate = gateHinge;
        Box(scene, "Tailgate", gateHinge, new Vector3(0f, -0.47f, 0f), new Vector3(2.5f, 0.95f, 0.12f), P.Paint);
        Box(scene, "TailStripe", gateHinge, new Vector3(0f, -0.72f, -0.07f), new Vector3(2.3f, 0.2f, 0.04f), P.Hazard);

        // The hoist: a telescopic ram from the frame to a pin under the front of the floor.
        var foot = Kit.Empty(scene, "HoistBase", chassis, new Vector3(0f, 1.1f, 0.75f));
        var top = Kit.Empty(scene, "HoistTop", body, At(0f, 1.38f, 0.75f));
        var stages = new SceneObject[3];
        for (int i = 0; i < stages.Length; i++)
        {
            stages[i] = CylinderY(scene, "TipRam" + i, chassis, Vector3.Zero, 0.3f - (i * 0.07f), 1f, i == 0 ? P.Steel : P.Hub);
        }
        var ram = stages[0].AddComponent<HydraulicRam>();
        ram.Base = foot;
        ram.Tip = top;
        ram.Stages = stages;
        ram.Place();
    }
}
