using RoadCrew.Game.Automation.TestScenes;

namespace RoadCrew.Game.Tests.Automation;

/// <summary>Each command's failure message, on the UI test scene (script lines count from 2).</summary>
public class ScenarioCommandFailureTests
{
    public static TheoryData<string, string> Failures => new()
    {
        // click and hold
        { "click NoSuch", "FAIL line 2: click NoSuch: nothing matches NoSuch" },
        { "click LockedButton", "FAIL line 2: click LockedButton: LockedButton is not interactable" },
        { "click OnLocked", "FAIL line 2: click OnLocked: OnLocked is not interactable" },
        { "click CoveredButton", "FAIL line 2: click CoveredButton: CoveredButton is covered by Canvas/Curtain at (200, 340)" },
        { "click HiddenButton", "FAIL line 2: click HiddenButton: HiddenButton is not visible: it is switched off" },
        { "click Title", "FAIL line 2: click Title: Title is not a button or a slider" },
        { "click Meter", "FAIL line 2: click Meter: Meter is not interactable" },
        { "click OverlayButton\nclick PlayButton", "FAIL line 3: click PlayButton: PlayButton is covered by an overlay that takes the pointer" },
        { "click VanishButton", "FAIL line 2: click VanishButton: the press on VanishButton did not become a click (it changed under the pointer while pressed)" },
        { "click ProbeState.Count", "FAIL line 2: click ProbeState.Count: ProbeState.Count is a value (3), not an object" },
        { "hold LockedButton 1", "FAIL line 2: hold LockedButton 1: LockedButton is not interactable" },
        { "hold CoveredButton 1", "FAIL line 2: hold CoveredButton 1: CoveredButton is covered by Canvas/Curtain at (200, 340)" },
        // slider
        { "slider Meter 50", "FAIL line 2: slider Meter 50: Meter is not interactable" },
        { "slider Volume 2", "FAIL line 2: slider Volume 2: 2 is outside the slider's range 0 to 1" },
        { "slider Title 0.3", "FAIL line 2: slider Title 0.3: Title is not a slider" },
        { "slider NoSuch 0.3", "FAIL line 2: slider NoSuch 0.3: nothing matches NoSuch" },
        // until
        { "until Banner inactive 0.5", "FAIL line 2: until Banner inactive 0.5: Banner still active after 0.5 s (is active)" },
        { "until NoSuch inactive 5", "FAIL line 2: until NoSuch inactive 5: NoSuch matches nothing (expect-missing checks that nothing matches)" },
        { "until Banner missing 0.5", "FAIL line 2: until Banner missing 0.5: Banner still there after 0.5 s (is active)" },
        { "until LateBanner active 0.25", "FAIL line 2: until LateBanner active 0.25: LateBanner still not active after 0.25 s (is switched off)" },
        { "until NoSuch active 0.1", "FAIL line 2: until NoSuch active 0.1: NoSuch still not active after 0.1 s (matches nothing)" },
        // expectations
        { "expect-active HiddenButton", "FAIL line 2: expect-active HiddenButton: expected active, but HiddenButton is switched off" },
        { "expect-active NoSuch", "FAIL line 2: expect-active NoSuch: expected active, but NoSuch matches nothing" },
        { "expect-active ProbeState.Missing", "FAIL line 2: expect-active ProbeState.Missing: expected active, but ProbeState.Missing matches nothing" },
        { "expect-inactive PlayButton", "FAIL line 2: expect-inactive PlayButton: expected inactive, but PlayButton is active" },
        { "expect-inactive NoSuch", "FAIL line 2: expect-inactive NoSuch: expected inactive, but NoSuch matches nothing (expect-missing checks that nothing matches)" },
        { "expect-inactive ProbeState.Missing", "FAIL line 2: expect-inactive ProbeState.Missing: expected inactive, but ProbeState.Missing matches nothing (expect-missing checks that nothing matches)" },
        { "wait 0.5\nexpect-inactive Doomed", "FAIL line 3: expect-inactive Doomed: expected inactive, but Doomed matches nothing (expect-missing checks that nothing matches)" },
        { "expect-missing HiddenButton", "FAIL line 2: expect-missing HiddenButton: expected nothing to match, but HiddenButton is switched off" },
        { "expect-missing tag:cone", "FAIL line 2: expect-missing tag:cone: expected nothing to match, but tag:cone is active" },
        { "expect-missing ProbeState.Count", "FAIL line 2: expect-missing ProbeState.Count: ProbeState.Count is a value (3), not an object" },
        // a failure the game logs fails the line it happened in, unless an expect-log line names it
        { "click BrokenButton", "FAIL line 2: click BrokenButton: the game logged a failure: RoadCrew.Platform.Ui.Button:button OnBroken failed: InvalidOperationException: the handler breaks" },
        { "click BrokenButton\nexpect-log \"some other line\"", "FAIL line 2: click BrokenButton: the game logged a failure:" },
        { "expect-inactive ProbeState.Remaining", "FAIL line 2: expect-inactive ProbeState.Remaining: ProbeState.Remaining is a value (12.5), not an object" },
        { "expect-interactable LockedButton", "FAIL line 2: expect-interactable LockedButton: expected LockedButton to be interactable, but it is not interactable" },
        { "expect-not-interactable OnPlay", "FAIL line 2: expect-not-interactable OnPlay: expected OnPlay to be not interactable, but it is interactable" },
        { "expect-interactable Title", "FAIL line 2: expect-interactable Title: Title is not a button or a slider" },
        { "expect-scene MainMenu", "FAIL line 2: expect-scene MainMenu: the scene is \"automation-ui\", expected \"MainMenu\"" },
        { "expect-pref Sound 1", "FAIL line 2: expect-pref Sound 1: pref Sound is not set (reads 0), expected 1" },
        { "expect-text Counter \"Clicks: 1\"", "FAIL line 2: expect-text Counter \"Clicks: 1\": text is \"Clicks: 0\", expected \"Clicks: 1\"" },
        { "expect-text Banner x", "FAIL line 2: expect-text Banner x: Banner has no label, caption or slider value" },
        { "expect-text NoSuch x", "FAIL line 2: expect-text NoSuch x: nothing matches NoSuch" },
        { "expect-text-matches Counter \"^Clicks: [1-9]\"", "FAIL line 2: expect-text-matches Counter \"^Clicks: [1-9]\": text \"Clicks: 0\" does not match \"^Clicks: [1-9]\"" },
        { "expect-timescale 0", "FAIL line 2: expect-timescale 0: time scale is 1, expected 0" },
        { "expect-log \"never written\"", "FAIL line 2: expect-log \"never written\": no log line contains \"never written\"" },
        // selectors that are plainly wrong fail loudly, even where "nothing" would count as inactive
        { "print ProbeState.Nope", "FAIL line 2: print ProbeState.Nope: ProbeState.Nope: ProbeState has no field or property \"Nope\"" },
        { "expect-inactive ProbeState.Items[5]", "FAIL line 2: expect-inactive ProbeState.Items[5]: ProbeState.Items[5]: index 5 is outside the list (it holds 2)" },
        { "print ProbeState.Count[0]", "FAIL line 2: print ProbeState.Count[0]: ProbeState.Count[0]: the field is not a list or array, it cannot be indexed" },
        { "print NoSuch", "FAIL line 2: print NoSuch: nothing matches NoSuch" },
        // output
        { "dump /proc/version/state.json", "FAIL line 2: dump /proc/version/state.json: could not write /proc/version/state.json:" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Fails_with_the_line_the_command_and_why(string body, string expected)
    {
        using var f = new ScenarioFixture();
        // The trailing check only makes the script one the runner accepts; the failure comes first.
        var result = f.RunOnUi(body + "\nexpect-scene " + AutomationTestScenes.Ui);
        Assert.Equal(1, result.ExitCode);
        // A prefix match, so a row may end early where the rest of the message varies.
        Assert.StartsWith(expected, result.Summary, StringComparison.Ordinal);
        // The summary must also be the last output line, so whoever reads only the printed text
        // finds the verdict at its end.
        Assert.Equal(result.Summary, result.Output[^1]);
    }

    [Fact]
    public void Unknown_start_scene_lists_the_scenes()
    {
        using var f = new ScenarioFixture();
        var result = f.Run("start-scene Nowhere\nwait 1\nexpect-scene Nowhere");
        // The first scene's name is taken from the engine and swapped for "Intro" before
        // comparing, so the test does not depend on that name. The rest is compared in full,
        // including the order of the scenes, so adding or moving a scene means updating this list.
        Assert.Equal(
            "FAIL line 1: start-scene Nowhere: no scene named \"Nowhere\" (scenes: Intro, MainMenu, GP, automation-ui, automation-other, automation-drive)",
            result.Summary.Replace(f.Engine.Scenes.Definitions[0].Name, "Intro", StringComparison.Ordinal));
        // No frame may have run: the unknown name is rejected before the game is advanced at all.
        Assert.Equal(0, f.Engine.FrameCount);
    }

    /// <summary>
    /// Covers a run ended from outside the script. The failure is charged to the line in progress,
    /// here the wait, although nothing is wrong with that command.
    /// </summary>
    [Fact]
    public void A_closed_window_stops_the_run()
    {
        using var f = new ScenarioFixture();
        // Present returns true while its count is below CloseAfter, so calls 1 to 9 keep the
        // window open and the 10th reports it closed. One second of waiting takes about 60 frames
        // at 0.0167 s each, so the close falls well inside the wait.
        var window = new FakePresenter { CloseAfter = 10 };
        var result = f.RunOnUi("wait 1\nexpect-scene automation-ui", window);
        Assert.Equal("FAIL line 2: wait 1: the window was closed", result.Summary);
        // Exactly 10 shows that the runner stops at the first false answer; presenting once more
        // would make it 11.
        Assert.Equal(10, window.Frames);
    }
}
