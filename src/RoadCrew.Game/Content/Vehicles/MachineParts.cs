using System.Numerics;
using RoadCrew.Game.Driving;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using P = RoadCrew.Game.Content.Vehicles.MachinePalette;

namespace RoadCrew.Game.Content.Vehicles;

/// <summary>Building blocks shared by the machines: the driven root, wheels, cabs, lamps.</summary>
internal static class MachineParts
{
    /// <summary>
    /// The vehicle root: a dynamic planar body, one solid box (its body and the volume that meets the
    /// site's zones), the looping engine sound and the controller. The box starts a little above the
    /// ground so a solid ground never rubs against it.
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
        return root;
    }

    /// <summary>Gap between the ground and the bottom of a machine's solid box.</summary>
    public const float GroundClearance = 0.05f;

    /// <summary>
    /// One side's track: a belt box centred at a point with a wheel of the belt's height at each end.
    /// </summary>
    public static void Track(Scene scene, SceneObject parent, string side, Vector3 center, Vector3 size, string frontName, string backName)
    {
        Box(scene, "Track" + side, parent, center, size, P.Rubber);
        var end = new Vector3(0f, 0f, size.Z / 2f);
        CylinderX(scene, frontName + side, parent, center + end, size.Y, size.X, P.Rubber);
        CylinderX(scene, backName + side, parent, center - end, size.Y, size.X, P.Rubber);
    }

    public static SceneObject Box(Scene scene, string name, SceneObject parent, Vector3 position, Vector3 size, Material material) =>
        Kit.Mesh(scene, name, parent, MeshKind.Cube, position, size, material);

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
    /// A wheel: an object at the axle (turned for steering) holding "Spin" (rolled with the speed),
    /// which carries the tyre, the hub and two spokes that make the roll visible.
    /// </summary>
    public static SceneObject Wheel(Scene scene, string name, SceneObject parent, Vector3 axle, float diameter, float width, VehicleController? rolledBy)
    {
        var wheel = Kit.Empty(scene, name, parent, axle);
        var spin = Kit.Empty(scene, "Spin", wheel);
        CylinderX(scene, "Tyre", spin, Vector3.Zero, diameter, width, P.Rubber);
        float side = axle.X >= 0f ? 1f : -1f;
        float face = side * (width / 2f + 0.01f);
        CylinderX(scene, "Hub", spin, new Vector3(face, 0f, 0f), diameter * 0.55f, 0.04f, P.Hub);
        Box(scene, "SpokeA", spin, new Vector3(face + side * 0.02f, 0f, 0f), new Vector3(0.03f, diameter * 0.5f, 0.08f), P.Iron);
        Box(scene, "SpokeB", spin, new Vector3(face + side * 0.02f, 0f, 0f), new Vector3(0.03f, 0.08f, diameter * 0.5f), P.Iron);
        if (rolledBy is not null)
        {
            rolledBy.WheelRadius = diameter / 2f;
            rolledBy.RollingWheels.Add(spin);
        }
        return wheel;
    }

    /// <summary>A pair of rolling wheels on one axle; steered pairs turn with the steering.</summary>
    public static void Axle(Scene scene, SceneObject parent, string name, float z, float track, float diameter, float width, VehicleController drive, bool steered = false)
    {
        var left = Wheel(scene, name + "L", parent, new Vector3(-track / 2f, diameter / 2f, z), diameter, width, drive);
        var right = Wheel(scene, name + "R", parent, new Vector3(track / 2f, diameter / 2f, z), diameter, width, drive);
        if (steered)
        {
            drive.SteeredWheels.Add(left);
            drive.SteeredWheels.Add(right);
        }
    }

    /// <summary>
    /// A truck cab whose front face is at <paramref name="frontZ"/>: body, windscreen, side windows,
    /// roof beacon, grille, lamps and bumper.
    /// </summary>
    public static SceneObject TruckCab(Scene scene, SceneObject parent, float frontZ, float floorY, float width, float height, float depth)
    {
        var cab = Kit.Empty(scene, "Cab", parent, new Vector3(0f, floorY, frontZ - depth / 2f));
        float hz = depth / 2f;
        Box(scene, "Shell", cab, new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), P.Paint);
        Box(scene, "Roof", cab, new Vector3(0f, height + 0.04f, -0.05f), new Vector3(width - 0.1f, 0.08f, depth - 0.2f), P.White);
        Box(scene, "Windscreen", cab, new Vector3(0f, height * 0.68f, hz + 0.01f), new Vector3(width * 0.86f, height * 0.38f, 0.04f), P.Glass);
        Box(scene, "WindowL", cab, new Vector3(-width / 2f - 0.01f, height * 0.68f, 0.1f), new Vector3(0.04f, height * 0.34f, depth * 0.55f), P.Glass);
        Box(scene, "WindowR", cab, new Vector3(width / 2f + 0.01f, height * 0.68f, 0.1f), new Vector3(0.04f, height * 0.34f, depth * 0.55f), P.Glass);
        Box(scene, "Grille", cab, new Vector3(0f, height * 0.25f, hz + 0.01f), new Vector3(width * 0.5f, height * 0.26f, 0.04f), P.Iron);
        Box(scene, "LampL", cab, new Vector3(-width * 0.38f, height * 0.22f, hz + 0.02f), new Vector3(0.3f, 0.16f, 0.04f), P.Lamp);
        Box(scene, "LampR", cab, new Vector3(width * 0.38f, height * 0.22f, hz + 0.02f), new Vector3(0.3f, 0.16f, 0.04f), P.Lamp);
        Box(scene, "Bumper", cab, new Vector3(0f, -0.05f, hz + 0.12f), new Vector3(width + 0.1f, 0.28f, 0.22f), P.Hazard);
        Box(scene, "MirrorL", cab, new Vector3(-width / 2f - 0.2f, height * 0.7f, hz - 0.1f), new Vector3(0.06f, 0.35f, 0.14f), P.Iron);
        Box(scene, "MirrorR", cab, new Vector3(width / 2f + 0.2f, height * 0.7f, hz - 0.1f), new Vector3(0.06f, 0.35f, 0.14f), P.Iron);
        Beacon(scene, cab, new Vector3(0f, height + 0.08f, -0.2f));
        return cab;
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
