/*
 * Builds the water tanker on the shared three-axle truck and returns its root. Root supplies the
 * drive controller, which TruckChassis.Build needs for its wheels; the tank goes on the chassis it
 * returns, and the spray gear on Rear behind it. WaterSpray sits on the root but works from
 * outlets down on the bar, gathered in its Jets list as the jets are made.
 */
using System.Numerics;
using RoadCrew.Game.Effects;
using RoadCrew.Platform.Scenes;
using static RoadCrew.Game.Content.Vehicles.MachineParts;
using P = RoadCrew.Game.Content.Vehicles.MachinePalette;

namespace RoadCrew.Game.Content.Vehicles;

/// <summary>The water tanker: a truck with a round tank and a spray bar across its back (root/Chassis/Rear/SprayBar).</summary>
internal static class WaterTankerBuilder
{
    public static SceneObject Build(Scene scene, SceneObject? parent, string name)
    {
        var root = Root(scene, parent, name, new Vector3(2.6f, 3.3f, 7.1f), 1200f, out var drive, centerZ: 0.1f);
        // The 4.3 equals the truck's wheelbase: the front axle is at z 2.3 and the middle of the
        // rear two at (-1.4 - 2.6) / 2 = -2.0.
        new DriveTuning(8.5f, 3.5f, 3f, 10f, 4.3f, 36f, 0.5f, CameraDistance: 12.5f, CameraHeight: 5.5f).ApplyTo(drive);

        var chassis = TruckChassis.Build(scene, root, drive);
        TruckChassis.Cab(scene, chassis);

        Box(scene, "Cradle", chassis, new Vector3(0f, 1.25f, -1.05f), new Vector3(1.7f, 0.3f, 4.1f), P.Iron);
        CylinderZ(scene, "Tank", chassis, new Vector3(0f, 2.3f, -1.05f), 2.0f, 4.3f, P.TankBlue);
        for (int i = 0; i < 3; i++)
        {
            // The bands fall at z -2.55, -1.05 and 0.45, even about the tank's middle at -1.05,
            // and stand 0.03 proud of its wall.
            CylinderZ(scene, "Band" + i, chassis, new Vector3(0f, 2.3f, -2.55f + i * 1.5f), 2.06f, 0.12f, P.White);
        }
        Box(scene, "Walkway", chassis, new Vector3(0f, 3.32f, -1.05f), new Vector3(0.7f, 0.05f, 3.2f), P.Steel);
        CylinderY(scene, "Hatch", chassis, new Vector3(0f, 3.35f, -0.4f), 0.6f, 0.14f, P.Steel);
        Box(scene, "Ladder", chassis, new Vector3(0.6f, 2.2f, -3.23f), new Vector3(0.4f, 1.9f, 0.05f), P.Hub);

        var rear = Kit.Empty(scene, "Rear", chassis, new Vector3(0f, 0.55f, -3.35f));
        Box(scene, "Bumper", rear, new Vector3(0f, 0.3f, 0f), new Vector3(2.4f, 0.22f, 0.18f), P.Hazard);
        TailLamps(scene, rear, -0.09f, 0.3f, 2.4f);
        CylinderY(scene, "FeedPipe", rear, new Vector3(0f, 0.55f, -0.2f), 0.15f, 1.0f, P.Steel);

        var bar = Kit.Empty(scene, "SprayBar", rear, new Vector3(0f, -0.15f, -0.35f));
        ToolTrigger(bar, new Vector3(2.9f, 0.9f, 0.8f), new Vector3(0f, -0.3f, 0f));
        CylinderX(scene, "Pipe", bar, Vector3.Zero, 0.14f, 2.9f, P.Steel);
        var spray = root.AddComponent<WaterSpray>();
        for (int i = 0; i < 7; i++)
        {
            // Seven jets 0.44 apart run from -1.32 to 1.32, centred on the bar and inside the
            // pipe's ends at ±1.45. Change the count and the start must change too.
            float x = -1.32f + i * 0.44f;
            var jet = Box(scene, "Jet" + i, bar, new Vector3(x, -0.1f, 0f), new Vector3(0.08f, 0.1f, 0.08f), P.Iron);
            spray.Jets.Add(Kit.Empty(scene, "Outlet", jet, new Vector3(0f, -0.08f, -0.03f)));
        }
        return root;
    }
}
