namespace RoadCrew.Platform.Ads;

/// <summary>The orientation a full-screen ad is requested for.</summary>
public enum AdOrientation
{
    /// <summary>Upright.</summary>
    Portrait,

    /// <summary>Sideways.</summary>
    Landscape,
}
