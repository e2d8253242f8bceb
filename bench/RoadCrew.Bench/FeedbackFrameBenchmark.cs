using BenchmarkDotNet.Attributes;
using RoadCrew.Game;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Feedback;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Game.Sounds;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Bench;

/// <summary>
/// What the feedback around a level costs a headless frame: the chase camera's look-round and its
/// check against scenery, the arrow to the next place (on the surfacing level it looks through
/// all 300 tiles), the work counter, the reason watcher and the machines' work sounds. The same
/// frame is run with all of them on, and with them switched off, against a bare Jitter2 step of
/// the same world; the machine drives up the road and is put back on its start every lap.
/// </summary>
[MemoryDiagnoser]
public class FeedbackFrameBenchmark
{
    private const float Step = 0.02f;
    private const int LapFrames = 1200;
    private readonly List<Behaviour> _feedback = [];
    private int _frames;
    private string _folder = "";
    private Engine _engine = null!;
    private GameManagerGP _gm = null!;
    private SceneObject _machine = null!;
    private FollowCameraRig _rig = null!;
    private System.Numerics.Vector3 _startPosition;
    private System.Numerics.Quaternion _startRotation;
    private Jitter2.Dynamics.RigidBody _handle = null!;

    /// <summary>Level index: 2 (barrel run: the counter, the arrow to the first point), 3 (cutting: the excavator's camera at work), 7 (finisher: the arrow over the tiles).</summary>
    [Params(2, 3, 7)]
    public int Level { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _folder = Path.Combine(Path.GetTempPath(), "roadcrew-bench-" + Guid.NewGuid().ToString("N"));
        _engine = GameApp.Create(_folder);
        _engine.Prefs.SetInt(PrefKeys.UnlockLevel, Level);
        GameApp.Start(_engine, SceneNames.Gameplay);
        _engine.RunFrame(Step);
        _gm = _engine.FindComponent<GameManagerGP>()!;
        _gm.startButton();
        _machine = _gm.ActivePlayer!;
        // The barrel run's points are on the west lane: up the east one the truck never finishes the run.
        if (Level == 2) _machine.Transform.Position = _machine.Transform.Position with { X = 2f };
        _startPosition = _machine.Transform.Position;
        _startRotation = _machine.Transform.Rotation;
        _rig = _engine.FindComponent<FollowCameraRig>()!;
        Collect<ObjectiveIndicator>();
        Collect<WorkCounter>();
        Collect<FailCause>();
        Collect<ReverseBeeper>();
        Collect<WorkSound>();
        Collect<CutterLoad>();
        _engine.Input.AxisThrottle = 1f;
        for (int i = 0; i < 600; i++) Frame();
        _handle = _machine.GetComponent<Platform.Physics.RigidBody>()!.Slot.Handle!;
    }

    private void Collect<T>() where T : Behaviour
    {
        var found = new List<T>();
        _engine.FindAllComponents(found);
        _feedback.AddRange(found);
    }

    private void Switch(bool on)
    {
        for (int i = 0; i < _feedback.Count; i++) _feedback[i].Enabled = on;
        _rig.AvoidsScenery = on;
    }

    private void NextLap(bool bare)
    {
        if (++_frames % LapFrames != 0) return;
        if (bare)
        {
            _handle.Position = _startPosition;
            _handle.Orientation = _startRotation;
            return;
        }

        _machine.Transform.Position = _startPosition;
        _machine.Transform.Rotation = _startRotation;
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _engine.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>The physics library alone: the same world stepped.</summary>
    [Benchmark(Baseline = true)]
    public void BareJitterStep()
    {
        NextLap(bare: true);
        _engine.Physics.JitterWorld.Step(Step, false);
    }

    /// <summary>A gameplay frame with the feedback switched off.</summary>
    [Benchmark]
    public void FrameWithoutFeedback()
    {
        Switch(on: false);
        RunFrame();
    }

    /// <summary>A gameplay frame with everything on.</summary>
    [Benchmark]
    public void Frame()
    {
        Switch(on: true);
        RunFrame();
    }

    private void RunFrame()
    {
        // Held far from the offer and the time-out, however many frames the run takes.
        _gm.MyTimer = 3000f;
        NextLap(bare: false);
        _engine.RunFrame(Step);
    }
}
