using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using RoadCrew.Desktop.Hosting;
using RoadCrew.Desktop.Rendering;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Game;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;

namespace RoadCrew.Bench.Drawing;

/// <summary>
/// The heaviest level view at 1280 × 800 (needs a display: run under xvfb-run): the gameplay
/// scene set up for a surfacing level, all 300 road tiles, the dashes and the site in view from
/// the chase camera, with the HUD. The game's drawing path against bare raylib loops drawing the
/// same meshes and materials from precomputed matrices. Frames per second = 1 / mean.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class GameplayDrawingBenchmarks
{
    private WindowHost _host = null!;
    private Engine _engine = null!;
    private string _dataFolder = null!;
    private readonly List<(MeshKind Mesh, Platform.Rendering.Material Material, Matrix4x4[] Matrices, int Count)> _groups = [];
    private readonly List<MeshRenderer> _renderers = [];

    /// <summary>Level index: 8 (water tanker on sand) or 12 (finisher on gravel).</summary>
    [Params(8, 12)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (!DisplayProbe.HasDisplay())
        {
            throw new InvalidOperationException("the drawing benchmark needs a display: run it under xvfb-run");
        }

        _host = new WindowHost(lockedWindowed: true, _ => { });
        _host.Open(startFullScreen: false);
        Raylib.SetTargetFPS(0); // measure the drawing, not the frame cap
        _dataFolder = Directory.CreateTempSubdirectory("roadcrew-bench-").FullName;
        _engine = GameApp.Create(_dataFolder);
        _engine.Prefs.SetInt(PrefKeys.UnlockLevel, Level);
        GameApp.Start(_engine, SceneNames.Gameplay);
        _engine.RunFrame(1f / 60f);
        // Running, so the start panel is gone and the camera has settled behind the machine.
        _engine.FindComponent<GameManagerGP>()!.startButton();
        for (int i = 0; i < 120; i++) _engine.RunFrame(1f / 60f);
        PrepareBareGroups();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>The game's frame: world through the scene renderer, HUD, canvas letterboxed to the window.</summary>
    [Benchmark(Description = "game: level view + HUD")]
    public void GameFrame() => _host.DrawFrame(_engine);

    /// <summary>The limit: the same meshes drawn one DrawMesh each, straight to the screen.</summary>
    [Benchmark(Baseline = true, Description = "bare raylib: DrawMesh per object")]
    public void BarePerObject() => BareFrame(instanced: false);

    /// <summary>The same, grouped into one instanced call per mesh and material.</summary>
    [Benchmark(Description = "bare raylib: instanced groups")]
    public void BareInstanced() => BareFrame(instanced: true);

    private void BareFrame(bool instanced)
    {
        SceneRenderer renderer = _host.Renderer;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(143, 189, 230, 255));
        Raylib.BeginMode3D(renderer.LastCamera);
        foreach (var g in _groups)
        {
            renderer.DrawRaw(g.Mesh, g.Material, g.Matrices, g.Count, instanced);
        }

        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    private void PrepareBareGroups()
    {
        _host.DrawFrame(_engine); // sets the camera and the lighting uniforms
        _engine.FindComponents(_renderers);
        var byKey = new Dictionary<(MeshKind, Platform.Rendering.Material), List<Matrix4x4>>();
        foreach (MeshRenderer r in _renderers)
        {
            var key = (r.Mesh, r.Material!);
            if (!byKey.TryGetValue(key, out List<Matrix4x4>? list))
            {
                byKey[key] = list = [];
            }

            list.Add(Matrix4x4.Transpose(r.WorldMatrix));
        }

        foreach (var pair in byKey)
        {
            _groups.Add((pair.Key.Item1, pair.Key.Item2, [.. pair.Value], pair.Value.Count));
        }

        if (_renderers.Count < 300)
        {
            throw new InvalidOperationException($"the level view has only {_renderers.Count} objects");
        }
    }
}
