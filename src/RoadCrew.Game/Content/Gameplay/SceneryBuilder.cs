/*
 * Builds the static surroundings under the world object: light, grass, yard, fences, cabins, trees
 * and distant blocks. Build calls one private method per group, and each makes its own parent
 * object, with fences, cabins and trees also getting a SightBlocker there. Only the grass and yard
 * renderers are returned. Placement is pure arithmetic on loop indices, with no random numbers, so
 * the site looks the same each time. Sizes and heights are worked out so that things stand on the
 * ground at y = 0.
 */
using System.Globalization;
using System.Numerics;
using RoadCrew.Game.Driving;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>The site around the road: ground, light, fences, yard, cabins, trees, skyline.</summary>
internal static class SceneryBuilder
{
    /// <summary>West edge of the fenced yard.</summary>
    public const float YardWestX = -44f;

    /// <summary>North edge of the fenced yard (beyond it the west fence runs beside the road).</summary>
    public const float YardNorthZ = 44f;

    /// <summary>South fence of the site.</summary>
    public const float SouthFenceZ = -32f;

    /// <summary>North fence of the site.</summary>
    public const float NorthFenceZ = 322f;

    /// <summary>Builds the surroundings and returns the open ground: the grass and the yard's dirt.</summary>
    public static MeshRenderer[] Build(Scene scene, SceneObject world)
    {
        var sun = Kit.Empty(scene, "DirectionalLight", world);
        sun.AddComponent<DirectionalLight>();
        var ground = Kit.Empty(scene, "Surroundings", world);
        var grass = Kit.Mesh(scene, "Ground", ground, MeshKind.Plane, new Vector3(0f, 0f, 140f), new Vector3(900f, 1f, 900f), SiteMaterials.Grass);
        // Its top is at 0.03, just above the grass plane, so the two surfaces do not coincide. The
        // footprint, x from -43 to -13 and z from -30 to 42, matches the last area of
        // SiteLayout.OpenGround.
        var yard = Kit.Mesh(scene, "YardGround", ground, MeshKind.Cube, new Vector3(-28f, 0.015f, 6f), new Vector3(30f, 0.03f, 72f), SiteMaterials.Dirt);
        BuildFences(scene, ground);
        BuildCabins(scene, ground);
        BuildTrees(scene, ground);
        BuildSkyline(scene, ground);
        return [grass.GetComponent<MeshRenderer>()!, yard.GetComponent<MeshRenderer>()!];
    }

    /// <summary>
    /// The six runs close one L-shaped outline around yard and road. The west fence starts only at
    /// YardNorthZ, so nothing stands between the yard and the south end of the road.
    /// </summary>
    private static void BuildFences(Scene scene, SceneObject parent)
    {
        var fences = Kit.Empty(scene, "SiteFences", parent);
        fences.AddComponent<SightBlocker>();
        float east = SiteLayout.FenceOffsetX, west = -SiteLayout.FenceOffsetX;
        FenceAlongZ(scene, fences, "EastFence", east, SouthFenceZ, NorthFenceZ);
        FenceAlongZ(scene, fences, "WestFence", west, YardNorthZ, NorthFenceZ);
        FenceAlongZ(scene, fences, "YardWestFence", YardWestX, SouthFenceZ, YardNorthZ);
        FenceAlongX(scene, fences, "SouthFence", SouthFenceZ, YardWestX, east);
        FenceAlongX(scene, fences, "NorthFence", NorthFenceZ, west, east);
        FenceAlongX(scene, fences, "YardNorthFence", YardNorthZ, YardWestX, west);
    }

    /// <summary>
    /// The run's length is z1 - z0, so z0 must be the smaller; FenceAlongX needs x0 below x1
    /// likewise.
    /// </summary>
    private static void FenceAlongZ(Scene scene, SceneObject parent, string name, float x, float z0, float z1)
    {
        var run = Kit.SolidBox(scene, name, parent, new Vector3(x, 0.9f, (z0 + z1) / 2f), new Vector3(0.12f, 1.8f, z1 - z0), SiteMaterials.Metal);
        // Thins only the drawn panel, from 0.12 to 0.05; the band and posts added next are thicker
        // and so stand out from it.
        run.GetComponent<MeshRenderer>()!.Size = new Vector3(0.05f, 1.8f, z1 - z0);
        Posts(scene, run, new Vector3(0f, 0f, 1f), z1 - z0);
    }

    private static void FenceAlongX(Scene scene, SceneObject parent, string name, float z, float x0, float x1)
    {
        var run = Kit.SolidBox(scene, name, parent, new Vector3((x0 + x1) / 2f, 0.9f, z), new Vector3(x1 - x0, 1.8f, 0.12f), SiteMaterials.Metal);
        run.GetComponent<MeshRenderer>()!.Size = new Vector3(x1 - x0, 1.8f, 0.05f);
        Posts(scene, run, new Vector3(1f, 0f, 0f), x1 - x0);
    }

    /// <summary>
    /// Works in the run's local space, whose origin is the middle of the fence at height 0.9; axis
    /// is the unit direction of the run.
    /// </summary>
    private static void Posts(Scene scene, SceneObject run, Vector3 axis, float length)
    {
        // Rounding down keeps posts at least 8 apart once a run is 8 long: a run of 30 gets 4
        // posts, 10 apart, with one at each end.
        int count = (int)(length / 8f) + 1;
        for (int i = 0; i < count; i++)
        {
            // Math.Max avoids dividing by zero for a run shorter than 8, which gets a single post
            // at its start.
            float t = -length / 2f + i * length / Math.Max(1, count - 1);
            var post = Kit.Mesh(scene, "Post", run, MeshKind.Cube, axis * t + new Vector3(0f, 0.1f, 0f), new Vector3(0.14f, 2f, 0.14f), SiteMaterials.DarkMetal);
            // A concrete foot, as on real site fencing.
            Kit.Mesh(scene, "Foot", post, MeshKind.Cube, new Vector3(0f, -0.95f, 0f), new Vector3(0.7f, 0.16f, 0.35f), SiteMaterials.Concrete);
        }
        // The hazard band along the top shows the fence from afar.
        Kit.Mesh(scene, "Band", run, MeshKind.Cube, new Vector3(0f, 0.7f, 0f),
            axis.X > 0 ? new Vector3(length, 0.25f, 0.08f) : new Vector3(0.08f, 0.25f, length), SiteMaterials.Orange);
    }

    private static void BuildCabins(Scene scene, SceneObject parent)
    {
        var cabins = Kit.Empty(scene, "SiteCabins", parent);
        cabins.AddComponent<SightBlocker>();
        Cabin(scene, cabins, "OfficeCabin", new Vector3(-38f, 0f, -22f), 90f);
        Cabin(scene, cabins, "CrewCabin", new Vector3(-38f, 0f, -12f), 90f);
        Cabin(scene, cabins, "StoreCabin", new Vector3(-38f, 0f, 38f), 90f);
        Cabin(scene, cabins, "GateCabin", new Vector3(9f, 0f, -24f), 0f);
    }

    /// <summary>
    /// Takes the point on the ground under the cabin's middle and lifts the box by half its height.
    /// The other parts are children, so they turn with the yaw.
    /// </summary>
    private static void Cabin(Scene scene, SceneObject parent, string name, Vector3 at, float yaw)
    {
        var cabin = Kit.SolidBox(scene, name, parent, at + new Vector3(0f, 1.35f, 0f), new Vector3(6f, 2.7f, 2.6f), SiteMaterials.Cabin, yaw);
        Kit.Mesh(scene, "Roof", cabin, MeshKind.Cube, new Vector3(0f, 1.42f, 0f), new Vector3(6.2f, 0.14f, 2.8f), SiteMaterials.CabinTrim);
        // The wall's face is at local z = 1.3; doors and windows centred at 1.31 stand 0.03 proud
        // of it and so stay visible.
        Kit.Mesh(scene, "Door", cabin, MeshKind.Cube, new Vector3(-2f, -0.25f, 1.31f), new Vector3(0.9f, 2f, 0.04f), SiteMaterials.CabinTrim);
        Kit.Mesh(scene, "Window1", cabin, MeshKind.Cube, new Vector3(0.2f, 0.25f, 1.31f), new Vector3(1.3f, 0.9f, 0.04f), SiteMaterials.Glass);
        Kit.Mesh(scene, "Window2", cabin, MeshKind.Cube, new Vector3(1.9f, 0.25f, 1.31f), new Vector3(1.3f, 0.9f, 0.04f), SiteMaterials.Glass);
        Kit.Mesh(scene, "Base", cabin, MeshKind.Cube, new Vector3(0f, -1.3f, 0f), new Vector3(6.1f, 0.14f, 2.7f), SiteMaterials.Concrete);
        Kit.Shadow(cabin, 6.8f, 3.4f, round: false, 0.5f);
    }

    private static void BuildTrees(Scene scene, SceneObject parent)
    {
        var trees = Kit.Empty(scene, "Trees", parent);
        trees.AddComponent<SightBlocker>();
        // Counts across both loops so that each tree's name is unique, Tree0 to Tree51; the last
        // argument, the variant, only picks its looks.
        int n = 0;
        for (int i = 0; i < 22; i++)
        {
            float z = -40f + i * 17f;
            Tree(scene, trees, n++, new Vector3(24f + (i * 7 % 5) * 2.2f, 0f, z + (i % 3) * 3f), i);
            // Using i + 3 gives this tree the same crown shape as its eastern partner, since the
            // shape repeats every 3, but the other leaf colour, which alternates every 2.
            Tree(scene, trees, n++, new Vector3(-24f - (i * 11 % 6) * 2f, 0f, 60f + z * 0.85f), i + 3);
        }
        // These stand at x = -52 or -57, beyond the yard's west fence at -44.
        for (int i = 0; i < 8; i++) Tree(scene, trees, n++, new Vector3(-52f - (i % 2) * 5f, 0f, -36f + i * 11f), i + 1);
    }

    private static void Tree(Scene scene, SceneObject parent, int index, Vector3 at, int variant)
    {
        // Trunks are 3.2 to 5.3 high in four steps. Height, leaf colour and crown shape cycle by
        // 4, 2 and 3, so a look repeats only after 12 variants.
        float h = 3.2f + (variant % 4) * 0.7f;
        var tree = Kit.Mesh(scene, "Tree" + index.ToString(CultureInfo.InvariantCulture), parent, MeshKind.Cylinder,
            at + new Vector3(0f, h / 2f, 0f), new Vector3(0.45f, h, 0.45f), SiteMaterials.Bark);
        var leaves = variant % 2 == 0 ? SiteMaterials.Leaves : SiteMaterials.DarkLeaves;
        Kit.Shadow(tree, 3.8f, 3.8f, round: true, 0.5f);
        if (variant % 3 == 0)
        {
            Kit.Mesh(scene, "Crown", tree, MeshKind.Cone, new Vector3(0f, h * 0.1f, 0f), new Vector3(3.4f, h * 1.2f, 3.4f), leaves);
        }
        else
        {
            // Measured from the trunk's middle, this puts the sphere's centre at 1.05 h, just
            // above the trunk's top.
            Kit.Mesh(scene, "Crown", tree, MeshKind.Sphere, new Vector3(0f, h * 0.55f, 0f), new Vector3(3.6f, 3.2f, 3.6f), leaves);
        }
    }

    private static void BuildSkyline(Scene scene, SceneObject parent)
    {
        var skyline = Kit.Empty(scene, "Skyline", parent);
        for (int i = 0; i < 18; i++)
        {
            float x = -200f + i * 24f;
            // Heights run from 18 to 60 in steps of 7; i = 1 gives 37 % 7 = 2, so 32.
            float h = 18f + (i * 37 % 7) * 7f;
            float w = 12f + (i * 13 % 4) * 4f;
            // Three depth rows, at z = 470, 488 and 506, keep neighbouring towers out of one flat
            // line.
            Kit.Mesh(scene, "Tower" + i.ToString(CultureInfo.InvariantCulture), skyline, MeshKind.Cube,
                new Vector3(x, h / 2f, 470f + (i % 3) * 18f), new Vector3(w, h, 14f), i % 2 == 0 ? SiteMaterials.Skyline : SiteMaterials.SkylineDark);
        }
        for (int i = 0; i < 10; i++)
        {
            float z = -60f + i * 50f;
            float h = 14f + (i * 29 % 5) * 6f;
            Kit.Mesh(scene, "EastBlock" + i.ToString(CultureInfo.InvariantCulture), skyline, MeshKind.Cube,
                new Vector3(190f, h / 2f, z), new Vector3(16f, h, 30f), i % 2 == 0 ? SiteMaterials.SkylineDark : SiteMaterials.Skyline);
            // Shares its height with the east block of the same index, but the shift of 20 and the
            // swapped colours hide the repetition.
            Kit.Mesh(scene, "WestBlock" + i.ToString(CultureInfo.InvariantCulture), skyline, MeshKind.Cube,
                new Vector3(-200f, h / 2f, z + 20f), new Vector3(16f, h, 30f), i % 2 == 0 ? SiteMaterials.Skyline : SiteMaterials.SkylineDark);
        }
    }
}
