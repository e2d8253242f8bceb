using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using RoadCrew.Desktop.Hosting;
using RoadCrew.Desktop.Logging;
using RoadCrew.Desktop.Rendering;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Bench.Drawing;

/// <summary>
/// What the drawing benchmarks share (they need a display: run under xvfb-run): a locked
/// 1280 × 800 window, the game's drawn frame, and bare raylib loops drawing the same meshes and
/// materials from precomputed matrices with the same lit shader, without HUD or canvas. A subclass
/// loads the scene to draw and says how many objects it must hold. Frames per second = 1 / mean.
/// </summary>
public abstract class DrawingBenchmark
{
    private WindowHost _host = null!;
    private Engine _engine = null!;
    private string _dataFolder = null!;
    private readonly List<(MeshKind Mesh, Platform.Rendering.Material Material, Matrix4x4[] Matrices, int Count)> _groups = [];
    private readonly List<MeshRenderer> _renderers = [];

    [GlobalSetup]
    public void Setup()
    {
        if (!DisplayProbe.HasDisplay())
        {
            throw new InvalidOperationException("the drawing benchmark needs a display: run it under xvfb-run");
        }

        _dataFolder = Directory.CreateTempSubdirectory("roadcrew-bench-").FullName;
        _engine = Load(_dataFolder);
        _host = new WindowHost(new HostLog(TextWriter.Null, verbose: false));
        if (!_host.Open(_engine, commandLine: false)) throw new InvalidOperationException(DisplayProbe.NoWindowMessage);

        Raylib.SetTargetFPS(0); // measure the drawing, not the frame cap
        PrepareBareGroups();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>The limit: the same meshes drawn one DrawMesh each, straight to the screen.</summary>
    [Benchmark(Baseline = true, Description = "bare raylib: DrawMesh per object")]
    public void BarePerObject() => BareFrame(instanced: false);

    /// <summary>The same, grouped into one instanced call per mesh and material.</summary>
    [Benchmark(Description = "bare raylib: instanced groups")]
    public void BareInstanced() => BareFrame(instanced: true);

    /// <summary>An engine on <paramref name="dataFolder"/> with the scene to draw loaded and run to the view measured.</summary>
    protected abstract Engine Load(string dataFolder);

    /// <summary>Throws when the loaded scene does not hold the objects the benchmark is about.</summary>
    protected abstract void CheckObjectCount(int drawnObjects);

    /// <summary>The game's frame: world through the scene renderer, HUD, canvas letterboxed to the window.</summary>
    protected void DrawGameFrame() => _host.DrawFrame(_engine);

    private void BareFrame(bool instanced)
    {
        SceneRenderer renderer = _host.Renderer;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(143, 189, 230, 255));
        Raylib.BeginMode3D(renderer.LastCamera);
        foreach (var g in _groups) renderer.DrawRaw(g.Mesh, g.Material, g.Matrices, g.Count, instanced);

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
            if (!byKey.TryGetValue(key, out List<Matrix4x4>? list)) byKey[key] = list = [];

            list.Add(Matrix4x4.Transpose(r.WorldMatrix));
        }

        foreach (var pair in byKey) _groups.Add((pair.Key.Item1, pair.Key.Item2, [.. pair.Value], pair.Value.Count));

        CheckObjectCount(_renderers.Count);
    }
}
