using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>What the works dressing builder made: the groups and load heaps the set-up switches.</summary>
internal sealed record WorksDressingParts
{
    /// <summary>Scenery group switched off at level index 0 and 1 (shown again by the "medium" switch).</summary>
    public required SceneObject Textures { get; init; }

    /// <summary>Sign group switched off at level index 0 and 1.</summary>
    public required SceneObject Signboards { get; init; }

    /// <summary>Barrier group, inactive; switched on at level index 1, 2 and 14.</summary>
    public required SceneObject DumpTruckBariors { get; init; }

    /// <summary>The barrier blocks (children of <see cref="DumpTruckBariors"/>).</summary>
    public required SceneObject[] BarrierBlocks { get; init; }

    /// <summary>Load heap of level index 5 in the supply yard (inactive).</summary>
    public required SceneObject Mud { get; init; }

    /// <summary>Load heap of level index 6.</summary>
    public required SceneObject Cement { get; init; }

    /// <summary>Load heap of level index 9.</summary>
    public required SceneObject Concrete { get; init; }

    /// <summary>Load heap of level index 11.</summary>
    public required SceneObject Look { get; init; }
}
