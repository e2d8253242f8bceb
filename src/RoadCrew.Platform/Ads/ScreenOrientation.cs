namespace RoadCrew.Platform.Ads;

/// <summary>The orientation a full-screen ad is requested for.</summary>
public enum ScreenOrientation
{
    /// <summary>Upright.</summary>
    Portrait,

    /// <summary>Sideways.</summary>
    Landscape,
}
