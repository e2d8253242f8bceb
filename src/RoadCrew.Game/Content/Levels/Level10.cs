/*
 * Describes a gravel run to Delivery.Build as data, pick-up, tags and drop positions, then hands
 * the resulting objects to the vehicles' mission components and adds solid obstacles.
 */
using System.Numerics;
using RoadCrew.Game.Names;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Level 10: load gravel at the supply yard, then drop it at five spots along the road.</summary>
internal static class Level10
{
    private const int L = 9;

    public static void Build(LevelBuild b)
    {
        var root = b.Root(L);
        var run = Delivery.Build(b, L, b.Parts.Concrete, Tags.Concrete, Tags.GravelDrops, -2f, [50f, 100f, 150f, 200f, 250f], LevelMaterials.Gravel);
        // Invoked at once for each vehicle's component, so the run must already be built; they end
        // up sharing the same objects.
        b.Wire(pm =>
        {
            pm.Level10Directions = run.Directions;
            pm.graveltriggercubes = run.Drops;
            pm.gravelonBreakable = run.Laid;
        });

        LevelKit.ParkedCar(b.Scene, "ParkedCar", root, new Vector3(-21f, 0f, -25f), 90f, LevelMaterials.CarPaint);
        LevelKit.Trench(b.Scene, "Trench", root, new Vector3(-14f, 0f, -12f), new Vector3(4f, 1f, 3f), 0f);
        // The 90 degree yaw turns the cabin's 6-long side along z, so it occupies z 177 to 183.
        LevelKit.Cabin(b.Scene, "SiteCabin", root, new Vector3(9.5f, 0f, 180f), 90f);
    }
}
