namespace RoadCrew.Platform.Ads;

/// <summary>Why a placement of the secondary network could not show.</summary>
public enum SecondaryShowError
{
    /// <summary>The network is not started.</summary>
    NotInitialized,

    /// <summary>The placement has no loaded ad.</summary>
    NotReady,

    /// <summary>Another full-screen ad is on screen.</summary>
    AlreadyShowing,

    /// <summary>Failed on purpose (a tester forced it).</summary>
    Forced,
}
