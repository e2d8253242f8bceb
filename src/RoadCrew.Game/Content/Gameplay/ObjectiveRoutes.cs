using RoadCrew.Game.Content.Levels;
using RoadCrew.Game.Feedback;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>
/// The way through each level as the arrow at the screen's edge follows it: the places of its
/// stages in order, from what the level kinds built. The mission decides when a place is done (it
/// hides or removes it, or untags a tile); the arrow only reads that.
/// </summary>
internal static class ObjectiveRoutes
{
    /// <summary>The stages of every level, by level index.</summary>
    public static ObjectiveStep[][] Build(IReadOnlyList<LevelParts> levels, RoadParts road, TruckLoadParts loads)
    {
        var routes = new ObjectiveStep[levels.Count][];
        for (int i = 0; i < routes.Length; i++) routes[i] = For(levels[i], road, loads);
        return routes;
    }

    private static ObjectiveStep[] For(LevelParts level, RoadParts road, TruckLoadParts loads) => level switch
    {
        DriveLevel.Parts drive => [Step(drive.Finish)],
        HandOverLevel.Parts handOver => [Step(handOver.Meet), Step(handOver.Finish)],
        BarrelLevel.Parts { Depot: { } depot } collect => [new ObjectiveStep(collect.Points), Step(depot.Finish)],
        BarrelLevel.Parts setOut => [new ObjectiveStep(setOut.Points)],
        // The far section first, then back down the road, as the shared cutting total breaks them.
        CuttingLevel.Parts cutting => [.. Reversed(cutting.Cuts)],
        DeliveryLevel.Parts delivery => [Step(delivery.Pickup), new ObjectiveStep(delivery.Drops)],
        SurfacingLevel.Parts { Standpipe: { } fill } => [new ObjectiveStep([fill], DoneWhenShown: loads.TankerWater), Tiles(road)],
        SurfacingLevel.Parts => [Tiles(road)],
        PaintingLevel.Parts => [new ObjectiveStep(road.LineSegments, Tags.LineSegment)],
        _ => [],
    };

    private static ObjectiveStep Step(SceneObject target) => new([target]);

    private static IEnumerable<ObjectiveStep> Reversed(SceneObject[] cuts)
    {
        for (int s = cuts.Length - 1; s >= 0; s--) yield return Step(cuts[s]);
    }

    // Every road tile not worked yet.
    private static ObjectiveStep Tiles(RoadParts road)
    {
        var tiles = new List<SceneObject>();
        foreach (var section in road.CutCubes)
        {
            for (int c = 0; c < SiteCounts.PiecesPerSection; c++) tiles.Add(section.GetChild(c));
        }
        return new ObjectiveStep(tiles, Tags.SurfaceTile);
    }
}
