/*
 * Sets up level index 11 through the same Delivery.Build path as level 10, but with the Look
 * pick-up, asphalt drops 60 apart, and its own set of mission fields.
 */
using System.Numerics;
using RoadCrew.Game.Names;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Level 12: load asphalt at the supply yard, then drop it at five spots along the road.</summary>
internal static class Level12
{
    private const int L = 11;

    public static void Build(LevelBuild b)
    {
        var root = b.Root(L);
        var run = Delivery.Build(b, L, b.Parts.Look, Tags.Look, Tags.AsphaltDrops, 2f, [45f, 105f, 165f, 225f, 285f], LevelMaterials.Asphalt);
        b.Wire(pm =>
        {
            pm.Level12Directions = run.Directions;
            pm.asptriggercubes = run.Drops;
            pm.asponBreakable = run.Laid;
        });

        LevelKit.ParkedCar(b.Scene, "ParkedCar", root, new Vector3(-21f, 0f, -25f), 90f, LevelMaterials.CarPaint);
        // The pit covers x -16 to -12 and z -13.5 to -10.5; its posts and tape stand 0.3 further
        // out.
        LevelKit.Trench(b.Scene, "Trench", root, new Vector3(-14f, 0f, -12f), new Vector3(4f, 1f, 3f), 0f);
        LevelKit.Cabin(b.Scene, "SiteCabin", root, new Vector3(9.5f, 0f, 180f), 90f);
    }
}
