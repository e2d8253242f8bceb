using BenchmarkDotNet.Attributes;
using RoadCrew.Game;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Bench.Ui;

/// <summary>
/// Where every widget on screen lands, as the painter and the hit test ask it each frame: the
/// canvas rectangles of the gameplay scene's drawn widgets (level 4, the busiest HUD), against the
/// bare read of their layout rectangles.
/// </summary>
[MemoryDiagnoser]
public class UiLayoutBenchmark
{
    private readonly List<Widget> _widgets = [];
    private string _folder = "";
    private Engine _engine = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _folder = Path.Combine(Path.GetTempPath(), "roadcrew-bench-" + Guid.NewGuid().ToString("N"));
        _engine = GameApp.Create(_folder);
        _engine.Prefs.SetInt(PrefKeys.UnlockLevel, 3);
        GameApp.Start(_engine, SceneNames.Gameplay);
        _engine.RunFrame(0.02f);
        _engine.FindComponent<GameManagerGP>()!.startButton();
        for (int i = 0; i < 60; i++) _engine.RunFrame(0.02f);
        _engine.Ui.CollectDrawList();
        _widgets.AddRange(_engine.Ui.DrawList);
        if (_widgets.Count < 20) throw new InvalidOperationException($"only {_widgets.Count} widgets on screen");
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "bare: layout rectangles")]
    public float LayoutRects()
    {
        float sum = 0f;
        for (int i = 0; i < _widgets.Count; i++) sum += _widgets[i].Rect.X;
        return sum;
    }

    [Benchmark(Description = "canvas rectangles of the drawn widgets")]
    public float CanvasRects()
    {
        float sum = 0f;
        for (int i = 0; i < _widgets.Count; i++) sum += _widgets[i].CanvasRect.X;
        return sum;
    }
}
