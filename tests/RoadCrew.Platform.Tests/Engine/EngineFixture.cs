using System.Numerics;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Storage;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Tests.Engine;

/// <summary>
/// An engine with two empty scenes ("A" and "B"), "A" loaded, and a shared journal that the
/// probe components write to. Frames are fixed 1/60 s unless a test says otherwise.
/// </summary>
public sealed class EngineFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "roadcrew-engine-" + Guid.NewGuid().ToString("N"));

    public EngineFixture(Action<Scene>? buildA = null, Action<Scene>? buildB = null)
    {
        Directory.CreateDirectory(_folder);
        Engine = new Scenes.Engine(new PrefsStore(Path.Combine(_folder, "prefs.json")), new AdNetworks());
        Engine.Scenes.Register("A", s => buildA?.Invoke(s));
        Engine.Scenes.Register("B", s => buildB?.Invoke(s));
        Engine.Scenes.LoadNow("A");
    }

    public Scenes.Engine Engine { get; }

    public List<string> Journal { get; } = [];

    public Scene Scene => Engine.ActiveScene!;

    /// <summary>Creates an object in the running scene with a probe that writes to the journal.</summary>
    public Probe AddProbe(string name, SceneObject? parent = null)
    {
        var obj = Scene.CreateObject(name, parent);
        return AttachProbe(obj);
    }

    /// <summary>
    /// Adds a probe to an object. The object is held off while the probe is wired so that its
    /// created and activated hooks land in the journal like any other.
    /// </summary>
    public Probe AttachProbe(SceneObject obj)
    {
        bool wasOn = obj.ActiveSelf;
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        probe.Journal = Journal;
        probe.Name = obj.Name;
        obj.SetActive(wasOn);
        return probe;
    }

    /// <summary>The root canvas of the running scene, made on first use.</summary>
    public SceneObject Canvas
    {
        get
        {
            var canvas = Engine.FindComponent<Canvas>();
            if (canvas is not null) return canvas.Owner;
            var obj = Scene.CreateObject("Canvas");
            obj.AddComponent<Canvas>();
            return obj;
        }
    }

    public T AddWidget<T>(string name, UiRect rect, SceneObject? parent = null) where T : Widget, new()
    {
        var widget = Scene.CreateObject(name, parent ?? Canvas).AddComponent<T>();
        widget.Rect = rect;
        return widget;
    }

    public Button AddButton(string name, UiRect rect, SceneObject? parent = null)
    {
        var button = AddWidget<Button>(name, rect, parent);
        button.Bind(name, () => Journal.Add(name + ".click"));
        return button;
    }

    /// <summary>One frame with the pointer at a point, held or not.</summary>
    public void Pointer(Vector2 at, bool held)
    {
        Engine.Input.SetPointer(at, held);
        Run();
    }

    /// <summary>Press and release at a point, one frame each.</summary>
    public void Click(Vector2 at)
    {
        Pointer(at, held: true);
        Pointer(at, held: false);
    }

    public void Run(int frames = 1, float step = Frame)
    {
        for (int i = 0; i < frames; i++) Engine.RunFrame(step);
    }

    /// <summary>Runs frames until a condition holds (at most a bound), returning the frames run.</summary>
    public int RunUntil(Func<bool> done, int maxFrames = 10000, float step = Frame)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Engine.RunFrame(step);
            if (done()) return i;
        }
        throw new InvalidOperationException("condition not reached");
    }

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
