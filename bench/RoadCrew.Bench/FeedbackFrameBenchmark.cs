using BenchmarkDotNet.Attributes;
using RoadCrew.Bench.Frames;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Feedback;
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
    private LevelView _view = null!;
    private FollowCameraRig _rig = null!;

    /// <summary>Level index: 2 (barrel run: the counter, the arrow to the first point), 3 (cutting: the excavator's camera at work), 7 (finisher: the arrow over the tiles).</summary>
    [Params(2, 3, 7)]
    public int Level { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _view = new LevelView(Level, drive: true, LapFrames);
        var start = _view.Manager.StartingPositions[Level]!;
        // The barrel run's points are on the west lane: up the east one the truck never finishes the run.
        _view.StartLapsAt(Level == 2 ? start.Position with { X = 2f } : start.Position, start.Rotation);
        _rig = _view.Engine.FindComponent<FollowCameraRig>()!;
        Collect<ObjectiveIndicator>();
        Collect<WorkCounter>();
        Collect<FailCause>();
        Collect<ReverseBeeper>();
        Collect<WorkSound>();
        Collect<CutterLoad>();
        for (int i = 0; i < 600; i++) Frame();
    }

    private void Collect<T>() where T : Behaviour
    {
        var found = new List<T>();
        _view.Engine.FindAllComponents(found);
        _feedback.AddRange(found);
    }

    private void Switch(bool on)
    {
        for (int i = 0; i < _feedback.Count; i++) _feedback[i].Enabled = on;
        _rig.AvoidsScenery = on;
    }

    [GlobalCleanup]
    public void CleanUp() => _view.Dispose();

    /// <summary>The physics library alone: the same world stepped.</summary>
    [Benchmark(Baseline = true)]
    public void BareJitterStep() => _view.BareStep(Step);

    /// <summary>A gameplay frame with the feedback switched off.</summary>
    [Benchmark]
    public void FrameWithoutFeedback()
    {
        Switch(on: false);
        _view.Frame(Step);
    }

    /// <summary>A gameplay frame with everything on.</summary>
    [Benchmark]
    public void Frame()
    {
        Switch(on: true);
        _view.Frame(Step);
    }
}
