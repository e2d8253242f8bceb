using BenchmarkDotNet.Attributes;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Bench.Drawing;

/// <summary>
/// One drawn frame of the synthetic road scene at 1280 × 800 (needs a display: run under
/// xvfb-run): the game's path (world renderer, HUD painter, canvas blit) against the bare raylib
/// loops of <see cref="DrawingBenchmark"/>. Frames per second = 1 / mean.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class DrawingBenchmarks : DrawingBenchmark
{
    [Benchmark(Description = "game: 600 lit objects + HUD")]
    public void GameFrame() => DrawGameFrame();

    protected override Engine Load(string dataFolder)
    {
        var engine = new Engine(new PrefsStore(Path.Combine(dataFolder, "prefs.json")), new AdNetworks());
        engine.Scenes.Register(RoadSceneForBench.Name, RoadSceneForBench.Build);
        engine.Scenes.LoadNow(RoadSceneForBench.Name);
        engine.RunFrame(1f / 60f);
        return engine;
    }

    protected override void CheckObjectCount(int drawnObjects)
    {
        if (drawnObjects != RoadSceneForBench.ObjectCount)
        {
            throw new InvalidOperationException($"the bench scene has {drawnObjects} objects, not {RoadSceneForBench.ObjectCount}");
        }
    }
}
