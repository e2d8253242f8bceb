namespace RoadCrew.Platform.Ads;

/// <summary>A full-screen ad of the main network shown between moments of play.</summary>
public interface IInterstitialAd
{
    /// <summary>True once loaded; false again as soon as it is shown.</summary>
    bool IsLoaded { get; }

    /// <summary>Starts loading.</summary>
    void Load(AdLoadOptions options);

    /// <summary>Puts the ad on screen if it is loaded.</summary>
    void Show();
}
