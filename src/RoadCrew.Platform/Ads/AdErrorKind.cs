namespace RoadCrew.Platform.Ads;

/// <summary>Why an ad of the main network could not load or show.</summary>
public enum AdErrorKind
{
    /// <summary>The network had no ad to give.</summary>
    NoFill,

    /// <summary>The network could not be reached.</summary>
    Network,

    /// <summary>The request was malformed (an empty ad-unit identifier, for instance).</summary>
    InvalidRequest,

    /// <summary>The ad was not loaded, already used, or another ad is on screen.</summary>
    NotReady,

    /// <summary>The network failed on purpose (a tester forced failures).</summary>
    Forced,
}
