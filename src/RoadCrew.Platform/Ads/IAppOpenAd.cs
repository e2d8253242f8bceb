namespace RoadCrew.Platform.Ads;

/// <summary>A loaded app-open ad of the main network. Events may come on the network's own thread.</summary>
public interface IAppOpenAd
{
    /// <summary>The player closed the ad.</summary>
    event Action? Closed;

    /// <summary>The ad could not go on screen.</summary>
    event Action<AdError>? ShowFailed;

    /// <summary>The ad is on screen.</summary>
    event Action? Shown;

    /// <summary>The network counted an impression.</summary>
    event Action? ImpressionCounted;

    /// <summary>The network reported the ad's revenue.</summary>
    event Action<AdRevenue>? RevenueReported;

    /// <summary>Puts the ad on screen.</summary>
    void Show();
}
