using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Game.Tests.Frontend;

/// <summary>An engine on a throw-away data folder with one scene built by the test.</summary>
internal sealed class FrontendWorld : IDisposable
{
    private readonly TempDataFolder _folder = new("roadcrew-fe-");

    public FrontendWorld()
    {
        Engine = new Engine(_folder.NewPrefs(), new AdNetworks());
    }

    public Engine Engine { get; }

    public PrefsStore Prefs => Engine.Prefs;

    public Scene Scene => Engine.ActiveScene ?? throw new InvalidOperationException("no scene loaded");

    /// <summary>Registers and loads a scene built by <paramref name="build"/>.</summary>
    public Scene Load(Action<Scene> build, string name = "Test")
    {
        Engine.Scenes.Register(name, build);
        Engine.Scenes.LoadNow(name);
        return Scene;
    }

    /// <summary>Runs frames of 1/60 s.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.RunFrame(1f / 60f);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(double seconds) => Frames((int)Math.Ceiling(seconds * 60.0 - 1e-6));

    public void Dispose()
    {
        Engine.Dispose();
        _folder.Dispose();
    }
}
