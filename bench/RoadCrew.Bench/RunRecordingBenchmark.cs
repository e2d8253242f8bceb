using BenchmarkDotNet.Attributes;
using RoadCrew.Game;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Bench;

/// <summary>
/// What recording a level run for its replay costs a gameplay frame: the same frame (a surface
/// finisher driving over the tiles of level 8) with the game's run recorder on and with it taken
/// off. Each iteration starts a fresh run, so the recorder is recording throughout (a run stops
/// being recorded after an hour of frames).
/// </summary>
[MemoryDiagnoser]
[InvocationCount(8192)]
public class RunRecordingBenchmark
{
    private const float Step = 0.02f;
    private string _folder = "";
    private Engine _engine = null!;
    private IFrameObserver? _recorder;
    private GameManagerGP _gm = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _folder = Path.Combine(Path.GetTempPath(), "roadcrew-bench-" + Guid.NewGuid().ToString("N"));
        _engine = GameApp.Create(_folder);
        _recorder = _engine.FrameObserver;
        _engine.Prefs.SetInt(PrefKeys.UnlockLevel, 7);
    }

    [IterationSetup]
    public void NewRun()
    {
        _engine.FrameObserver = _recorder;
        GameApp.Start(_engine, SceneNames.Gameplay);
        _engine.RunFrame(Step);
        _gm = _engine.FindComponent<GameManagerGP>()!;
        _gm.startButton();
        _engine.Input.AxisThrottle = 1f;
        for (int i = 0; i < 100; i++) Frame();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _engine.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Benchmark(Baseline = true)]
    public void FrameNotRecorded()
    {
        _engine.FrameObserver = null;
        Frame();
    }

    [Benchmark]
    public void FrameRecorded() => Frame();

    private void Frame()
    {
        // Held far from the offer and the time-out.
        _gm.MyTimer = 3000f;
        _engine.RunFrame(Step);
    }
}
