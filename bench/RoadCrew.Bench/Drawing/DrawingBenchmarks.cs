using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using RoadCrew.Desktop.Hosting;
using RoadCrew.Desktop.Rendering;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Bench.Drawing;

/// <summary>
/// One drawn frame at 1280 × 800 (needs a display: run under xvfb-run). The game's path (world
/// renderer, HUD painter, canvas blit) against bare raylib loops drawing the same meshes and
/// materials from precomputed matrices with the same lit shader, without HUD or canvas.
/// Frames per second = 1 / mean.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class DrawingBenchmarks
{
    private WindowHost _host = null!;
    private Engine _engine = null!;
    private string _prefsFolder = null!;
    private readonly List<(MeshKind Mesh, Platform.Rendering.Material Material, Matrix4x4[] Matrices, int Count)> _groups = [];
    private readonly List<MeshRenderer> _renderers = [];

    [GlobalSetup]
    public void Setup()
    {
        if (!DisplayProbe.HasDisplay())
        {
            throw new InvalidOperationException("the drawing benchmark needs a display: run it under xvfb-run");
        }

        _host = new WindowHost(lockedWindowed: true, _ => { });
        if (!_host.Open(startFullScreen: false))
        {
            throw new InvalidOperationException(DisplayProbe.NoWindowMessage);
        }

        Raylib.SetTargetFPS(0); // measure the drawing, not the frame cap
        _prefsFolder = Directory.CreateTempSubdirectory("roadcrew-bench-").FullName;
        _engine = new Engine(new PrefsStore(Path.Combine(_prefsFolder, "prefs.json")));
        _engine.Scenes.Register(RoadSceneForBench.Name, RoadSceneForBench.Build);
        _engine.Scenes.LoadNow(RoadSceneForBench.Name);
        _engine.RunFrame(1f / 60f);
        PrepareBareGroups();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_prefsFolder, recursive: true);
    }

    /// <summary>The game's frame: world through the scene renderer, HUD, canvas letterboxed to the window.</summary>
    [Benchmark(Description = "game: 600 lit objects + HUD")]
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

        if (_renderers.Count != RoadSceneForBench.ObjectCount)
        {
            throw new InvalidOperationException($"the bench scene has {_renderers.Count} objects, not {RoadSceneForBench.ObjectCount}");
        }
    }
}
