using Raylib_cs;
using RoadCrew.Desktop.Hosting;
using RoadCrew.Desktop.Logging;

namespace RoadCrew.Bench.Frames;

/// <summary>
/// A measured run in a real window of what the UI alone costs: the HUD of a level being driven,
/// and the same level with its pause panel open, each painted over a clear with the engine not
/// stepped, against the clear and present alone and the bare loop of <see cref="BareBoxes"/>, in
/// turns within one process.
/// <para>Arguments: <c>hud [--rounds N] [--seconds S] [--level L] [--only hud|panel]</c>;
/// <c>--only</c> runs one view for the whole time, for a profiler.</para>
/// </summary>
internal static class HudBudgetRun
{
    public static int Run(string[] args)
    {
        int rounds = 3, level = 8;
        double seconds = 4;
        string? only = null;
        for (int i = 1; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--rounds": rounds = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
                case "--seconds": seconds = double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
                case "--level": level = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
                case "--only": only = args[i + 1]; break;
                default: throw new ArgumentException("hud: unknown option " + args[i]);
            }
        }

        if (!DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine("hud: needs a display: run it under xvfb-run");
            return 2;
        }

        using var driven = new LevelView(level, drive: true);
        using var paused = new LevelView(level, drive: false);
        using var host = new WindowHost(new HostLog(TextWriter.Null, verbose: false));
        if (!host.Open(driven.Engine, commandLine: false))
        {
            Console.Error.WriteLine("hud: " + DisplayProbe.NoWindowMessage);
            return 2;
        }

        paused.Pause();
        paused.Frame(1f / 60f);
        Raylib.SetTargetFPS(0);
        host.DrawFrame(driven.Engine);
        if (only is not null)
        {
            LevelView view = only == "panel" ? paused : driven;
            FrameBudgetRun.WallPerFrame(seconds * rounds, () => FrameBudgetRun.HudOnly(host, view));
            return 0;
        }

        var bare = new BareBoxes(host.Renderer.LastCamera);
        var report = new FrameReport();
        for (int round = 0; round < rounds; round++)
        {
            double bareMs = FrameBudgetRun.WallPerFrame(seconds, () => bare.Frame(host.Renderer));
            double clearMs = FrameBudgetRun.WallPerFrame(seconds, FrameBudgetRun.ClearOnly);
            double hudMs = FrameBudgetRun.WallPerFrame(seconds, () => FrameBudgetRun.HudOnly(host, driven));
            double panelMs = FrameBudgetRun.WallPerFrame(seconds, () => FrameBudgetRun.HudOnly(host, paused));
            report.Add("frame ms, clear and present alone", clearMs, bareMs);
            report.Add($"frame ms, level {level} HUD over a clear", hudMs, bareMs);
            report.Add($"frame ms, level {level} pause panel over a clear", panelMs, bareMs);
            report.Add($"ms the HUD adds to a clear, level {level}", hudMs - clearMs, bareMs);
            report.Add($"ms the pause panel adds to a clear, level {level}", panelMs - clearMs, bareMs);
        }

        report.Note($"HUD: {host.Ui.LastWidgetCount} widgets drawn");
        report.Print(Console.Out);
        return 0;
    }
}
