/*
 * Measures the game's frame against a bare raylib loop in one window and prints the figures as a
 * report. Run opens the window on the driven level, then takes three measurements in order: capped
 * CPU time with a long drive, uncapped wall time per level, and a level with its tiles multiplied.
 * Each hands a frame delegate to CpuPerFrame or WallPerFrame, which warm it up and average it. The
 * delegates return nothing, so WorldOnly and BareTimed leave their submission times in static
 * fields that Uncapped reads and resets. One thread must draw it all, since window, frame cap and
 * those fields are shared.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RoadCrew.Desktop.Hosting;
using RoadCrew.Desktop.Logging;
using RoadCrew.Desktop.Rendering;
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Bench.Frames;

/// <summary>
/// A measured run in a real window (run it under xvfb-run): the game's frame against the bare
/// loop of <see cref="BareBoxes"/>, in turns within one process so that the machine's load hits
/// both alike. Capped at 60 fps it compares CPU time per frame (every thread of the process, the
/// software rasteriser's included) and reports the game's frame-time percentiles over a long
/// drive, and the bare loop's over as long; uncapped it compares frame rates for several level views.
/// <para>Arguments: <c>frames [--rounds N] [--seconds S] [--drive-seconds S] [--levels 1,8,12,14]</c>.</para>
/// </summary>
internal static class FrameBudgetRun
{
    public static int Run(string[] args)
    {
        var options = FrameBudgetOptions.Parse(args);
        if (!DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine("frames: needs a display: run it under xvfb-run");
            return 2;
        }

        // Built before the host, which needs an engine to open its window, and disposed after it,
        // as using declarations unwind in reverse.
        using var driven = new LevelView(options.CappedLevel, drive: true);
        using var host = new WindowHost(new HostLog(TextWriter.Null, verbose: false));
        if (!host.Open(driven.Engine, commandLine: false))
        {
            Console.Error.WriteLine("frames: " + DisplayProbe.NoWindowMessage);
            return 2;
        }

        var report = new FrameReport();
        Capped(host, driven, options, report);
        Uncapped(host, options, report);
        TenTimesTheTiles(host, options, report);
        report.Print(Console.Out);
        return 0;
    }

    private static void Capped(WindowHost host, LevelView view, FrameBudgetOptions options, FrameReport report)
    {
        Raylib.SetTargetFPS(60);
        // One frame has to be drawn first: it sets LastCamera, which the bare boxes copy and build
        // their grid from.
        host.DrawFrame(view.Engine);
        var bare = new BareBoxes(host.Renderer.LastCamera);
        string name = $"capped CPU/frame, level {options.CappedLevel} driving";
        for (int round = 0; round < options.Rounds; round++)
        {
            // CPU time is compared here because under the cap both loops wait for the same 60 fps,
            // and their wall times would come out nearly equal.
            double bareCpu = CpuPerFrame(options.Seconds, () => bare.Frame(host.Renderer));
            double gameCpu = CpuPerFrame(options.Seconds, () => GameFrame(host, view));
            report.Add(name, gameCpu, bareCpu);
        }

        // Room for 61 frames a second and 64 more, 3724 for a drive of 60 s, so at 60 fps the list
        // does not grow, and allocate, inside the timed loop.
        var frameTimes = new List<double>((options.DriveSeconds * 61) + 64);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (clock.Elapsed.TotalSeconds < options.DriveSeconds)
        {
            GameFrame(host, view);
            double now = clock.Elapsed.TotalMilliseconds;
            // The time from the end of one frame to the end of the next, so the wait for the cap
            // is included.
            frameTimes.Add(now - last);
            last = now;
        }

        // The counter is cumulative for this thread, so the difference is the drive's share; it is
        // taken before the report does work of its own.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        report.AddPercentiles($"capped drive of {options.DriveSeconds} s, level {options.CappedLevel}: frame time ms", frameTimes);
        // The bare loop as long, capped alike: what the machine's load alone does to the tail.
        frameTimes.Clear();
        clock.Restart();
        last = 0;
        while (clock.Elapsed.TotalSeconds < options.DriveSeconds)
        {
            bare.Frame(host.Renderer);
            double now = clock.Elapsed.TotalMilliseconds;
            frameTimes.Add(now - last);
            last = now;
        }

        report.AddPercentiles($"bare loop capped alike for {options.DriveSeconds} s: frame time ms", frameTimes);
        report.Note($"capped drive: {allocated} bytes allocated on the main thread over {frameTimes.Count} drawn frames");
    }

    private static void Uncapped(WindowHost host, FrameBudgetOptions options, FrameReport report)
    {
        Raylib.SetTargetFPS(0);
        foreach (int level in options.Levels)
        {
            // Each level gets its own view, disposed at the end of its turn, while the window
            // stays the one opened for the driven level.
            using var view = new LevelView(level, drive: false);
            host.DrawFrame(view.Engine);
            var bare = new BareBoxes(host.Renderer.LastCamera);
            for (int round = 0; round < options.Rounds; round++)
            {
                double bareMs = WallPerFrame(options.Seconds / 2, () => BareTimed(bare, host));
                // Runs after the bare loop so that the renderer's Last counters, read below,
                // describe a game frame.
                double gameMs = WallPerFrame(options.Seconds / 2, () => GameFrame(host, view));
                report.Add($"uncapped frame ms, level {level} view", gameMs, bareMs);
                if (round == 0)
                {
                    SceneRenderer r = host.Renderer;
                    var all = view.Engine.Active.Renderers;
                    int transparent = 0;
                    MeshKind[] names = Enum.GetValues<MeshKind>();
                    var kinds = new int[names.Length];
                    // Uses the enum value as an index, so the MeshKind values must run from 0
                    // without gaps. Disabled renderers are counted too.
                    for (int i = 0; i < all.Count; i++) kinds[(int)all[i].Mesh]++;
                    var meshes = new List<string>();
                    for (int k = 0; k < names.Length; k++) meshes.Add($"{names[k]} {kinds[k]}");
                    report.Note($"level {level} meshes: {string.Join(", ", meshes)}");
                    for (int i = 0; i < all.Count; i++)
                    {
                        // Only enabled renderers with a material count as translucent, and an
                        // alpha of 0.999 or more passes for opaque.
                        if (all[i].Enabled && all[i].Material is { } m && m.Color.A < 0.999f) transparent++;
                    }

                    report.Note($"level {level} view: {r.LastDrawCalls} draw calls, {r.LastChunkCount} merged chunks, {r.LastObjectCount} objects drawn one by one or instanced, of {all.Count} renderers ({transparent} translucent)");
                }
                if (options.Split)
                {
                    double worldMs = WallPerFrame(options.Seconds / 2, () => WorldOnly(host, view));
                    double hudMs = WallPerFrame(options.Seconds / 2, () => HudOnly(host, view));
                    double clearMs = WallPerFrame(options.Seconds / 2, ClearOnly);
                    report.Add($"uncapped frame ms, level {level}: world alone", worldMs, bareMs);
                    // The sums include the 30 warm-up frames, but so do the frame counts, so the
                    // averages hold. Math.Max keeps a count of zero from dividing.
                    report.Note($"level {level}: the world's draw calls take {FrameBudgetRun.Format(_worldSubmitMs / Math.Max(1, _worldFrames))} ms of the main thread a frame (bare loop's: {FrameBudgetRun.Format(_bareSubmitMs / Math.Max(1, _bareFrames))} ms)");
                    // Cleared so that the next round or level does not average in this one's
                    // frames.
                    _worldSubmitMs = _bareSubmitMs = 0;
                    _worldFrames = _bareFrames = 0;
                    report.Add($"uncapped frame ms, level {level}: HUD alone (engine not stepped)", hudMs, bareMs);
                    report.Add($"uncapped frame ms, clear and present alone", clearMs, bareMs);
                }
            }
        }
    }

    /// <summary>
    /// Totals in milliseconds, with the number of frames behind them, gathered by WorldOnly and
    /// BareTimed.
    /// </summary>
    private static double _worldSubmitMs, _bareSubmitMs;
    private static int _worldFrames, _bareFrames;

    // The same level view with ten times the road tiles (the copies out of sight), against itself as it is.
    private static void TenTimesTheTiles(WindowHost host, FrameBudgetOptions options, FrameReport report)
    {
        Raylib.SetTargetFPS(0);
        using var normal = new LevelView(options.CappedLevel, drive: false);
        using var more = new LevelView(options.CappedLevel, drive: false);
        // Both views show the same level, so the tiles added here are what sets their times apart;
        // the number added goes into the row's label.
        int copies = more.MultiplyTiles(10);
        more.Frame(1f / 60f);
        for (int round = 0; round < options.Rounds; round++)
        {
            double normalMs = WallPerFrame(options.Seconds / 2, () => GameFrame(host, normal));
            double moreMs = WallPerFrame(options.Seconds / 2, () => GameFrame(host, more));
            report.Add($"uncapped frame ms, level {options.CappedLevel} view with 10x the tiles ({copies} more) against as it is", moreMs, normalMs);
        }
    }

    private static void WorldOnly(WindowHost host, LevelView view)
    {
        // The engine is stepped by the last frame's duration, held to 0.1 s: after a stall of 0.4
        // s it still advances only 0.1 s.
        view.Frame(Math.Min(Raylib.GetFrameTime(), 0.1f));
        Raylib.BeginDrawing();
        long t0 = Stopwatch.GetTimestamp();
        host.Renderer.Draw(view.Engine);
        // Stops before EndDrawing, so neither the engine step nor the presenting of the frame is
        // in this figure.
        _worldSubmitMs += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        _worldFrames++;
        Raylib.EndDrawing();
    }

    private static void BareTimed(BareBoxes bare, WindowHost host)
    {
        long t0 = Stopwatch.GetTimestamp();
        bare.Frame(host.Renderer);
        // Covers the whole bare frame, from BeginDrawing to EndDrawing.
        _bareSubmitMs += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        _bareFrames++;
    }

    // The painting alone: with the engine stepped in it too, the step would pass for HUD cost.
    internal static void HudOnly(WindowHost host, LevelView view)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        host.Ui.Draw(view.Engine);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// The floor under the other uncapped figures, since each of their frames also begins, clears
    /// and presents.
    /// </summary>
    internal static void ClearOnly()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
    }

    private static void GameFrame(WindowHost host, LevelView view)
    {
        view.Frame(Math.Min(Raylib.GetFrameTime(), 0.1f));
        host.DrawFrame(view.Engine);
    }

    /// <summary>Milliseconds of CPU (all threads) per frame over about <paramref name="seconds"/>.</summary>
    internal static double CpuPerFrame(double seconds, Action frame)
    {
        // Thirty untimed frames let a change of view or loop settle before the clock starts.
        for (int i = 0; i < 30; i++) frame();
        TimeSpan cpu0 = ProcessCpu();
        var clock = Stopwatch.StartNew();
        int frames = 0;
        // The clock is checked before a frame, so the last one may overrun. The seconds must be
        // above zero, or no frame runs and the division below has no count to divide by.
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            frame();
            frames++;
        }

        // Sums all threads, so it can exceed wall time: 1500 ms of CPU over 300 frames gives 5 ms
        // a frame.
        return (ProcessCpu() - cpu0).TotalMilliseconds / frames;
    }

    /// <summary>Milliseconds of wall time per frame over about <paramref name="seconds"/>.</summary>
    internal static double WallPerFrame(double seconds, Action frame)
    {
        for (int i = 0; i < 30; i++) frame();
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            frame();
            frames++;
        }

        // Reads the clock again after the loop, so the last frame's overrun is counted along with
        // that frame.
        return clock.Elapsed.TotalMilliseconds / frames;
    }

    private static TimeSpan ProcessCpu()
    {
        // A new Process object for each reading, because one that is kept caches its figures until
        // refreshed.
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine: 0.12345 gives
    /// 0.123.
    /// </summary>
    internal static string Format(double value) => value.ToString("0.000", CultureInfo.InvariantCulture);
}
