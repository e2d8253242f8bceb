using System.Globalization;
using BenchmarkDotNet.Running;
using RoadCrew.Bench.Frames;
using RoadCrew.Bench.Loading;
using RoadCrew.Bench.Memory;
using RoadCrew.Bench.Monkey;
using RoadCrew.Bench.Playthroughs;
using RoadCrew.Bench.Startup;

namespace RoadCrew.Bench;

/// <summary>
/// Runs the benchmarks picked on the command line (e.g. <c>--filter *EngineFrame*</c>); lists them
/// when none is given. <c>scene-loads [N]</c> runs the measured scene-load memory run instead,
/// <c>frames</c> the measured window run of <see cref="FrameBudgetRun"/>, <c>hud</c> what the HUD and a panel cost alone (<see cref="HudBudgetRun"/>), <c>effects</c> the
/// particles' and shadows' share of a working frame (<see cref="EffectsBudgetRun"/>), <c>level-start</c> the
/// level-start run of <see cref="LevelStartRun"/>, <c>bare-window</c> the start-up baseline of
/// <see cref="BareWindowRun"/>, <c>playthroughs</c> the fifteen level playthroughs of
/// <see cref="PlaythroughRun"/>, and <c>monkey HOURS ...</c> the random player for hours (see
/// <see cref="MonkeyMarathon"/>).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "monkey") return MonkeyMarathon.Run(args);

        if (args.Length > 0 && args[0] == "scene-loads")
        {
            SceneLoadMemory.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 200);
            return 0;
        }

        if (args.Length > 0 && args[0] == "bare-window") return BareWindowRun.Run();

        if (args.Length > 0 && args[0] == "level-start") return LevelStartRun.Run(args);

        if (args.Length > 0 && args[0] == "playthroughs") return PlaythroughRun.Run(args);

        if (args.Length > 0 && args[0] == "frames") return FrameBudgetRun.Run(args);

        if (args.Length > 0 && args[0] == "hud") return HudBudgetRun.Run(args);

        if (args.Length > 0 && args[0] == "effects") return EffectsBudgetRun.Run(args);

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
