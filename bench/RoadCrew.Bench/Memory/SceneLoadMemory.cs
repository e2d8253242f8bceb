using System.Globalization;
using RoadCrew.Game;
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Bench.Memory;

/// <summary>
/// Memory kept by levels left from their start panel: the gameplay scene is loaded, left for the
/// menu and loaded again, over and over, once with time frozen (the start panel sets the time
/// scale to 0 and the menu keeps it) and once with one physics step between loads (the baseline:
/// a step always took out what had left). Prints the managed heap after each block of loads.
/// Run: <c>dotnet run -c Release --project bench/RoadCrew.Bench -- scene-loads [LOADS]</c>.
/// </summary>
internal static class SceneLoadMemory
{
    private const float Frame = 1f / 60f;

    public static void Run(int loads)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"gameplay scene loaded {loads} times, managed heap in MB after a full collection"));
        Console.WriteLine("loads   stepped (baseline)   frozen   frozen / stepped");
        long[] stepped = Measure(loads, stepBetween: true);
        long[] frozen = Measure(loads, stepBetween: false);
        for (int i = 0; i < stepped.Length; i++)
        {
            double ratio = (double)frozen[i] / stepped[i];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Loads(i, loads),5}   {Mb(stepped[i]),18:0.0}   {Mb(frozen[i]),6:0.0}   {ratio,16:0.00}"));
        }

        double perLoad = (frozen[^1] - frozen[0]) / 1024.0 / Math.Max(1, loads - 1);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frozen: {(int)Math.Round(perLoad)} KB kept per load"));
    }

    private static int Loads(int block, int loads) => block == 0 ? 1 : Math.Min(loads, block * Block(loads));

    private static int Block(int loads) => Math.Max(1, loads / 4);

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);

    private static long[] Measure(int loads, bool stepBetween)
    {
        string folder = Path.Combine(Path.GetTempPath(), "roadcrew-bench-loads-" + Guid.NewGuid().ToString("N"));
        var heap = new List<long>();
        using (var engine = GameApp.Create(folder))
        {
            engine.Prefs.SetInt(PrefKeys.UnlockLevel, 6);
            GameApp.Start(engine, SceneNames.Gameplay);
            for (int i = 1; i <= loads; i++)
            {
                LeaveAndComeBack(engine, stepBetween);
                if (i == 1 || i % Block(loads) == 0 || i == loads) heap.Add(Heap());
            }
        }

        Directory.Delete(folder, recursive: true);
        return [.. heap];
    }

    private static void LeaveAndComeBack(Engine engine, bool stepBetween)
    {
        for (int f = 0; f < 3; f++) engine.RunFrame(Frame);
        engine.Scenes.Load(SceneNames.MainMenu);
        engine.RunFrame(Frame);
        if (stepBetween)
        {
            engine.Clock.TimeScale = 1f;
            engine.RunFrame(GameplayStep);
        }

        engine.Scenes.Load(SceneNames.Gameplay);
        engine.RunFrame(Frame);
    }

    private const float GameplayStep = 0.02f;

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
