/*
 * Checks the scenario script commands that deal with ads by running short scripts against a whole
 * game on a temporary data folder. Run builds the engine, lets ScenarioRunner play the script and
 * returns a result that outlives the engine. The tests then read whether the script passed, which
 * line failed and what was said. The last test skips the runner and looks at how a settings file
 * is taken in when the engine is created.
 */
using RoadCrew.Game.Automation;

namespace RoadCrew.Game.Tests.Ads;

public sealed class AdCommandTests : IDisposable
{
    /// <summary>
    /// Brings the game to the main menu and gives the first ads time to load. It ends in a newline
    /// so that a test can append its commands directly.
    /// </summary>
    private const string InMenu = "pref firstplay 1\nframes 2\nwait 1.5\n";

    private readonly TempDataFolder _folder = new("roadcrew-adcmd-");

    public void Dispose()
    {
        _folder.Dispose();
    }

    /// <summary>
    /// The engine is disposed on return, so tests can look only at the result, not at the game's
    /// state.
    /// </summary>
    private ScenarioResult Run(string script)
    {
        using var engine = GameApp.Create(_folder.Path);
        return new ScenarioRunner(engine) { OutputFolder = _folder.Path }.Run(script);
    }

    [Theory]
    [InlineData("ad-close\nexpect-ad NONE\nexpect-ad BANNER")]                                   // nothing on screen: returns at once
    [InlineData("click playButton\nclick WatchAdForLevel\nad-close 10\nexpect-pref unlock 1")]
    [InlineData("ad-setting show-seconds 0.5\nclick playButton\nclick WatchAdForLevel\nad-close 1\nexpect-pref unlock 1")]
    public void Ad_close_waits_for_the_close_control_and_presses_it(string body)
    {
        // The seconds after ad-close are an upper limit on the wait. With show-seconds at 0.5 a
        // limit of 1 is enough, while the default length outlasts the limit of 2 in the failure
        // cases below.
        var result = Run(InMenu + body);

        Assert.True(result.Passed, result.OutputText);
    }

    [Theory]
    [InlineData("click playButton\nclick WatchAdForLevel\nad-close 2", "could not be closed within 2 s")]
    [InlineData("ad-skip", "no ad is on screen")]
    [InlineData("click playButton\nclick Level1\nad-skip", "the INTERSTITIAL ad on screen offers no skip")]
    [InlineData("expect-ad INTERSTITIAL", "no full-screen ad is on screen, not INTERSTITIAL")]
    [InlineData("click playButton\nclick WatchAdForLevel\nexpect-ad NONE", "a REWARDED ad of the main network is on screen, not NONE")]
    [InlineData("click playButton\nclick WatchAdForLevel\nclick Level1", "covered by an overlay")]
    public void Ad_commands_fail_saying_why(string body, string why)
    {
        // The trailing check only makes the script one the runner accepts; the failure comes first.
        var result = Run(InMenu + body + "\nexpect-scene MainMenu");

        Assert.False(result.Passed);
        Assert.Contains(why, result.OutputText, StringComparison.Ordinal);
    }

    [Fact]
    public void Expecting_a_banner_fails_when_none_could_load()
    {
        // InMenu cannot be used here: fail-loads has to be set before the first frames, because
        // those already request the banner.
        var result = Run("pref firstplay 1\nad-setting fail-loads true\nframes 2\nwait 1.5\nexpect-ad BANNER");

        Assert.False(result.Passed);
        Assert.Contains("no banner is shown", result.OutputText, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("expect-ad POPUP")]
    [InlineData("ad-setting volume 3")]
    [InlineData("ad-setting fill-rate 1.5")]
    [InlineData("ad-close soon")]
    public void Bad_arguments_are_refused_before_the_game_runs(string line)
    {
        var result = Run(line);

        Assert.False(result.Passed);
        // The script is this single line, so script lines are counted from 1.
        Assert.Equal(1, result.FailedLine);
    }

    [Fact]
    public void The_settings_file_in_the_data_folder_shapes_the_ads_and_a_bad_one_is_warned_about()
    {
        // The file is written before any engine exists, so the folder is created here; the call
        // does nothing if it is already there.
        Directory.CreateDirectory(_folder.Path);
        File.WriteAllText(Path.Combine(_folder.Path, "ads.json"), """{ "show-seconds": 0.5, "fill-rate": "lots" }""");

        using var engine = GameApp.Create(_folder.Path);

        Assert.Equal(0.5, engine.Ads.Settings.ShowSeconds);
        // A bad value spoils only its own setting: "lots" is no number, so the fill rate stays at
        // 1.0, while the valid 0.5 beside it is used.
        Assert.Equal(1.0, engine.Ads.Settings.FillRate);
        Assert.Single(engine.Log.Lines, l => l.StartsWith("warning: ad settings", StringComparison.Ordinal));
    }
}
