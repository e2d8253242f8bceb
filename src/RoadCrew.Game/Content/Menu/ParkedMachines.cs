/*
 * Assembles an excavator and a dump truck from primitive meshes, each under an empty root that
 * takes the caller's position and yaw. Part offsets are relative to the parent, so moving or
 * turning the root carries the whole machine along. The truck is flat, with its parts directly
 * under the root, while the excavator nests body, boom and arm so that a turn at one joint carries
 * on to what hangs from it. Both builders draw on the same static materials and return the root.
 */
using System.Numerics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Menu;

/// <summary>Machines parked on the menu's site: drawn only, no body, no controls.</summary>
public static class ParkedMachines
{
    private static readonly Material Paint = new("machine yellow", ColorRgba.FromHex("#F2B705"));
    private static readonly Material Dark = new("machine dark", ColorRgba.FromHex("#2B2B2B"));
    private static readonly Material Glass = new("glass", ColorRgba.FromHex("#7FB6D6"));
    private static readonly Material Steel = new("steel", ColorRgba.FromHex("#8A9096"));
    private static readonly Material Cab = new("truck cab", ColorRgba.FromHex("#D9462B"));
    private static readonly Material Bed = new("truck bed", ColorRgba.FromHex("#B8BCC0"));
    /// <summary>
    /// Unlit, so the beacon keeps its plain colour however the sun falls on it.
    /// </summary>
    private static readonly Material Lamp = new("beacon", ColorRgba.FromHex("#FF8A00")) { Unlit = true };

    /// <summary>A tracked excavator with its arm folded down to the ground.</summary>
    public static SceneObject Excavator(Scene scene, SceneObject parent, Vector3 at, float yaw)
    {
        var root = Kit.Empty(scene, "ParkedExcavator", parent, at, yaw);
        Kit.Mesh(scene, "TrackL", root, MeshKind.Cube, new Vector3(-1.25f, 0.45f, 0), new Vector3(0.7f, 0.9f, 4.2f), Dark);
        Kit.Mesh(scene, "TrackR", root, MeshKind.Cube, new Vector3(1.25f, 0.45f, 0), new Vector3(0.7f, 0.9f, 4.2f), Dark);
        Kit.Mesh(scene, "Turntable", root, MeshKind.Cylinder, new Vector3(0, 1.0f, 0), new Vector3(2.2f, 0.25f, 2.2f), Steel);

        // The upper works stand turned 20 degrees against the tracks; house, cab and boom are
        // children of this object, so they swing as one.
        var body = Kit.Empty(scene, "Body", root, new Vector3(0, 1.1f, 0), 20f);
        Kit.Mesh(scene, "House", body, MeshKind.Cube, new Vector3(0.2f, 0.8f, -0.5f), new Vector3(2.6f, 1.4f, 2.8f), Paint);
        Kit.Mesh(scene, "Counterweight", body, MeshKind.Cube, new Vector3(0.2f, 0.6f, -2.05f), new Vector3(2.6f, 1.0f, 0.5f), Dark);
        Kit.Mesh(scene, "Cab", body, MeshKind.Cube, new Vector3(-0.65f, 2.0f, 0.35f), new Vector3(1.1f, 1.3f, 1.3f), Paint);
        // The cab's front face lies at z 0.35 + 0.65 = 1.0 and the pane, 0.02 thick around 1.01,
        // starts right there; further back it would vanish inside the cab.
        Kit.Mesh(scene, "Window", body, MeshKind.Cube, new Vector3(-0.65f, 2.1f, 1.01f), new Vector3(0.95f, 0.8f, 0.02f), Glass);
        Kit.Mesh(scene, "Beacon", body, MeshKind.Cylinder, new Vector3(-0.65f, 2.8f, 0.2f), new Vector3(0.2f, 0.2f, 0.2f), Lamp);

        // Boom up and forward, arm down, bucket resting on the ground.
        var boom = Kit.Empty(scene, "Boom", body, new Vector3(0.55f, 1.1f, 0.9f));
        boom.Transform.LocalEulerAngles = new Vector3(-35f, 0, 0);
        Kit.Mesh(scene, "BoomBeam", boom, MeshKind.Cube, new Vector3(0, 0, 1.6f), new Vector3(0.45f, 0.5f, 3.4f), Paint);
        // The boom beam runs from z -0.1 to 3.3, so a pivot at 3.2 keeps the joint just inside its
        // far end.
        var arm = Kit.Empty(scene, "Arm", boom, new Vector3(0, 0, 3.2f));
        // Turns about X add up along the chain: -35 on the boom and 95 here put the arm at 60
        // degrees to the body, and the bucket's own -40 leaves it at 20. Changing the boom's angle
        // tilts arm and bucket too.
        arm.Transform.LocalEulerAngles = new Vector3(95f, 0, 0);
        Kit.Mesh(scene, "ArmBeam", arm, MeshKind.Cube, new Vector3(0, 0, 1.2f), new Vector3(0.35f, 0.4f, 2.5f), Paint);
        var bucket = Kit.Mesh(scene, "Bucket", arm, MeshKind.Cube, new Vector3(0, -0.2f, 2.5f), new Vector3(0.9f, 0.6f, 0.6f), Dark);
        bucket.Transform.LocalEulerAngles = new Vector3(-40f, 0, 0);
        return root;
    }

    /// <summary>A two-axle dump truck with its bed lowered.</summary>
    public static SceneObject DumpTruck(Scene scene, SceneObject parent, Vector3 at, float yaw)
    {
        var root = Kit.Empty(scene, "ParkedDumpTruck", parent, at, yaw);
        Kit.Mesh(scene, "Chassis", root, MeshKind.Cube, new Vector3(0, 0.85f, 0), new Vector3(2.3f, 0.4f, 6.2f), Dark);
        Kit.Mesh(scene, "Cab", root, MeshKind.Cube, new Vector3(0, 1.85f, 2.3f), new Vector3(2.3f, 1.7f, 1.6f), Cab);
        Kit.Mesh(scene, "Windscreen", root, MeshKind.Cube, new Vector3(0, 2.15f, 3.11f), new Vector3(2.0f, 0.8f, 0.02f), Glass);
        Kit.Mesh(scene, "Bed", root, MeshKind.Cube, new Vector3(0, 1.75f, -0.9f), new Vector3(2.5f, 1.3f, 4.2f), Bed);
        Kit.Mesh(scene, "Beacon", root, MeshKind.Cylinder, new Vector3(0, 2.8f, 2.3f), new Vector3(0.2f, 0.2f, 0.2f), Lamp);
        // Z positions: one axle under the cab and two under the bed, which spans -3.0 to 1.2. Each
        // gets a wheel per side, named "Wheel0L" to "Wheel2R".
        float[] axles = [2.1f, -1.2f, -2.4f];
        for (int i = 0; i < axles.Length; i++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var wheel = Kit.Mesh(scene, "Wheel" + i + (side < 0 ? "L" : "R"), root, MeshKind.Cylinder,
                    new Vector3(side * 1.2f, 0.55f, axles[i]), new Vector3(1.1f, 0.5f, 1.1f), Dark);
                // The quarter turn about Z lays the upright cylinder's axis across the truck. With
                // a diameter of 1.1 and its centre 0.55 up, the wheel just touches y 0.
                wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90f);
            }
        }
        return root;
    }
}
