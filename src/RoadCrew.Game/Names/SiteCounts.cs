namespace RoadCrew.Game.Names;

/// <summary>
/// The counts the set-up, the mission and the content share: how many road sections, pieces,
/// barrel points, load portions, tiles and dashes there are, and how much cutting breaks the road.
/// The level count is <see cref="Frontend.PrefKeys.LevelCount"/>.
/// </summary>
public static class SiteCounts
{
    /// <summary>Road sections along the road.</summary>
    public const int RoadSections = 5;

    /// <summary>Road pieces in one section (children 0..59 of the section).</summary>
    public const int PiecesPerSection = 60;

    /// <summary>Road pieces in all (the texturing levels complete at this many).</summary>
    public const int SurfaceTiles = RoadSections * PiecesPerSection;

    /// <summary>Centre-line dashes in one section.</summary>
    public const int LineSegmentsPerSection = 15;

    /// <summary>Centre-line dashes in all (the painting level completes at this many).</summary>
    public const int LineSegments = LineSegmentsPerSection * RoadSections;

    /// <summary>Physics steps of cutting at which the road's last section breaks (the cutting meter's full scale).</summary>
    public const int CuttingSteps = 5000;

    /// <summary>Points of a barrel run, tagged "1".."33", and the barrels set out at them.</summary>
    public const int BarrelPoints = 33;

    /// <summary>Portions of a load, one per drop volume.</summary>
    public const int PortionsPerLoad = 5;

    /// <summary>The mission's hand-over entries: the six slots and a spare.</summary>
    public const int HandOverEntries = 7;
}
