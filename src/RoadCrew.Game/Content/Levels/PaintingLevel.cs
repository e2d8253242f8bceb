using System.Numerics;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Paint the 75 dashes of the centre line; leaving the start area shows the way along it.</summary>
internal sealed record PaintingLevel : LevelKind
{
    /// <inheritdoc />
    public override LevelParts Build(LevelSite site)
    {
        var scene = site.Scene;
        LevelKit.StartArea(site, Tags.Level14Exit, SiteLayout.RoadCenterX);
        // Arrows in the gaps of the centre line, pointing along it.
        var route = Kit.Empty(scene, "Level14Directions", site.Root);
        for (int j = 2; j < SiteCounts.LineSegments; j += 5)
        {
            var gap = SiteLayout.LineSegmentCenter(j) + new Vector3(0f, 0f, SiteLayout.LineSegmentSpacing / 2f);
            LevelKit.Arrow(scene, LevelKit.N("Arrow", j), route, gap, 0f, LevelMaterials.Hint, size: 1.5f);
        }
        LevelKit.Beacon(scene, "EndOfTheLine", route, new Vector3(-3f, 0f, SiteLayout.RoadEndZ), LevelMaterials.Goal, 14f);
        route.SetActive(false);
        return new Parts { Route = route };
    }

    /// <inheritdoc />
    public override string? MeterCaption => "LINE PAINTED";

    /// <summary>The built level: its route.</summary>
    public sealed record Parts : LevelParts
    {
        /// <summary>The arrows along the centre line (inactive until the level opens).</summary>
        public required SceneObject Route { get; init; }

        /// <inheritdoc />
        public override void WireMission(playerManager pm) => pm.Level14Directions = Route;
    }
}
