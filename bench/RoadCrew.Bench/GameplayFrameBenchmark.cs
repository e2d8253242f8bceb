using BenchmarkDotNet.Attributes;
using RoadCrew.Game;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Bench;

/// <summary>
/// One headless frame of the gameplay scene (a level with a machine driving over the road's
/// 300 tiles) against the bare physics step of the same world. The frame runs exactly one
/// physics step, so the difference is everything the game adds on top of physics.
/// </summary>
[MemoryDiagnoser]
public class GameplayFrameBenchmark
{
    private const float Step = 0.02f;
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
        // Full throttle in a wide circle over the road keeps the machine touching tiles forever.
        _engine.Input.AxisThrottle = 1f;
        _engine.Input.AxisSteer = 0.35f;
        for (int i = 0; i < 600; i++) _engine.RunFrame(Step);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Benchmark(Baseline = true)]
    public void PhysicsStep() => _engine.Physics.Step(Step);

    [Benchmark]
    public void GameplayFrame()
    {
        // Held far from the offer and the time-out, however many frames the run takes.
        _gm.MyTimer = 3000f;
        _engine.RunFrame(Step);
    }
}
