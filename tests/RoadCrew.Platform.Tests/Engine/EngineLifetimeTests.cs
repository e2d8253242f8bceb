/*
 * Tests what is gone once an engine is disposed: loaded and persistent objects, the physics world,
 * the ad worker thread and the networks' subscription to app state. The first test works through
 * EngineFixture, while the others build bare engines with NewEngine, which keeps their preference
 * files in a temporary folder. That folder is made before each test and deleted after it, once the
 * engines of the test have been disposed.
 */
using System.Numerics;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Services;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Platform.Tests.Engine;

/// <summary>An engine's end: what it unloads and frees, and the ad networks it was given.</summary>
public sealed class EngineLifetimeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "roadcrew-lifetime-" + Guid.NewGuid().ToString("N"));

    public EngineLifetimeTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Gives each engine a preferences file and, unless told otherwise, ad networks of its own,
    /// because networks already attached to an engine are refused.
    /// </summary>
    private Scenes.Engine NewEngine(AdNetworks? ads = null) =>
        new(new PrefsStore(Path.Combine(_folder, Guid.NewGuid().ToString("N") + ".json")), ads ?? new AdNetworks());

    [Fact]
    public void Disposing_unloads_the_scene_and_the_persistent_objects_and_frees_the_physics_world()
    {
        var f = new EngineFixture();
        f.AddProbe("InScene");
        var keeper = f.AddProbe("Persistent");
        keeper.Owner.MarkPersistent();
        var box = f.Scene.CreateObject("box").AddComponent<BoxCollider>();
        box.Size = Vector3.One;
        f.Run(2);
        Assert.Equal(1, f.Engine.Physics.ColliderCount);
        f.Journal.Clear();

        f.Dispose();
        // The second call must pass quietly: the folder is gone, so Directory.Delete throws
        // DirectoryNotFoundException, which is an IOException and is swallowed by the fixture.
        f.Dispose();

        // The journal was cleared before disposal, so it holds the teardown only: the scene's
        // object ends before the persistent one, and each is deactivated before it is destroyed.
        Assert.Equal(["InScene.deactivated", "InScene.destroyed", "Persistent.deactivated", "Persistent.destroyed"], f.Journal.Where(l => !l.EndsWith("disabled", StringComparison.Ordinal)));
        Assert.True(f.Engine.Physics.JitterWorld.IsDisposed);
        Assert.True(f.Engine.IsDisposed);
        Assert.Throws<ObjectDisposedException>(() => f.Engine.RunFrame(EngineFixture.Frame));
    }

    [Fact]
    public void Each_engine_raises_its_ad_events_on_a_thread_of_its_own_that_ends_with_it()
    {
        using var first = NewEngine();
        using var second = NewEngine();
        var raisedOn = new List<(string Engine, int Thread)>();
        foreach (var (name, engine) in new[] { ("first", first), ("second", second) })
        {
            // With no load delay the one RunFrame below is enough for Loaded to be raised; the
            // list is read without further waiting.
            engine.Ads.Settings = new AdSimSettings { LoadDelaySeconds = 0 };
            var ad = engine.Ads.Main.CreateRewarded(MainTestIds.Rewarded);
            ad.Loaded += () => raisedOn.Add((name, Environment.CurrentManagedThreadId));
            ad.Load(AdLoadOptions.Default);
            engine.RunFrame(EngineFixture.Frame);
        }

        Assert.Equal(["first", "second"], raisedOn.Select(r => r.Engine));
        Thread firstThread = first.Ads.WorkerThread!;
        Thread secondThread = second.Ads.WorkerThread!;
        Assert.Equal(firstThread.ManagedThreadId, raisedOn[0].Thread);
        Assert.Equal(secondThread.ManagedThreadId, raisedOn[1].Thread);
        Assert.NotEqual(firstThread, secondThread);

        // The using declaration disposes this engine again at the end of the test, so a repeated
        // Dispose has to be accepted.
        first.Dispose();

        Assert.False(firstThread.IsAlive);
        Assert.True(secondThread.IsAlive);
    }

    [Fact]
    public void Disposing_drops_the_ad_networks_subscriptions()
    {
        var engine = NewEngine();
        var seen = new List<AppStateChange>();
        engine.Ads.Main.AppStateChanged += seen.Add;
        engine.App.SetState(AppState.Background);
        Assert.Equal([AppStateChange.Background], seen);

        engine.Dispose();
        // The app object still takes a new state after the engine's end, which lets the test show
        // that the networks no longer pass it on.
        engine.App.SetState(AppState.Foreground);

        Assert.Equal([AppStateChange.Background], seen);
        Assert.Equal(0, engine.Ads.SimulatedMain.AppStateSubscriberCount);
    }

    [Fact]
    public void The_engine_talks_to_the_networks_it_is_given_and_they_serve_one_engine_only()
    {
        var ads = new AdNetworks(seed: 7);
        using var engine = NewEngine(ads);

        Assert.Same(ads, engine.Ads);
        Assert.Same(ads.Overlay, engine.Ui.Overlay);
        Assert.Throws<ArgumentException>(() => NewEngine(ads));
    }
}
