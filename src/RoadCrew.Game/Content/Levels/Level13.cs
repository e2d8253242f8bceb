/*
 * Builds level index 12: a tagged start volume and a two-lane route that starts hidden and is
 * handed to the mission components.
 */
using System.Numerics;
using RoadCrew.Game.Names;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Level 13: the surface finisher re-surfaces all 300 tiles; leaving the start area shows the way.</summary>
internal static class Level13
{
    private const int L = 12;

    public static void Build(LevelBuild b)
    {
        var root = b.Root(L);
        Surfacing.StartVolume(b, L, Tags.Level13Exit, laneX: -2f);
        var route = Surfacing.BothLanes(b, root, "Level13Directions");
        Surfacing.TurnBeacon(b, route);
        // Hidden until the start area is left; without this the route would show from the
        // beginning. The mission keeps a reference, so it can still be switched on.
        route.SetActive(false);
        b.Wire(pm => pm.Level13Directions = route);

        LevelKit.ParkedCar(b.Scene, "ParkedCar", root, new Vector3(-7.5f, 0f, 150f), 0f, LevelMaterials.CarPaint2);
        LevelKit.Trench(b.Scene, "Trench", root, new Vector3(8.5f, 0f, 80f), new Vector3(3f, 1f, 6f), 0f);
    }
}
