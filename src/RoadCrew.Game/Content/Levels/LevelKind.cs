namespace RoadCrew.Game.Content.Levels;

/// <summary>
/// A kind of level (drive, hand-over, barrels, cutting, delivery, surfacing, painting): it builds a
/// row's content under the level's root and returns what the mission is wired to.
/// </summary>
internal abstract record LevelKind
{
    /// <summary>Builds the level's own content on its site.</summary>
    public abstract LevelParts Build(LevelSite site);

    /// <summary>What the HUD's work meter is called on this level, when the level has one and its own name for it.</summary>
    public virtual string? MeterCaption => null;
}
