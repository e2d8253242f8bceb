/*
 * Fills a scene with a fixed road site and a HUD, so that runs draw the same picture. The engine's
 * scene registry gets Build under Name and runs it on loading; Build places light, camera and
 * meshes from loop indexes, with nothing random, then has BuildHud lay the canvas over them. The
 * loop counts and ObjectCount must change together: the benchmark's setup compares the mesh
 * renderers it finds with ObjectCount and throws when they differ.
 */
using System.Numerics;
using RoadCrew.Game.Content;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Bench.Drawing;

/// <summary>
/// A road site of about 600 lit primitives, shaped like the gameplay scene (300 road pieces, 75
/// dashes, props in a dozen materials), with a gameplay-like HUD over it.
/// </summary>
internal static class RoadSceneForBench
{
    public const string Name = "DrawingBench";

    public static void Build(Scene scene)
    {
        var sun = Kit.Empty(scene, "Sun");
        sun.AddComponent<DirectionalLight>();
        var cam = Kit.Empty(scene, "Camera", null, new Vector3(0f, 10f, -18f));
        cam.Transform.LocalEulerAngles = new Vector3(18f, 0f, 0f);
        cam.AddComponent<Camera>();

        var grass = new Material("grass", ColorRgba.FromHex("#6FA35A"), SurfaceTexture.Grass);
        var broken = new Material("broken", ColorRgba.FromHex("#8A8478"), SurfaceTexture.BrokenRoad);
        var paint = new Material("paint", ColorRgba.FromHex("#F4F4F0"), SurfaceTexture.Paint);
        // Lies 0.01 below zero, the height of the pieces' undersides, so that the two surfaces do
        // not fight over the same depth.
        Kit.Mesh(scene, "Ground", null, MeshKind.Plane, new Vector3(0f, -0.01f, 150f), new Vector3(400f, 1f, 400f), grass);
        for (int row = 0; row < 150; row++)
        {
            for (int col = 0; col < 2; col++)
            {
                // Pieces of 3.9 by 1.9 on a 4 by 2 grid leave gaps of 0.1; the last row is centred
                // at z = 1 + 149 * 2 = 299.
                Kit.Mesh(scene, "Piece", null, MeshKind.Cube, new Vector3(col == 0 ? -2f : 2f, 0.05f, 1f + (row * 2f)), new Vector3(3.9f, 0.1f, 1.9f), broken);
            }
        }

        for (int i = 0; i < 75; i++)
        {
            // A dash spans 0.10 to 0.12 in height, so it rests on the pieces, whose top is at 0.05
            // + 0.05 = 0.10.
            Kit.Mesh(scene, "Dash", null, MeshKind.Cube, new Vector3(0f, 0.11f, 2f + (i * 4f)), new Vector3(0.2f, 0.02f, 1.6f), paint);
        }

        MeshKind[] kinds = [MeshKind.Cone, MeshKind.Cylinder, MeshKind.Sphere, MeshKind.Cube];
        var materials = new Material[12];
        for (int m = 0; m < materials.Length; m++)
        {
            // Red climbs from 0.3 to 0.85 while blue falls from 0.9 to 0.35. The remainder keeps
            // the cast within 0 to 9, so materials 10 and 11 reuse the textures of 0 and 1.
            materials[m] = new Material("prop " + m, new ColorRgba(0.3f + (0.05f * m), 0.5f, 0.9f - (0.05f * m)), (SurfaceTexture)(m % 10));
        }

        for (int i = 0; i < 224; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            var position = new Vector3(side * (6f + (i % 7)), 0.5f, i * 1.3f);
            // Twelve materials are a multiple of four kinds, so a material meets only one kind:
            // props 5, 17 and 29 are all cylinders of material 5. That gives the instanced bare
            // loop 12 prop groups, not 48.
            Kit.Mesh(scene, "Prop", null, kinds[i % kinds.Length], position, new Vector3(0.8f, 1f, 0.8f), materials[i % materials.Length], i * 7f);
        }

        BuildHud(scene);
    }

    /// <summary>Objects drawn: ground + 300 pieces + 75 dashes + 224 props.</summary>
    public const int ObjectCount = 600;

    private static void BuildHud(Scene scene)
    {
        var canvas = Kit.Canvas(scene, "Canvas");
        var meter = Kit.Panel(scene, "Meter", canvas, new UiRect(20f, 14f, 470f, 66f), new ColorRgba(0.1f, 0.12f, 0.15f, 0.75f));
        Kit.Label(scene, "Meter label", meter.Owner, new UiRect(14f, 4f, 200f, 24f), "ROAD CUT", 18, TextAlign.Left, bold: true);
        // 21 of 60 is the 35 % written in the label beside it; neither is computed from the other.
        Kit.Slider(scene, "Meter bar", meter.Owner, new UiRect(14f, 34f, 340f, 18f), 0f, 60f, 21f, interactable: false);
        Kit.Label(scene, "Meter value", meter.Owner, new UiRect(360f, 20f, 96f, 36f), "35 %", 26, TextAlign.Right, bold: true);
        var timer = Kit.Panel(scene, "Timer", canvas, new UiRect(560f, 14f, 160f, 62f), new ColorRgba(0.1f, 0.12f, 0.15f, 0.75f));
        Kit.Label(scene, "Time", timer.Owner, new UiRect(0f, 0f, 160f, 62f), "3:57", 38, TextAlign.Center, bold: true);
        string[] sliders = ["BOOM", "ARM", "TURN"];
        for (int i = 0; i < sliders.Length; i++)
        {
            var box = Kit.Panel(scene, sliders[i], canvas, new UiRect(24f, 300f + (i * 90f), 360f, 78f), new ColorRgba(0.1f, 0.12f, 0.15f, 0.7f));
            Kit.Label(scene, sliders[i] + " label", box.Owner, new UiRect(16f, 4f, 200f, 26f), sliders[i], 20, TextAlign.Left, bold: true);
            Kit.Slider(scene, sliders[i] + " slider", box.Owner, new UiRect(16f, 40f, 326f, 24f), 0f, 1f, 0.5f);
        }

        Kit.Button(scene, "Left", canvas, new UiRect(28f, 640f, 130f, 128f), "LEFT", "Left", () => { });
        Kit.Button(scene, "Right", canvas, new UiRect(174f, 640f, 130f, 128f), "RIGHT", "Right", () => { });
        Kit.Button(scene, "Brake", canvas, new UiRect(956f, 640f, 136f, 128f), "BRAKE", "Brake", () => { }, ColorRgba.FromHex("#D63A2F"));
        Kit.Button(scene, "Gas", canvas, new UiRect(1110f, 580f, 146f, 188f), "GAS", "Gas", () => { }, ColorRgba.FromHex("#3FA34D"));
        Kit.Button(scene, "Cutter", canvas, new UiRect(1110f, 410f, 146f, 140f), "CUTTER", "Cutter", () => { }, icon: new Sprite("cutter"));
        Kit.Button(scene, "Pause", canvas, new UiRect(1192f, 14f, 72f, 70f), null, "Pause", () => { }, ColorRgba.FromHex("#DDDDDD"), new Sprite("pause"));
    }
}
