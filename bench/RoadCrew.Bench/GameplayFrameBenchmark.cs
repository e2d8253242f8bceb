using BenchmarkDotNet.Attributes;
using RoadCrew.Game;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Bench;

/// <summary>
/// One headless frame of the gameplay scene (a level with its machine driving up the road over
/// the tiles) against the bare physics step of the same world. The frame runs exactly one physics
/// step, so the difference is everything the game adds on top of physics. The machine drives
/// straight up one lane and is put back on its start pose every <see cref="LapFrames"/> frames,
/// so it keeps crossing tiles (its tool touches them every step) without ever covering both lanes,
/// which would finish the level and freeze time.
/// </summary>
[MemoryDiagnoser]
public class GameplayFrameBenchmark
{
    private const float Step = 0.02f;
    private const int LapFrames = 1500;
    private int _frames;
    private Transform _start = null!;
    private SceneObject _machine = null!;
    private string _folder = "";
    private Engine _engine = null!;
    private GameManagerGP _gm = null!;

    /// <summary>Level index: 7 (finisher over broken road), 8 (water tanker), 13 (line painter).</summary>
    [Params(7, 13)]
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
        _gm.MyTimer = 3000f;
        _machine = _gm.ActivePlayer!;
        _start = _gm.StartingPositions[Level]!;
        _engine.Input.AxisThrottle = 1f;
        _engine.Input.AxisSteer = 0f;
        for (int i = 0; i < 600; i++) GameplayFrame();
    }

    private void NextLap()
    {
        if (++_frames % LapFrames != 0) return;
        _machine.Transform.Position = _start.Position;
        _machine.Transform.Rotation = _start.Rotation;
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _engine.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Benchmark(Baseline = true)]
    public void PhysicsStep()
    {
        NextLap();
        _engine.Physics.Step(Step);
    }

    [Benchmark]
    public void GameplayFrame()
    {
        // Held far from the offer and the time-out, however many frames the run takes.
        _gm.MyTimer = 3000f;
        NextLap();
        _engine.RunFrame(Step);
    }
}
