/*
 * Starts the built executable through GameProcess and judges it from outside, by exit code,
 * captured output, log file and screenshot. Tests hand the run a temporary folder as its data
 * directory, so logs and pictures land where the test can read them. A frame count on the command
 * line makes the game end by itself; without it a run would have no planned end. The display tests
 * share one collection, and xUnit does not run tests of one collection in parallel.
 */
namespace RoadCrew.Desktop.Tests;

/// <summary>The real executable in a real (virtual) window.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so a test starts with an empty folder and sees no
    /// saves or logs from another test.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void Demo_scene_runs_and_its_screenshot_shows_a_picture()
    {
        string shot = Path.Combine(_folder, "demo.png");

        GameProcess.Result run = GameProcess.RunWithDisplay("--demo", "--data-dir", _folder, "--frames", "240", "--screenshot", shot);

        // The exit code comes first and carries the error output, so a crash is reported as such
        // and not as a missing picture when the file is loaded below.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        PngPixels png = PngPixels.Load(shot);
        Assert.Equal((1280, 800), (png.Width, png.Height));
        // A drawn scene has thousands of colours and no colour covering most of the picture.
        Assert.True(png.DistinctColours() > 1000, $"only {png.DistinctColours()} colours");
        Assert.True(png.LargestShare() < 0.5, $"one colour covers {png.LargestShare():P0}");
    }

    [WindowFact]
    public void Game_starts_runs_and_quits_after_the_frames_asked()
    {
        string shot = Path.Combine(_folder, "game.png");

        GameProcess.Result run = GameProcess.RunWithDisplay("--data-dir", _folder, "--frames", "120", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        PngPixels png = PngPixels.Load(shot);
        Assert.Equal((1280, 800), (png.Width, png.Height));
        // The storyline over the site: a real picture, not a cleared screen.
        Assert.True(png.DistinctColours() > 500, $"only {png.DistinctColours()} colours");
        // The share is a fraction of the picture: 0.5 means half the pixels have one colour, which
        // a merely cleared window would exceed.
        Assert.True(png.LargestShare() < 0.5, $"one colour covers {png.LargestShare():P0}");
    }

    [WindowFact]
    public void The_games_full_screen_request_is_honoured_unless_windowed_is_given()
    {
        GameProcess.Result plain = GameProcess.RunWithDisplay("--data-dir", _folder, "--frames", "20");
        // Both runs write to the same path, so this log must be read before the second run starts.
        string plainLog = File.ReadAllText(Path.Combine(_folder, "logs", "roadcrew.log"));
        GameProcess.Result windowed = GameProcess.RunWithDisplay("--data-dir", _folder, "--frames", "20", "--windowed");
        string windowedLog = File.ReadAllText(Path.Combine(_folder, "logs", "roadcrew.log"));

        Assert.Equal((0, 0), (plain.ExitCode, windowed.ExitCode));
        Assert.Contains("INFO  display: borderless full screen", plainLog, StringComparison.Ordinal);
        Assert.Contains("INFO  display: the game asked for full screen; staying in a window (--windowed)", windowedLog, StringComparison.Ordinal);
        // The first run did log this line, so the check also relies on the second run beginning
        // its log anew instead of appending.
        Assert.DoesNotContain("display: borderless full screen", windowedLog, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_play_run_keeps_the_console_quiet_and_tells_the_log_file_about_sound_once()
    {
        GameProcess.Result run = GameProcess.RunWithDisplay("--data-dir", _folder, "--frames", "20", "--windowed");
        // The process has ended by now, so the log is complete.
        string log = File.ReadAllText(Path.Combine(_folder, "logs", "roadcrew.log"));

        Assert.Equal(0, run.ExitCode);
        // Neither the sound library's nor raylib's start-up chatter reaches the terminal.
        Assert.Equal("", run.Output + run.Error);
        Assert.Contains("INFO  RoadCrew " + VersionTests.RepositoryVersion() + " on ", log, StringComparison.Ordinal);
        // No --verbose was given, so debug lines must be absent; the next test shows that they
        // appear with it.
        Assert.DoesNotContain("DEBUG", log, StringComparison.Ordinal);
        // On a machine with no sound card (CI's), one line says so; with one, none does.
        int silent = log.Split('\n').Count(line => line.Contains("without sound", StringComparison.Ordinal));
        Assert.True(silent <= 1, log);
    }

    [WindowFact]
    public void Verbose_adds_raylibs_own_lines_to_the_log_as_debug_lines()
    {
        GameProcess.Result run = GameProcess.RunWithDisplay("--data-dir", _folder, "--frames", "5", "--windowed", "--verbose");
        string log = File.ReadAllText(Path.Combine(_folder, "logs", "roadcrew.log"));

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("DEBUG raylib: Initializing raylib", log, StringComparison.Ordinal);
        // The same message also goes to the error stream, there with the program's name in front.
        Assert.Contains("roadcrew: raylib: Initializing raylib", run.Error, StringComparison.Ordinal);
    }

    [LinuxFact("the display check looks for an X display, which only Linux needs")]
    public void Without_a_display_the_game_says_so_and_exits_with_two()
    {
        GameProcess.Result run = GameProcess.RunWithoutDisplay("--data-dir", _folder, "--frames", "5");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no display found", run.Error, StringComparison.Ordinal);
        // .NET begins its report of an uncaught exception with this word, so its absence shows
        // that code 2 is a deliberate exit.
        Assert.DoesNotContain("Unhandled", run.Error, StringComparison.Ordinal);
    }
}
