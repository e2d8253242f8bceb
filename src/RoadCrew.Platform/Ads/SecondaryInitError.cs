namespace RoadCrew.Platform.Ads;

/// <summary>Why the secondary network could not start.</summary>
public enum SecondaryInitError
{
    /// <summary>The game identifier is empty or unknown.</summary>
    InvalidGameId,

    /// <summary>The network could not be reached.</summary>
    Network,

    /// <summary>Failed on purpose (a tester forced it).</summary>
    Forced,
}
