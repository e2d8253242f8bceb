using System.Numerics;
using RoadCrew.Game.Content.Levels;
using RoadCrew.Game.Effects;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>
/// The site's effects, built once everything else stands: the particle pool, the map of the ground
/// the machines' emitters read, the copies of a dropped load that slide off the dump truck, and
/// every prop's shadow laid on the ground under it.
/// </summary>
internal static class EffectsBuilder
{
    /// <summary>
    /// The particle pool: a machine at its busiest keeps a few hundred alive; the cap keeps the
    /// worst a frame can draw (the software rasteriser pays for every covered pixel) in bounds.
    /// </summary>
    public const int ParticleCapacity = 512;

    public static SceneObject Build(SiteParts site)
    {
        var (scene, world, road) = (site.Scene, site.World, site.Road);
        var effects = Kit.Empty(scene, "Effects", world);
        effects.AddComponent<ParticleSystem>().Capacity = ParticleCapacity;
        var ground = effects.AddComponent<GroundSurface>();
        ground.SetTiles(RoadTiles(road), SiteLayout.PieceColumns,
            new Vector2(SiteLayout.RoadCenterX - SiteLayout.RoadWidth / 2f, SiteLayout.RoadStartZ),
            new Vector2(SiteLayout.PieceWidth, SiteLayout.PieceLength), SiteLayout.RoadSurfaceY);
        foreach (var patch in site.OpenGround) ground.AddPatch(patch);
        foreach (var patch in road.Verges) ground.AddPatch(patch);

        WireTipper(scene, effects, site.Vehicles.DumpTruck, site.Content.Loads);
        LayShadows(world, ground);
        return effects;
    }

    // Tile (row, column) of the whole road, row 0 at its south end: section s holds rows 30s to 30s + 29.
    private static MeshRenderer[] RoadTiles(RoadParts road)
    {
        var tiles = new MeshRenderer[SiteCounts.RoadSections * SiteCounts.PiecesPerSection];
        for (int s = 0; s < road.CutCubes.Length; s++)
        {
            for (int c = 0; c < SiteCounts.PiecesPerSection; c++)
            {
                tiles[(s * SiteCounts.PiecesPerSection) + c] = road.CutCubes[s].GetChild(c).GetComponent<MeshRenderer>()!;
            }
        }
        return tiles;
    }

    private static void WireTipper(Scene scene, SceneObject effects, SceneObject truck, TruckLoadParts loads)
    {
        var tipper = truck.GetComponent<TipperAnimation>();
        if (tipper is null) return;
        foreach (var load in new[] { loads.Mud, loads.Cement, loads.Gravel, loads.Asphalt })
        {
            tipper.Watch(load.Shown, load.Portions);
        }
        for (int i = 0; i < 2; i++)
        {
            var heap = LevelKit.Heap(scene, LevelKit.N("SlideHeap", i), effects, Vector3.Zero, Vector3.One, SiteMaterials.Mud, active: false);
            Kit.Shadow(heap, 2.4f, 1.6f, round: true, 0.4f);
            tipper.AddSlideHeap(heap);
        }
    }

    // Props stand where they were built: each shadow lies on the ground found under it. Machines keep theirs on the ground as they move.
    private static void LayShadows(SceneObject world, GroundSurface ground)
    {
        var casters = new List<ShadowCaster>();
        world.GetComponentsInChildren(casters, includeInactive: true);
        foreach (var caster in casters)
        {
            if (caster.Owner.GetComponent<GroundEffects>() is not null) continue;
            caster.GroundY = ground.Sample(caster.Transform.Position).Height;
        }
    }
}
