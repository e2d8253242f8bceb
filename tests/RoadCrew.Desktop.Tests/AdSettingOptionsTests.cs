/*
 * Follows the --ad-* options from the command line to a running engine. Parse hands a line to
 * LaunchCommandLine with captured writers, and the theories check either the settings kept or the
 * error text. The precedence test goes on to GameStart.Create over a settings file in a temporary
 * folder, and the last test starts the executable itself. xUnit builds a new instance for each
 * test case, so no two cases share a folder.
 */
using RoadCrew.Desktop.Cli;
using RoadCrew.Desktop.Hosting;
using RoadCrew.Platform.Ads;

namespace RoadCrew.Desktop.Tests;

/// <summary>The simulated ad networks' settings on the command line, over the data folder's ads.json.</summary>
public sealed class AdSettingOptionsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-adcli-test-").FullName;

    /// <summary>
    /// Recursive because a test may have left a settings file inside; a plain delete fails on a
    /// folder that is not empty.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Splits at each single space, so a value in the test rows cannot itself contain a space. Help
    /// text is dropped; only the error text comes back.
    /// </summary>
    private static (ParseOutcome Outcome, string Error) Parse(string line)
    {
        var error = new StringWriter();
        ParseOutcome outcome = LaunchCommandLine.Parse(line.Split(' '), new StringWriter(), error);
        return (outcome, error.ToString());
    }

    /// <summary>
    /// Values stay as typed ("yes" is not turned into "true"), while a bare flag gets "true". The
    /// last row gives its options in reverse and still expects fill-rate first.
    /// </summary>
    [Theory]
    [InlineData("--ad-fill-rate 0.5", "fill-rate=0.5")]
    [InlineData("--ad-secondary-fill-rate 0", "secondary-fill-rate=0")]
    [InlineData("--ad-load-delay 0.25 --ad-show-seconds 1 --ad-close-after 0", "load-delay=0.25 show-seconds=1 close-after=0")]
    [InlineData("--ad-fail-loads", "fail-loads=true")]
    [InlineData("--ad-fail-shows false", "fail-shows=false")]
    [InlineData("--ad-fail-secondary-loads --windowed", "fail-secondary-loads=true")]
    [InlineData("--ad-fail-secondary-init yes --ad-fill-rate 1", "fill-rate=1 fail-secondary-init=yes")]
    public void Good_values_are_kept_in_key_order(string line, string expected)
    {
        var (outcome, error) = Parse(line);

        Assert.Equal("", error);
        Assert.NotNull(outcome.Options);
        Assert.Equal(expected, string.Join(' ', outcome.Options.AdSettings!.Select(p => p.Key + "=" + p.Value)));
        // The row with --windowed also shows that a bare ad flag does not take the next option as
        // its value.
        Assert.Equal(line.Contains("--windowed", StringComparison.Ordinal), outcome.Options.Windowed);
    }

    [Fact]
    public void Every_key_of_the_settings_file_has_an_option()
    {
        var help = new StringWriter();
        LaunchCommandLine.Parse(["--help-all"], help, new StringWriter());

        // The space after the key stops it from matching as the start of a longer option name.
        Assert.All(AdSimSettings.Keys, key => Assert.Contains("--ad-" + key + " ", help.ToString(), StringComparison.Ordinal));
        Assert.Null(Parse("--windowed").Outcome.Options!.AdSettings);
    }

    /// <summary>
    /// NaN needs its own row because it reads as a number yet compares neither below 0 nor above
    /// 3600. A bar in the expected text separates messages that must all appear in one run.
    /// </summary>
    [Theory]
    [InlineData("--ad-fill-rate 1.5", "--ad-fill-rate: \"1.5\" is not a fraction from 0 to 1.")]
    [InlineData("--ad-secondary-fill-rate half", "--ad-secondary-fill-rate: \"half\" is not a fraction from 0 to 1.")]
    [InlineData("--ad-load-delay -1", "--ad-load-delay: \"-1\" is not a number of seconds from 0 to 3600.")]
    [InlineData("--ad-show-seconds 4000", "--ad-show-seconds: \"4000\" is not a number of seconds from 0 to 3600.")]
    [InlineData("--ad-close-after NaN", "--ad-close-after: \"NaN\" is not a number of seconds from 0 to 3600.")]
    [InlineData("--ad-fail-loads maybe", "--ad-fail-loads: \"maybe\" is not true or false.")]
    [InlineData("--ad-load-delay", "Required argument missing for option: '--ad-load-delay'")]
    [InlineData("--ad-fil-rate 1", "Did you mean '--ad-fill-rate'")]
    [InlineData("--ad-fill-rate 2 --windowed --fullscreen", "--windowed and --fullscreen cannot be used together.|--ad-fill-rate: \"2\" is not a fraction")]
    public void Bad_values_are_rejected_with_a_clear_message_and_exit_two(string line, string expected)
    {
        var (outcome, error) = Parse(line);

        Assert.Null(outcome.Options);
        Assert.Equal(ExitCodes.Usage, outcome.ExitCode);
        Assert.All(expected.Split('|'), message => Assert.Contains("roadcrew: " + message, error, StringComparison.Ordinal));
        Assert.Contains("roadcrew --help", error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_command_line_wins_over_the_settings_file_and_keeps_the_rest()
    {
        File.WriteAllText(Path.Combine(_folder, AdSimSettings.FileName), """{ "fill-rate": 0.2, "fail-loads": true, "show-seconds": 7 }""");
        LaunchOptions options = Parse("--ad-fill-rate 0.9 --ad-fail-loads false").Outcome.Options!;

        using var engine = GameStart.Create(options, _folder);
        // Created from the same folder after the first engine, so it would show the overrides if
        // they had been written back to the file.
        using var untouched = GameStart.Create(new LaunchOptions(), _folder);

        // The explicit false beats the file's true, and 7 seconds comes through from the file
        // because no option names it.
        Assert.Equal((0.9, false, 7.0), (engine.Ads.Settings.FillRate, engine.Ads.Settings.FailLoads, engine.Ads.Settings.ShowSeconds));
        Assert.Equal((0.2, true, 7.0), (untouched.Ads.Settings.FillRate, untouched.Ads.Settings.FailLoads, untouched.Ads.Settings.ShowSeconds));
        Assert.True(engine.Log.Contains("ad setting from the command line: fill-rate 0.9"));
    }

    [Fact]
    public void The_executable_rejects_a_bad_value_without_opening_a_window()
    {
        GameProcess.Result bad = GameProcess.RunWithoutDisplay("--ad-close-after", "soon");

        // The literal 2 pins the number a calling shell sees, independent of the constant's name.
        Assert.Equal(2, bad.ExitCode);
        Assert.Contains("--ad-close-after: \"soon\" is not a number of seconds", bad.Error, StringComparison.Ordinal);
    }
}
