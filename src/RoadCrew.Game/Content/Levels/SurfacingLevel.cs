using System.Numerics;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>
/// Work every tile of both lanes: up the west lane, round the far end and back down the east lane.
/// The finisher's levels open when it leaves the start area; the tanker's when it has filled up at
/// the standpipe, and its route is shown from the start.
/// </summary>
internal sealed record SurfacingLevel : LevelKind
{
    /// <summary>How the level opens.</summary>
    public enum Opening
    {
        /// <summary>Leaving level 8's start area.</summary>
        Level8Exit,

        /// <summary>Leaving level 11's start area.</summary>
        Level11Exit,

        /// <summary>Leaving level 13's start area.</summary>
        Level13Exit,

        /// <summary>Filling up at the standpipe ("water").</summary>
        Standpipe,
    }

    /// <summary>How the level opens.</summary>
    public required Opening Start { get; init; }

    /// <inheritdoc />
    public override LevelParts Build(LevelSite site)
    {
        var scene = site.Scene;
        var root = site.Root;
        SceneObject? standpipe = null;
        if (Start == Opening.Standpipe)
        {
            standpipe = BuildStandpipe(scene, root);
        }
        else
        {
            LevelKit.StartArea(site, ExitTag(Start), SiteLayout.WestLaneX);
        }
        var route = BothLanes(scene, root, RouteName(Start));
        LevelKit.Beacon(scene, "TurnHere", route, new Vector3(0f, 0f, SiteLayout.RoadEndZ + 10f), LevelMaterials.Goal, 14f);
        if (Start != Opening.Standpipe) route.SetActive(false);
        return new Parts { Start = Start, Route = route, Standpipe = standpipe };
    }

    /// <inheritdoc />
    public override string? MeterCaption => Start switch
    {
        Opening.Level8Exit => "SAND LAID",
        Opening.Standpipe => "ROAD WETTED",
        Opening.Level11Exit => "GRAVEL SPREAD",
        _ => "ASPHALT LAID",
    };

    private static string ExitTag(Opening start) => start switch
    {
        Opening.Level8Exit => Tags.Level8Exit,
        Opening.Level11Exit => Tags.Level11Exit,
        _ => Tags.Level13Exit,
    };

    private static string RouteName(Opening start) => start switch
    {
        Opening.Level8Exit => "Level8Directions",
        Opening.Level11Exit => "Level11Directions",
        Opening.Level13Exit => "Level13Directions",
        _ => "Route",
    };

    // Returns the fill volume ("water").
    private static SceneObject BuildStandpipe(Scene scene, SceneObject root)
    {
        var fillAt = new Vector3(-2f, 0f, -6f);
        var fillSize = new Vector3(5f, 3f, 4f);
        var fill = LevelKit.Zone(scene, "WaterPoint", root, fillAt, fillSize, Tags.Water);
        LevelKit.Outline(scene, fill, fillSize, LevelMaterials.Point);
        // A standpipe with its boom over the bay.
        var pipe = Kit.Mesh(scene, "Standpipe", root, MeshKind.Cylinder, fillAt + new Vector3(-3.6f, 2f, 0f), new Vector3(0.35f, 4f, 0.35f), LevelMaterials.Point);
        Kit.Mesh(scene, "Boom", pipe, MeshKind.Cube, new Vector3(1.6f, 1.8f, 0f), new Vector3(3.2f, 0.2f, 0.2f), LevelMaterials.Point);
        pipe.AddComponent<SightBlocker>();
        return fill;
    }

    private static SceneObject BothLanes(Scene scene, SceneObject parent, string name)
    {
        float west = SiteLayout.WestLaneX, east = SiteLayout.EastLaneX, end = SiteLayout.RoadEndZ;
        return LevelKit.Trail(scene, name, parent, LevelMaterials.Hint, 14f,
            new Vector3(west, 0f, 2f), new Vector3(west, 0f, end + 4f), new Vector3(west - 3f, 0f, end + 10f),
            new Vector3(0f, 0f, end + 15f), new Vector3(east + 3f, 0f, end + 10f), new Vector3(east, 0f, end + 4f),
            new Vector3(east, 0f, 0f));
    }

    /// <summary>The built level: its route.</summary>
    public sealed record Parts : LevelParts
    {
        /// <summary>How the level opens.</summary>
        public required Opening Start { get; init; }

        /// <summary>The route arrows (inactive until the level opens, except at the standpipe).</summary>
        public required SceneObject Route { get; init; }

        /// <summary>The tanker's fill volume ("water"), on the standpipe level only.</summary>
        public SceneObject? Standpipe { get; init; }

        /// <inheritdoc />
        public override void WireMission(playerManager pm)
        {
            switch (Start)
            {
                case Opening.Level8Exit:
                    pm.Level8Directions = Route;
                    break;
                case Opening.Level11Exit:
                    pm.Level11Directions = Route;
                    break;
                case Opening.Level13Exit:
                    pm.Level13Directions = Route;
                    break;
                default:
                    break;
            }
        }
    }
}
