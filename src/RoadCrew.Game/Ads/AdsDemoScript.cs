using System.Globalization;
using System.Runtime.CompilerServices;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Ads;

/// <summary>
/// The one way the game uses the main ad network: the top banner for the whole run, interstitials,
/// rewarded ads for extra time or a level reward, the menus' rectangle banner and the
/// rewarded-interstitial fallback. Starts the app-open ad manager and passes rewarded requests to
/// the secondary network when no main rewarded ad is ready. Its object outlives scene loads.
/// The network's events arrive on its own thread and are handed to the main thread here.
/// </summary>
public sealed class AdsDemoScript : Behaviour
{
    // One live manager per engine: tests and scripts run several engines in one process.
    private static readonly ConditionalWeakTable<Engine, AdsDemoScript> live = new();

    /// <summary>The live manager (of the engine that started one last); empty until the first manager starts.</summary>
    public static AdsDemoScript? instance;

    public IBannerAd? bannerView;
    public IBannerAd? rectangleBannerView;
    public IInterstitialAd? interstitial;
    public IRewardedAd? rewardedAd;
    public IRewardedInterstitialAd? rewardedInterstitialAd;
    private bool isTimeReward;
    public string bannerId = "";
    public string RectanglebannerId = "";
    public string interstitialId = "";
    public string RewardedInterstitialId = "";
    public string RewardedId = "";
    public bool isTestAds;

    private Engine? _engine;
    private bool _subscribed;

    /// <summary>Which reward the next earned main-network reward grants (true = extra time).</summary>
    public bool IsTimeReward => isTimeReward;

    /// <summary>The live manager of an engine, or null.</summary>
    public static AdsDemoScript? LiveIn(Engine engine) =>
        live.TryGetValue(engine, out var m) && !m.Owner.IsDestroyed ? m : null;

    private IMainAdSdk Sdk => Engine.Ads.Main;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        Owner.MarkPersistent();
        if (LiveIn(Engine) is not null)
        {
            Owner.Remove();
            return;
        }
        live.AddOrUpdate(Engine, this);
        instance = this;
        _engine = Engine;

        Sdk.Initialize(() => { });
        AppOpenAdManager.Instance(Engine).LoadAd();
        Sdk.AppStateChanged += OnAppStateFromNetwork;
        _subscribed = true;
        RequestBanner();
        RequestInterstitial();
        RequestRewardBasedVideo();
        RequistRewardedInterstitial();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_subscribed) Sdk.AppStateChanged -= OnAppStateFromNetwork;
        _subscribed = false;
    }

    public void ShowInterstitial()
    {
        if (interstitial is { IsLoaded: true })
        {
            interstitial.Show();
            return;
        }
        RequestInterstitial();
        ShowRewardedInterstitialAd();
    }

    public void ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd is not null)
        {
            rewardedInterstitialAd.Show(reward => OnMain(() => userEarnedRewardCallback(reward)));
            return;
        }
        RequistRewardedInterstitial();
    }

    public void ShowTimeRewarded()
    {
        if (rewardedAd is { IsLoaded: true })
        {
            rewardedAd.Show();
            isTimeReward = true;
            return;
        }
        RequestRewardBasedVideo();
        Engine.FindComponent<VexaAdsForAdvertisment>()?.ShowTimeRewardedAd();
    }

    public void ShowLevelRewarded()
    {
        if (rewardedAd is { IsLoaded: true })
        {
            isTimeReward = false;
            rewardedAd.Show();
            return;
        }
        RequestRewardBasedVideo();
        Engine.FindComponent<VexaAdsForAdvertisment>()?.ShowLevelRewardedAd();
    }

    public void RequestRectangleBanner()
    {
        string id = isTestAds ? MainTestIds.Banner : RectanglebannerId;
        rectangleBannerView?.Destroy();
        rectangleBannerView = Sdk.CreateBanner(id, BannerSize.MediumRectangle, BannerPlace.BottomLeft);
        rectangleBannerView.Load(AdLoadOptions.Default);
    }

    public void RemoveRectangleBanner()
    {
        rectangleBannerView?.Destroy();
        rectangleBannerView = null;
    }

    public void HandleRewardedAdLoaded() => Engine.Log.Info("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardedAdClosed() => Engine.Log.Info("HandleRewardBasedVideoClosed event received");

    public void HandleUserEarnedReward(AdReward reward)
    {
        if (isTimeReward)
        {
            var controller = Engine.FindComponent<GameManagerGP>();
            if (controller is null) return;
            controller.My_Rewardtime();
        }
        else
        {
            UnlockCounter.Raise(Engine.Prefs);
            Engine.Scenes.Load(SceneNames.IntroBuildIndex);
        }
        Engine.Log.Info("HandleRewardBasedVideoRewarded event received for "
            + reward.Amount.ToString("0.###############", CultureInfo.InvariantCulture) + " " + reward.Type);
    }

    private void RequestBanner()
    {
        string id = isTestAds ? MainTestIds.Banner : bannerId;
        bannerView?.Destroy();
        bannerView = Sdk.CreateBanner(id, BannerSize.Standard, BannerPlace.TopCenter);
        bannerView.Load(AdLoadOptions.Default);
    }

    private void RequestInterstitial()
    {
        string id = isTestAds ? MainTestIds.Interstitial : interstitialId;
        interstitial = Sdk.CreateInterstitial(id);
        interstitial.Load(AdLoadOptions.Default);
    }

    private void RequestRewardBasedVideo()
    {
        string id = isTestAds ? MainTestIds.Rewarded : RewardedId;
        var ad = Sdk.CreateRewarded(id);
        rewardedAd = ad;
        ad.Loaded += () => OnMain(HandleRewardedAdLoaded);
        ad.RewardEarned += reward => OnMain(() => HandleUserEarnedReward(reward));
        ad.Closed += () => OnMain(HandleRewardedAdClosed);
        ad.Load(AdLoadOptions.Default);
    }

    private void RequistRewardedInterstitial()
    {
        string id = isTestAds ? MainTestIds.RewardedInterstitial : RewardedInterstitialId;
        Sdk.LoadRewardedInterstitial(id, AdLoadOptions.Default, (ad, _) => OnMain(() =>
        {
            if (ad is not null) rewardedInterstitialAd = ad;
        }));
    }

    private void OnAppStateChanged(AppStateChange state)
    {
        Engine.Log.Info("App State is " + state.ToString());
        if (state == AppStateChange.Foreground) AppOpenAdManager.Instance(Engine).ShowAdIfAvailable();
    }

    private void userEarnedRewardCallback(AdReward reward)
    {
        // The rewarded interstitial stands in for a plain interstitial: it grants nothing.
        _ = reward;
    }

    private void OnAppStateFromNetwork(AppStateChange state) => OnMain(() => OnAppStateChanged(state));

    /// <summary>Hands network work to the main thread; it is dropped if this manager is gone by then.</summary>
    private void OnMain(Action work)
    {
        var engine = _engine ?? Owner.Engine;
        engine.MainThread.Post(() =>
        {
            if (!Owner.IsDestroyed) work();
        });
    }
}
