/*
 * Builds level index 14 in two stages. The barrel run and the trail leading to it are there from
 * the start, while the depot and its trail are built switched off. All of them go to the vehicles'
 * mission components, which hold the references needed to move from one stage to the next.
 */
using System.Numerics;
using RoadCrew.Game.Names;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Level 15: collect the 33 barrels from the finished road, then drive to the depot at the far end.</summary>
internal static class Level15
{
    private const int L = 14;

    public static void Build(LevelBuild b)
    {
        var scene = b.Scene;
        var root = b.Root(L);
        var (points, barrels) = BarrelRun.Build(b, root, laneX: 2f, vergeX: 4.7f, barrelsShown: true);
        var first = LevelKit.Trail(scene, "level15Directions1", root, LevelMaterials.Hint, 6f, b.Start(L) + new Vector3(0f, 0f, 4f), new Vector3(2f, 0f, BarrelRun.FirstZ - 2f));

        var depotAt = new Vector3(0f, 0f, 290f);
        var depotSize = new Vector3(8f, 3f, 8f);
        var depot = LevelKit.Zone(scene, "Depot", root, depotAt, depotSize, Tags.LevelComplete, active: false);
        // The outline and beacon become children of the depot, so they stay hidden while it is
        // inactive.
        LevelKit.MarkVolume(scene, depot, depotSize, LevelMaterials.Goal, beaconHeight: 14f);
        // Starts 4 past the last barrel point, whose index is Count - 1, and stops at the depot's
        // near edge: 290 - 8 / 2 = 286.
        var second = LevelKit.Trail(scene, "level15Directions2", root, LevelMaterials.Hint, 6f,
            new Vector3(2f, 0f, BarrelRun.PointZ(BarrelRun.Count - 1) + 4f), depotAt - new Vector3(0f, 0f, depotSize.Z / 2f));
        second.SetActive(false);

        b.Wire(pm =>
        {
            pm.cubesForBarrelslevel15 = points;
            pm.roadBarrelslevel15 = barrels;
            pm.level15complete = depot;
            pm.level15Directions1 = first;
            pm.level15Directions2 = second;
        });

        LevelKit.ParkedCar(scene, "ParkedCar", root, new Vector3(-7.5f, 0f, 130f), 0f, LevelMaterials.CarPaint2);
        LevelKit.Cabin(scene, "SiteCabin", root, new Vector3(9.5f, 0f, 60f), 90f);
    }
}
