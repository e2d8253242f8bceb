using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>One empty, inactive content root and one start pose per level, index = level index.</summary>
internal sealed record LevelRootParts
{
    /// <summary>The level content roots.</summary>
    public required SceneObject[] Roots { get; init; }

    /// <summary>The start poses.</summary>
    public required SceneObject[] StartingPositions { get; init; }
}
