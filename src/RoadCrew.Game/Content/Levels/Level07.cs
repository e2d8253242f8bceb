/*
 * Runs the same delivery as Level06 with the cement heap, tags and material, on the opposite lane,
 * and wires the results to the mission's cement fields.
 */
using System.Numerics;
using RoadCrew.Game.Names;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Level 7: load cement at the supply yard, then drop it at five spots along the road.</summary>
internal static class Level07
{
    private const int L = 6;

    public static void Build(LevelBuild b)
    {
        var root = b.Root(L);
        // The drops are 55 apart, starting at z = 30, so the route from the yard ends at 30 - 4 =
        // 26.
        var run = Delivery.Build(b, L, b.Parts.Cement, Tags.Cement, Tags.CementDrops, 2f, [30f, 85f, 140f, 195f, 250f], LevelMaterials.Cement);
        b.Wire(pm =>
        {
            pm.Level7Directions = run.Directions;
            pm.cementtriggercubes = run.Drops;
            pm.cementonBreakable = run.Laid;
        });

        LevelKit.ParkedCar(b.Scene, "ParkedCar", root, new Vector3(-21f, 0f, -25f), 90f, LevelMaterials.CarPaint);
        LevelKit.Trench(b.Scene, "Trench", root, new Vector3(-14f, 0f, -12f), new Vector3(4f, 1f, 3f), 0f);
        LevelKit.Cabin(b.Scene, "SiteCabin", root, new Vector3(9.5f, 0f, 180f), 90f);
    }
}
