using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Ads;

/// <summary>
/// The secondary ad network: starts it once per run, keeps an interstitial and a rewarded placement
/// loaded and shows them. Serves rewarded requests the main network cannot, granting the same two
/// rewards; the game's time scale is 0 while one of its ads is on screen. The network calls back on
/// the main thread; a callback for a component whose object is gone is ignored.
/// </summary>
public sealed class VexaAdsForAdvertisment : Behaviour, ISecondaryInitListener, ISecondaryLoadListener, ISecondaryShowListener
{
    private bool _testMode;
    public string _gameId = "";
    public string _adUnitInterstitialId = "";
    public string _adUnitRewardedId = "";
    private bool isLevelReward;
    private bool isTimeReward;
    private bool isIntersitialLoaded;
    private bool resumeAfterShow = true;

    /// <summary>The scene's test-mode setting, handed to the network when it starts.</summary>
    public bool TestMode
    {
        get => _testMode;
        set => _testMode = value;
    }

    /// <summary>A level reward is owed on the next completed rewarded show.</summary>
    public bool IsLevelReward => isLevelReward;

    /// <summary>An extra-time reward is owed on the next completed rewarded show.</summary>
    public bool IsTimeReward => isTimeReward;

    /// <summary>The interstitial placement reported loaded.</summary>
    public bool IsIntersitialLoaded => isIntersitialLoaded;

    private ISecondaryAdSdk Sdk => Engine.Ads.Secondary;

    private bool Gone => Owner.IsDestroyed;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        if (Sdk.IsInitialized)
        {
            Engine.Log.Info("Vexa Ads Already initialized");
            return;
        }
        Sdk.Initialize(_gameId, _testMode, this);
    }

    public void Started()
    {
        if (Gone) return;
        Engine.Log.Info("Vexa Ads initialization complete.");
        LoadInterstitialAd();
        LoadRewardedAd();
    }

    public void StartFailed(SecondaryInitError error, string message)
    {
        if (Gone) return;
        Engine.Log.Info("Vexa Ads Initialization Failed: " + error.ToString() + " - " + message);
    }

    public void LoadInterstitialAd()
    {
        Engine.Log.Info("Loading Ad: " + _adUnitInterstitialId);
        Sdk.Load(_adUnitInterstitialId, this);
    }

    public void LoadRewardedAd()
    {
        Engine.Log.Info("Loading Ad: " + _adUnitRewardedId);
        Sdk.Load(_adUnitRewardedId, this);
    }

    public void PlacementLoaded(string placementId)
    {
        if (Gone) return;
        if (placementId == _adUnitRewardedId)
        {
            Engine.Log.Info("Rewarded Ad Loaded");
        }
        else if (placementId == _adUnitInterstitialId)
        {
            Engine.Log.Info("Intersitial Ad Loaded");
            isIntersitialLoaded = true;
        }
    }

    public void PlacementLoadFailed(string placementId, SecondaryLoadError error, string message)
    {
        if (Gone) return;
        Engine.Log.Info("Error loading Ad Unit " + placementId + ": " + error.ToString() + " - " + message);
        if (placementId == _adUnitInterstitialId)
        {
            Engine.Log.Info("Intersitial Ad Failed to Loaded");
            isIntersitialLoaded = false;
        }
    }

    public void ShowInterstitialAd()
    {
        Engine.Log.Info("Showing Ad: " + _adUnitInterstitialId);
        if (isIntersitialLoaded)
        {
            Sdk.Show(_adUnitInterstitialId, this);
            return;
        }
        Engine.FindComponent<AdsDemoScript>()?.ShowRewardedInterstitialAd();
    }

    public void ShowLevelRewardedAd()
    {
        isLevelReward = true;
        Sdk.Show(_adUnitRewardedId, this);
    }

    public void ShowTimeRewardedAd()
    {
        isTimeReward = true;
        Sdk.Show(_adUnitRewardedId, this);
    }

    public void ShowFailed(string placementId, SecondaryShowError error, string message)
    {
        if (Gone) return;
        Engine.Log.Info("Error showing Ad Unit " + placementId + ": " + error.ToString() + " - " + message);
        if (placementId != _adUnitRewardedId) return;
        // A level reward is owed only by the show it was asked for; left set, it would turn a later
        // extra-time show into a level reward and throw the player out of the level.
        isLevelReward = false;
        // A show that failed (nothing loaded, say) is an ending too: without a new load no rewarded
        // ad would show again this run.
        Sdk.Load(_adUnitRewardedId, this);
    }

    public void ShowBegan(string placementId)
    {
        if (Gone) return;
        Engine.Log.Info("Vexa Ads starts");
        // The show stops the clock; at its end it starts it again only if it was running before,
        // so a paused level, an open result panel or the extra-time offer stays frozen behind it.
        resumeAfterShow = Engine.Clock.TimeScale > 0f;
        Engine.Clock.TimeScale = 0f;
    }

    public void ShowClicked(string placementId)
    {
        if (Gone) return;
        Engine.Log.Info("Vexa Ads clicked");
    }

    public void ShowEnded(string placementId, ShowCompletion completion)
    {
        if (Gone) return;
        if (placementId == _adUnitRewardedId && completion == ShowCompletion.Completed)
        {
            Engine.Log.Info("Vexa Ads Rewarded Ad Completed");
            if (isLevelReward)
            {
                UnlockCounter.Raise(Engine.Prefs);
                Engine.Scenes.Load(SceneNames.IntroBuildIndex);
                isLevelReward = false;
                // The intro and then the menu are entered with the clock running.
                resumeAfterShow = true;
            }
            else if (isTimeReward)
            {
                // With no level running there is nobody to give the time to; the reward lapses.
                var gm = Engine.FindComponent<GameManagerGP>();
                isTimeReward = false;
                if (gm is not null)
                {
                    // The reward's own answer decides whether the level runs again (not if paused).
                    gm.My_Rewardtime();
                    resumeAfterShow = false;
                }
            }
            Sdk.Load(_adUnitRewardedId, this);
            ResumeAfterShow();
            return;
        }
        if (placementId == _adUnitRewardedId)
        {
            // Skipped (or ended some other way): nothing is granted, the level reward is no longer
            // owed, and the placement needs a new ad or no rewarded ad would show again this run.
            isLevelReward = false;
            Sdk.Load(_adUnitRewardedId, this);
        }
        else if (placementId == _adUnitInterstitialId)
        {
            Engine.Log.Info("Vexa Ads Interstitial Ad Completed");
            Sdk.Load(_adUnitInterstitialId, this);
        }
        ResumeAfterShow();
    }

    private void ResumeAfterShow()
    {
        if (resumeAfterShow) Engine.Clock.TimeScale = 1f;
        resumeAfterShow = true;
    }
}
