namespace RoadCrew.Platform.Ads;

/// <summary>
/// The main ad network: banners, interstitials, rewarded, rewarded-interstitial and app-open ads,
/// and app-state notification. Completions and events may arrive on a thread of the network's own;
/// whoever subscribes hands them to the main thread before touching the game.
/// </summary>
public interface IMainAdSdk
{
    /// <summary>Starts the network; the callback follows when it is ready (nobody needs to wait for it).</summary>
    void Initialize(Action onComplete);

    /// <summary>Raised whenever the app goes to the background or comes back to the foreground.</summary>
    event Action<AppStateChange>? AppStateChanged;

    /// <summary>Makes a banner of a size at a place; it shows once loaded.</summary>
    IBannerAd CreateBanner(string adUnitId, BannerSize size, BannerPlace place);

    /// <summary>Makes an interstitial handle.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>Makes a rewarded-ad handle.</summary>
    IRewardedAd CreateRewarded(string adUnitId);

    /// <summary>Loads a rewarded-interstitial ad; the completion gets the ad or an error.</summary>
    void LoadRewardedInterstitial(string adUnitId, AdLoadOptions options, Action<IRewardedInterstitialAd?, AdError?> completion);

    /// <summary>Loads an app-open ad for an orientation; the completion gets the ad or an error.</summary>
    void LoadAppOpen(string adUnitId, AdOrientation orientation, AdLoadOptions options, Action<IAppOpenAd?, AdError?> completion);
}
