namespace RoadCrew.Platform.Ads;

/// <summary>
/// A rewarded ad of the main network. Its events may be raised on a thread of the network's own:
/// subscribers hand them to the main thread themselves.
/// </summary>
public interface IRewardedAd
{
    /// <summary>The load succeeded.</summary>
    event Action? Loaded;

    /// <summary>The player watched it to the end and earned the reward.</summary>
    event Action<AdReward>? RewardEarned;

    /// <summary>The ad left the screen (after the reward, or skipped without one).</summary>
    event Action? Closed;

    /// <summary>True once loaded; false again as soon as it is shown.</summary>
    bool IsLoaded { get; }

    /// <summary>Starts loading.</summary>
    void Load(AdLoadOptions options);

    /// <summary>Puts the ad on screen if it is loaded.</summary>
    void Show();
}
