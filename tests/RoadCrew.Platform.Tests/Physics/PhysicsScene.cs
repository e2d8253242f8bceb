using System.Globalization;
using System.Numerics;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Platform.Tests.Physics;

/// <summary>A tiny running scene for physics tests: boxes, a driven vehicle, and a shared event trace.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Step = 0.02f;

    private readonly string _prefsPath = Path.Combine(Path.GetTempPath(), "roadcrew-physics-" + Guid.NewGuid().ToString("N") + ".json");

    public PhysicsScene()
    {
        Engine = new Scenes.Engine(new PrefsStore(_prefsPath), new AdNetworks());
        Engine.Scenes.Register("Test", _ => { });
        Engine.Scenes.LoadNow("Test");
        Scene = Engine.ActiveScene!;
    }

    public Scenes.Engine Engine { get; }

    public Scene Scene { get; }

    /// <summary>Lines "step kind self other", in delivery order.</summary>
    public List<string> Trace { get; } = [];

    public int StepIndex => (int)Engine.Clock.PhysicsStepCount;

    public void Dispose()
    {
        Engine.Dispose();
        File.Delete(_prefsPath);
    }

    /// <summary>A box collider on its own object (static unless put under a body), recording its events.</summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger, SceneObject? parent = null)
    {
        var o = Scene.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        o.AddComponent<Recorder>().Trace = Trace;
        return c;
    }

    /// <summary>A planar dynamic body with a solid 2×1×4 box, driven at a fixed velocity each physics step.</summary>
    public Vehicle Vehicle(string name, Vector3 position, Vector3 velocity)
    {
        var o = Scene.CreateObject(name);
        o.Transform.LocalPosition = position;
        var body = o.AddComponent<RigidBody>();
        var c = o.AddComponent<BoxCollider>();
        c.Size = new Vector3(2f, 1f, 4f);
        o.AddComponent<Recorder>().Trace = Trace;
        var driver = o.AddComponent<Driver>();
        driver.Velocity = velocity;
        return new Vehicle(o, body, c, driver);
    }

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) Engine.RunFrame(Step);
    }

    /// <summary>Trace lines of one kind, without the step number.</summary>
    public List<string> Events(string kind) =>
        Trace.Where(l => l.Split(' ')[1] == kind).Select(l => string.Join(' ', l.Split(' ').Skip(1))).ToList();

    public static string Line(int step, string kind, Collider self, Collider other) =>
        string.Create(CultureInfo.InvariantCulture, $"{step} {kind} {self.Owner.Name} {other.Owner.Name}");
}
