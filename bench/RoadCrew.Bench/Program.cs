using BenchmarkDotNet.Running;
using RoadCrew.Bench.Frames;

namespace RoadCrew.Bench;

/// <summary>
/// Runs the benchmarks picked on the command line (e.g. <c>--filter *EngineFrame*</c>); lists them
/// when none is given. <c>frames</c> runs the measured window run of <see cref="FrameBudgetRun"/> instead.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "frames")
        {
            return FrameBudgetRun.Run(args);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
