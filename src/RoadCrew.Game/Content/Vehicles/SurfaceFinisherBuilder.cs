/*
 * Builds the paver as a tree of simple shapes under one root and returns that root. Root also
 * hands out the drive controller, which is tuned and then passed to Track, so the shoes and hubs
 * run with the speed. Positions are local to the parent, with +z to the front and y up. The body
 * hangs on Chassis, while the auger, tail lamps and screed hang on Rear, so moving Rear or Screed
 * carries its parts along. The steam trail comes last because its line is a child of the screed.
 */
using System.Numerics;
using RoadCrew.Platform.Scenes;
using RoadCrew.Game.Effects;
using static RoadCrew.Game.Content.Vehicles.MachineParts;
using static RoadCrew.Game.Content.Vehicles.RunningGear;
using P = RoadCrew.Game.Content.Vehicles.MachinePalette;

namespace RoadCrew.Game.Content.Vehicles;

/// <summary>The surface finisher (paver): tracks, hopper in front, open operator stand, screed behind (root/Chassis/Rear/Screed).</summary>
internal static class SurfaceFinisherBuilder
{
    public static SceneObject Build(Scene scene, SceneObject? parent, string name)
    {
        var root = Root(scene, parent, name, new Vector3(3.0f, 3.1f, 5.6f), 1300f, out var drive, centerZ: 0.45f);
        new DriveTuning(8f, 3f, 3f, 9f, 3.0f, 32f, 0.5f, CameraDistance: 11f, CameraHeight: 6f).ApplyTo(drive);

        var chassis = Kit.Empty(scene, "Chassis", root);
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            string s = side < 0f ? "L" : "R";
            float x = side * 1.05f;
            // Track takes its radius from half the height, 0.325, so the loop is 2 × 2.4 + 2π ×
            // 0.325, about 6.84 m, and at a pitch of 0.32 that rounds to 21 shoes a side. The sign
            // of x decides which face carries the hub plates.
            Track(scene, chassis, s, new Vector3(x, 0.33f, 0.3f), new Vector3(0.5f, 0.65f, 2.4f), "TrackFront", "TrackBack", drive);
        }
        RoundBox(scene, "MainBody", chassis, new Vector3(0f, 1.1f, 0.1f), new Vector3(2.3f, 1.1f, 3.0f), P.Paint);
        Box(scene, "SidePanelL", chassis, new Vector3(-1.16f, 1.0f, 0.2f), new Vector3(0.04f, 0.5f, 2.4f), P.Iron);
        Box(scene, "SidePanelR", chassis, new Vector3(1.16f, 1.0f, 0.2f), new Vector3(0.04f, 0.5f, 2.4f), P.Iron);

        // Hopper: an open bin of hot mix at the front.
        Box(scene, "HopperFloor", chassis, new Vector3(0f, 0.75f, 2.35f), new Vector3(2.9f, 0.1f, 1.6f), P.Iron);
        Box(scene, "HopperWingL", chassis, new Vector3(-1.45f, 1.15f, 2.35f), new Vector3(0.1f, 0.8f, 1.6f), P.PaintDark);
        Box(scene, "HopperWingR", chassis, new Vector3(1.45f, 1.15f, 2.35f), new Vector3(0.1f, 0.8f, 1.6f), P.PaintDark);
        Box(scene, "HopperLip", chassis, new Vector3(0f, 0.95f, 3.15f), new Vector3(2.9f, 0.5f, 0.1f), P.Hazard);
        // The mix is 0.3 high round y 0.95, so it runs from 0.8, the top of the hopper floor, to
        // 1.1, just under the lip's upper edge at 1.2. Move the floor or the lip and this has to
        // follow.
        Box(scene, "HotMix", chassis, new Vector3(0f, 0.95f, 2.3f), new Vector3(2.7f, 0.3f, 1.45f), P.Asphalt);
        CylinderX(scene, "PushRollerL", chassis, new Vector3(-0.9f, 0.55f, 3.12f), 0.35f, 0.4f, P.Iron);
        CylinderX(scene, "PushRollerR", chassis, new Vector3(0.9f, 0.55f, 3.12f), 0.35f, 0.4f, P.Iron);
        Box(scene, "LampL", chassis, new Vector3(-1.0f, 1.5f, 1.62f), new Vector3(0.25f, 0.15f, 0.04f), P.Lamp);
        Box(scene, "LampR", chassis, new Vector3(1.0f, 1.5f, 1.62f), new Vector3(0.25f, 0.15f, 0.04f), P.Lamp);

        // Operator stand with its canopy.
        Box(scene, "Deck", chassis, new Vector3(0f, 1.7f, -0.85f), new Vector3(2.6f, 0.1f, 1.4f), P.Steel);
        Box(scene, "Seat", chassis, new Vector3(0.5f, 1.98f, -1.0f), new Vector3(0.5f, 0.45f, 0.5f), P.Iron);
        RoundBox(scene, "Console", chassis, new Vector3(0f, 2.0f, -0.3f), new Vector3(0.9f, 0.6f, 0.3f), P.Iron);
        // The second number of a post is its z, not a height. A 1.4 m post centred at 2.45 stands
        // from 1.75, the deck's top, to 3.15, a little inside the canopy's underside at 3.12, so
        // no gap shows.
        foreach (var post in stackalloc[] { new Vector2(-1.15f, -0.25f), new Vector2(1.15f, -0.25f), new Vector2(-1.15f, -1.45f), new Vector2(1.15f, -1.45f) })
        {
            CylinderY(scene, "Post", chassis, new Vector3(post.X, 2.45f, post.Y), 0.08f, 1.4f, P.Iron);
        }
        RoundBox(scene, "Canopy", chassis, new Vector3(0f, 3.17f, -0.85f), new Vector3(2.6f, 0.1f, 1.6f), P.White);
        Beacon(scene, chassis, new Vector3(0f, 3.22f, -0.85f));
        Exhaust(scene, chassis, new Vector3(0.9f, 2.3f, 0.9f), 1.2f);

        var rear = Kit.Empty(scene, "Rear", chassis, new Vector3(0f, 0.55f, -1.8f));
        CylinderX(scene, "Auger", rear, new Vector3(0f, -0.2f, -0.3f), 0.4f, 2.9f, P.Steel);
        TailLamps(scene, rear, -0.05f, 0.7f, 2.3f);
        // Offsets add up down the tree: in the chassis's terms the screed is at y 0.55 - 0.2 =
        // 0.35 and z -1.8 - 0.85 = -2.65.
        var screed = Kit.Empty(scene, "Screed", rear, new Vector3(0f, -0.2f, -0.85f));
        ToolTrigger(screed, new Vector3(3.2f, 0.8f, 0.8f), new Vector3(0f, -0.2f, 0f));
        Box(scene, "Plate", screed, Vector3.Zero, new Vector3(3.2f, 0.4f, 0.7f), P.Steel);
        Box(scene, "Cover", screed, new Vector3(0f, 0.25f, 0f), new Vector3(3.2f, 0.1f, 0.75f), P.Paint);
        Box(scene, "EndPlateL", screed, new Vector3(-1.62f, 0.05f, 0f), new Vector3(0.06f, 0.6f, 0.9f), P.PaintDark);
        Box(scene, "EndPlateR", screed, new Vector3(1.62f, 0.05f, 0f), new Vector3(0.06f, 0.6f, 0.9f), P.PaintDark);
        Box(scene, "Walkboard", screed, new Vector3(0f, 0.3f, -0.5f), new Vector3(3.0f, 0.06f, 0.35f), P.Hazard);
        // Hot mix steams off the back of the screed.
        var trail = root.AddComponent<ToolTrail>();
        trail.Tool = ToolTrail.Kind.Screed;
        // The line is 0.55 behind the screed's centre, clear of the plate's rear edge at 0.35, and
        // moves with the screed as its child.
        trail.Part = Kit.Empty(scene, "SteamLine", screed, new Vector3(0f, 0.1f, -0.55f));
        trail.Width = 3f;
        return root;
    }
}
