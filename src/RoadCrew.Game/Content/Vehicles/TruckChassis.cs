using System.Numerics;
using RoadCrew.Game.Driving;
using RoadCrew.Platform.Scenes;
using static RoadCrew.Game.Content.Vehicles.MachineParts;
using static RoadCrew.Game.Content.Vehicles.RunningGear;
using P = RoadCrew.Game.Content.Vehicles.MachinePalette;

namespace RoadCrew.Game.Content.Vehicles;

/// <summary>
/// The three-axle truck that the dump truck and the water tanker are built on: a wheelbase of
/// 4.3 m from the steered front axle to the middle of the two rear ones.
/// </summary>
internal static class TruckChassis
{
    /// <summary>"Chassis" under the root: the frame, the three axles and the front fenders.</summary>
    public static SceneObject Build(Scene scene, SceneObject root, VehicleController drive)
    {
        var chassis = Kit.Empty(scene, "Chassis", root);
        Box(scene, "Frame", chassis, new Vector3(0f, 0.95f, -0.1f), new Vector3(1.1f, 0.35f, 6.4f), P.Iron);
        Axle(scene, chassis, "FrontWheel", 2.3f, 2.0f, 1.1f, 0.45f, drive, steered: true);
        // The middle pair throws the dust: the rear one runs where the tanker's spray has already wetted.
        Axle(scene, chassis, "MidWheel", -1.4f, 2.0f, 1.1f, 0.5f, drive, dusty: true);
        Axle(scene, chassis, "RearWheel", -2.6f, 2.0f, 1.1f, 0.5f, drive);
        Box(scene, "FenderL", chassis, new Vector3(-1.0f, 1.2f, 2.3f), new Vector3(0.6f, 0.08f, 1.3f), P.Iron);
        Box(scene, "FenderR", chassis, new Vector3(1.0f, 1.2f, 2.3f), new Vector3(0.6f, 0.08f, 1.3f), P.Iron);
        return chassis;
    }

    /// <summary>The cab over the front axle and the exhaust stack behind it.</summary>
    public static void Cab(Scene scene, SceneObject chassis)
    {
        TruckCab(scene, chassis, 3.45f, 1.05f, 2.4f, 1.75f, 1.7f);
        Exhaust(scene, chassis, new Vector3(1.05f, 2.4f, 1.65f), 1.4f);
    }
}
