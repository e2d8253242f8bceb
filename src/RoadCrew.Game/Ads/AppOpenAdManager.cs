using System.Runtime.CompilerServices;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Ads;

/// <summary>
/// Shows an app-open ad when the app comes back to the foreground, if one is loaded, less than 4
/// hours old and none is on screen; loads the next one itself after a dismissal or failure. Lives
/// on an object of the current scene, so a scene load ends it with any ad it holds.
/// </summary>
public sealed class AppOpenAdManager : Behaviour
{
    public const string AD_UNIT_ID = MainTestIds.AppOpen;

    // The current manager of each engine (tests and scripts run several in one process).
    private static readonly ConditionalWeakTable<Engine, AppOpenAdManager> instance = new();

    private IAppOpenAd? ad;
    private bool isShowingAd;
    private DateTime loadTime;

    /// <summary>True while an ad is held (fresh or not).</summary>
    public bool HoldsAd => ad is not null;

    /// <summary>True while an app-open ad is on screen.</summary>
    public bool IsShowingAd => isShowingAd;

    /// <summary>The current manager of an engine, made on an empty object of the current scene when there is none.</summary>
    public static AppOpenAdManager Instance(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (instance.TryGetValue(engine, out var current) && !current.Owner.IsDestroyed) return current;
        var scene = engine.ActiveScene ?? engine.PersistentScene;
        var manager = scene.CreateObject("AppOpenAdManager").AddComponent<AppOpenAdManager>();
        instance.AddOrUpdate(engine, manager);
        return manager;
    }

    private bool IsAdAvailable => ad is not null && (UtcNow - loadTime).TotalHours < 4.0;

    private DateTime UtcNow => Engine.Ads.Time.GetUtcNow().UtcDateTime;

    public void LoadAd()
    {
        if (IsAdAvailable) return;
        var engine = Engine;
        engine.Ads.Main.LoadAppOpen(AD_UNIT_ID, AdOrientation.Portrait, AdLoadOptions.Default, (loaded, error) => OnMain(engine, () =>
        {
            if (error is not null)
            {
                Engine.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to load the ad. (reason: {0})", error.Message));
                return;
            }
            if (loaded is null) return;
            ad = loaded;
            loadTime = UtcNow;
        }));
    }

    public void ShowAdIfAvailable()
    {
        if (!IsAdAvailable || isShowingAd) return;
        var engine = Engine;
        var shown = ad!;
        shown.Closed += () => OnMain(engine, HandleAdDidDismissFullScreenContent);
        shown.ShowFailed += error => OnMain(engine, () => HandleAdFailedToPresentFullScreenContent(error));
        shown.Shown += () => OnMain(engine, HandleAdDidPresentFullScreenContent);
        shown.ImpressionCounted += () => OnMain(engine, HandleAdDidRecordImpression);
        shown.RevenueReported += value => OnMain(engine, () => HandlePaidEvent(value));
        shown.Show();
    }

    private void HandleAdDidDismissFullScreenContent()
    {
        Engine.Log.Info("Closed app open ad");
        isShowingAd = false;
        ad = null;
        LoadAd();
    }

    private void HandleAdFailedToPresentFullScreenContent(AdError error)
    {
        Engine.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", error.Message));
        ad = null;
        LoadAd();
    }

    private void HandleAdDidPresentFullScreenContent()
    {
        Engine.Log.Info("Displayed app open ad");
        isShowingAd = true;
    }

    private void HandleAdDidRecordImpression() => Engine.Log.Info("Recorded ad impression");

    private void HandlePaidEvent(AdRevenue value) =>
        Engine.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Received paid event. (currency: {0}, value: {1}", value.Currency, value.Value));

    /// <summary>Hands network work to the main thread; dropped if this manager's object is gone by then.</summary>
    private void OnMain(Engine engine, Action work) => engine.MainThread.Post(() =>
    {
        if (!Owner.IsDestroyed) work();
    });
}
