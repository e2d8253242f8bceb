using System.Numerics;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>The surfacing levels' ways: the volume around the start whose exit opens the level, and the route arrows.</summary>
internal static class Surfacing
{
    private static readonly Vector3 ExitSize = new(9f, 3f, 12f);

    /// <summary>A volume around the start pose tagged with the level's exit tag; its own hint leads onto the road.</summary>
    public static SceneObject StartVolume(LevelBuild b, int level, string exitTag, float laneX)
    {
        var start = b.Start(level);
        var zone = LevelKit.Zone(b.Scene, "StartArea", b.Root(level), start with { Y = 0f }, ExitSize, exitTag);
        LevelKit.Outline(b.Scene, zone, ExitSize, LevelMaterials.Goal);
        LevelKit.Trail(b.Scene, "OntoTheRoad", zone, LevelMaterials.Hint, 4f, start + new Vector3(0f, 0f, 2f), new Vector3(laneX, 0f, 6f));
        return zone;
    }

    /// <summary>Arrows up the west lane, round the far end and back down the east lane (every tile of both lanes).</summary>
    public static SceneObject BothLanes(LevelBuild b, SceneObject parent, string name)
    {
        float west = SiteLayout.WestLaneX, east = SiteLayout.EastLaneX, end = SiteLayout.RoadEndZ;
        return LevelKit.Trail(b.Scene, name, parent, LevelMaterials.Hint, 14f,
            new Vector3(west, 0f, 2f), new Vector3(west, 0f, end + 4f), new Vector3(west - 3f, 0f, end + 10f),
            new Vector3(0f, 0f, end + 15f), new Vector3(east + 3f, 0f, end + 10f), new Vector3(east, 0f, end + 4f),
            new Vector3(east, 0f, 0f));
    }

    /// <summary>Arrows in the gaps of the centre line, pointing along it.</summary>
    public static SceneObject CentreLine(LevelBuild b, SceneObject parent, string name)
    {
        var group = Kit.Empty(b.Scene, name, parent);
        for (int j = 2; j < SiteCounts.LineSegments; j += 5)
        {
            var gap = SiteLayout.LineSegmentCenter(j) + new Vector3(0f, 0f, SiteLayout.LineSegmentSpacing / 2f);
            LevelKit.Arrow(b.Scene, LevelKit.N("Arrow", j), group, gap, 0f, LevelMaterials.Hint, size: 1.5f);
        }
        return group;
    }

    /// <summary>A beacon at the far end of the road, where the route turns.</summary>
    public static void TurnBeacon(LevelBuild b, SceneObject parent) =>
        LevelKit.Beacon(b.Scene, "TurnHere", parent, new Vector3(0f, 0f, SiteLayout.RoadEndZ + 10f), LevelMaterials.Goal, 14f);
}
