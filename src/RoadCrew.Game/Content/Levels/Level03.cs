/*
 * Has BarrelRun create the points and barrels, lays a trail to the first point, and passes both
 * arrays to the mission.
 */
using System.Numerics;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Level 3: set out 33 barrels along the west lane, point by point.</summary>
internal static class Level03
{
    private const int L = 2;

    public static void Build(LevelBuild b)
    {
        var scene = b.Scene;
        var root = b.Root(L);
        var (points, barrels) = BarrelRun.Build(b, root, laneX: -2f, vergeX: -4.7f, barrelsShown: false);
        // Uses the same x of -2 as laneX above and ends 2 short of BarrelRun.FirstZ; move the lane
        // and this point must move with it.
        LevelKit.Trail(scene, "ToTheFirstPoint", root, LevelMaterials.Hint, 6f, b.Start(L) + new Vector3(0f, 0f, 4f), new Vector3(-2f, 0f, BarrelRun.FirstZ - 2f));
        b.Wire(pm =>
        {
            pm.cubesForBarrels = points;
            pm.roadBarrels = barrels;
        });

        LevelKit.ParkedCar(scene, "ParkedCar", root, new Vector3(7.5f, 0f, 100f), 2f, LevelMaterials.CarPaint);
        LevelKit.Trench(scene, "Trench", root, new Vector3(8.5f, 0f, 200f), new Vector3(3f, 1f, 6f), 0f);
        LevelKit.Cabin(scene, "SiteCabin", root, new Vector3(-9.5f, 0f, 290f), 90f);
    }
}
