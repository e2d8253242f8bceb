using RoadCrew.Game.Ads;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Intro;

/// <summary>
/// The ad manager's object of the intro scene: the main ad manager and the secondary network
/// component together, so both persist into the menu and gameplay scenes where rewarded requests
/// may fall back to the secondary network.
/// </summary>
public static class AdsContent
{
    /// <summary>The name of the manager's object.</summary>
    public const string ObjectName = "AdsManager";

    /// <summary>Adds the ad manager's object to a scene.</summary>
    public static SceneObject Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = scene.CreateObject(ObjectName);
        var ads = obj.AddComponent<AdsDemoScript>();
        // The game has no accounts of its own with the networks: it always asks for test ads.
        ads.bannerId = "roadcrew-banner-top";
        ads.RectanglebannerId = "roadcrew-banner-rectangle";
        ads.interstitialId = "roadcrew-interstitial";
        ads.RewardedInterstitialId = "roadcrew-rewarded-interstitial";
        ads.RewardedId = "roadcrew-rewarded";
        ads.isTestAds = true;

        var vexa = obj.AddComponent<VexaAdsForAdvertisment>();
        vexa.TestMode = true;
        vexa._gameId = SecondaryTestIds.GameId;
        vexa._adUnitInterstitialId = SecondaryTestIds.Interstitial;
        vexa._adUnitRewardedId = SecondaryTestIds.Rewarded;
        return obj;
    }
}
