using RoadCrew.Game.Mission;

namespace RoadCrew.Game.Content.Levels;

/// <summary>What a level kind built: the objects the vehicles' mission components are wired to.</summary>
internal abstract record LevelParts
{
    /// <summary>Sets the level's objects on one vehicle's mission component.</summary>
    public abstract void WireMission(playerManager pm);
}
