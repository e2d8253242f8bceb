using System.Globalization;
using BenchmarkDotNet.Running;
using RoadCrew.Bench.Memory;

namespace RoadCrew.Bench;

/// <summary>
/// Runs the benchmarks picked on the command line (e.g. <c>--filter *EngineFrame*</c>); lists them
/// when none is given. <c>scene-loads [N]</c> runs the measured scene-load memory run instead.
/// </summary>
internal static class Program
{
    private static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "scene-loads")
        {
            SceneLoadMemory.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 200);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
