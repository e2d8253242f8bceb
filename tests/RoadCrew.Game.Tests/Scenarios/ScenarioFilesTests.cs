using RoadCrew.Game.Tests.Automation;
using Xunit.Abstractions;

namespace RoadCrew.Game.Tests.Scenarios;

/// <summary>
/// Runs every <c>*.scenario</c> file under Scenarios/ (copied beside the tests) on a fresh game in
/// its own temporary data folder, headless, and expects "ok".
/// </summary>
public class ScenarioFilesTests(ITestOutputHelper output)
{
    private static readonly string Root = Path.Combine(AppContext.BaseDirectory, "Scenarios");

    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        if (!Directory.Exists(Root)) return data;
        var files = Directory.GetFiles(Root, "*.scenario", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var f in files) data.Add(Path.GetRelativePath(Root, f).Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Runs_ok(string file)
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

    [Fact]
    public void The_scenario_files_are_found()
    {
        Assert.Contains("Automation/ui-tour.scenario", ((IEnumerable<object[]>)Files()).Select(row => (string)row[0]));
    }
}
