namespace RoadCrew.Platform.Services;

/// <summary>Whether the app is in front of the player.</summary>
public enum AppState
{
    /// <summary>The app lost focus.</summary>
    Background,

    /// <summary>The app is in front again.</summary>
    Foreground,
}
