using System.Numerics;
using BenchmarkDotNet.Attributes;
using RoadCrew.Bench.Frames;
using RoadCrew.Game.Machines;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Bench;

/// <summary>
/// One headless frame of the gameplay scene (a level with its machine driving up the road, its
/// tool at work, a pointer over the screen for the UI to hit-test) against a bare Jitter2
/// <c>World.Step</c> of the same world. The frame runs exactly one physics step, so the difference
/// is everything the engine and the game add on top of the physics library. The machine drives
/// straight up the road and is put back on its start pose every lap, so it keeps crossing tiles
/// without ever finishing the level. On the painting level it drives along the centre line and
/// the painted dashes are made unpainted again each lap, so it keeps painting.
/// </summary>
[MemoryDiagnoser]
public class GameplayFrameBenchmark
{
    private const float Step = 0.02f;
    private const int LapFrames = 1500;
    private readonly List<MeshRenderer> _dashes = [];
    private LevelView _view = null!;
    private playerManager _player = null!;
    private Material _unpainted = null!;

    /// <summary>Level index: 7 (finisher over broken road), 13 (line painter).</summary>
    [Params(7, 13)]
    public int Level { get; set; }

    /// <summary>Dashes painted over the warm-up (the painting level must paint).</summary>
    public int Painted { get; private set; }

    [GlobalSetup]
    public void SetUp()
    {
        _view = new LevelView(Level, drive: true, LapFrames);
        _player = _view.Machine.GetComponent<playerManager>()!;
        var start = _view.Manager.StartingPositions[Level]!;
        _view.StartLapsAt(start.Position, start.Rotation);
        if (Level == 13) OverTheLine(start.Position, start.Rotation);
        _view.Engine.Input.AxisSteer = 0f;
        // The pointer rests over the play area, as a player's mouse does.
        _view.Engine.Input.SetPointer(new Vector2(640f, 300f), held: false);
        for (int i = 0; i < 600; i++) GameplayFrame();
        Painted = _player.paintcounter;
        if (Level == 13 && Painted == 0) throw new InvalidOperationException("the painter painted no dash");
    }

    // Starts the painter with its nozzle over the centre line, and notes the dashes to unpaint.
    private void OverTheLine(Vector3 position, Quaternion rotation)
    {
        var all = new List<MeshRenderer>();
        _view.Engine.FindComponents(all);
        float x = 0f;
        foreach (MeshRenderer r in all)
        {
            if (r.Owner.Tag != Tags.LineSegment) continue;
            _dashes.Add(r);
            _unpainted = r.Material!;
            x += r.Transform.Position.X;
        }

        if (_dashes.Count == 0) throw new InvalidOperationException("no line segments on the painting level");
        var nozzles = new List<paintScript>();
        _view.Machine.GetComponentsInChildren(nozzles);
        position.X += (x / _dashes.Count) - nozzles[0].Transform.Position.X;
        _view.StartLapsAt(position, rotation);
    }

    private void Unpaint()
    {
        foreach (MeshRenderer dash in _dashes)
        {
            dash.Material = _unpainted;
            dash.Owner.Tag = Tags.LineSegment;
        }

        _player.paintcounter = 0;
        _player.paintprogress.Value = 0f;
    }

    [GlobalCleanup]
    public void CleanUp() => _view.Dispose();

    /// <summary>The physics library alone: the same world stepped, the machine keeping its speed.</summary>
    [Benchmark(Baseline = true)]
    public void BareJitterStep() => _view.BareStep(Step);

    [Benchmark]
    public void GameplayFrame()
    {
        if (_view.Frame(Step)) Unpaint();
    }
}
