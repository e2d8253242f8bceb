using RoadCrew.Game.Automation.Monkey;
using Xunit.Abstractions;

namespace RoadCrew.Game.Tests.Automation.Monkey;

/// <summary>
/// The random player over a few seeds, a few simulated minutes each: no logged failure, no game
/// time behind a panel or an ad, the main menu always within reach. A failure prints the seed and
/// the scenario that replays it.
/// </summary>
public sealed class MonkeyRunTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(101)]
    [InlineData(202)]
    [InlineData(303)]
    [InlineData(404)]
    public void A_random_player_finds_nothing_wrong_in_three_simulated_minutes(int seed)
    {
        using var folder = new TempDataFolder("roadcrew-monkey-");
        var report = MonkeyPlayer.Play(new MonkeyOptions(seed, 180), folder.Path);

        output.WriteLine(report.Summary());
        Assert.True(report.Passed, report.Summary() + "\n--- replay:\n" + report.ReplayScript());
        Assert.True(report.Frames >= 180 * 60, $"{report.Frames} frames");
        // It played, not just wandered the menu: a level was entered and the menu reached again.
        Assert.True(report.Seen.GetValueOrDefault("scene GP") >= 1, report.Summary());
        Assert.True(report.Seen.GetValueOrDefault("main menu reached") >= 1, report.Summary());
    }
}
