/*
 * Builds simple box machines and a camera rig out of scene objects, colliders and primitive
 * meshes. The machine builders all start from the same root, which carries the rigid body, solid
 * collider, engine sound and chassis, and then hang their own named or tagged parts on it. The
 * water tanker and surface finisher differ only in tool name and paint, so they share one helper.
 * Forward is +Z, so rear parts have negative Z.
 */
using System.Numerics;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>Stand-in boxes with the required parts until the real machines are built.</summary>
internal static class PlaceholderMachines
{
    /// <summary>
    /// Collider and chassis are both raised by half the height, so the root's origin lies at the
    /// machine's underside: a height of 1.2 puts their centre at 0.6.
    /// </summary>
    public static SceneObject Root(Scene scene, SceneObject? parent, string name, Vector3 size, Material paint)
    {
        var root = Kit.Empty(scene, name, parent);
        root.AddComponent<RigidBody>();
        root.AddComponent<BoxCollider>().Size = size;
        root.GetComponent<BoxCollider>()!.Center = new Vector3(0f, size.Y / 2f, 0f);
        Kit.Audio(root, "engine", loop: true, playOnActivate: true);
        Kit.Mesh(scene, "Chassis", root, MeshKind.Cube, new Vector3(0f, size.Y / 2f, 0f), size, paint);
        return root;
    }

    public static SceneObject Excavator(Scene scene, SceneObject? parent, string name)
    {
        var root = Root(scene, parent, name, new Vector3(2.6f, 1.2f, 4f), SiteMaterials.Hazard);
        // Body, boom, arm and cutter are each parented to the one before, so moving one carries
        // along those after it.
        var body = Kit.Mesh(scene, "Body", root, MeshKind.Cube, new Vector3(0f, 1.6f, 0f), new Vector3(2.4f, 1f, 2.6f), SiteMaterials.Hazard);
        body.Tag = "body";
        var boom = Kit.Mesh(scene, "Boom", body, MeshKind.Cube, new Vector3(0f, 0.5f, 1.3f), new Vector3(0.4f, 0.4f, 3f), SiteMaterials.Hazard);
        boom.Tag = "HorizontalPart";
        var arm = Kit.Mesh(scene, "Arm", boom, MeshKind.Cube, new Vector3(0f, 0f, 1.5f), new Vector3(0.3f, 2f, 0.3f), SiteMaterials.Hazard);
        arm.Tag = "VerticalPart";
        var cutter = Kit.Mesh(scene, "Cutter", arm, MeshKind.Cylinder, new Vector3(0f, -1f, 0f), new Vector3(0.8f, 1f, 0.8f), SiteMaterials.DarkMetal);
        cutter.Tag = "Cutter";
        // The animator starts disabled, so the cutter stays still until other code enables it.
        cutter.AddComponent<Animator>().Enabled = false;
        Kit.Audio(cutter, "cutter", loop: true);
        return root;
    }

    public static SceneObject LinePainter(Scene scene, SceneObject? parent, string name)
    {
        var root = Root(scene, parent, name, new Vector3(2f, 1.4f, 3.6f), SiteMaterials.White);
        var nozzle = Kit.Empty(scene, "Nozzle", root, new Vector3(-0.8f, 0.2f, 0f));
        var box = nozzle.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.4f, 0.4f, 0.4f);
        // As a trigger the box detects overlaps without pushing against what it touches.
        box.IsTrigger = true;
        return root;
    }

    public static SceneObject WaterTanker(Scene scene, SceneObject? parent, string name) => WithRearTool(scene, parent, name, "SprayBar", SiteMaterials.CabinTrim);

    public static SceneObject SurfaceFinisher(Scene scene, SceneObject? parent, string name) => WithRearTool(scene, parent, name, "Screed", SiteMaterials.Orange);

    public static SceneObject DumpTruck(Scene scene, SceneObject? parent, string name)
    {
        var root = Root(scene, parent, name, new Vector3(2.5f, 2f, 6f), SiteMaterials.Red);
        // Y = 2 is the top of the 2-high chassis.
        Kit.Empty(scene, "Bed", root, new Vector3(0f, 2f, -1f));
        return root;
    }

    private static SceneObject WithRearTool(Scene scene, SceneObject? parent, string name, string tool, Material paint)
    {
        var root = Root(scene, parent, name, new Vector3(2.5f, 1.8f, 5f), paint);
        // Depends on the child name that Root gives the chassis; renaming it there makes this
        // lookup return null.
        var chassis = root.FindChild("Chassis")!;
        // The -0.9 matches half the 1.8 height, the amount by which Root raises the chassis.
        var rear = Kit.Empty(scene, "Rear", chassis, new Vector3(0f, -0.9f, -2.6f));
        var t = Kit.Empty(scene, tool, rear, new Vector3(0f, 0.2f, 0f));
        var box = t.AddComponent<BoxCollider>();
        box.Size = new Vector3(3.6f, 0.4f, 0.5f);
        box.IsTrigger = true;
        return root;
    }

    /// <summary>
    /// Returns the rig, not the camera: the offset sits on the pivot and the tilt on the camera,
    /// leaving the rig's own transform free for following.
    /// </summary>
    public static SceneObject FollowCamera(Scene scene, string name = "vehicleCam")
    {
        var rig = Kit.Empty(scene, name);
        var pivot = Kit.Empty(scene, "Pivot", rig, new Vector3(0f, 4f, -9f));
        var cam = Kit.Empty(scene, "Camera", pivot);
        cam.AddComponent<Camera>();
        cam.Transform.LocalEulerAngles = new Vector3(15f, 0f, 0f);
        return rig;
    }
}
