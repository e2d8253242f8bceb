using RoadCrew.Game.Ads;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Ads;

/// <summary>
/// The whole game on a throw-away data folder, started in the intro scene, with short ads: loads
/// take 0.5 s, rewarded ads 2 s, interstitials may be closed after 1 s. The wall clock is a fake one.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    public const double LoadDelay = 0.5;
    public const double ShowSeconds = 2;
    public const double CloseAfter = 1;

    private readonly TempDataFolder _folder = new("roadcrew-ads-");

    public AdsWorld(Action<AdSimSettings>? configure = null)
    {
        Engine = GameApp.Create(_folder.Path);
        var settings = new AdSimSettings { LoadDelaySeconds = LoadDelay, ShowSeconds = ShowSeconds, CloseAfterSeconds = CloseAfter };
        configure?.Invoke(settings);
        Engine.Ads.Settings = settings;
        Engine.Ads.Time = Clock;
        GameApp.Start(Engine);
    }

    public Engine Engine { get; }

    public FakeClock Clock { get; } = new();

    public AdOverlay Overlay => Engine.Ads.Overlay;

    public SimulatedMainAdSdk Main => Engine.Ads.SimulatedMain;

    public SimulatedSecondaryAdSdk Secondary => Engine.Ads.SimulatedSecondary;

    public AdsDemoScript Manager => AdsDemoScript.LiveIn(Engine) ?? throw new InvalidOperationException("no live ad manager");

    public VexaAdsForAdvertisment Vexa => Manager.Owner.GetComponent<VexaAdsForAdvertisment>()!;

    public int Unlock => Engine.Prefs.GetInt("unlock");

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) Engine.RunFrame(1f / 60f);
    }

    public void RunSeconds(double seconds) => Frames((int)Math.Ceiling(seconds * 60.0 - 1e-6) + 1);

    /// <summary>Starts the game and lets every first load finish.</summary>
    public AdsWorld Settled()
    {
        RunSeconds(3 * LoadDelay);
        return this;
    }

    public int Requests(string format) => Main.Requests.Count(r => r.Format == format);

    public int LogCount(string line) => Engine.Log.Lines.Count(l => l == line);

    /// <summary>Goes to a scene as the game would, at the end of a frame.</summary>
    public void GoTo(string scene)
    {
        Engine.Scenes.Load(scene);
        Frames(2);
    }

    /// <summary>Waits for the close control, presses it and lets the network's events arrive.</summary>
    public void WatchAndClose()
    {
        RunSeconds(Overlay.SecondsLeft);
        Assert.True(Overlay.Close(), "the ad could not be closed");
        Frames(2);
    }

    public void Dispose()
    {
        Engine.Dispose();
        _folder.Dispose();
    }
}
