using BenchmarkDotNet.Running;

namespace RoadCrew.Bench;

/// <summary>Runs the benchmarks picked on the command line (e.g. <c>--filter *EngineFrame*</c>); lists them when none is given.</summary>
internal static class Program
{
    private static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
