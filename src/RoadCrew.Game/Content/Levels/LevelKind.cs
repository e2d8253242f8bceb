namespace RoadCrew.Game.Content.Levels;

/// <summary>
/// A kind of level (drive, hand-over, barrels, cutting, delivery, surfacing, painting): it builds a
/// row's content under the level's root and returns what the mission is wired to.
/// </summary>
internal abstract record LevelKind
{
    /// <summary>Builds the level's own content on its site.</summary>
    public abstract LevelParts Build(LevelSite site);
}
