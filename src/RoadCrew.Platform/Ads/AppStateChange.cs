namespace RoadCrew.Platform.Ads;

/// <summary>The app state the main network reports: the app went behind other windows or came back.</summary>
public enum AppStateChange
{
    /// <summary>The app lost focus.</summary>
    Background,

    /// <summary>The app is in front again.</summary>
    Foreground,
}
