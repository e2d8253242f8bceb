using System.Numerics;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Effects;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using P = RoadCrew.Game.Content.Vehicles.MachinePalette;

namespace RoadCrew.Game.Content.Vehicles;

/// <summary>Building blocks shared by the machines: the driven root, cabs, exhausts, lamps.</summary>
internal static class MachineParts
{
    /// <summary>
    /// The vehicle root: a dynamic planar body, one solid box (its body and the volume that meets the
    /// site's zones), the looping engine sound and the controller. The box starts a little above the
    /// ground so a solid ground never rubs against it. Its looks: a contact shadow over the box's
    /// footprint, the dust of its wheels or tracks and the smoke of its exhausts (added by the parts).
    /// </summary>
    public static SceneObject Root(Scene scene, SceneObject? parent, string name, Vector3 size, float mass, out VehicleController controller, float centerZ = 0f)
    {
        var root = Kit.Empty(scene, name, parent);
        var body = root.AddComponent<RigidBody>();
        body.Kind = BodyKind.Dynamic;
        body.PlanarMotion = true;
        body.Mass = mass;
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, GroundClearance + size.Y / 2f, centerZ);
        Kit.Audio(root, MachineBuilder.EngineClip, loop: true, playOnActivate: true, volume: 0.5f).Channel = AudioChannel.Engine;
        controller = root.AddComponent<VehicleController>();
        root.AddComponent<MachineSoundSetting>();
        var shadow = root.AddComponent<ShadowCaster>();
        // Larger than the box: the soft rim lies outside it and the dark core under the machine.
        shadow.Size = new Vector2(size.X + 1.2f, size.Z + 1.6f);
        shadow.Offset = new Vector2(0f, centerZ);
        shadow.Opacity = 0.6f;
        root.AddComponent<GroundEffects>();
        root.AddComponent<ExhaustSmoke>();
        return root;
    }

    /// <summary>Gap between the ground and the bottom of a machine's solid box.</summary>
    public const float GroundClearance = 0.05f;

    public static SceneObject Box(Scene scene, string name, SceneObject parent, Vector3 position, Vector3 size, Material material) =>
        Kit.Mesh(scene, name, parent, MeshKind.Cube, position, size, material);

    /// <summary>A box with rounded edges and corners (cab shells, hoods, windows).</summary>
    public static SceneObject RoundBox(Scene scene, string name, SceneObject parent, Vector3 position, Vector3 size, Material material) =>
        Kit.Mesh(scene, name, parent, MeshKind.RoundedBox, position, size, material);

    /// <summary>A box tilted about X (degrees; positive tips its front down).</summary>
    public static SceneObject TiltedBox(Scene scene, string name, SceneObject parent, Vector3 position, Vector3 size, Material material, float pitchDegrees)
    {
        var o = Box(scene, name, parent, position, size, material);
        o.Transform.LocalEulerAngles = new Vector3(pitchDegrees, 0f, 0f);
        return o;
    }

    /// <summary>A cylinder lying across the machine (axis along X).</summary>
    public static SceneObject CylinderX(Scene scene, string name, SceneObject parent, Vector3 position, float diameter, float length, Material material)
    {
        var o = Kit.Mesh(scene, name, parent, MeshKind.Cylinder, position, new Vector3(diameter, length, diameter), material);
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        return o;
    }

    /// <summary>A cylinder lying along the machine (axis along Z).</summary>
    public static SceneObject CylinderZ(Scene scene, string name, SceneObject parent, Vector3 position, float diameter, float length, Material material)
    {
        var o = Kit.Mesh(scene, name, parent, MeshKind.Cylinder, position, new Vector3(diameter, length, diameter), material);
        o.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return o;
    }

    /// <summary>An upright cylinder.</summary>
    public static SceneObject CylinderY(Scene scene, string name, SceneObject parent, Vector3 position, float diameter, float height, Material material) =>
        Kit.Mesh(scene, name, parent, MeshKind.Cylinder, position, new Vector3(diameter, height, diameter), material);

    /// <summary>
    /// A truck cab whose front face is at <paramref name="frontZ"/>: body, windscreen, side windows,
    /// roof beacon, grille, lamps and bumper.
    /// </summary>
    public static SceneObject TruckCab(Scene scene, SceneObject parent, float frontZ, float floorY, float width, float height, float depth)
    {
        var cab = Kit.Empty(scene, "Cab", parent, new Vector3(0f, floorY, frontZ - depth / 2f));
        float hz = depth / 2f;
        RoundBox(scene, "Shell", cab, new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), P.Paint);
        RoundBox(scene, "Roof", cab, new Vector3(0f, height + 0.02f, -0.05f), new Vector3(width - 0.2f, 0.1f, depth - 0.3f), P.White);
        // Inside the shell's rounded edges, so their corners sit on its flat faces.
        RoundBox(scene, "Windscreen", cab, new Vector3(0f, height * 0.68f, hz + 0.01f), new Vector3(width * 0.72f, height * 0.36f, 0.05f), P.Glass);
        RoundBox(scene, "WindowL", cab, new Vector3(-width / 2f - 0.01f, height * 0.68f, 0.1f), new Vector3(0.05f, height * 0.32f, depth * 0.5f), P.Glass);
        RoundBox(scene, "WindowR", cab, new Vector3(width / 2f + 0.01f, height * 0.68f, 0.1f), new Vector3(0.05f, height * 0.32f, depth * 0.5f), P.Glass);
        Box(scene, "Grille", cab, new Vector3(0f, height * 0.25f, hz + 0.01f), new Vector3(width * 0.5f, height * 0.26f, 0.04f), P.Iron);
        Box(scene, "LampL", cab, new Vector3(-width * 0.38f, height * 0.22f, hz + 0.02f), new Vector3(0.3f, 0.16f, 0.04f), P.Lamp);
        Box(scene, "LampR", cab, new Vector3(width * 0.38f, height * 0.22f, hz + 0.02f), new Vector3(0.3f, 0.16f, 0.04f), P.Lamp);
        Box(scene, "Bumper", cab, new Vector3(0f, -0.05f, hz + 0.12f), new Vector3(width + 0.1f, 0.28f, 0.22f), P.Hazard);
        Box(scene, "MirrorL", cab, new Vector3(-width / 2f - 0.2f, height * 0.7f, hz - 0.1f), new Vector3(0.06f, 0.35f, 0.14f), P.Iron);
        Box(scene, "MirrorR", cab, new Vector3(width / 2f + 0.2f, height * 0.7f, hz - 0.1f), new Vector3(0.06f, 0.35f, 0.14f), P.Iron);
        Beacon(scene, cab, new Vector3(0f, height + 0.08f, -0.2f));
        return cab;
    }

    /// <summary>
    /// An upright exhaust stack with its rain cap; its top ("ExhaustTip") is where the machine's
    /// smoke comes out.
    /// </summary>
    public static SceneObject Exhaust(Scene scene, SceneObject parent, Vector3 position, float height)
    {
        var stack = CylinderY(scene, "Exhaust", parent, position, 0.12f, height, P.Iron);
        var cap = CylinderY(scene, "RainCap", stack, new Vector3(0f, height / 2f + 0.02f, -0.03f), 0.15f, 0.03f, P.Steel);
        cap.Transform.LocalEulerAngles = new Vector3(-25f, 0f, 0f);
        var tip = Kit.Empty(scene, "ExhaustTip", stack, new Vector3(0f, height / 2f + 0.05f, 0f));
        OnMachine<ExhaustSmoke>(parent)?.Tips.Add(tip);
        return stack;
    }

    /// <summary>A component of the machine a part belongs to (on the part or the nearest object above it that has one).</summary>
    public static T? OnMachine<T>(SceneObject part) where T : Behaviour
    {
        for (var o = part; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>An orange warning beacon on a short base.</summary>
    public static void Beacon(Scene scene, SceneObject parent, Vector3 position)
    {
        CylinderY(scene, "BeaconBase", parent, position + new Vector3(0f, 0.04f, 0f), 0.26f, 0.08f, P.Iron);
        CylinderY(scene, "Beacon", parent, position + new Vector3(0f, 0.17f, 0f), 0.2f, 0.18f, P.Beacon);
    }

    /// <summary>Two red tail lamps on a rear face at <paramref name="z"/>.</summary>
    public static void TailLamps(Scene scene, SceneObject parent, float z, float y, float width)
    {
        Box(scene, "TailLampL", parent, new Vector3(-width / 2f + 0.2f, y, z - 0.02f), new Vector3(0.25f, 0.14f, 0.04f), P.TailLamp);
        Box(scene, "TailLampR", parent, new Vector3(width / 2f - 0.2f, y, z - 0.02f), new Vector3(0.25f, 0.14f, 0.04f), P.TailLamp);
    }

    /// <summary>A tool's trigger volume on an object, with its centre offset (local units).</summary>
    public static BoxCollider ToolTrigger(SceneObject tool, Vector3 size, Vector3 center)
    {
        var c = tool.AddComponent<BoxCollider>();
        c.Size = size;
        c.Center = center;
        c.IsTrigger = true;
        return c;
    }
}
