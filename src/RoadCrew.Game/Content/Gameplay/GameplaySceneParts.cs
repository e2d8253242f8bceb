using RoadCrew.Game.Content.Levels;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>The built gameplay scene: what each builder returned, and the components wired from them.</summary>
internal sealed record GameplaySceneParts
{
    /// <summary>The scene.</summary>
    public required Scene Scene { get; init; }

    /// <summary>Root of the 3D world (ground, road, scenery, vehicles).</summary>
    public required SceneObject World { get; init; }

    /// <summary>The levels the scene was built from.</summary>
    public required LevelTable Table { get; init; }

    /// <summary>The road.</summary>
    public required RoadParts Road { get; init; }

    /// <summary>The switched groups and the supply yard's heaps.</summary>
    public required WorksDressingParts Dressing { get; init; }

    /// <summary>The level roots and start poses.</summary>
    public required LevelRootParts Roots { get; init; }

    /// <summary>The machines and the camera rig.</summary>
    public required VehicleParts Vehicles { get; init; }

    /// <summary>The HUD.</summary>
    public required HudParts Hud { get; init; }

    /// <summary>The panels.</summary>
    public required PanelParts Panels { get; init; }

    /// <summary>Every level's own objects and the machines' loads.</summary>
    public required LevelContentParts Content { get; init; }

    /// <summary>The controller.</summary>
    public required GameManagerGP GameManager { get; init; }

    /// <summary>The machines' mission components, in slot order.</summary>
    public required playerManager[] Missions { get; init; }
}
