namespace RoadCrew.Desktop.Tests;

/// <summary>The game's warnings reach the console in script runs too: on stderr, once each, beside the runner's verdict.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScriptWarningTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-warnings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_headless_run_tells_each_problem_of_the_data_folder_once() => EachToldOnce(shown: false);

    [WindowFact]
    public void A_shown_run_tells_each_problem_of_the_data_folder_once() => EachToldOnce(shown: true);

    // A set-aside preferences file, a save that fails and a bad ad setting.
    private void EachToldOnce(bool shown)
    {
        string data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{ \"unlock\": 7,");
        File.WriteAllText(Path.Combine(data, "ads.json"), """{ "fill-rate": "lots" }""");
        // A folder where the save's temporary file goes makes every save fail.
        Directory.CreateDirectory(Path.Combine(data, "prefs.json.tmp"));
        string script = Path.Combine(_folder, "run.scenario");
        File.WriteAllText(script, "pref unlock 3\nstart-scene MainMenu\nframes 3\nexpect-pref unlock 3\n");

        GameProcess.Result run = shown
            ? GameProcess.RunWithDisplay("--script", script, "--data-dir", data, "--show")
            : GameProcess.RunWithoutDisplay("--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        Assert.Equal("ok", run.Output.Trim().Split('\n')[^1].Trim());
        Assert.DoesNotContain("warning", run.Output, StringComparison.Ordinal);
        foreach (string told in new[] { "preferences file is not valid JSON; moved aside", "could not save preferences", "\"lots\" is not a fraction" })
        {
            int times = run.Error.Split(told).Length - 1;
            Assert.True(times == 1, $"\"{told}\" told {times} times:\n{run.Error}");
        }
    }
}
