using RoadCrew.Game.Content.Levels;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>
/// What the builders made, before any component is wired to it: the controller, the mission, the
/// feedback, the sounds and the effects are all wired from this one record.
/// </summary>
internal record SiteParts
{
    /// <summary>The scene.</summary>
    public required Scene Scene { get; init; }

    /// <summary>Root of the 3D world (ground, road, scenery, vehicles).</summary>
    public required SceneObject World { get; init; }

    /// <summary>The levels the scene was built from.</summary>
    public required LevelTable Table { get; init; }

    /// <summary>The ground beside the road that machines may drive on (the effects read its surface).</summary>
    public required MeshRenderer[] OpenGround { get; init; }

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

    /// <summary>The work counter and the arrow to the next place.</summary>
    public required FeedbackHudParts Feedback { get; init; }

    /// <summary>The panels.</summary>
    public required PanelParts Panels { get; init; }

    /// <summary>Every level's own objects and the machines' loads.</summary>
    public required LevelContentParts Content { get; init; }
}
