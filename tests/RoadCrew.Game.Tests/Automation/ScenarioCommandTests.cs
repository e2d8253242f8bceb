using RoadCrew.Game.Automation.TestScenes;
using System.Text.Json;

namespace RoadCrew.Game.Tests.Automation;

/// <summary>What the commands do when they pass, on the UI test scene.</summary>
public class ScenarioCommandTests
{
    /// <summary>
    /// A selector may be a name, a path, a handler, a tag or a component's field: click OnPlay and
    /// click Canvas/PlayButton reach the same button, so that counter ends at 2. The pause row
    /// shows that wait 0.5 still ends at time scale 0, and the BrokenButton row that an exception
    /// in a handler is logged while the script goes on.
    /// </summary>
    [Theory]
    [InlineData("click PlayButton\nexpect-text Counter \"Clicks: 1\"\nexpect-log \"play pressed\"")]
    [InlineData("click OnPlay\nclick Canvas/PlayButton\nexpect-text Counter \"Clicks: 2\"")]
    [InlineData("hold PlayButton 0.5\nexpect-text Counter \"Clicks: 1\"")]
    [InlineData("until LateBanner active 1\nexpect-active LateBanner")]
    [InlineData("until Doomed missing 1\nexpect-missing Doomed")]
    [InlineData("until Banner inactive 2\nexpect-inactive Banner\nexpect-missing NoSuch")]
    [InlineData("expect-active tag:cone\nexpect-missing \"tag:cut cube 5\"\nexpect-missing tag:nothing")]
    [InlineData("expect-active ProbeState.Items[0]\nexpect-inactive ProbeState.Items[1]\nexpect-active ProbeState.Pieces[0]\nexpect-missing ProbeState.Missing")]
    [InlineData("expect-text ProbeState.Count 3\nexpect-text ProbeState.Remaining 12.5\nexpect-text ProbeState.Caption \"Clicks: 0\"")]
    [InlineData("expect-text Title \"Road Crew’s test\"\nexpect-text-matches Title \"Crew’s\"\nexpect-text PlayButton Play")]
    [InlineData("slider Volume 0.8\nexpect-text-matches Volume \"^0\\.8\"")]
    [InlineData("slider Volume 0\nslider Volume 1\nexpect-text Volume 1")]
    [InlineData("expect-interactable PlayButton\nexpect-not-interactable LockedButton\nexpect-not-interactable Meter\nexpect-interactable Volume")]
    [InlineData("click PauseButton\nexpect-timescale 0\nwait 0.5\nexpect-timescale 0")]
    [InlineData("click GoButton\nexpect-scene automation-other\nexpect-text OtherTitle Other")]
    [InlineData("expect-scene automation-ui\nexpect-pref Nothing 0\nexpect-timescale 1")]
    [InlineData("screenshot shot.png\nexpect-scene automation-ui")]
    [InlineData("click BrokenButton\nexpect-log \"button OnBroken failed: InvalidOperationException: the handler breaks\"")]
    public void Passes(string body)
    {
        using var f = new ScenarioFixture();
        var result = f.RunOnUi(body);
        Assert.True(result.Passed, result.OutputText);
        // Just the last line is compared, because a command may write before it: the screenshot
        // row leaves a skip note first.
        Assert.Equal("ok", result.Output[^1]);
    }

    [Theory]
    [InlineData("click PlayButton")]
    [InlineData("hold PlayButton 0.2")]
    [InlineData("slider Volume 0.8")]
    public void A_released_scripted_pointer_leaves_the_screen_so_later_frames_hit_test_nothing(string command)
    {
        using var f = new ScenarioFixture();
        // The ten frames let the engine hit-test again after the release; a pointer left over the
        // button would still hover it then. The expect line is there because a script that checks
        // nothing is refused.
        var result = f.RunOnUi(command + "\nframes 10\nexpect-scene automation-ui");
        Assert.True(result.Passed, result.OutputText);

        Assert.False(f.Engine.Input.PointerPresent);
        Assert.False(f.Engine.FindByName("PlayButton")!.GetComponent<RoadCrew.Platform.Ui.Button>()!.IsHovered);
    }

    [Fact]
    public void Until_stops_on_the_frame_the_state_holds()
    {
        using var f = new ScenarioFixture();
        // The range below leaves about three frames of slack: 60 frames of a sixtieth give 1.0 s
        // and 63 give 1.05 s.
        var result = f.RunOnUi("until Banner inactive 5");
        Assert.True(result.Passed, result.OutputText);
        // The banner goes off at 1 s of game time; until must not run on to its limit.
        Assert.InRange(f.Engine.Clock.Time, 0.99, 1.05);
    }

    /// <summary>
    /// Waits are counted in frames, not in game time, which is why wait 2 comes to an end while the
    /// clock stands still.
    /// </summary>
    [Fact]
    public void Wait_and_frames_run_fixed_sixtieths_even_when_the_game_is_paused()
    {
        using var f = new ScenarioFixture();
        var result = f.RunOnUi("wait 1\nframes 30\nclick PauseButton\nwait 2\nexpect-timescale 0");
        Assert.True(result.Passed, result.OutputText);
        // wait 1 is 60 frames, frames 30 adds 30, the click takes 2 (press and release) and wait 2
        // adds 120, so 212 in all.
        Assert.Equal(60 + 30 + 2 + 120, f.Engine.FrameCount);
        // The clock moves for the first 92 frames, 60 + 30 + 2, which is 1.533 s; the 120 paused
        // frames add nothing. The last argument is a number of decimal places.
        Assert.Equal(92 / 60.0, f.Engine.Clock.Time, 3);
    }

    [Fact]
    public void Key_taps_for_one_frame_and_hold_key_holds_for_the_span()
    {
        using var f = new ScenarioFixture();
        // Half a second is 30 frames. The five frames after it would raise the count to 35 if W
        // were not let go.
        var result = f.RunOnUi("key E\nhold-key W 0.5\nframes 5\nexpect-text ProbeState.WHeldFrames 30");
        Assert.True(result.Passed, result.OutputText);
        var probe = f.Engine.FindComponent<ProbeState>()!;
        Assert.Equal(1, probe.EDownFrames);
        Assert.Equal(30, probe.WHeldFrames);
        Assert.False(f.Engine.Input.IsKeyHeld(RoadCrew.Platform.Input.Key.W));
    }

    [Fact]
    public void Pref_is_stored_before_the_first_scene_is_built()
    {
        using var f = new ScenarioFixture();
        // Run is used because RunOnUi would put start-scene ahead of the pref lines. The level is
        // then checked twice, by the script and in the engine's own Prefs.
        var result = f.Run("pref Sound 0\npref Level 7\nstart-scene automation-ui\nexpect-pref Level 7\nexpect-pref Sound 0");
        Assert.True(result.Passed, result.OutputText);
        Assert.Equal(7, f.Engine.Prefs.GetInt("Level"));
    }

    [Fact]
    public void Without_start_scene_the_game_starts_at_build_index_0()
    {
        using var f = new ScenarioFixture();
        // The name is taken from the engine's own scene list, so the test holds whichever scene
        // stands first.
        var result = f.Run("frames 1\nexpect-scene " + f.Engine.Scenes.Definitions[0].Name);
        Assert.True(result.Passed, result.OutputText);
        Assert.Equal(f.Engine.Scenes.Definitions[0].Name, f.Engine.ActiveScene?.Name);
    }

    [Fact]
    public void Print_writes_label_text_and_field_values_to_the_output()
    {
        using var f = new ScenarioFixture();
        var result = f.RunOnUi("click PlayButton\nprint Counter\nprint ProbeState.Remaining\nprint Volume\nexpect-text Counter \"Clicks: 1\"");
        // The whole output is compared, so click and a passing expect-text must write nothing.
        // Values are printed under the selector as the script wrote it.
        Assert.Equal(["Counter = Clicks: 1", "ProbeState.Remaining = 12.5", "Volume = 0.5", "ok"], result.Output);
    }

    [Fact]
    public void Screenshot_is_skipped_with_a_note_when_headless_and_saved_through_the_window()
    {
        // Three cases, each on a fresh game: without a window the command leaves a note and the
        // script still passes, with a window the file is saved, and a window that reports an error
        // fails the script.
        using (var f = new ScenarioFixture())
        {
            var result = f.RunOnUi("screenshot shots/a.png\nexpect-scene automation-ui");
            Assert.Equal(["note line 2: screenshot shots/a.png skipped (headless run; use --show)", "ok"], result.Output);
        }
        using (var f = new ScenarioFixture())
        {
            var window = new FakePresenter();
            var result = f.RunOnUi("frames 3\nscreenshot shots/a.png\nexpect-scene automation-ui", window);
            Assert.True(result.Passed, result.OutputText);
            // The relative name is resolved against OutputFolder, which the fixture sets to its
            // data folder.
            Assert.Equal([Path.Combine(f.DataFolder, "shots", "a.png")], window.Screenshots);
            // Three frames for frames 3, so start-scene, screenshot and the check show no frame of
            // their own.
            Assert.Equal(3, window.Frames);
        }
        using (var f = new ScenarioFixture())
        {
            var result = f.RunOnUi("screenshot a.png\nexpect-scene automation-ui", new FakePresenter { FailScreenshots = "no frame yet" });
            Assert.Equal($"FAIL line 2: screenshot a.png: could not save {Path.Combine(f.DataFolder, "a.png")}: no frame yet", result.Summary);
        }
    }

    [Fact]
    public void Dump_writes_scene_clock_prefs_and_active_objects()
    {
        using var f = new ScenarioFixture();
        // The commands leave marks that are looked up below: the pref under prefs, the pause as
        // timeScale 0 and the slider as the value of Canvas/Volume.
        var result = f.Run("pref Sound 1\nstart-scene automation-ui\nclick PauseButton\nslider Volume 0.25\ndump out/state.json\nexpect-timescale 0");
        Assert.True(result.Passed, result.OutputText);

        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(f.DataFolder, "out", "state.json")));
        var root = doc.RootElement;
        Assert.Equal("automation-ui", root.GetProperty("scene").GetString());
        Assert.Equal(0f, root.GetProperty("timeScale").GetSingle());
        Assert.Equal(0.02f, root.GetProperty("physicsStep").GetSingle());
        Assert.Equal(1, root.GetProperty("prefs").GetProperty("Sound").GetInt32());

        // Keyed by path, so ToDictionary throws if two dumped objects share one.
        var objects = root.GetProperty("objects").EnumerateArray().ToDictionary(o => o.GetProperty("path").GetString()!);
        Assert.DoesNotContain("Canvas/HiddenButton", objects.Keys);
        Assert.DoesNotContain("Cone 0", objects.Keys);
        var cone = objects["Cone 1"];
        Assert.Equal("cone", cone.GetProperty("tag").GetString());
        Assert.Equal([1f, 0f, 2f], cone.GetProperty("position").EnumerateArray().Select(e => e.GetSingle()));
        Assert.Equal("Clicks: 0", objects["Canvas/Counter"].GetProperty("text").GetString());
        Assert.False(objects["Canvas/LockedButton"].GetProperty("interactable").GetBoolean());
        Assert.Equal("OnPlay", objects["Canvas/PlayButton"].GetProperty("handler").GetString());
        // Compared to two decimal places, so a value slightly off 0.25 still passes, while
        // timeScale and physicsStep above must match exactly.
        Assert.Equal(0.25f, objects["Canvas/Volume"].GetProperty("value").GetSingle(), 2);
        Assert.Equal("Untagged", objects["Canvas"].GetProperty("tag").GetString());
    }

    [Fact]
    public void Click_presses_over_two_frames_through_the_pointer()
    {
        using var f = new ScenarioFixture();
        var result = f.RunOnUi("click PlayButton\nexpect-text Counter \"Clicks: 1\"");
        Assert.True(result.Passed, result.OutputText);
        // One frame presses and the next releases; start-scene and expect-text take none.
        Assert.Equal(2, f.Engine.FrameCount);
        // The position stays where the click was made even after the release; it is PointerHeld
        // that must have dropped.
        Assert.Equal(new System.Numerics.Vector2(200, 140), f.Engine.Input.Pointer);
        Assert.False(f.Engine.Input.PointerHeld);
    }

    [Fact]
    public void RunFile_runs_a_script_on_a_fresh_game_and_reports_an_unreadable_file()
    {
        using var f = new ScenarioFixture();
        // The fixture lends its temporary folder here and not its engine: RunFile makes a game of
        // its own in the subfolder it is given.
        string script = Path.Combine(f.DataFolder, "menu.scenario");
        File.WriteAllText(script, "pref Sound 1\nstart-scene MainMenu\nexpect-scene MainMenu\n");
        var lines = new List<string>();
        var result = RoadCrew.Game.Automation.ScenarioRunner.RunFile(script, Path.Combine(f.DataFolder, "game"), output: lines.Add);
        Assert.True(result.Passed, result.OutputText);
        Assert.Equal(["ok"], lines);
        // The file shows that the pref reached the given data folder and was not just kept in
        // memory.
        Assert.True(File.Exists(Path.Combine(f.DataFolder, "game", GameApp.PrefsFileName)));

        string missing = Path.Combine(f.DataFolder, "missing.scenario");
        var failed = RoadCrew.Game.Automation.ScenarioRunner.RunFile(missing, Path.Combine(f.DataFolder, "game2"));
        Assert.Equal(1, failed.ExitCode);
        Assert.StartsWith($"FAIL line 0: {missing}: cannot read the script (", failed.Summary, StringComparison.Ordinal);
    }
}
