using System.Globalization;
using System.Numerics;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Feedback;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>
/// Authoring helpers of the levels: tagged volumes standing on the ground, the markers that show a
/// player where to go (arrow trails, beacons, outlined bays), barrels, loads and obstacles.
/// </summary>
internal static class LevelKit
{
    /// <summary>Height of ground arrows and outlines: just above the road's paint.</summary>
    private const float MarkY = 0.14f;

    /// <summary>A numbered object name: the prefix followed by the number in plain decimal.</summary>
    public static string N(string prefix, int i) => prefix + i.ToString(CultureInfo.InvariantCulture);

    /// <summary>A trigger volume standing on the ground at a point (its bottom at y = 0).</summary>
    public static SceneObject Zone(Scene scene, string name, SceneObject parent, Vector3 ground, Vector3 size, string tag, bool active = true)
    {
        var o = Kit.TriggerBox(scene, name, parent, ground + new Vector3(0f, size.Y / 2f, 0f), size, tag);
        o.SetActive(active);
        return o;
    }

    /// <summary>A bay outlined on the ground around a volume, in its local space (the volume's centre is at half its height).</summary>
    public static void Outline(Scene scene, SceneObject volume, Vector3 size, Material material)
    {
        float y = MarkY - size.Y / 2f;
        const float t = 0.3f;
        Kit.Mesh(scene, "EdgeN", volume, MeshKind.Cube, new Vector3(0f, y, size.Z / 2f), new Vector3(size.X, 0.04f, t), material);
        Kit.Mesh(scene, "EdgeS", volume, MeshKind.Cube, new Vector3(0f, y, -size.Z / 2f), new Vector3(size.X, 0.04f, t), material);
        Kit.Mesh(scene, "EdgeW", volume, MeshKind.Cube, new Vector3(-size.X / 2f, y, 0f), new Vector3(t, 0.04f, size.Z), material);
        Kit.Mesh(scene, "EdgeE", volume, MeshKind.Cube, new Vector3(size.X / 2f, y, 0f), new Vector3(t, 0.04f, size.Z), material);
    }

    /// <summary>A tall pole with a lamp and a downward arrow floating over a spot, seen from anywhere on the site.</summary>
    public static SceneObject Beacon(Scene scene, string name, SceneObject parent, Vector3 local, Material material, float height = 7f)
    {
        var b = Kit.Empty(scene, name, parent, local);
        // Sized with its height so a tall beacon still reads at the far end of the road.
        float k = height / 7f;
        Kit.Mesh(scene, "Pole", b, MeshKind.Cylinder, new Vector3(0f, height / 2f, 0f), new Vector3(0.18f * k, height, 0.18f * k), material);
        Kit.Mesh(scene, "Lamp", b, MeshKind.Sphere, new Vector3(0f, height + 0.3f * k, 0f), new Vector3(0.9f, 0.9f, 0.9f) * k, material);
        var arrow = Kit.Mesh(scene, "Arrow", b, MeshKind.Cone, new Vector3(0f, height - 2.2f * k, 0f), new Vector3(1.4f, 1.6f, 1.4f) * k, material);
        // Tip down: the cone is drawn point up, so turn it over.
        arrow.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        return b;
    }

    /// <summary>A marked goal: a bay outline and a beacon, as children of a volume.</summary>
    public static void MarkVolume(Scene scene, SceneObject volume, Vector3 size, Material material, float beaconHeight = 10f)
    {
        Outline(scene, volume, size, material);
        Beacon(scene, "Beacon", volume, new Vector3(size.X / 2f + 0.6f, -size.Y / 2f, 0f), material, beaconHeight);
    }

    /// <summary>A chevron painted on the ground pointing along a yaw.</summary>
    public static SceneObject Arrow(Scene scene, string name, SceneObject parent, Vector3 ground, float yawDegrees, Material material, float size = 2.4f)
    {
        var a = Kit.Empty(scene, name, parent, new Vector3(ground.X, MarkY, ground.Z), yawDegrees);
        float half = size / 2f;
        float len = size * 0.75f;
        for (int side = -1; side <= 1; side += 2)
        {
            var bar = Kit.Mesh(scene, side < 0 ? "Left" : "Right", a, MeshKind.Cube, new Vector3(side * half * 0.5f, 0f, 0f),
                new Vector3(0.45f, 0.04f, len), material);
            bar.Transform.LocalEulerAngles = new Vector3(0f, -side * 40f, 0f);
        }
        return a;
    }

    /// <summary>Arrows every <paramref name="spacing"/> metres along a path of ground points, each pointing along its leg.</summary>
    public static SceneObject Trail(Scene scene, string name, SceneObject parent, Material material, float spacing, params Vector3[] points)
    {
        var group = Kit.Empty(scene, name, parent);
        // The points are site coordinates whatever the parent is (a volume that takes its trail along when it goes).
        group.Transform.Position = Vector3.Zero;
        int n = 0;
        for (int leg = 0; leg + 1 < points.Length; leg++)
        {
            var a = points[leg];
            var b = points[leg + 1];
            float length = Vector3.Distance(a, b);
            float yaw = SceneMath.YawDegreesTowards(a, b);
            for (float d = spacing * 0.5f; d < length; d += spacing)
            {
                Arrow(scene, N("Arrow", n++), group, Vector3.Lerp(a, b, d / length), yaw, material);
            }
        }
        return group;
    }

    /// <summary>A traffic barrel (drawn only).</summary>
    public static SceneObject Barrel(Scene scene, string name, SceneObject parent, Vector3 local, bool active = true)
    {
        var b = Kit.Mesh(scene, name, parent, MeshKind.Cylinder, local + new Vector3(0f, 0.42f, 0f), new Vector3(0.55f, 0.84f, 0.55f), LevelMaterials.Barrel);
        Kit.Mesh(scene, "Band1", b, MeshKind.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(0.57f, 0.1f, 0.57f), LevelMaterials.BarrelBand);
        Kit.Mesh(scene, "Band2", b, MeshKind.Cylinder, new Vector3(0f, -0.12f, 0f), new Vector3(0.57f, 0.1f, 0.57f), LevelMaterials.BarrelBand);
        b.SetActive(active);
        return b;
    }

    /// <summary>A heap of loose material (drawn only).</summary>
    public static SceneObject Heap(Scene scene, string name, SceneObject parent, Vector3 local, Vector3 size, Material material, bool active = true)
    {
        var h = Kit.Mesh(scene, name, parent, MeshKind.Cone, local, size, material);
        // Cones are drawn centred on their origin; a heap stands on it.
        h.GetComponent<MeshRenderer>()!.Offset = new Vector3(0f, size.Y / 2f, 0f);
        h.SetActive(active);
        return h;
    }

    /// <summary>A flat patch of material spread on the road (drawn only).</summary>
    public static SceneObject Patch(Scene scene, string name, SceneObject parent, Vector3 ground, Vector3 size, Material material, bool active = true)
    {
        var p = Kit.Mesh(scene, name, parent, MeshKind.Cube, ground + new Vector3(0f, 0.1f + size.Y / 2f, 0f), size, material);
        // A few lumps so it reads as a dumped load rather than paint.
        Kit.Mesh(scene, "Lump1", p, MeshKind.Sphere, new Vector3(-size.X * 0.2f, size.Y * 0.4f, size.Z * 0.15f), new Vector3(1.2f, 0.5f, 1.2f), material);
        Kit.Mesh(scene, "Lump2", p, MeshKind.Sphere, new Vector3(size.X * 0.22f, size.Y * 0.4f, -size.Z * 0.2f), new Vector3(1.0f, 0.45f, 1.1f), material);
        p.SetActive(active);
        return p;
    }

    /// <summary>A parked car, solid and tagged "Gameover".</summary>
    public static SceneObject ParkedCar(Scene scene, string name, SceneObject parent, Vector3 ground, float yaw, Material paint)
    {
        var car = Kit.SolidBox(scene, name, parent, ground + new Vector3(0f, 0.65f, 0f), new Vector3(1.9f, 1.0f, 4.3f), paint, yaw);
        car.Tag = Tags.Gameover;
        Kit.Shadow(car, 2.3f, 4.8f, round: false, 0.55f);
        car.AddComponent<SightBlocker>();
        car.AddComponent<CrashNote>().Text = "You hit a parked car.";
        Kit.Mesh(scene, "Roof", car, MeshKind.Cube, new Vector3(0f, 0.75f, -0.2f), new Vector3(1.7f, 0.6f, 2.2f), SiteMaterials.Glass);
        for (int i = 0; i < 4; i++)
        {
            var w = Kit.Mesh(scene, N("Wheel", i), car, MeshKind.Cylinder, new Vector3(i % 2 == 0 ? -0.95f : 0.95f, -0.3f, i < 2 ? 1.35f : -1.35f),
                new Vector3(0.7f, 0.3f, 0.7f), LevelMaterials.Dark);
            w.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }
        return car;
    }

    /// <summary>A site cabin, solid and tagged "Gameover".</summary>
    public static SceneObject Cabin(Scene scene, string name, SceneObject parent, Vector3 ground, float yaw)
    {
        var cabin = Kit.SolidBox(scene, name, parent, ground + new Vector3(0f, 1.35f, 0f), new Vector3(6f, 2.7f, 2.6f), SiteMaterials.Cabin, yaw);
        cabin.Tag = Tags.Gameover;
        Kit.Shadow(cabin, 6.8f, 3.4f, round: false, 0.5f);
        cabin.AddComponent<SightBlocker>();
        cabin.AddComponent<CrashNote>().Text = "You hit a site cabin.";
        Kit.Mesh(scene, "Roof", cabin, MeshKind.Cube, new Vector3(0f, 1.42f, 0f), new Vector3(6.2f, 0.14f, 2.8f), LevelMaterials.Dark);
        Kit.Mesh(scene, "Window", cabin, MeshKind.Cube, new Vector3(0.8f, 0.25f, 1.31f), new Vector3(2f, 0.9f, 0.04f), SiteMaterials.Glass);
        return cabin;
    }

    /// <summary>An open trench fenced with hazard tape: driving into it is solid and tagged "Gameover".</summary>
    public static SceneObject Trench(Scene scene, string name, SceneObject parent, Vector3 ground, Vector3 size, float yaw)
    {
        var trench = Kit.Empty(scene, name, parent, ground, yaw);
        var pit = Kit.SolidBox(scene, "Pit", trench, new Vector3(0f, 0.5f, 0f), new Vector3(size.X, 1f, size.Z), LevelMaterials.Dark);
        pit.Tag = Tags.Gameover;
        pit.AddComponent<CrashNote>().Text = "You drove into the fenced-off trench.";
        // Drawn as a dark hole at ground level; the collider stands up so a machine runs into it.
        pit.GetComponent<MeshRenderer>()!.Size = new Vector3(size.X, 0.02f, size.Z);
        pit.GetComponent<MeshRenderer>()!.Offset = new Vector3(0f, -0.48f, 0f);
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * (size.X / 2f + 0.3f);
            float z = (i < 2 ? -1f : 1f) * (size.Z / 2f + 0.3f);
            Kit.Mesh(scene, N("Post", i), trench, MeshKind.Cylinder, new Vector3(x, 0.5f, z), new Vector3(0.1f, 1f, 0.1f), LevelMaterials.Danger);
        }
        Kit.Mesh(scene, "TapeN", trench, MeshKind.Cube, new Vector3(0f, 0.85f, size.Z / 2f + 0.3f), new Vector3(size.X + 0.6f, 0.12f, 0.03f), SiteMaterials.Hazard);
        Kit.Mesh(scene, "TapeS", trench, MeshKind.Cube, new Vector3(0f, 0.85f, -size.Z / 2f - 0.3f), new Vector3(size.X + 0.6f, 0.12f, 0.03f), SiteMaterials.Hazard);
        Kit.Mesh(scene, "TapeW", trench, MeshKind.Cube, new Vector3(-size.X / 2f - 0.3f, 0.85f, 0f), new Vector3(0.03f, 0.12f, size.Z + 0.6f), SiteMaterials.Hazard);
        Kit.Mesh(scene, "TapeE", trench, MeshKind.Cube, new Vector3(size.X / 2f + 0.3f, 0.85f, 0f), new Vector3(0.03f, 0.12f, size.Z + 0.6f), SiteMaterials.Hazard);
        return trench;
    }

    /// <summary>An excavator standing as scenery (not a machine the player drives).</summary>
    public static SceneObject ParkedExcavator(Scene scene, SceneObject parent, Vector3 at, float yaw)
    {
        var e = Kit.Empty(scene, "ParkedExcavator", parent, at, yaw);
        e.AddComponent<SightBlocker>();
        Kit.Mesh(scene, "Tracks", e, MeshKind.Cube, new Vector3(0f, 0.45f, 0f), new Vector3(2.6f, 0.9f, 3.8f), LevelMaterials.Dark);
        var body = Kit.Mesh(scene, "Body", e, MeshKind.Cube, new Vector3(0f, 1.6f, -0.3f), new Vector3(2.4f, 1.3f, 2.8f), MachinePalette.Paint);
        var boom = Kit.Mesh(scene, "Boom", body, MeshKind.Cube, new Vector3(0.5f, 0.9f, 2.2f), new Vector3(0.4f, 0.45f, 3.4f), MachinePalette.Paint);
        boom.Transform.LocalEulerAngles = new Vector3(-25f, 0f, 0f);
        Kit.Mesh(scene, "Bucket", boom, MeshKind.Cube, new Vector3(0f, -0.6f, 1.8f), new Vector3(1.1f, 0.8f, 0.7f), LevelMaterials.Dark);
        return e;
    }

    /// <summary>A volume around a level's start tagged with its exit tag; its own hint leads onto the road at a lane.</summary>
    public static SceneObject StartArea(LevelSite site, string exitTag, float laneX)
    {
        var size = new Vector3(9f, 3f, 12f);
        var zone = Zone(site.Scene, "StartArea", site.Root, site.Start with { Y = 0f }, size, exitTag);
        Outline(site.Scene, zone, size, LevelMaterials.Goal);
        Trail(site.Scene, "OntoTheRoad", zone, LevelMaterials.Hint, 4f, site.Start + new Vector3(0f, 0f, 2f), new Vector3(laneX, 0f, 6f));
        return zone;
    }

    /// <summary>Points a camera object at a world point (pitch, then yaw).</summary>
    public static void LookAt(SceneObject camera, Vector3 target)
    {
        var from = camera.Transform.Position;
        var d = target - from;
        float yaw = SceneMath.ToDegrees(SceneMath.YawOf(d));
        float pitch = SceneMath.ToDegrees(SceneMath.PitchOf(d));
        camera.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
    }
}
