using System.Numerics;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>
/// A barrel run along one lane: 33 points 8 m apart, tagged "1" to "33" (only the first shown), with
/// a barrel spot on the verge beside each. Setting out, the barrels come off the truck; collecting,
/// they stand on the road and a depot at the far end opens after the last one.
/// </summary>
internal sealed record BarrelLevel : LevelKind
{
    /// <summary>Where the first point is along the road.</summary>
    public const float FirstZ = 10f;

    /// <summary>Distance between points.</summary>
    public const float Spacing = 8f;

    private static readonly Vector3 PointSize = new(4.2f, 3f, 2.6f);

    /// <summary>Collecting the barrels (true) or setting them out.</summary>
    public required bool Collect { get; init; }

    /// <summary>The lane the points are on.</summary>
    public required float LaneX { get; init; }

    /// <summary>The verge the barrels stand on.</summary>
    public required float VergeX { get; init; }

    /// <summary>The depot's centre when collecting.</summary>
    public Vector3 DepotAt { get; init; }

    /// <summary>The depot's size when collecting.</summary>
    public Vector3 DepotSize { get; init; }

    /// <summary>Where point k (0-based) is along the road.</summary>
    public static float PointZ(int k) => FirstZ + (k * Spacing);

    /// <inheritdoc />
    public override LevelParts Build(LevelSite site)
    {
        var scene = site.Scene;
        var root = site.Root;
        var points = new SceneObject[SiteCounts.BarrelPoints];
        var barrels = new SceneObject[SiteCounts.BarrelPoints];
        for (int k = 0; k < points.Length; k++)
        {
            string tag = Tags.Point(k + 1);
            points[k] = LevelKit.Zone(scene, "Point" + tag, root, new Vector3(LaneX, 0f, PointZ(k)), PointSize, tag, active: k == 0);
            LevelKit.Outline(scene, points[k], PointSize, LevelMaterials.Point);
            LevelKit.Beacon(scene, "Beacon", points[k], new Vector3(VergeX - LaneX, -PointSize.Y / 2f, 0f), LevelMaterials.Point, 4.5f);
            barrels[k] = LevelKit.Barrel(scene, "Barrel" + tag, root, new Vector3(VergeX, 0f, PointZ(k)), active: Collect);
            Kit.Shadow(barrels[k], 0.9f, 0.9f, round: true, 0.5f);
        }
        var first = LevelKit.Trail(scene, Collect ? "level15Directions1" : "ToTheFirstPoint", root, LevelMaterials.Hint, 6f,
            site.Start + new Vector3(0f, 0f, 4f), new Vector3(LaneX, 0f, FirstZ - 2f));
        if (!Collect) return new Parts { Points = points, Barrels = barrels };

        var depot = LevelKit.Zone(scene, "Depot", root, DepotAt, DepotSize, Tags.LevelComplete, active: false);
        LevelKit.MarkVolume(scene, depot, DepotSize, LevelMaterials.Goal, beaconHeight: 14f);
        var second = LevelKit.Trail(scene, "level15Directions2", root, LevelMaterials.Hint, 6f,
            new Vector3(LaneX, 0f, PointZ(SiteCounts.BarrelPoints - 1) + 4f), DepotAt - new Vector3(0f, 0f, DepotSize.Z / 2f));
        second.SetActive(false);
        return new Parts { Points = points, Barrels = barrels, Depot = new DepotParts { Finish = depot, FirstDirections = first, SecondDirections = second } };
    }

    /// <summary>The built run: its points and road barrels, and when collecting the depot with its two trails.</summary>
    public sealed record Parts : LevelParts
    {
        /// <summary>The 33 points, only the first active.</summary>
        public required SceneObject[] Points { get; init; }

        /// <summary>The 33 barrels on the road.</summary>
        public required SceneObject[] Barrels { get; init; }

        /// <summary>What a collecting run ends at; none when setting out.</summary>
        public DepotParts? Depot { get; init; }

        /// <inheritdoc />
        public override void WireMission(playerManager pm)
        {
            if (Depot is null)
            {
                pm.cubesForBarrels = Points;
                pm.roadBarrels = Barrels;
                return;
            }
            pm.cubesForBarrelslevel15 = Points;
            pm.roadBarrelslevel15 = Barrels;
            pm.level15complete = Depot.Finish;
            pm.level15Directions1 = Depot.FirstDirections;
            pm.level15Directions2 = Depot.SecondDirections;
        }
    }

    /// <summary>The depot a collecting run ends at, and the two trails either side of the barrels.</summary>
    public sealed record DepotParts
    {
        /// <summary>The finish volume ("levelcomplete", inactive until the last barrel is picked up).</summary>
        public required SceneObject Finish { get; init; }

        /// <summary>The way to the first point.</summary>
        public required SceneObject FirstDirections { get; init; }

        /// <summary>The way from the last point to the depot (inactive).</summary>
        public required SceneObject SecondDirections { get; init; }
    }
}
