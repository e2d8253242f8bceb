namespace RoadCrew.Platform.Ads;

/// <summary>How a show of the secondary network ended.</summary>
public enum ShowCompletion
{
    /// <summary>Watched to the end.</summary>
    Completed,

    /// <summary>The player skipped it.</summary>
    Skipped,

    /// <summary>The network cannot tell.</summary>
    Unknown,
}
