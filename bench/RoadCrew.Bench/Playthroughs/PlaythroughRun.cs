using System.Diagnostics;
using System.Globalization;
using RoadCrew.Game;
using RoadCrew.Game.Automation;
using RoadCrew.Game.Automation.TestScenes;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Bench.Playthroughs;

/// <summary>
/// A measured run of the fifteen level playthroughs (the scenario files levelNN.scenario that the
/// test suite plays), headless, each on a fresh game: all of them one after another, then the
/// same fifteen shared out to 8 threads at a time. Reports wall seconds (min / median / max over
/// the rounds) and game seconds per wall second.
/// <para>Arguments: <c>playthroughs [--rounds N] [--scenarios DIR]</c> (DIR defaults to the
/// test suite's Levels folder).</para>
/// </summary>
internal static class PlaythroughRun
{
    private const int AtATime = 8;

    public static int Run(string[] args)
    {
        int rounds = 3;
        string dir = Path.Combine(RepositoryRoot(), "tests", "RoadCrew.Game.Tests", "Scenarios", "Levels");
        for (int i = 1; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--rounds") rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--scenarios") dir = args[i + 1];
            else throw new ArgumentException("playthroughs: unknown option " + args[i]);
        }

        var scripts = new List<string>();
        for (int level = 1; level <= 15; level++) scripts.Add(File.ReadAllText(Path.Combine(dir, $"level{level:00}.scenario")));

        PlayAll(scripts, 1); // JIT warm-up
        var inARow = new List<double>();
        var parallel = new List<double>();
        double gameSeconds = 0;
        for (int r = 0; r < rounds; r++)
        {
            var clock = Stopwatch.StartNew();
            gameSeconds = PlayAll(scripts, 1);
            inARow.Add(clock.Elapsed.TotalSeconds);
            clock.Restart();
            PlayAll(scripts, AtATime);
            parallel.Add(clock.Elapsed.TotalSeconds);
        }

        inARow.Sort();
        parallel.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"15 playthroughs one after another: {inARow[0]:0.00} / {inARow[inARow.Count / 2]:0.00} / {inARow[^1]:0.00} s (min / median / max), {gameSeconds:0} game seconds, {gameSeconds / inARow[inARow.Count / 2]:0} game seconds a wall second"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"15 playthroughs {AtATime} at a time: {parallel[0]:0.00} / {parallel[parallel.Count / 2]:0.00} / {parallel[^1]:0.00} s"));
        return 0;
    }

    // Plays every script on a fresh game, `threads` at a time; returns the game seconds run.
    private static double PlayAll(List<string> scripts, int threads)
    {
        long frames = 0;
        int next = -1;
        var failures = new List<string>();
        var workers = new Thread[threads];
        for (int t = 0; t < threads; t++)
        {
            workers[t] = new Thread(() =>
            {
                for (int i = Interlocked.Increment(ref next); i < scripts.Count; i = Interlocked.Increment(ref next))
                {
                    (bool passed, long run, string output) = PlayOne(scripts[i]);
                    Interlocked.Add(ref frames, run);
                    if (!passed) lock (failures) failures.Add($"level {i + 1}: {output}");
                }
            }, 16 << 20);
            workers[t].Start();
        }

        foreach (Thread worker in workers) worker.Join();
        if (failures.Count > 0) throw new InvalidOperationException("playthroughs failed:\n" + string.Join("\n", failures));
        return frames * (double)ScenarioContext.FrameSeconds;
    }

    private static (bool Passed, long Frames, string Output) PlayOne(string script)
    {
        string folder = Directory.CreateTempSubdirectory("roadcrew-playthrough-").FullName;
        try
        {
            using Engine engine = GameApp.Create(folder);
            AutomationTestScenes.Register(engine);
            var runner = new ScenarioRunner(engine, null, _ => { }) { OutputFolder = folder };
            ScenarioResult result = runner.Run(script);
            return (result.Passed, engine.FrameCount, result.OutputText);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "RoadCrew.slnx"))) return d.FullName;
        }

        throw new InvalidOperationException("playthroughs: run it from inside the repository");
    }
}
