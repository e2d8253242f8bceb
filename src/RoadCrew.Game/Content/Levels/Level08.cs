/*
 * Surfacing supplies the start volume, the two-lane route and its turn beacon; this level keeps
 * the route hidden and hands it to the mission.
 */
using System.Numerics;
using RoadCrew.Game.Names;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Level 8: the surface finisher re-surfaces all 300 tiles; leaving the start area shows the way.</summary>
internal static class Level08
{
    private const int L = 7;

    public static void Build(LevelBuild b)
    {
        var root = b.Root(L);
        Surfacing.StartVolume(b, L, Tags.Level8Exit, laneX: -2f);
        var route = Surfacing.BothLanes(b, root, "Level8Directions");
        Surfacing.TurnBeacon(b, route);
        route.SetActive(false);
        // The mission needs this reference to reveal the route, which was deactivated just above.
        b.Wire(pm => pm.Level8Directions = route);

        LevelKit.ParkedCar(b.Scene, "ParkedCar", root, new Vector3(-7.5f, 0f, 150f), 0f, LevelMaterials.CarPaint2);
        LevelKit.Trench(b.Scene, "Trench", root, new Vector3(8.5f, 0f, 80f), new Vector3(3f, 1f, 6f), 0f);
    }
}
