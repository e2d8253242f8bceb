using RoadCrew.Platform.Ads;

namespace RoadCrew.Game.Tests.Frontend;

/// <summary>
/// A main ad network whose ads are always ready: it writes what the game asks of it into a
/// journal, and can look at the game at the moment an ad goes on screen.
/// </summary>
internal sealed class RecordingAdSdk : IMainAdSdk
{
    public List<string> Journal { get; } = [];

    /// <summary>Called as a full-screen ad is shown, before the game's handler goes on.</summary>
    public Action<string>? OnShow { get; set; }

    public event Action<AppStateChange>? AppStateChanged;

    public void Initialize(Action onComplete) => onComplete();

    public IBannerAd CreateBanner(string adUnitId, BannerSize size, BannerPlace place) =>
        new Banner(this, size == BannerSize.MediumRectangle ? "rectangle" : "banner", adUnitId, size, place);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new FullScreen(this, "interstitial");

    public IRewardedAd CreateRewarded(string adUnitId) => new Rewarded(this);

    public void LoadRewardedInterstitial(string adUnitId, AdLoadOptions options, Action<IRewardedInterstitialAd?, AdError?> completion) { }

    public void LoadAppOpen(string adUnitId, AdOrientation orientation, AdLoadOptions options, Action<IAppOpenAd?, AdError?> completion) { }

    /// <summary>Keeps the compiler from warning about the unused event.</summary>
    public void RaiseAppState(AppStateChange change) => AppStateChanged?.Invoke(change);

    private void Shown(string kind)
    {
        Journal.Add(kind + " shown");
        OnShow?.Invoke(kind);
    }

    private sealed class Banner(RecordingAdSdk sdk, string kind, string adUnitId, BannerSize size, BannerPlace place) : IBannerAd
    {
        public string AdUnitId => adUnitId;

        public BannerSize Size => size;

        public BannerPlace Place => place;

        public void Load(AdLoadOptions options) => sdk.Journal.Add(kind + " shown");

        public void Destroy() => sdk.Journal.Add(kind + " removed");
    }

    private sealed class FullScreen(RecordingAdSdk sdk, string kind) : IInterstitialAd
    {
        public bool IsLoaded => true;

        public void Load(AdLoadOptions options) { }

        public void Show() => sdk.Shown(kind);
    }

    private sealed class Rewarded(RecordingAdSdk sdk) : IRewardedAd
    {
        public event Action? Loaded;

        public event Action<AdReward>? RewardEarned;

        public event Action? Closed;

        public bool IsLoaded => true;

        public void Load(AdLoadOptions options)
        {
            // Never raised: the tests only look at what was asked for.
            _ = Loaded;
            _ = RewardEarned;
            _ = Closed;
        }

        public void Show() => sdk.Shown("rewarded");
    }
}
