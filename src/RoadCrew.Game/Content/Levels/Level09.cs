/*
 * Builds level index 8: a Water-tagged fill bay beside a standpipe, then a route over both lanes
 * that, unlike level 13's, is not switched off here.
 */
using System.Numerics;
using RoadCrew.Game.Names;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Level 9: fill the water tanker at the standpipe, then wet every tile of both lanes.</summary>
internal static class Level09
{
    private const int L = 8;

    public static void Build(LevelBuild b)
    {
        var scene = b.Scene;
        var root = b.Root(L);
        var fillAt = new Vector3(-2f, 0f, -6f);
        var fillSize = new Vector3(5f, 3f, 4f);
        var fill = LevelKit.Zone(scene, "WaterPoint", root, fillAt, fillSize, Tags.Water);
        // Needs the zone's own size: the edges sit in its local space and are lowered by half that
        // height, 1.5, to reach the ground.
        LevelKit.Outline(scene, fill, fillSize, LevelMaterials.Point);
        // A standpipe with its boom over the bay.
        var pipe = Kit.Mesh(scene, "Standpipe", root, Platform.Rendering.MeshKind.Cylinder, fillAt + new Vector3(-3.6f, 2f, 0f), new Vector3(0.35f, 4f, 0.35f), LevelMaterials.Point);
        // Local to the pipe: centred 1.6 to its side and 3.2 long, it runs from x = -5.6 to -2.4,
        // reaching over the bay's -4.5 to 0.5.
        Kit.Mesh(scene, "Boom", pipe, Platform.Rendering.MeshKind.Cube, new Vector3(1.6f, 1.8f, 0f), new Vector3(3.2f, 0.2f, 0.2f), LevelMaterials.Point);
        var route = Surfacing.BothLanes(b, root, "Route");
        Surfacing.TurnBeacon(b, route);

        LevelKit.ParkedCar(scene, "ParkedCar", root, new Vector3(-7.5f, 0f, 150f), 0f, LevelMaterials.CarPaint);
        LevelKit.Trench(scene, "Trench", root, new Vector3(8.5f, 0f, 80f), new Vector3(3f, 1f, 6f), 0f);
    }
}
