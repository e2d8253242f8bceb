/*
 * Builds level index 13: a start volume on the road's centre, and a centre-line route with an end
 * beacon, hidden at first and wired to the mission components.
 */
using System.Numerics;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Names;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Level 14: the line painter paints the 75 dashes of the centre line.</summary>
internal static class Level14
{
    private const int L = 13;

    public static void Build(LevelBuild b)
    {
        var root = b.Root(L);
        Surfacing.StartVolume(b, L, Tags.Level14Exit, laneX: SiteLayout.RoadCenterX);
        var route = Surfacing.CentreLine(b, root, "Level14Directions");
        // Parented to the route, so it hides and shows with it. Height 14 is twice the default 7,
        // which doubles the lamp, arrow and pole thickness.
        LevelKit.Beacon(b.Scene, "EndOfTheLine", route, new Vector3(-3f, 0f, SiteLayout.RoadEndZ), LevelMaterials.Goal, 14f);
        route.SetActive(false);
        b.Wire(pm => pm.Level14Directions = route);

        LevelKit.ParkedCar(b.Scene, "ParkedCar", root, new Vector3(7.5f, 0f, 120f), 0f, LevelMaterials.CarPaint);
        LevelKit.Trench(b.Scene, "Trench", root, new Vector3(-8.5f, 0f, 220f), new Vector3(3f, 1f, 6f), 0f);
    }
}
