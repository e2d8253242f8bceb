/*
 * Delivery.Build creates the pick-up, route, drop volumes and laid portions for the mud load; this
 * level supplies the positions and wires the results to the mission's mud fields.
 */
using System.Numerics;
using RoadCrew.Game.Names;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Level 6: load mud at the supply yard, then drop it at five spots along the road.</summary>
internal static class Level06
{
    private const int L = 5;

    public static void Build(LevelBuild b)
    {
        var root = b.Root(L);
        // Delivery.Build reads exactly five z values, so a shorter list throws. The first also
        // ends the route, at 40 - 4 = 36.
        var run = Delivery.Build(b, L, b.Parts.Mud, Tags.Dirt, Tags.MudDrops, -2f, [40f, 95f, 150f, 205f, 260f], LevelMaterials.Mud);
        b.Wire(pm =>
        {
            pm.Level6Directions = run.Directions;
            pm.mudtriggercubes = run.Drops;
            pm.mudonBreakable = run.Laid;
        });

        LevelKit.ParkedCar(b.Scene, "ParkedCar", root, new Vector3(-21f, 0f, -25f), 90f, LevelMaterials.CarPaint);
        LevelKit.Trench(b.Scene, "Trench", root, new Vector3(-14f, 0f, -12f), new Vector3(4f, 1f, 3f), 0f);
        LevelKit.Cabin(b.Scene, "SiteCabin", root, new Vector3(9.5f, 0f, 180f), 90f);
    }
}
