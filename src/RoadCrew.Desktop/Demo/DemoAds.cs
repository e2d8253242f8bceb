using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Desktop.Demo;

/// <summary>In the drawing demo: a top banner from the start, and a full-screen ad on Enter once one has loaded.</summary>
internal sealed class DemoAds : Behaviour
{
    private IBannerAd? _banner;
    private IInterstitialAd? _interstitial;

    protected override void OnStarted()
    {
        _banner = Engine.Ads.Main.CreateBanner(MainTestIds.Banner, BannerSize.Standard, BannerPlace.TopCenter);
        _banner.Load(AdLoadOptions.Default);
        _interstitial = Engine.Ads.Main.CreateInterstitial(MainTestIds.Interstitial);
        _interstitial.Load(AdLoadOptions.Default);
    }

    protected override void OnFrame()
    {
        if (Engine.Input.IsKeyDown(Key.Enter) && _interstitial is { IsLoaded: true } ad) ad.Show();
    }

    protected override void OnDestroyed() => _banner?.Destroy();
}
