using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>What the machines carry: the truck's barrels, broken road and four loads, the tanker's water.</summary>
internal sealed record TruckLoadParts
{
    /// <summary>The 33 barrels on the truck's bed.</summary>
    public required SceneObject[] Barrels { get; init; }

    /// <summary>The broken road loaded at level 5 (inactive).</summary>
    public required SceneObject RoadPieces { get; init; }

    /// <summary>The mud load.</summary>
    public required Load Mud { get; init; }

    /// <summary>The cement load.</summary>
    public required Load Cement { get; init; }

    /// <summary>The gravel load.</summary>
    public required Load Gravel { get; init; }

    /// <summary>The asphalt load.</summary>
    public required Load Asphalt { get; init; }

    /// <summary>The tanker's spray (inactive until it fills up).</summary>
    public required SceneObject TankerWater { get; init; }

    /// <summary>A load on the bed: the group shown when loading, and its five portions.</summary>
    public sealed record Load
    {
        /// <summary>The load (inactive).</summary>
        public required SceneObject Shown { get; init; }

        /// <summary>The five portions, front to back.</summary>
        public required SceneObject[] Portions { get; init; }
    }
}
