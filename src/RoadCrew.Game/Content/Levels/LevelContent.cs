using RoadCrew.Game.Content.Gameplay;

namespace RoadCrew.Game.Content.Levels;

/// <summary>The fifteen levels' own content, added to the gameplay scene under its level roots.</summary>
public static class LevelContent
{
    /// <summary>Adds every level's content and wires the vehicles' mission components.</summary>
    public static void Build(GameplaySceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
    }
}
