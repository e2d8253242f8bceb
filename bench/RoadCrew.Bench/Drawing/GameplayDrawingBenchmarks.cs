using BenchmarkDotNet.Attributes;
using RoadCrew.Game;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Bench.Drawing;

/// <summary>
/// The heaviest level view at 1280 × 800 (needs a display: run under xvfb-run): the gameplay
/// scene set up for a surfacing level, all 300 road tiles, the dashes and the site in view from
/// the chase camera, with the HUD, against the bare raylib loops of <see cref="DrawingBenchmark"/>.
/// Frames per second = 1 / mean.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class GameplayDrawingBenchmarks : DrawingBenchmark
{
    /// <summary>Level index: 8 (water tanker on sand) or 12 (finisher on gravel).</summary>
    [Params(8, 12)]
    public int Level { get; set; }

    [Benchmark(Description = "game: level view + HUD")]
    public void GameFrame() => DrawGameFrame();

    protected override Engine Load(string dataFolder)
    {
        var engine = GameApp.Create(dataFolder);
        engine.Prefs.SetInt(PrefKeys.UnlockLevel, Level);
        GameApp.Start(engine, SceneNames.Gameplay);
        engine.RunFrame(1f / 60f);
        // Running, so the start panel is gone and the camera has settled behind the machine.
        engine.FindComponent<GameManagerGP>()!.startButton();
        for (int i = 0; i < 120; i++) engine.RunFrame(1f / 60f);
        return engine;
    }

    protected override void CheckObjectCount(int drawnObjects)
    {
        if (drawnObjects < 300) throw new InvalidOperationException($"the level view has only {drawnObjects} objects");
    }
}
