using System.Diagnostics;
using Raylib_cs;
using RoadCrew.Desktop.Hosting;
using RoadCrew.Desktop.Logging;

namespace RoadCrew.Bench.Frames;

/// <summary>
/// A measured run in a real window (under xvfb-run) of what the particles and the contact shadows
/// cost: each working level's frame with everything, with the particles off, and with the
/// particles and the shadows off, against each other and against the bare loop of
/// <see cref="BareBoxes"/>, in turns within one process. Capped at 60 fps it compares CPU time
/// per frame (every thread, the software rasteriser's included); uncapped, wall time per frame.
/// The first level is also measured with its particle pool kept full, the most a frame can draw.
/// <para>Arguments: <c>effects [--rounds N] [--seconds S] [--levels 3,8,7]</c> (level indexes).</para>
/// </summary>
internal static class EffectsBudgetRun
{
    public static int Run(string[] args)
    {
        var options = FrameBudgetOptions.Parse(args);
        int[] levels = Array.IndexOf(args, "--levels") >= 0 ? options.Levels : [3, 8, 7];
        if (!DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine("effects: needs a display: run it under xvfb-run");
            return 2;
        }

        var views = new List<WorkingView>();
        foreach (int level in levels) views.Add(new WorkingView(level));
        using var host = new WindowHost(new HostLog(TextWriter.Null, verbose: false));
        if (!host.Open(views[0].Engine, commandLine: false))
        {
            Console.Error.WriteLine("effects: " + DisplayProbe.NoWindowMessage);
            return 2;
        }

        var report = new FrameReport();
        report.Note("each row: the first frame's figure | the second's | first/second; 'bare' is the loop of " + BareBoxes.Count + " lit boxes");
        foreach (bool capped in new[] { true, false })
        {
            Raylib.SetTargetFPS(capped ? 60 : 0);
            string unit = capped ? "capped CPU ms/frame" : "uncapped wall ms/frame";
            foreach (var view in views)
            {
                host.DrawFrame(view.Engine);
                var bare = new BareBoxes(host.Renderer.LastCamera);
                string level = "level index " + LevelOf(view, levels, views);
                for (int round = 0; round < options.Rounds; round++)
                {
                    double bareMs = Measure(capped, options.Seconds, () => bare.Frame(host.Renderer));
                    view.SetEffects(particles: false, shadows: false);
                    double plainMs = Measure(capped, options.Seconds, () => Frame(host, view));
                    view.SetEffects(particles: false, shadows: true);
                    double shadowsMs = Measure(capped, options.Seconds, () => Frame(host, view));
                    view.SetEffects(particles: true, shadows: true);
                    double fullMs = Measure(capped, options.Seconds, () => Frame(host, view));
                    report.Add($"{unit}, {level}: all effects against no particles", fullMs, shadowsMs);
                    report.Add($"{unit}, {level}: shadows against neither", shadowsMs, plainMs);
                    report.Add($"{unit}, {level}: all effects against the bare loop", fullMs, bareMs);
                    report.Add($"{unit}, {level}: neither against the bare loop", plainMs, bareMs);
                    if (view == views[0])
                    {
                        view.FillPool = true;
                        double fullPoolMs = Measure(capped, options.Seconds, () => Frame(host, view));
                        view.FillPool = false;
                        view.Particles.Clear();
                        report.Add($"{unit}, {level}: the whole pool ({view.Particles.Capacity}) live against no particles", fullPoolMs, shadowsMs);
                        report.Add($"{unit}, {level}: the whole pool live against the bare loop", fullPoolMs, bareMs);
                    }
                }

                if (capped)
                {
                    report.Note($"{level}: {view.Particles.Count} particles live ({view.Particles.Capacity} in the pool), {host.Renderer.LastParticleCount} drawn, {host.Renderer.LastShadowCount} shadows drawn, {host.Renderer.LastDrawCalls} draw calls");
                }
            }
        }

        report.Print(Console.Out);
        foreach (var view in views) view.Dispose();
        return 0;
    }

    private static int LevelOf(WorkingView view, int[] levels, List<WorkingView> views) => levels[views.IndexOf(view)];

    private static void Frame(WindowHost host, WorkingView view)
    {
        view.Frame(Math.Min(Raylib.GetFrameTime(), 0.1f));
        host.DrawFrame(view.Engine);
    }

    // CPU of every thread per frame when capped (the frames wait for the cap), wall time when not.
    private static double Measure(bool cpu, double seconds, Action frame)
    {
        for (int i = 0; i < 30; i++) frame();
        TimeSpan cpu0 = ProcessCpu();
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            frame();
            frames++;
        }

        return cpu ? (ProcessCpu() - cpu0).TotalMilliseconds / frames : clock.Elapsed.TotalMilliseconds / frames;
    }

    private static TimeSpan ProcessCpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
