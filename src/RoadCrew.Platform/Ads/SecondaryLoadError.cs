namespace RoadCrew.Platform.Ads;

/// <summary>Why a placement of the secondary network could not load.</summary>
public enum SecondaryLoadError
{
    /// <summary>The network is not started.</summary>
    NotInitialized,

    /// <summary>The placement identifier is empty.</summary>
    InvalidPlacement,

    /// <summary>No ad to give.</summary>
    NoFill,

    /// <summary>Failed on purpose (a tester forced it).</summary>
    Forced,
}
