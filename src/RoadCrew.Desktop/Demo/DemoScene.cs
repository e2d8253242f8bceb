/*
 * Builds a fixed test scene in code, for judging by eye what the renderer and the UI draw.
 * Register gives the engine Build under Name; Build then fills the world, lays out the canvas and
 * adds an object whose DemoAds loads the ads. World objects stand at absolute positions, except
 * the machine's parts, which hang from one empty object. UI elements are placed by hand on one
 * shared canvas, so moving or resizing one can cover its neighbours. Two of the buttons are also
 * looked up by object name, by DemoPointer.
 */
using System.Numerics;
using RoadCrew.Game.Content;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Desktop.Demo;

/// <summary>
/// A scene that exercises the drawing: lit primitives with every surface texture, many shared
/// pieces (instanced), sprite discs, text at several sizes with typographic marks, buttons in
/// each state, sliders and every icon. A marker on +X checks the world is not mirrored. Contact
/// shadows lie under the props, one dark patch lies alone on the grass at <see cref="ShadowPatch"/>,
/// and a plume of smoke and sparks rises at <see cref="Plume"/>.
/// </summary>
internal static class DemoScene
{
    public const string Name = "DrawingDemo";

    /// <summary>Where the lone shadow lies on the grass, 6 m across.</summary>
    public static readonly Vector3 ShadowPatch = new(16f, 0f, 22f);

    /// <summary>The foot of the smoke plume, on the grass right of the road.</summary>
    public static readonly Vector3 Plume = new(11f, 1f, 34f);

    /// <summary>The camera: where it stands and how far it looks down, degrees (its field of view is the default).</summary>
    public static readonly Vector3 CameraPosition = new(0f, 9f, -14f);

    /// <summary>
    /// From 9 m up, the middle of the view meets the ground 9 / tan 24°, about 20 m, ahead of the
    /// camera. With the camera at Z -14 that is near Z 6, level with the red marker, so a change of
    /// pitch or position shifts what a screenshot centres on.
    /// </summary>
    public const float CameraPitch = 24f;

    /// <summary>
    /// Holds curly single and double quotes, an em dash and an ellipsis, all outside ASCII, so a
    /// font loaded without those glyphs shows up at every size this line is drawn in.
    /// </summary>
    public const string Sample = "It\u2019s the crew\u2019s road \u2014 \u201Cfinish it\u201D in 60 s\u2026";

    /// <summary>Adds the demo after the game's scenes, so scripts can start it too (it never gets a build index the game uses).</summary>
    public static void Register(Engine engine) => engine.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        BuildWorld(scene);
        BuildUi(scene);
        scene.CreateObject("Ads").AddComponent<DemoAds>();
    }

    private static void BuildWorld(Scene scene)
    {
        var sun = Kit.Empty(scene, "Sun");
        sun.AddComponent<DirectionalLight>();

        var rig = Kit.Empty(scene, "Camera", null, CameraPosition);
        rig.Transform.LocalEulerAngles = new Vector3(CameraPitch, 0f, 0f);
        rig.AddComponent<Camera>().Priority = 1;

        var grass = new Material("grass", ColorRgba.FromHex("#6FA35A"), SurfaceTexture.Grass);
        var asphalt = new Material("asphalt", ColorRgba.FromHex("#3A3D42"), SurfaceTexture.Asphalt);
        var broken = new Material("broken", ColorRgba.FromHex("#8A8478"), SurfaceTexture.BrokenRoad);
        var paint = new Material("paint", ColorRgba.FromHex("#F4F4F0"), SurfaceTexture.Paint);
        Kit.Mesh(scene, "Ground", null, MeshKind.Plane, new Vector3(0f, 0f, 40f), new Vector3(160f, 1f, 160f), grass);
        // The heights are stacked so that no two faces share a plane and flicker. The grass is at
        // 0 and the road's top at -0.04 + 0.05 = 0.01.
        Kit.Mesh(scene, "Road", null, MeshKind.Cube, new Vector3(0f, -0.04f, 40f), new Vector3(8.6f, 0.1f, 120f), asphalt);

        // Sixty road pieces in one material: drawn as one instanced call.
        for (int row = 0; row < 30; row++)
        {
            for (int col = 0; col < 2; col++)
            {
                // Centred at 0.05 and 0.1 thick, a piece has its top at 0.1. Pieces are 1.9 long
                // on a 2 m step and 3.9 wide at X -2 and 2, which leaves a 0.1 m joint on each
                // side; the last row lies at Z 60.
                Kit.Mesh(scene, "Piece", null, MeshKind.Cube, new Vector3(col == 0 ? -2f : 2f, 0.05f, 2f + (row * 2f)), new Vector3(3.9f, 0.1f, 1.9f), broken);
            }

            if (row % 2 == 0)
            {
                // Even rows only, so 15 dashes 4 m apart. Each spans Y 0.10 to 0.12, resting on
                // the pieces, and at 0.2 wide it bridges the 0.1 m joint between the two columns.
                Kit.Mesh(scene, "Dash", null, MeshKind.Cube, new Vector3(0f, 0.11f, 2f + (row * 2f)), new Vector3(0.2f, 0.02f, 1.4f), paint);
            }
        }

        SurfaceSamples(scene);
        Props(scene);
        Effects(scene);
    }

    private static void Effects(Scene scene)
    {
        var patch = Kit.Empty(scene, "Shadow patch", null, ShadowPatch);
        Kit.Shadow(patch, 6f, 6f, round: false, 0.8f);
        var plume = Kit.Empty(scene, "Plume", null, Plume);
        plume.AddComponent<ParticleSystem>();
        // DemoPlume looks for the ParticleSystem on its own object when it starts, so both
        // components must be added here; without the system it emits nothing.
        plume.AddComponent<DemoPlume>();

        // The generated shapes: a rounded box and a tyre standing on its tread.
        var paint = new Material("rounded", ColorRgba.FromHex("#F2B705"));
        var rubber = new Material("rubber", ColorRgba.FromHex("#26272A"));
        Kit.Shadow(Kit.Mesh(scene, "Rounded box", null, MeshKind.RoundedBox, new Vector3(-4.6f, 0.8f, 26f), new Vector3(1.8f, 1.6f, 1.6f), paint), 2.4f, 2.2f, round: false);
        var tyre = Kit.Mesh(scene, "Tyre", null, MeshKind.Tyre, new Vector3(4.6f, 0.7f, 28f), new Vector3(1.4f, 0.6f, 1.4f), rubber);
        // The shape's axis is its thin Y side, 0.6 against 1.4. A quarter turn about Z lays that
        // axis level, and the centre height of 0.7, half of 1.4, then puts the tread on the
        // ground.
        tyre.Transform.LocalEulerAngles = new Vector3(0f, 30f, 90f);
        Kit.Shadow(tyre, 1.6f, 1f, round: true);
    }

    private static void SurfaceSamples(Scene scene)
    {
        (string Name, string Hex, SurfaceTexture Texture)[] samples =
        [
            ("sand", "#D9C08A", SurfaceTexture.Sand),
            ("wet sand", "#B89A66", SurfaceTexture.WetSand),
            ("gravel", "#9C978E", SurfaceTexture.Gravel),
            ("concrete", "#C8C6C0", SurfaceTexture.Concrete),
            ("hazard", "#F2B705", SurfaceTexture.Hazard),
        ];
        for (int i = 0; i < samples.Length; i++)
        {
            var m = new Material(samples[i].Name, ColorRgba.FromHex(samples[i].Hex), samples[i].Texture);
            // The centre height is half the 1.5 m side, so the block stands on the grass. The step
            // of 3.2 m puts the five blocks at Z 2 to 14.8, left of the road, whose edge is at X
            // -4.3.
            Kit.Mesh(scene, "Sample " + samples[i].Name, null, MeshKind.Cube, new Vector3(-9f, 0.75f, 2f + (i * 3.2f)), new Vector3(2.4f, 1.5f, 2.4f), m, 20f * i);
        }
    }

    private static void Props(Scene scene)
    {
        var orange = new Material("cone", ColorRgba.FromHex("#EB6014"));
        var blue = new Material("barrel", ColorRgba.FromHex("#2F6DB5"));
        var yellow = new Material("machine", ColorRgba.FromHex("#F2B705"));
        var steel = new Material("steel", ColorRgba.FromHex("#8C939B"));
        var red = new Material("marker", ColorRgba.FromHex("#D63A2F"));
        var lamp = new Material("lamp", ColorRgba.FromHex("#FFE89A")) { Unlit = true };

        for (int i = 0; i < 8; i++)
        {
            // Eight of each, 3 m apart: cones at Z 3 to 24, barrels at Z 4 to 25. Each shadow is
            // 0.3 m wider than its prop, so that a dark rim shows around the base.
            Kit.Shadow(Kit.Mesh(scene, "Cone", null, MeshKind.Cone, new Vector3(4.6f, 0.4f, 3f + (i * 3f)), new Vector3(0.6f, 0.8f, 0.6f), orange), 0.9f, 0.9f, round: true);
            Kit.Shadow(Kit.Mesh(scene, "Barrel", null, MeshKind.Cylinder, new Vector3(6f, 0.5f, 4f + (i * 3f)), new Vector3(0.8f, 1f, 0.8f), blue), 1.1f, 1.1f, round: true);
        }

        // A small machine: body, cab, boom, drum.
        var machine = Kit.Empty(scene, "Machine", null, new Vector3(1.5f, 0f, 10f), -25f);
        // The machine stands on the road pieces, whose tops are at 0.1. At ground level its shadow
        // would lie beneath them and be hidden.
        Kit.Shadow(machine, 3.2f, 5.4f, round: false, 0.6f).GroundY = 0.1f;
        // Part positions are relative to the machine, so they turn with it. They stack without
        // gaps: body 0.4 to 1.6, cab 1.6 to 2.8, beacon from 2.8.
        Kit.Mesh(scene, "Body", machine, MeshKind.Cube, new Vector3(0f, 1f, 0f), new Vector3(2.4f, 1.2f, 4f), yellow);
        Kit.Mesh(scene, "Cab", machine, MeshKind.Cube, new Vector3(0f, 2.2f, -0.8f), new Vector3(1.8f, 1.2f, 1.6f), steel);
        // The quarter turn about Z lays the 2.6 m cylinder across the machine. With a radius of
        // 0.5 and its centre at 0.6, it touches the pieces at 0.1.
        Kit.Mesh(scene, "Drum", machine, MeshKind.Cylinder, new Vector3(0f, 0.6f, 2.4f), new Vector3(1f, 2.6f, 1f), steel).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Kit.Mesh(scene, "Beacon", machine, MeshKind.Sphere, new Vector3(0f, 3f, -0.8f), new Vector3(0.4f, 0.4f, 0.4f), lamp);

        // +X is the player's right: the red ball must show on the right of the road.
        Kit.Mesh(scene, "Right marker", null, MeshKind.Sphere, new Vector3(9f, 1.2f, 6f), new Vector3(2.4f, 2.4f, 2.4f), red);

        for (int i = 0; i < 5; i++)
        {
            // Five discs in a row above the road, at X -5, -2.5, 0, 2.5 and 5. The even ones are
            // red and the odd ones yellow.
            var disc = Kit.Empty(scene, "Lamp disc", null, new Vector3(-5f + (i * 2.5f), 3.5f, 20f));
            var s = disc.AddComponent<SpriteRenderer>();
            s.Color = i % 2 == 0 ? ColorRgba.FromHex("#FF4A3A") : ColorRgba.FromHex("#FFD24A");
            s.Size = 0.9f;
        }
    }

    private static void BuildUi(Scene scene)
    {
        var canvas = Kit.Canvas(scene, "Canvas");
        var panel = Kit.Panel(scene, "Text panel", canvas, new UiRect(20f, 20f, 560f, 380f), new ColorRgba(0.08f, 0.09f, 0.11f, 0.78f));
        panel.Roundness = 0.08f;
        panel.BorderColor = ColorRgba.FromHex("#F2B705");
        // Rectangles of the panel's children are measured from the panel's corner, not the
        // canvas's: the title at (20, 12) lands at (40, 32) on the canvas.
        var p = panel.Owner;
        Kit.Label(scene, "Title", p, new UiRect(20f, 12f, 520f, 44f), "RoadCrew drawing check", 34, TextAlign.Left, bold: true);
        int[] sizes = [14, 18, 24, 32];
        float y = 62f;
        foreach (int size in sizes)
        {
            Kit.Label(scene, "Size " + size, p, new UiRect(20f, y, 520f, size * 1.3f), Sample, size, TextAlign.Left);
            // Each line takes 1.3 times its text size plus a gap of 6, so y runs 62, 86.2, 115.6,
            // 152.8 and ends at 200.4. The labels below start from that value; another size in the
            // list pushes them down, and the panel is only 380 high.
            y += (size * 1.3f) + 6f;
        }

        var wrapped = Kit.Label(scene, "Wrapped", p, new UiRect(20f, y + 4f, 250f, 120f),
            "Centred words wrap inside their box when the line runs out of room.", 20, TextAlign.Center, ColorRgba.FromHex("#FFE89A"), wrap: true);
        // Aligned to the top, like the "Right aligned" label beside it, so that their first lines
        // are level although the boxes are 120 and 30 high.
        wrapped.VerticalAlign = VerticalAlign.Top;
        Kit.Label(scene, "Right", p, new UiRect(290f, y + 4f, 250f, 30f), "Right aligned", 20, TextAlign.Right).VerticalAlign = VerticalAlign.Top;
        var shadow = Kit.Label(scene, "Shadow", p, new UiRect(290f, y + 40f, 250f, 40f), "00:59", 40, TextAlign.Right, bold: true);
        shadow.Shadow = true;

        Buttons(scene, canvas);
        Sliders(scene, canvas);
        Icons(scene, canvas);
        Kit.Label(scene, "Big", canvas, new UiRect(640f, 20f, 620f, 70f), "Level 7", 64, TextAlign.Right, bold: true).Shadow = true;
    }

    private static void Buttons(Scene scene, SceneObject canvas)
    {
        // The handlers are empty because only the look matters. DemoPointer finds its targets by
        // the object names "Hover" and "Pressed", not by their captions; if either is renamed, the
        // pointer is no longer fed for that state.
        Kit.Button(scene, "Normal", canvas, new UiRect(600f, 420f, 200f, 64f), "Normal", "OnNormal", () => { });
        Kit.Button(scene, "Hover", canvas, new UiRect(820f, 420f, 200f, 64f), "Hovered", "OnHover", () => { });
        Kit.Button(scene, "Pressed", canvas, new UiRect(1040f, 420f, 200f, 64f), "Pressed", "OnPressed", () => { });
        var locked = Kit.Button(scene, "Locked", canvas, new UiRect(600f, 500f, 200f, 64f), "Locked", "OnLocked", () => { }, icon: new Sprite("lock"));
        locked.Interactable = false;
        Kit.Button(scene, "Play", canvas, new UiRect(820f, 500f, 64f, 64f), null, "OnPlay", () => { }, ColorRgba.FromHex("#3FA34D"), new Sprite("play")).TextColor = ColorRgba.White;
        Kit.Button(scene, "Sound", canvas, new UiRect(900f, 500f, 64f, 64f), null, "OnSound", () => { }, ColorRgba.FromHex("#2F6DB5"), new Sprite("sound-on")).TextColor = ColorRgba.White;
        Kit.Button(scene, "Home", canvas, new UiRect(980f, 500f, 260f, 64f), "Main menu", "OnHome", () => { }, icon: new Sprite("home"));
    }

    private static void Sliders(Scene scene, SceneObject canvas)
    {
        Kit.Label(scene, "Slider label", canvas, new UiRect(600f, 590f, 200f, 30f), "Boom", 22, TextAlign.Left, bold: true);
        Kit.Slider(scene, "Boom slider", canvas, new UiRect(700f, 590f, 540f, 30f), 0f, 1f, 0.62f);
        Kit.Label(scene, "Meter label", canvas, new UiRect(600f, 636f, 200f, 24f), "Road cut", 18, TextAlign.Left);
        // A slider the player cannot move serves as a meter: 22 of 60 fills about 37% of the bar.
        var meter = Kit.Slider(scene, "Meter", canvas, new UiRect(700f, 638f, 540f, 18f), 0f, 60f, 22f, interactable: false);
        meter.FillColor = ColorRgba.FromHex("#3FA34D");
    }

    private static void Icons(Scene scene, SceneObject canvas)
    {
        var strip = Kit.Panel(scene, "Icon strip", canvas, new UiRect(20f, 680f, 1240f, 100f), new ColorRgba(1f, 1f, 1f, 0.85f), blocksPointer: false);
        strip.Roundness = 0.15f;
        IReadOnlyList<string> names = IconNames.All;
        // One cell more than there are names: the last asks for a sprite called "unknown". It also
        // keeps the count at 1 or above, so the division below holds even for an empty list.
        int count = names.Count + 1;
        float step = 1240f / count;
        for (int i = 0; i < count; i++)
        {
            string name = i < names.Count ? names[i] : "unknown";
            // Cells share the strip's 1240 width, so more icons make narrower cells. With 20 cells
            // each is 62 wide and its icon 54, with a margin of 4 on both sides.
            Kit.Image(scene, "Icon " + name, strip.Owner, new UiRect((i * step) + 4f, 8f, step - 8f, 56f), new Sprite(name), ColorRgba.FromHex("#26282C"));
            Kit.Label(scene, "Icon label " + name, strip.Owner, new UiRect(i * step, 66f, step, 28f), name, 11, TextAlign.Center, ColorRgba.FromHex("#26282C"), wrap: true);
        }
    }
}
