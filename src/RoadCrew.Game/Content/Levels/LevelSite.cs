using System.Numerics;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>What a level kind builds with: the scene, the level's root and start, the supply yard's heaps.</summary>
internal sealed record LevelSite
{
    /// <summary>The scene being built.</summary>
    public required Scene Scene { get; init; }

    /// <summary>The level's content root (inactive until the set-up switches it on).</summary>
    public required SceneObject Root { get; init; }

    /// <summary>Where the level's machine starts, on the ground.</summary>
    public required Vector3 Start { get; init; }

    /// <summary>The load heaps in the supply yard (a delivery level's pick-up bay lies in front of its heap).</summary>
    public required WorksDressingParts Dressing { get; init; }
}
