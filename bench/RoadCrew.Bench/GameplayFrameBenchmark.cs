using System.Numerics;
using BenchmarkDotNet.Attributes;
using RoadCrew.Game;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Machines;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Bench;

/// <summary>
/// One headless frame of the gameplay scene (a level with its machine driving up the road, its
/// tool at work, a pointer over the screen for the UI to hit-test) against a bare Jitter2
/// <c>World.Step</c> of the same world. The frame runs exactly one physics step, so the difference
/// is everything the engine and the game add on top of the physics library. The machine drives
/// straight up the road and is put back on its start pose every <see cref="LapFrames"/> frames, so
/// it keeps crossing tiles without ever finishing the level. On the painting level it drives along
/// the centre line and the painted dashes are made unpainted again each lap, so it keeps painting.
/// </summary>
[MemoryDiagnoser]
public class GameplayFrameBenchmark
{
    private const float Step = 0.02f;
    private const int LapFrames = 1500;
    private readonly List<MeshRenderer> _dashes = [];
    private int _frames;
    private Vector3 _startPosition;
    private Quaternion _startRotation;
    private SceneObject _machine = null!;
    private Jitter2.Dynamics.RigidBody _handle = null!;
    private string _folder = "";
    private Engine _engine = null!;
    private GameManagerGP _gm = null!;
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
        _folder = Path.Combine(Path.GetTempPath(), "roadcrew-bench-" + Guid.NewGuid().ToString("N"));
        _engine = GameApp.Create(_folder);
        _engine.Prefs.SetInt(PrefKeys.UnlockLevel, Level);
        GameApp.Start(_engine, SceneNames.Gameplay);
        _engine.RunFrame(Step);
        _gm = _engine.FindComponent<GameManagerGP>()!;
        _gm.startButton();
        _gm.MyTimer = 3000f;
        _machine = _gm.ActivePlayer!;
        _player = _machine.GetComponent<playerManager>()!;
        _startPosition = _gm.StartingPositions[Level]!.Position;
        _startRotation = _gm.StartingPositions[Level]!.Rotation;
        if (Level == 13) OverTheLine();
        _machine.Transform.Position = _startPosition;
        _machine.Transform.Rotation = _startRotation;
        _engine.Input.AxisThrottle = 1f;
        _engine.Input.AxisSteer = 0f;
        // The pointer rests over the play area, as a player's mouse does.
        _engine.Input.SetPointer(new Vector2(640f, 300f), held: false);
        for (int i = 0; i < 600; i++) GameplayFrame();
        Painted = _player.paintcounter;
        if (Level == 13 && Painted == 0) throw new InvalidOperationException("the painter painted no dash");
        _handle = _machine.GetComponent<Platform.Physics.RigidBody>()!.Slot.Handle!;
    }

    // Starts the painter with its nozzle over the centre line, and notes the dashes to unpaint.
    private void OverTheLine()
    {
        var all = new List<MeshRenderer>();
        _engine.FindComponents(all);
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
        _machine.GetComponentsInChildren(nozzles);
        _machine.Transform.Position = _startPosition;
        _machine.Transform.Rotation = _startRotation;
        _startPosition.X += (x / _dashes.Count) - nozzles[0].Transform.Position.X;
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
        foreach (MeshRenderer dash in _dashes)
        {
            dash.Material = _unpainted;
            dash.Owner.Tag = Tags.LineSegment;
        }

        _player.paintcounter = 0;
        _player.paintprogress.Value = 0f;
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _engine.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>The physics library alone: the same world stepped, the machine keeping its speed.</summary>
    [Benchmark(Baseline = true)]
    public void BareJitterStep()
    {
        NextLap(bare: true);
        _engine.Physics.JitterWorld.Step(Step, false);
    }

    [Benchmark]
    public void GameplayFrame()
    {
        // Held far from the offer and the time-out, however many frames the run takes.
        _gm.MyTimer = 3000f;
        NextLap(bare: false);
        _engine.RunFrame(Step);
    }
}
