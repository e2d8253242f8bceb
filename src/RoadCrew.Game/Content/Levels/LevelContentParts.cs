namespace RoadCrew.Game.Content.Levels;

/// <summary>What the level content built: every level's own objects, in level order, and the machines' loads.</summary>
internal sealed record LevelContentParts
{
    /// <summary>One entry per level index.</summary>
    public required IReadOnlyList<LevelParts> Levels { get; init; }

    /// <summary>What the machines carry.</summary>
    public required TruckLoadParts Loads { get; init; }
}
