/*
 * Fills a scene with the sun, the camera and all the scenery of the works site, everything hanging
 * from the one "Site" root that is returned. Build calls one private helper per kind of scenery,
 * and each adds its own objects below that root. The machines come from the game's own vehicle
 * builder and are then placed and disabled by Park. The helpers share no state but the static
 * materials, yet their hard-coded coordinates depend on each other: the road runs along z at x -4
 * to 4, and cones, barrier and lamps are set out to match it.
 */
using System.Numerics;
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Menu;

/// <summary>
/// The 3D view behind the front-end screens: a road works site at the edge of town with a
/// parked excavator and dump truck, cones, a barrier and a row of site lamps that blink in turn.
/// </summary>
public static class SiteBackdrop
{
    private static readonly Material Grass = new("grass", ColorRgba.FromHex("#5E8C3A"), SurfaceTexture.Grass);
    private static readonly Material OldRoad = new("old road", ColorRgba.FromHex("#6B6B6B"), SurfaceTexture.BrokenRoad);
    private static readonly Material NewRoad = new("new road", ColorRgba.FromHex("#3A3A3C"), SurfaceTexture.Asphalt);
    private static readonly Material Sand = new("sand", ColorRgba.FromHex("#D8B878"), SurfaceTexture.Sand);
    private static readonly Material Paint = new("paint", ColorRgba.FromHex("#F4F4F0"), SurfaceTexture.Paint);
    private static readonly Material ConeOrange = new("cone", ColorRgba.FromHex("#F26B1D"));
    private static readonly Material White = new("white", ColorRgba.FromHex("#EDEDED"));
    private static readonly Material Hazard = new("hazard", ColorRgba.FromHex("#F2B705"), SurfaceTexture.Hazard);
    private static readonly Material Steel = new("steel", ColorRgba.FromHex("#8A9096"));
    private static readonly Material Wall = new("wall", ColorRgba.FromHex("#C9BBA5"), SurfaceTexture.Concrete);
    private static readonly Material Roof = new("roof", ColorRgba.FromHex("#8C3B2E"));
    private static readonly Material Leaves = new("leaves", ColorRgba.FromHex("#3F6E2A"));
    private static readonly Material Bark = new("bark", ColorRgba.FromHex("#5A4030"));

    /// <summary>Builds the site, its light and the camera looking at the parked machines.</summary>
    /// <param name="scene">the scene to fill</param>
    /// <param name="cameraPosition">where the camera stands</param>
    /// <param name="cameraAngles">the camera's pitch and yaw in degrees</param>
    /// <param name="engineIdles">whether the parked excavator's engine idles (the sound setting is applied to it)</param>
    public static SceneObject Build(Scene scene, Vector3 cameraPosition, Vector3 cameraAngles, bool engineIdles)
    {
        var root = Kit.Empty(scene, "Site");
        var sun = Kit.Empty(scene, "Sun", root);
        var light = sun.AddComponent<DirectionalLight>();
        // Points down and slightly along +z; normalized because the raw vector is about 1.17 long.
        light.Direction = Vector3.Normalize(new Vector3(-0.5f, -1f, 0.35f));
        light.SkyColor = ColorRgba.FromHex("#9CC7E8");

        var cam = Kit.Empty(scene, "MenuCamera", root, cameraPosition);
        cam.Transform.LocalEulerAngles = cameraAngles;
        cam.AddComponent<Camera>().FieldOfView = 50f;

        // Lies 0.02 below zero, under the road slabs, whose undersides are at y 0; at the same
        // height the two surfaces would flicker against each other.
        Kit.Mesh(scene, "Ground", root, MeshKind.Plane, new Vector3(0, -0.02f, 40), new Vector3(260, 1, 260), Grass);
        Road(scene, root);
        Houses(scene, root);
        Trees(scene, root);
        Cones(scene, root);
        // Stands on the sand bed, which spans z 10 to 22. The first three lamps in SiteLamps
        // repeat this place in their own coordinates, so move both together.
        Barrier(scene, root, new Vector3(-1.2f, 0, 15f));
        Park(MachineBuilder.Excavator(scene, root, "ParkedExcavator"), new Vector3(4.6f, 0, 9.5f), -35f, engineIdles);
        Park(MachineBuilder.DumpTruck(scene, root, "ParkedDumpTruck"), new Vector3(14f, 0, 12f), -60f, idle: false);
        SiteLamps(scene, root);
        return root;
    }

    /// <summary>
    /// Parks one of the game's machines: its controller is switched off so no key drives it here;
    /// the excavator's engine idles quietly as the site's ambience, the others are silent.
    /// </summary>
    private static void Park(SceneObject machine, Vector3 at, float yaw, bool idle)
    {
        // The builder is given no place for the machine, so position and yaw are set on the
        // finished object.
        machine.Transform.LocalPosition = at;
        machine.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        MachineBuilder.ControllerOf(machine).Enabled = false;
        // A machine without an audio source is left as it is. Where there is one, the flag decides
        // whether it starts by itself, and the low volume is set in both cases; the menu scene
        // passes false for the excavator, so neither engine starts there.
        if (machine.GetComponent<AudioSource>() is { } engine)
        {
            engine.PlayOnActivate = idle;
            engine.Volume = 0.18f;
        }
    }

    /// <summary>
    /// The three slabs meet end to end: asphalt from z -6 to 10, sand from 10 to 22, old road from
    /// 22 to 122. Changing one length or centre opens a gap or an overlap unless its neighbour
    /// follows.
    /// </summary>
    private static void Road(Scene scene, SceneObject root)
    {
        // The finished stretch ends where the works begin: new asphalt, then sand, then the old road.
        Kit.Mesh(scene, "NewRoad", root, MeshKind.Cube, new Vector3(0, 0.02f, 2), new Vector3(8, 0.04f, 16), NewRoad);
        Kit.Mesh(scene, "SandBed", root, MeshKind.Cube, new Vector3(0, 0.015f, 16), new Vector3(8, 0.03f, 12), Sand);
        Kit.Mesh(scene, "OldRoad", root, MeshKind.Cube, new Vector3(0, 0.02f, 72), new Vector3(8, 0.04f, 100), OldRoad);
        for (int i = 0; i < 4; i++)
        {
            // Dashes are centred on z -4, 0, 4 and 8, so the last ends at 9, still on the asphalt
            // that stops at 10. Each is 0.01 thick around y 0.045 and so rests on the slab's top
            // at 0.04.
            Kit.Mesh(scene, "Dash" + i, root, MeshKind.Cube, new Vector3(0, 0.045f, -4 + i * 4), new Vector3(0.18f, 0.01f, 2), Paint);
        }
    }

    private static void Houses(Scene scene, SceneObject root)
    {
        var town = Kit.Empty(scene, "Town", root);
        for (int i = 0; i < 5; i++)
        {
            // Even houses go left and odd ones right, each further out and further away than the
            // last on its side: house 0 is at x -22, z 48, house 1 at x 23, z 62, house 2 at x
            // -28, z 76. The yaw grows by 17 degrees a house, so no two face the same way.
            float x = i % 2 == 0 ? -22f - i * 3 : 20f + i * 3;
            float z = 48f + i * 14f;
            var house = Kit.Mesh(scene, "House" + i, town, MeshKind.Cube, new Vector3(x, 3, z), new Vector3(9, 6, 8), Wall, i * 17f);
            // As a child of the house, the roof turns with it. The offset of 3 is half the wall
            // height of 6, which puts it on top, and its width of 11 overhangs the 9 by 8 walls.
            Kit.Mesh(scene, "Roof", house, MeshKind.Cone, new Vector3(0, 3, 0), new Vector3(11, 3.5f, 11), Roof);
        }
    }

    private static void Trees(Scene scene, SceneObject root)
    {
        var trees = Kit.Empty(scene, "Trees", root);
        // Paired by index with zs: tree 0 stands at x -14, z 6. The loop counts xs, so a shorter
        // zs would throw and surplus entries there would be ignored. The smallest distance from
        // the centre line is 11, well clear of the road.
        float[] xs = [-14, -17, 13, 16, -11, 12, -25, 24, -19, 19];
        float[] zs = [6, 26, 30, 8, 40, 44, 18, 22, 60, 64];
        for (int i = 0; i < xs.Length; i++)
        {
            var tree = Kit.Empty(scene, "Tree" + i, trees, new Vector3(xs[i], 0, zs[i]));
            Kit.Mesh(scene, "Trunk", tree, MeshKind.Cylinder, new Vector3(0, 1, 0), new Vector3(0.4f, 2, 0.4f), Bark);
            Kit.Mesh(scene, "Crown", tree, MeshKind.Sphere, new Vector3(0, 3, 0), new Vector3(3.2f, 3.6f, 3.2f), Leaves);
        }
    }

    private static void Cones(Scene scene, SceneObject root)
    {
        var cones = Kit.Empty(scene, "Cones", root);
        for (int i = 0; i < 7; i++)
        {
            // The row follows the road's left edge from z 7 to 21.4, past the end of the asphalt
            // and along the sand. Odd cones sit 0.15 nearer the road, so the line looks set out by
            // hand.
            var cone = Kit.Empty(scene, "Cone" + i, cones, new Vector3(-4.4f + (i % 2) * 0.15f, 0, 7 + i * 2.4f));
            Kit.Mesh(scene, "Body", cone, MeshKind.Cone, new Vector3(0, 0, 0), new Vector3(0.45f, 0.75f, 0.45f), ConeOrange);
            Kit.Mesh(scene, "Band", cone, MeshKind.Cylinder, new Vector3(0, 0.4f, 0), new Vector3(0.26f, 0.1f, 0.26f), White);
            Kit.Mesh(scene, "Foot", cone, MeshKind.Cube, new Vector3(0, 0.02f, 0), new Vector3(0.55f, 0.04f, 0.55f), ConeOrange);
        }
    }

    /// <summary>
    /// Offsets are relative to the given ground point: the legs reach from y 0 to 0.9, where the
    /// middle of the board is.
    /// </summary>
    private static void Barrier(Scene scene, SceneObject root, Vector3 at)
    {
        var barrier = Kit.Empty(scene, "Barrier", root, at);
        Kit.Mesh(scene, "Board", barrier, MeshKind.Cube, new Vector3(0, 0.9f, 0), new Vector3(4.6f, 0.45f, 0.1f), Hazard);
        Kit.Mesh(scene, "LegL", barrier, MeshKind.Cube, new Vector3(-2f, 0.45f, 0), new Vector3(0.12f, 0.9f, 0.5f), Steel);
        Kit.Mesh(scene, "LegR", barrier, MeshKind.Cube, new Vector3(2f, 0.45f, 0), new Vector3(0.12f, 0.9f, 0.5f), Steel);
    }

    private static void SiteLamps(Scene scene, SceneObject root)
    {
        // Warning lamps along the barrier and the road edge; the highlight runs along them.
        var lamps = Kit.Empty(scene, "SiteLamps", root);
        // Three lamps above the barrier's board, whose top is at 1.125, then three beyond the
        // road's right edge. Lamps are created and numbered in this order.
        Vector3[] spots =
        [
            new(-3.2f, 1.35f, 15f), new(-1.2f, 1.35f, 15f), new(0.8f, 1.35f, 15f),
            new(4.4f, 1.1f, 18f), new(4.4f, 1.1f, 21f), new(4.4f, 1.1f, 24f),
        ];
        for (int i = 0; i < spots.Length; i++)
        {
            var lamp = Kit.Empty(scene, "Lamp" + i, lamps, spots[i]);
            // Height tells the two groups apart: lamps at 1.35 are carried by the barrier, while
            // those at 1.1 need a post, centred 0.55 lower and 1.1 long so that it reaches the
            // ground. A new lamp gets its post, or none, by the same test.
            if (spots[i].Y < 1.3f)
            {
                Kit.Mesh(scene, "Post", lamp, MeshKind.Cylinder, new Vector3(0, -0.55f, 0), new Vector3(0.08f, 1.1f, 0.08f), Steel);
            }
            var s = lamp.AddComponent<SpriteRenderer>();
            s.Size = 0.6f;
            s.Color = ColorRgba.FromHex("#FFB300");
        }
        // One component on the group, added once its lamps exist, serves the whole row.
        lamps.AddComponent<SpriteChanger>().speed = 0.35f;
    }
}
