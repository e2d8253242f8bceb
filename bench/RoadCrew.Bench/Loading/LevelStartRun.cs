using System.Diagnostics;
using System.Globalization;
using RoadCrew.Game;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Bench.Loading;

/// <summary>
/// A measured run of level starts (headless): the gameplay scene loaded for a level from the
/// menu, then its first frames, each timed as engine work alone. Every level is started several
/// times from the menu of one game, and the first start of the process is left out (it pays for
/// the JIT). Reports, per level, the frame that builds the scene (and the young-heap collections
/// that fell in it), the slowest of the 29 frames after it (the first physics step registers the
/// level's colliders) and the colliders that joined the world.
/// <para>Arguments: <c>level-start [--rounds N]</c>.</para>
/// </summary>
internal static class LevelStartRun
{
    private const int FirstFrames = 30;

    public static int Run(string[] args)
    {
        int rounds = args.Length > 2 && args[1] == "--rounds" ? int.Parse(args[2], CultureInfo.InvariantCulture) : 5;
        string folder = Directory.CreateTempSubdirectory("roadcrew-level-start-").FullName;
        try
        {
            // One game for the whole run, back to the menu between starts, as a player goes.
            using Engine engine = GameApp.Create(folder);
            GameApp.Start(engine, SceneNames.MainMenu);
            engine.RunFrame(1f / 60f);
            int warm = 0;
            Start(engine, 0, out _, out _, ref warm); // JIT warm-up
            Console.WriteLine("level index | scene-building frame, ms (min / median / p90 / max) | collections in it | slowest later frame, ms (min / median / max) | it was frame | colliders");
            for (int level = 0; level < 15; level++)
            {
                var build = new List<double>();
                var slowest = new List<double>();
                int at = 0, collected = 0;
                for (int r = 0; r < rounds; r++)
                {
                    slowest.Add(Start(engine, level, out double built, out at, ref collected));
                    build.Add(built);
                }

                build.Sort();
                slowest.Sort();
                int colliders = engine.Physics.ColliderCount;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{level} | {build[0]:0.00} / {build[build.Count / 2]:0.00} / {build[(int)(build.Count * 0.9)]:0.00} / {build[^1]:0.00} | {collected} of {rounds} | {slowest[0]:0.00} / {slowest[slowest.Count / 2]:0.00} / {slowest[^1]:0.00} | {at} | {colliders}"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        return 0;
    }

    // From the menu, loads the level as its button would, and times the frames after the load.
    private static double Start(Engine engine, int level, out double buildFrame, out int slowestFrame, ref int buildCollections)
    {
        engine.Scenes.Load(SceneNames.MainMenu);
        engine.RunFrame(1f / 60f);
        engine.RunFrame(1f / 60f);
        engine.Prefs.SetInt(PrefKeys.UnlockLevel, level);
        engine.Scenes.Load(SceneNames.Gameplay);
        double worst = 0;
        buildFrame = 0;
        slowestFrame = 0;
        for (int i = 0; i < FirstFrames; i++)
        {
            if (i == 2) engine.FindComponent<GameManagerGP>()?.startButton();
            int collections = GC.CollectionCount(0);
            long t0 = Stopwatch.GetTimestamp();
            engine.RunFrame(1f / 60f);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (i == 0)
            {
                buildFrame = ms;
                buildCollections += GC.CollectionCount(0) - collections;
                continue;
            }

            if (ms > worst)
            {
                worst = ms;
                slowestFrame = i;
            }
        }

        return worst;
    }
}
