/*
 * Writes small scenario files, runs the game executable on them and checks exit code, printed
 * verdict and files left behind. Headless tests cover the verdict, the data folder and the order
 * in which ad settings win; the window tests add --show and look at the saved pictures. Tests that
 * need a data folder name one inside the test's own folder, so Dispose clears it along with the
 * scripts and screenshots.
 */
namespace RoadCrew.Desktop.Tests;

/// <summary>Scenario runs through the executable's --script.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScriptRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-script-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Script(string name, string text)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Exit code 0 goes with a last line of "ok", 1 with a FAIL line naming the script line,
    /// counted from one: in the second case the wrong scene is expected on the third line. An
    /// unknown command fails in the same way as an unmet expectation.
    /// </summary>
    [Theory]
    [InlineData("start-scene MainMenu\nframes 3\nexpect-scene MainMenu\n", 0, "ok")]
    [InlineData("start-scene MainMenu\nframes 3\nexpect-scene GP\n", 1, "FAIL line 3: expect-scene GP:")]
    [InlineData("frames 1\nno-such-command\n", 1, "FAIL line 2: no-such-command:")]
    public void Headless_runs_need_no_display_and_end_with_the_runners_verdict(string text, int exitCode, string lastLine)
    {
        string script = Script("run.scenario", text);

        GameProcess.Result run = GameProcess.RunWithoutDisplay("--script", script);

        Assert.Equal(exitCode, run.ExitCode);
        // Empty entries are dropped and the rest trimmed, so a trailing newline or carriage return
        // does not hide the verdict at the end.
        string[] lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.StartsWith(lastLine, lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_with_data_dir_keeps_its_prefs_there()
    {
        string data = Path.Combine(_folder, "data");
        string script = Script("prefs.scenario", "pref unlock 9\nstart-scene MainMenu\nframes 2\nexpect-pref unlock 9\n");

        GameProcess.Result kept = GameProcess.RunWithoutDisplay("--script", script, "--data-dir", data);

        Assert.Equal(0, kept.ExitCode);
        // The file is read after the process has exited, so this shows the value reached the disk
        // and not just the running game's memory.
        Assert.Contains("\"unlock\": 9", File.ReadAllText(Path.Combine(data, "prefs.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void Ad_options_of_a_headless_run_win_over_the_data_folders_ads_file()
    {
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "ads.json"), """{ "fail-loads": true }""");
        string script = Script("banner.scenario", "pref firstplay 1\nframes 2\nwait 1.5\nexpect-ad BANNER\n");

        // The run without the option is the control: its failure on the banner line proves that
        // ads.json is read. The second run uses the same script and folder, so its success can
        // come only from the option.
        GameProcess.Result fromFile = GameProcess.RunWithoutDisplay("--script", script, "--data-dir", data);
        GameProcess.Result overridden = GameProcess.RunWithoutDisplay("--script", script, "--data-dir", data, "--ad-fail-loads", "false");

        Assert.Equal(1, fromFile.ExitCode);
        Assert.Contains("FAIL line 4: expect-ad BANNER", fromFile.Output, StringComparison.Ordinal);
        Assert.True(overridden.ExitCode == 0, overridden.Output + overridden.Error);
    }

    [WindowFact]
    public void Shown_runs_draw_and_take_the_scripts_screenshots()
    {
        string shot = Path.Combine(_folder, "menu.png");
        string script = Script("shown.scenario", $"start-scene MainMenu\nframes 20\nscreenshot \"{shot}\"\nexpect-scene MainMenu\n");

        GameProcess.Result run = GameProcess.RunWithDisplay("--script", script, "--show");

        // A failed command in the script, the screenshot included, would show here with the
        // runner's own output before the picture is loaded.
        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        PngPixels png = PngPixels.Load(shot);
        Assert.Equal((1280, 800), (png.Width, png.Height));
        // Size alone would also fit an empty window; many colours mean that the menu was drawn.
        Assert.True(png.DistinctColours() > 500);
    }

    [WindowFact]
    public void Frames_cut_a_shown_run_short_and_the_last_frame_is_saved()
    {
        string shot = Path.Combine(_folder, "last.png");
        // The last line expects a scene the script does not start, so reaching it would fail the
        // run. Exit code 0 therefore also shows that the frame limit ended the run during the
        // wait.
        string script = Script("long.scenario", "start-scene MainMenu\nwait 60\nexpect-scene GP\n");

        GameProcess.Result run = GameProcess.RunWithDisplay("--script", script, "--show", "--frames", "15", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        // The cut is reported in words, so a shortened run can be told from one that finished its
        // script, though both exit with 0.
        Assert.Contains("stopped after 15 frames (--frames)", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("FAIL", run.Output, StringComparison.Ordinal);
        Assert.Equal(1280, PngPixels.Load(shot).Width);
    }
}
