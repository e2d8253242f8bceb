/*
 * Pins how LaunchCommandLine.Parse turns arguments into a ParseOutcome: either options to run
 * with, or no options and an exit code to leave with. Most tests call it in-process through a
 * helper that captures both text streams. The last one starts the built executable through
 * GameProcess, to see the same answers from outside.
 */
using RoadCrew.Desktop.Cli;

namespace RoadCrew.Desktop.Tests;

public sealed class LaunchCommandLineTests
{
    /// <summary>
    /// String writers stand in for the console, so a test can tell which stream a message went to.
    /// </summary>
    private static (ParseOutcome Outcome, string Output, string Error) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        ParseOutcome outcome = LaunchCommandLine.Parse(args, output, error);
        return (outcome, output.ToString(), error.ToString());
    }

    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--windowd", "Did you mean '--windowed'")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames abc", "--frames needs a whole number of frames (got 'abc')")]
    [InlineData("--frames 0", "--frames must be at least 1 (got 0)")]
    [InlineData("--windowed --fullscreen", "--windowed and --fullscreen cannot be used together")]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames N")]
    [InlineData("--show", "--show only applies to a --script run")]
    [InlineData("--script /no/such/file.scenario", "Scenario file not found: /no/such/file.scenario")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("stray", "stray")]
    public void Bad_arguments_are_rejected_with_a_clear_message_and_exit_two(string line, string expected)
    {
        // Splitting at spaces makes "--frames abc" two arguments, as a shell would; a value
        // holding a space can't be written in these rows.
        var (outcome, _, error) = Parse(line.Split(' '));

        // Null options tell the caller not to start the game. The exit code then says whether that
        // was an error or, as for --help, a success.
        Assert.Null(outcome.Options);
        Assert.Equal(ExitCodes.Usage, outcome.ExitCode);
        Assert.Contains(expected, error, StringComparison.Ordinal);
        Assert.Contains("roadcrew --help", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Frames_and_screenshot_of_a_headless_script_are_rejected_but_allowed_with_show()
    {
        // The parser rejects a scenario file that doesn't exist, so a real one is needed to reach
        // the checks on --frames and --screenshot. GetTempFileName creates it empty, which is
        // enough here.
        string script = Path.GetTempFileName();
        try
        {
            // With both options given, the message about --screenshot must appear; the next call
            // drops it to get the one about --frames.
            var (headless, _, error) = Parse("--script", script, "--frames", "3", "--screenshot", "a.png");
            var (framesOnly, _, framesError) = Parse("--script", script, "--frames", "3");
            var (shown, _, _) = Parse("--script", script, "--show", "--frames", "3", "--screenshot", "a.png");

            Assert.Equal(ExitCodes.Usage, headless.ExitCode);
            Assert.Contains("--screenshot needs a window: add --show", error, StringComparison.Ordinal);
            Assert.Equal(ExitCodes.Usage, framesOnly.ExitCode);
            Assert.Contains("--frames needs a window", framesError, StringComparison.Ordinal);
            Assert.NotNull(shown.Options);
            Assert.True(shown.Options.Show);
            Assert.False(shown.Options.IsHeadlessScript);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void Good_arguments_become_options()
    {
        var (outcome, _, error) = Parse("--windowed", "--data-dir", "/tmp/rc data", "--frames", "120", "--screenshot", "out.png", "--demo");

        Assert.Equal("", error);
        // The options compare by value, so this also proves that those not given keep their
        // defaults. The folder's space survives because it arrives inside a single argument.
        Assert.Equal(
            new LaunchOptions(Windowed: true, DataDirectory: "/tmp/rc data", Frames: 120, ScreenshotFile: "out.png", Demo: true),
            outcome.Options);
        Assert.True(outcome.Options!.NeedsDisplay);
    }

    [Fact]
    public void No_arguments_mean_plain_play()
    {
        var (outcome, _, _) = Parse();

        Assert.Equal(new LaunchOptions(), outcome.Options);
    }

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("-h", "--windowed")]
    [InlineData("--help-all", "--screenshot")]
    public void Help_and_version_answer_on_standard_output_and_exit_zero(string arg, string expected)
    {
        var (outcome, output, error) = Parse(arg);

        Assert.Null(outcome.Options);
        Assert.Equal(ExitCodes.Success, outcome.ExitCode);
        Assert.Contains(expected, output, StringComparison.Ordinal);
        Assert.Equal("", error);
    }

    [Fact]
    public void The_executable_answers_version_and_bad_arguments_without_opening_a_window()
    {
        // With DISPLAY removed, an attempt to open a window on Linux would fail instead of passing
        // unnoticed.
        GameProcess.Result version = GameProcess.RunWithoutDisplay("--version");
        // The -3 must be read as the value of --frames and refused for its range, not taken for an
        // unknown option.
        GameProcess.Result bad = GameProcess.RunWithoutDisplay("--frames", "-3");

        // Literal numbers here and below, not the ExitCodes constants, so a changed constant fails
        // the test. Trim drops the line end after the version.
        Assert.Equal((0, VersionTests.RepositoryVersion()), (version.ExitCode, version.Output.Trim()));
        Assert.Equal(2, bad.ExitCode);
        Assert.Contains("--frames must be at least 1", bad.Error, StringComparison.Ordinal);
    }
}
