using System.Diagnostics;
using System.Globalization;
using RoadCrew.Game.Automation.Monkey;

namespace RoadCrew.Bench.Monkey;

/// <summary>
/// The random player for hours: <c>monkey HOURS [--minutes M] [--first-seed S] [--parallel P] [--out DIR]</c>
/// plays HOURS of simulated time in runs of M simulated minutes (default 30), one seed per run from
/// S on, P at a time (default: the processor count), each on a fresh data folder. Every failure is
/// written to DIR (default ./monkey-failures) as a scenario that replays it. Exit code 1 when any failed.
/// </summary>
internal static class MonkeyMarathon
{
    public static int Run(string[] args)
    {
        double hours = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        double minutes = Option(args, "--minutes", 30);
        int firstSeed = (int)Option(args, "--first-seed", 1);
        int parallel = (int)Option(args, "--parallel", Environment.ProcessorCount);
        string outDir = Path.GetFullPath(OptionText(args, "--out") ?? "monkey-failures");
        int runs = Math.Max(1, (int)Math.Ceiling(hours * 60 / minutes));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"monkey: {runs} runs of {minutes} simulated minutes, seeds {firstSeed}..{firstSeed + runs - 1}, {parallel} at a time"));

        var clock = Stopwatch.StartNew();
        int failed = 0;
        double simulated = 0;
        var gate = new Lock();
        Parallel.For(0, runs, new ParallelOptions { MaxDegreeOfParallelism = parallel }, i =>
        {
            int seed = firstSeed + i;
            string folder = Path.Combine(Path.GetTempPath(), $"roadcrew-monkey-{Environment.ProcessId}-{seed}");
            MonkeyReport report;
            try
            {
                report = MonkeyPlayer.Play(new MonkeyOptions(seed, minutes * 60), folder);
            }
            finally
            {
                try { Directory.Delete(folder, recursive: true); }
                catch (IOException) { }
            }
            lock (gate)
            {
                simulated += report.Frames / 60.0;
                Console.WriteLine(report.Summary());
                if (report.Passed) return;
                failed++;
                Directory.CreateDirectory(outDir);
                string file = Path.Combine(outDir, $"monkey-seed-{seed}.scenario");
                File.WriteAllText(file, report.ReplayScript());
                Console.WriteLine("  replay: " + file);
            }
        });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"monkey: {runs - failed} of {runs} runs ok, {simulated / 3600:0.##} simulated hours in {clock.Elapsed.TotalMinutes:0.#} min"));
        return failed == 0 ? 0 : 1;
    }

    private static double Option(string[] args, string name, double fallback) =>
        OptionText(args, name) is { } text ? double.Parse(text, CultureInfo.InvariantCulture) : fallback;

    private static string? OptionText(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
