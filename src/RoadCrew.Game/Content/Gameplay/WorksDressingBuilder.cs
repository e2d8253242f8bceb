/*
 * Builds the works site's switchable scenery under the world object and returns handles to it.
 * Build makes the dressing, signs, barriers and supply yard as separate groups, marks each as a
 * sight blocker, then fills the yard with load heaps. Dressing and signs are left active, while
 * the barrier group and the heaps are switched off here. Positions take x across the road, with
 * its centre at 0, and z along it. Mesh sizes belong to the renderers, so a child's offset is in
 * plain units and does not stretch with its parent.
 */
using System.Numerics;
using RoadCrew.Game.Content.Levels;
using RoadCrew.Game.Driving;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>
/// What makes the road a works site and what the levels switch: the works dressing
/// ("textures"), the signs, the truck barriers and the four load heaps in the supply yard.
/// </summary>
internal static class WorksDressingBuilder
{
    public static WorksDressingParts Build(Scene scene, SceneObject world)
    {
        var textures = BuildDressing(scene, world);
        var signboards = BuildSigns(scene, world);
        var (barriers, blocks) = BuildBarriers(scene, world);
        var yard = Kit.Empty(scene, "SupplyYard", world, SiteLayout.SupplyYard);
        // The chase camera pulls in rather than pass through any of it.
        foreach (var group in (ReadOnlySpan<SceneObject>)[textures, signboards, barriers, yard]) group.AddComponent<SightBlocker>();
        // The load objects sit at their pick-up points; the level content adds the pick-up volume.
        return new WorksDressingParts
        {
            Textures = textures,
            Signboards = signboards,
            DumpTruckBariors = barriers,
            BarrierBlocks = blocks,
            Mud = Heap(scene, yard, "mud", SiteLayout.MudPickup, SiteMaterials.Mud),
            Cement = Heap(scene, yard, "cement", SiteLayout.CementPickup, SiteMaterials.Cement),
            Concrete = Heap(scene, yard, "concrete", SiteLayout.GravelPickup, SiteMaterials.Gravel),
            Look = Heap(scene, yard, "look", SiteLayout.AsphaltPickup, SiteMaterials.AsphaltHeap),
        };
    }

    private static SceneObject BuildDressing(Scene scene, SceneObject world)
    {
        var group = Kit.Empty(scene, "textures", world);
        // Cones stand 0.9 outside the road's edge: a road 8 wide would put them at x = -4.9 and
        // 4.9.
        float edge = SiteLayout.RoadWidth / 2f + 0.9f;
        // One counter runs over both sides, so the 62 cones get distinct numbers, 0 to 61.
        int n = 0;
        for (int i = 0; i < 31; i++)
        {
            // The -x row runs from z = 0 to 300 and the +x row from 5 to 305, so the two sides
            // alternate every 5 units.
            float z = i * 10f;
            Cone(scene, group, LevelKit.N("Cone", n++), new Vector3(-edge, 0f, z));
            Cone(scene, group, LevelKit.N("Cone", n++), new Vector3(edge, 0f, z + 5f));
        }
        // Material heaps, pipes and pallets on the verges beyond the cones.
        for (int i = 0; i < 6; i++)
        {
            // The six sets start at z = 25, 73, 121, 169, 217 and 265.
            float z = 25f + i * 48f;
            // Even sets put the heap and pallet on the +x verge and the pipes on the -x verge; odd
            // sets swap them.
            float side = i % 2 == 0 ? 1f : -1f;
            var heap = Kit.Mesh(scene, LevelKit.N("SandHeap", i), group, MeshKind.Cone, new Vector3(side * 9f, 0f, z), new Vector3(4.5f, 1.6f, 4.5f), SiteMaterials.Sand);
            Kit.Shadow(heap, 5.4f, 5.4f, round: true, 0.35f);
            var pipes = Kit.Empty(scene, LevelKit.N("Pipes", i), group, new Vector3(-side * 9.5f, 0f, z + 14f));
            Kit.Shadow(pipes, 3.2f, 5.6f, round: false, 0.4f);
            for (int p = 0; p < 3; p++)
            {
                // Pipes 0 and 2 lie on the ground at x = -0.85 and 0.85, their centres 0.4 up,
                // half the 0.8 thickness. Pipe 1 sits between them at 1.1, which makes a small
                // stack.
                var pipe = Kit.Mesh(scene, LevelKit.N("Pipe", p), pipes, MeshKind.Cylinder, new Vector3((p - 1) * 0.85f, 0.4f + (p == 1 ? 0.7f : 0f), 0f),
                    new Vector3(0.8f, 5f, 0.8f), SiteMaterials.Concrete);
                // The cylinder's length is along Y, so a quarter turn about X lays it along the
                // road, matching the long side of the shadow.
                pipe.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            }
            var pallet = Kit.Mesh(scene, LevelKit.N("Pallet", i), group, MeshKind.Cube, new Vector3(side * 9f, 0.45f, z + 6f), new Vector3(1.2f, 0.9f, 1.2f), SiteMaterials.Cement);
            Kit.Shadow(pallet, 1.7f, 1.7f, round: false);
        }
        return group;
    }

    private static void Cone(Scene scene, SceneObject parent, string name, Vector3 at)
    {
        // The cone is placed by its foot and raised 0.05. The base slab's centre is then at 0.05 -
        // 0.02 = 0.03, half its 0.06 height, so it rests on the ground.
        var cone = Kit.Mesh(scene, name, parent, MeshKind.Cone, at + new Vector3(0f, 0.05f, 0f), new Vector3(0.45f, 0.75f, 0.45f), SiteMaterials.Orange);
        Kit.Mesh(scene, "Base", cone, MeshKind.Cube, new Vector3(0f, -0.02f, 0f), new Vector3(0.55f, 0.06f, 0.55f), SiteMaterials.DarkMetal);
        // The stripe must be wider than the cone where it sits, or it would vanish inside. At its
        // lower edge, 0.33 up, the cone is about 0.45 * (1 - 0.33 / 0.75) = 0.25 wide, against
        // 0.27.
        Kit.Mesh(scene, "Stripe", cone, MeshKind.Cylinder, new Vector3(0f, 0.38f, 0f), new Vector3(0.27f, 0.1f, 0.27f), SiteMaterials.White);
        Kit.Shadow(cone, 0.85f, 0.85f, round: true);
    }

    private static SceneObject BuildSigns(Scene scene, SceneObject world)
    {
        var group = Kit.Empty(scene, "signboards", world);
        float x = SiteLayout.RoadWidth / 2f + 2.2f;
        Sign(scene, group, "RoadWorksSign", new Vector3(x, 0f, -6f), SiteMaterials.Red);
        Sign(scene, group, "MenAtWorkSign", new Vector3(-x, 0f, 2f), SiteMaterials.Hazard);
        for (int i = 0; i < 5; i++)
        {
            // The name counts from 1 but SectionStartZ takes the index from 0. Indexes 0, 2 and 4
            // stand on the +x side, 1 and 3 on the -x side.
            Sign(scene, group, LevelKit.N("SectionSign", i + 1), new Vector3(i % 2 == 0 ? x : -x, 0f, SiteLayout.SectionStartZ(i) + 4f), SiteMaterials.Hazard);
        }
        Sign(scene, group, "YardSign", new Vector3(-16f, 0f, 2f), SiteMaterials.CabinTrim);
        Sign(scene, group, "EndOfWorksSign", new Vector3(x, 0f, SiteLayout.RoadEndZ + 6f), SiteMaterials.White);
        return group;
    }

    private static void Sign(Scene scene, SceneObject parent, string name, Vector3 at, Material face)
    {
        // The cylinder is placed by its centre, so 1.1 is half the post's height. The board,
        // another 1.1 up, is centred on the post's top.
        var post = Kit.Mesh(scene, name, parent, MeshKind.Cylinder, at + new Vector3(0f, 1.1f, 0f), new Vector3(0.1f, 2.2f, 0.1f), SiteMaterials.Metal);
        Kit.Mesh(scene, "Board", post, MeshKind.Cube, new Vector3(0f, 1.1f, 0f), new Vector3(1.4f, 1f, 0.06f), face);
        // The frame shows as a rim 0.075 wide round the board. Being set 0.02 towards +z, it stays
        // behind the coloured face for someone driving up the road in +z, and covers it from the
        // other side.
        Kit.Mesh(scene, "Frame", post, MeshKind.Cube, new Vector3(0f, 1.1f, 0.02f), new Vector3(1.55f, 1.15f, 0.04f), SiteMaterials.White);
        Kit.Shadow(post, 1.2f, 0.5f, round: true, 0.3f);
    }

    private static (SceneObject Group, SceneObject[] Blocks) BuildBarriers(Scene scene, SceneObject world)
    {
        var group = Kit.Empty(scene, "dumpTruckBariors", world);
        // Only the group is switched off, not its blocks, so activating the group is enough to
        // bring them all in.
        group.SetActive(false);
        var blocks = new List<SceneObject>();
        // Closing the far end of the road, so a truck cannot run off it.
        for (int i = 0; i < 4; i++)
        {
            // The blocks are centred at x = -3, -1, 1 and 3. Each is 1.9 wide, so they leave gaps
            // of just 0.1 and close the span from -3.95 to 3.95.
            blocks.Add(Barrier(scene, group, LevelKit.N("EndBarrier", i + 1), new Vector3(-3f + i * 2f, 0f, SiteLayout.RoadEndZ + 3f), 0f));
        }
        // Along both verges of the first section, keeping the truck on the road as it sets off.
        for (int i = 0; i < 6; i++)
        {
            // Pairs stand at z = 6, 15 and so on to 51. The 90 degree yaw turns a block's long
            // side along the road, and its inner face is 1 unit outside the road's edge.
            float z = 6f + i * 9f;
            blocks.Add(Barrier(scene, group, LevelKit.N("WestBarrier", i + 1), new Vector3(-SiteLayout.RoadWidth / 2f - 1.3f, 0f, z), 90f));
            blocks.Add(Barrier(scene, group, LevelKit.N("EastBarrier", i + 1), new Vector3(SiteLayout.RoadWidth / 2f + 1.3f, 0f, z), 90f));
        }
        // The array holds 16 blocks: the four at the road's end, then west and east in turn.
        return (group, [.. blocks]);
    }

    private static SceneObject Barrier(Scene scene, SceneObject parent, string name, Vector3 at, float yaw)
    {
        // SolidBox supplies the collider, and the stripe below is only drawn, so it does not alter
        // collisions. The stripe is 0.02 larger across and deep, which keeps it just proud of the
        // red faces.
        var block = Kit.SolidBox(scene, name, parent, at + new Vector3(0f, 0.5f, 0f), new Vector3(1.9f, 1f, 0.6f), SiteMaterials.Red, yaw);
        Kit.Mesh(scene, "Stripe", block, MeshKind.Cube, new Vector3(0f, 0.15f, 0f), new Vector3(1.92f, 0.25f, 0.62f), SiteMaterials.White);
        Kit.Shadow(block, 2.3f, 1f, round: false);
        return block;
    }

    private static SceneObject Heap(Scene scene, SceneObject yard, string name, Vector3 worldAt, Material material)
    {
        // Turns a world position into one local to the yard. With the yard at (-20, 0, 10), a
        // pick-up at (-24, 0, 16) becomes (-4, 0, 6). Plain subtraction is enough because neither
        // the yard nor its parent is given a rotation here; a turned yard would misplace the
        // heaps.
        var heap = Kit.Empty(scene, name, yard, worldAt - SiteLayout.SupplyYard);
        heap.SetActive(false);
        // The cones are shifted towards -x so the pick-up point itself stays clear: this one's
        // near edge is 4 - 2.25 = 1.75 away. The bay wall stands behind them.
        Kit.Shadow(Kit.Mesh(scene, "Heap", heap, MeshKind.Cone, new Vector3(-4f, 0f, 0f), new Vector3(4.5f, 2.2f, 4.5f), material), 5.6f, 5.6f, round: true, 0.4f);
        Kit.Shadow(Kit.Mesh(scene, "Heap2", heap, MeshKind.Cone, new Vector3(-6.5f, 0f, 1.5f), new Vector3(3f, 1.4f, 3f), material), 3.8f, 3.8f, round: true, 0.4f);
        Kit.Mesh(scene, "Bay", heap, MeshKind.Cube, new Vector3(-7.6f, 0.6f, 0f), new Vector3(0.4f, 1.2f, 7f), SiteMaterials.Concrete);
        return heap;
    }
}
