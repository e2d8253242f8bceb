using Raylib_cs;
using RoadCrew.Desktop.Hosting;
using RoadCrew.Desktop.Logging;

namespace RoadCrew.Bench.Frames;

/// <summary>
/// A measured run in a real window (under xvfb-run) of what the particles and the contact shadows
/// cost: each working level's frame with everything, with the particles off, and with both off
/// (effects off), against each other and against the bare loop of <see cref="BareBoxes"/>, in
/// turns within one process. The headline is each level's frame with all effects against the same
/// frame with effects off. Capped at 60 fps it compares CPU time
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
                string drawn = "";
                for (int round = 0; round < options.Rounds; round++)
                {
                    // Every other round runs the four frames the other way round, so a machine
                    // that slows down or speeds up during the round favours none of them.
                    double bareMs = 0, plainMs = 0, shadowsMs = 0, fullMs = 0;
                    for (int step = 0; step < 4; step++)
                    {
                        switch (round % 2 == 0 ? step : 3 - step)
                        {
                            case 0:
                                bareMs = Measure(capped, options.Seconds, () => bare.Frame(host.Renderer));
                                break;
                            case 1:
                                view.SetEffects(particles: false, shadows: false);
                                plainMs = Measure(capped, options.Seconds, () => Frame(host, view));
                                break;
                            case 2:
                                view.SetEffects(particles: false, shadows: true);
                                shadowsMs = Measure(capped, options.Seconds, () => Frame(host, view));
                                break;
                            default:
                                view.SetEffects(particles: true, shadows: true);
                                fullMs = Measure(capped, options.Seconds, () => Frame(host, view));
                                drawn = $"{view.Particles.Count} particles live ({view.Particles.Capacity} in the pool), {host.Renderer.LastParticleCount} drawn, {host.Renderer.LastShadowCount} shadows drawn, {host.Renderer.LastDrawCalls} draw calls";
                                break;
                        }
                    }

                    view.SetEffects(particles: true, shadows: true);
                    report.Add($"{unit}, {level}: all effects against effects off", fullMs, plainMs);
                    report.Add($"{unit}, {level}: all effects against no particles", fullMs, shadowsMs);
                    report.Add($"{unit}, {level}: shadows against neither", shadowsMs, plainMs);
                    report.Add($"{unit}, {level}: all effects against the bare loop", fullMs, bareMs);
                    report.Add($"{unit}, {level}: effects off against the bare loop", plainMs, bareMs);
                    if (view == views[0])
                    {
                        view.FillPool = true;
                        double fullPoolMs = Measure(capped, options.Seconds, () => Frame(host, view));
                        view.FillPool = false;
                        view.Particles.Clear();
                        report.Add($"{unit}, {level}: the whole pool ({view.Particles.Capacity}) live against effects off", fullPoolMs, plainMs);
                        report.Add($"{unit}, {level}: the whole pool live against the bare loop", fullPoolMs, bareMs);
                    }
                }

                if (capped) report.Note($"{level}, all effects on: {drawn}");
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
    private static double Measure(bool cpu, double seconds, Action frame) =>
        cpu ? FrameBudgetRun.CpuPerFrame(seconds, frame) : FrameBudgetRun.WallPerFrame(seconds, frame);
}
