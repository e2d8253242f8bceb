/*
 * Assembles the line painter from primitive meshes in one pass and returns its root. Root has to
 * run first: it creates the controller that the tuning, axles and camera focus are set on, and the
 * smoke component that Exhaust finds by climbing from the chassis. The truck's parts hang under
 * the chassis, while the nozzle sits directly under the root and carries the gun, its trigger and
 * the spray point.
 */
using System.Numerics;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Scenes;
using RoadCrew.Game.Effects;
using static RoadCrew.Game.Content.Vehicles.MachineParts;
using static RoadCrew.Game.Content.Vehicles.RunningGear;
using P = RoadCrew.Game.Content.Vehicles.MachinePalette;

namespace RoadCrew.Game.Content.Vehicles;

/// <summary>The line painter: a light truck with paint tanks and an arrow board, its gun "Nozzle" centred behind it.</summary>
internal static class LinePainterBuilder
{
    public static SceneObject Build(Scene scene, SceneObject? parent, string name)
    {
        // The solid box runs from z -2.35 to 2.65 (0.15 ± 2.5), bumper to tail lamps, so the gun
        // at -3.05 stays outside it.
        var root = Root(scene, parent, name, new Vector3(2.3f, 2.7f, 5.0f), 900f, out var drive, centerZ: 0.15f);
        // Higher than a truck's and looking back towards the gun, so the fresh line behind it shows.
        new DriveTuning(8f, 3.5f, 3.5f, 10f, 2.8f, 34f, 0.5f, CameraDistance: 9f, CameraHeight: 5.5f).ApplyTo(drive);

        var chassis = Kit.Empty(scene, "Chassis", root);
        Box(scene, "Frame", chassis, new Vector3(0f, 0.75f, 0f), new Vector3(1.0f, 0.3f, 4.6f), P.Iron);
        // Axles at 1.6 and -1.2 stand 2.8 apart, matching the wheelbase in the tuning above;
        // change them together.
        Axle(scene, chassis, "FrontWheel", 1.6f, 1.8f, 0.85f, 0.32f, drive, steered: true);
        Axle(scene, chassis, "RearWheel", -1.2f, 1.8f, 0.85f, 0.36f, drive, dusty: true);
        TruckCab(scene, chassis, 2.4f, 0.85f, 2.1f, 1.5f, 1.5f);
        Exhaust(scene, chassis, new Vector3(0.85f, 1.75f, 0.95f), 1.3f);

        Box(scene, "Flatbed", chassis, new Vector3(0f, 1.0f, -0.95f), new Vector3(2.2f, 0.12f, 2.6f), P.PaintDark);
        Box(scene, "BedEdge", chassis, new Vector3(0f, 1.0f, -2.27f), new Vector3(2.2f, 0.14f, 0.04f), P.Hazard);
        // The flatbed's top is at 1.0 + 0.06 = 1.06, so a tank 1.0 tall stands on it when centred
        // at 1.56.
        CylinderY(scene, "PaintTankA", chassis, new Vector3(-0.5f, 1.56f, -0.45f), 0.8f, 1.0f, P.LinePaint);
        CylinderY(scene, "PaintTankB", chassis, new Vector3(0.5f, 1.56f, -0.45f), 0.8f, 1.0f, P.LinePaint);
        CylinderY(scene, "TankLidA", chassis, new Vector3(-0.5f, 2.08f, -0.45f), 0.5f, 0.06f, P.Iron);
        CylinderY(scene, "TankLidB", chassis, new Vector3(0.5f, 2.08f, -0.45f), 0.5f, 0.06f, P.Iron);
        Box(scene, "Compressor", chassis, new Vector3(0f, 1.36f, -1.65f), new Vector3(1.1f, 0.6f, 0.7f), P.Iron);
        CylinderY(scene, "BoardPost", chassis, new Vector3(0f, 1.6f, -2.15f), 0.1f, 1.0f, P.Iron);
        Box(scene, "ArrowBoard", chassis, new Vector3(0f, 2.35f, -2.18f), new Vector3(1.6f, 0.8f, 0.08f), P.Hazard);
        TailLamps(scene, chassis, -2.3f, 0.75f, 2.0f);
        Box(scene, "CarriageBeam", chassis, new Vector3(0f, 0.5f, -2.6f), new Vector3(0.14f, 0.12f, 0.8f), P.Steel);

        // The gun rides on the centre line behind the truck, where the driver sees it paint.
        var nozzle = Kit.Empty(scene, PartNames.Nozzle, root, new Vector3(0f, 0.3f, -3.05f));
        // With the nozzle at height 0.3, the trigger spans -0.1 to 0.6 and so reaches through
        // ground level.
        ToolTrigger(nozzle, new Vector3(1.0f, 0.7f, 0.8f), new Vector3(0f, -0.05f, 0f));
        Box(scene, "Gun", nozzle, Vector3.Zero, new Vector3(0.32f, 0.3f, 0.32f), P.Iron);
        CylinderY(scene, "Tip", nozzle, new Vector3(0f, -0.2f, 0f), 0.12f, 0.14f, P.LinePaint);
        // Its centre is at 0.3 - 0.12 = 0.18, equal to its radius, so the wheel just touches the
        // ground.
        CylinderX(scene, "GuideWheel", nozzle, new Vector3(0f, -0.12f, -0.3f), 0.36f, 0.1f, P.Rubber);
        var mist = root.AddComponent<ToolTrail>();
        mist.Tool = ToolTrail.Kind.PaintGun;
        mist.Part = Kit.Empty(scene, "SprayPoint", nozzle, new Vector3(0f, -0.25f, 0f));
        mist.Width = 0.3f;
        drive.CameraFocus = nozzle;
        drive.CameraFocusWeight = 0.45f;
        return root;
    }
}
