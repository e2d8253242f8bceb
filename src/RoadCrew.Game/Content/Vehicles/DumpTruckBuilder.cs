using System.Numerics;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Scenes;
using static RoadCrew.Game.Content.Vehicles.MachineParts;
using P = RoadCrew.Game.Content.Vehicles.MachinePalette;

namespace RoadCrew.Game.Content.Vehicles;

/// <summary>The three-axle dump truck: cab, tipper body, and the empty "Bed" anchor on its floor.</summary>
internal static class DumpTruckBuilder
{
    /// <summary>Height of the load floor's top above the ground (where "Bed" sits).</summary>
    public const float BedFloorY = 1.59f;

    /// <summary>Centre of the load floor along the truck.</summary>
    public const float BedCenterZ = -1.15f;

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

        BuildTipper(scene, root);
        // Loads placed under "Bed" sit on the floor: its origin is the floor's top centre.
        var bed = Kit.Empty(scene, PartNames.Bed, root, new Vector3(0f, BedFloorY, BedCenterZ));
        drive.CameraFocus = bed;
        drive.CameraFocusWeight = 0.25f;
        return root;
    }

    private static void BuildTipper(Scene scene, SceneObject root)
    {
        var body = Kit.Empty(scene, "Tipper", root);
        Box(scene, "Floor", body, new Vector3(0f, 1.5f, BedCenterZ), new Vector3(2.5f, 0.18f, 4.4f), P.PaintDark);
        Box(scene, "SideL", body, new Vector3(-1.19f, 2.09f, BedCenterZ), new Vector3(0.12f, 1.0f, 4.4f), P.Paint);
        Box(scene, "SideR", body, new Vector3(1.19f, 2.09f, BedCenterZ), new Vector3(0.12f, 1.0f, 4.4f), P.Paint);
        Box(scene, "Headboard", body, new Vector3(0f, 2.2f, 1.02f), new Vector3(2.5f, 1.25f, 0.14f), P.Paint);
        Box(scene, "CabGuard", body, new Vector3(0f, 2.82f, 1.35f), new Vector3(2.5f, 0.1f, 0.7f), P.PaintDark);
        Box(scene, "Tailgate", body, new Vector3(0f, 2.05f, -3.3f), new Vector3(2.5f, 0.95f, 0.12f), P.Paint);
        Box(scene, "TailStripe", body, new Vector3(0f, 1.8f, -3.37f), new Vector3(2.3f, 0.2f, 0.04f), P.Hazard);
        Box(scene, "TopRailL", body, new Vector3(-1.19f, 2.6f, BedCenterZ), new Vector3(0.18f, 0.06f, 4.4f), P.PaintDark);
        Box(scene, "TopRailR", body, new Vector3(1.19f, 2.6f, BedCenterZ), new Vector3(0.18f, 0.06f, 4.4f), P.PaintDark);
        for (int i = 0; i < 4; i++)
        {
            float z = BedCenterZ - 1.65f + i * 1.1f;
            Box(scene, "RibL" + i, body, new Vector3(-1.27f, 2.09f, z), new Vector3(0.05f, 1.0f, 0.1f), P.PaintDark);
            Box(scene, "RibR" + i, body, new Vector3(1.27f, 2.09f, z), new Vector3(0.05f, 1.0f, 0.1f), P.PaintDark);
        }
        CylinderY(scene, "TipRam", body, new Vector3(0f, 1.2f, 0.75f), 0.2f, 0.55f, P.Hub);
    }
}
