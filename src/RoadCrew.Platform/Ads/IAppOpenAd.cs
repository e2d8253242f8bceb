namespace RoadCrew.Platform.Ads;

/// <summary>A loaded app-open ad of the main network. Events may come on the network's own thread.</summary>
public interface IAppOpenAd
{
    /// <summary>The player closed the ad.</summary>
    event Action? Dismissed;

    /// <summary>The ad could not go on screen.</summary>
    event Action<AdError>? FailedToPresent;

    /// <summary>The ad is on screen.</summary>
    event Action? Presented;

    /// <summary>The network counted an impression.</summary>
    event Action? ImpressionRecorded;

    /// <summary>The network reported the ad's revenue.</summary>
    event Action<AdValue>? Paid;

    /// <summary>Puts the ad on screen.</summary>
    void Show();
}
