using RoadCrew.Game.Tests.Automation;
using Xunit.Abstractions;

namespace RoadCrew.Game.Tests.Scenarios;

/// <summary>
/// Runs every <c>*.scenario</c> file under Scenarios/ (copied beside the tests) on a fresh game in
/// its own temporary data folder, headless, and expects "ok". The files are dealt round-robin to
/// <see cref="ShardCount"/> test classes (this one and the ScenarioFilesShard* classes) so that
/// xUnit runs them in parallel; each game is independent.
/// </summary>
public class ScenarioFilesTests(ITestOutputHelper output)
{
    /// <summary>How many classes share the files.</summary>
    internal const int ShardCount = 4;

    private static readonly string Root = Path.Combine(AppContext.BaseDirectory, "Scenarios");

    public static TheoryData<string> Shard0 => Files(0);

    /// <summary>The files of one shard, as paths relative to Scenarios/ with forward slashes.</summary>
    internal static TheoryData<string> Files(int shard)
    {
        var data = new TheoryData<string>();
        var all = AllFiles();
        for (int i = shard; i < all.Count; i += ShardCount) data.Add(all[i]);
        return data;
    }

    private static List<string> AllFiles()
    {
        if (!Directory.Exists(Root)) return [];
        var files = Directory.GetFiles(Root, "*.scenario", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .ToList();
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    /// <summary>Runs one file and fails with the runner's output and the game's last log lines.</summary>
    internal static void RunOne(string file, ITestOutputHelper output)
    {
        using var game = new ScenarioFixture();
        var result = game.Run(File.ReadAllText(Path.Combine(Root, file)));
        if (!result.Passed)
        {
            output.WriteLine("--- runner output");
            foreach (var line in result.Output) output.WriteLine(line);
            output.WriteLine("--- last game log lines");
            var log = game.Engine.Log.Lines;
            foreach (var line in log.Skip(Math.Max(0, log.Count - 30))) output.WriteLine(line);
        }
        Assert.True(result.Passed, $"{file}: {result.OutputText}");
    }

    [Theory]
    [MemberData(nameof(Shard0))]
    public void Runs_ok(string file) => RunOne(file, output);

    [Fact]
    public void The_scenario_files_are_found_and_every_one_is_in_a_shard()
    {
        var all = AllFiles();
        Assert.Contains("Automation/ui-tour.scenario", all);
        var dealt = Enumerable.Range(0, ShardCount).SelectMany(s => ((IEnumerable<object[]>)Files(s)).Select(row => (string)row[0]));
        Assert.Equal(all.Order(StringComparer.Ordinal), dealt.Order(StringComparer.Ordinal));
    }
}
