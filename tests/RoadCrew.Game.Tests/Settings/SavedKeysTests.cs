/*
 * Follows key bindings between the controls screen, the settings file in a temporary data folder
 * and the control map of a newly started game. A test either lets Play run a script that clicks
 * through the screen, or has WriteSettings put a file in place before Start reads it; Keys then
 * shows what an action ended up with. Each game is disposed before the next one starts on the same
 * folder, so a binding seen after a restart has come from disk.
 */
using RoadCrew.Game.Automation;
using RoadCrew.Game.Controls;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Settings;

/// <summary>The keys chosen on the controls screen are kept in the settings file, and a damaged entry costs only its own action.</summary>
public sealed class SavedKeysTests : IDisposable
{
    private readonly TempDataFolder _folder = new("roadcrew-keys-");
    /// <summary>
    /// Not cleared between starts, so an assertion on it covers each game started in the test so
    /// far, those inside Play included.
    /// </summary>
    private readonly List<string> _warnings = [];

    public void Dispose() => _folder.Dispose();

    private Engine Start() => GameApp.Create(_folder.Path, warn: _warnings.Add);

    /// <summary>
    /// Disposes its game before returning, so the next Start finds the folder as a closed game left
    /// it. The collected lines serve as the failure message.
    /// </summary>
    private void Play(string script)
    {
        var lines = new List<string>();
        using var engine = Start();
        var result = new ScenarioRunner(engine, null, lines.Add).Run(script);
        Assert.True(result.ExitCode == 0, string.Join('\n', lines));
    }

    /// <summary>
    /// Both slots of an action as one string; an empty slot reads None, so a lone X gives "X,None".
    /// </summary>
    private static string Keys(Engine engine, GameAction action)
    {
        var map = PlayerControls.Of(engine.Input);
        return map.KeyAt((int)action, 0) + "," + map.KeyAt((int)action, 1);
    }

    /// <summary>
    /// Has to run before Start, which reads the file while creating the game. The folder may not
    /// exist yet if no game has run in it.
    /// </summary>
    private void WriteSettings(string json)
    {
        Directory.CreateDirectory(_folder.Path);
        File.WriteAllText(Path.Combine(_folder.Path, GameApp.SettingsFileName), json);
    }

    [Fact]
    public void Keys_chosen_on_the_controls_screen_survive_a_progress_reset_and_a_restart_and_a_reset_to_defaults_is_kept_too()
    {
        // Giving S to accelerate takes it from the brake, which receives W in exchange. The saved
        // data is deleted after the choices are made, so the keys would be lost if the deletion
        // touched settings. Steer-left reads unset because an action left on its defaults gets no
        // entry.
        Play("""
            pref firstplay 1
            pref unlock 4
            start-scene MainMenu
            click OpenControls
            click RebindCutter1
            key X
            click RebindAccelerate1
            key S
            expect-text RebindBrakeReverse1 "W"
            click CloseControls
            click OpenResetConfirm
            click savedatadelete
            expect-pref unlock 0
            expect-setting keys.cutter X
            expect-setting keys.accelerate S,Up
            expect-setting keys.brake-reverse W,Down
            expect-setting keys.steer-left unset
            """);

        using (var restarted = Start())
        {
            Assert.Equal("X,None", Keys(restarted, GameAction.Cutter));
            Assert.Equal("S,Up", Keys(restarted, GameAction.Accelerate));
            Assert.Equal("W,Down", Keys(restarted, GameAction.BrakeReverse));
            Assert.Equal("A,Left", Keys(restarted, GameAction.SteerLeft));
            Assert.Equal(0, restarted.Prefs.GetInt("unlock"));
        }

        // The restarted game plays on them: X runs level 4's cutter and C no longer does; the screen shows them.
        Play("""
            pref unlocklevel 3
            start-scene GP
            frames 1
            expect-text-matches Hint "^S/W or GAS/BRAKE"
            key Enter
            key C
            expect-text GameManagerGP.cuttermover false
            key X
            expect-text GameManagerGP.cuttermover true
            key Escape
            click OpenControls
            expect-text RebindCutter1 "X"
            click ResetControls
            expect-text RebindCutter1 "C"
            expect-setting keys.cutter unset
            expect-setting keys.accelerate unset
            """);

        using var afterReset = Start();
        Assert.Equal("C,None", Keys(afterReset, GameAction.Cutter));
        Assert.Equal("W,Up", Keys(afterReset, GameAction.Accelerate));
        // A reset removes the entries instead of writing the defaults out.
        Assert.DoesNotContain(afterReset.Settings.Keys(), k => k.StartsWith("keys.", StringComparison.Ordinal));
        Assert.Empty(_warnings);
    }

    // The other two entries are good: whatever is wrong with the cutter's, they must still count.
    [Theory]
    [InlineData("""["Nope"]""", "no key is called \"Nope\"")]
    [InlineData("""["None"]""", "no key is called \"None\"")]
    [InlineData("[]", "without a key")]
    [InlineData("\"X\"", "not a list of key names")]
    [InlineData("""["X", "Y", "P"]""", "lists 3 keys")]
    [InlineData("""["X", "x"]""", "names X twice")]
    [InlineData("""["Tab"]""", "Tab is kept for the menus")]
    [InlineData("""["F11"]""", "F11 is kept for the menus")]
    [InlineData("""["S"]""", "S is also a key of \"Brake / reverse\"")]
    [InlineData("""["Escape"]""", "Escape is also a key of \"Pause / back\"")]
    public void A_damaged_entry_keeps_its_action_on_the_defaults_with_one_warning_and_costs_no_other_binding(string cutter, string why)
    {
        // With two dollar signs only the doubled braces are filled in; the single ones are JSON.
        // The volume of 40 shows that the rest of the file is still read, as 0.4 below.
        WriteSettings($$"""{ "keys.turn-left": ["Z"], "keys.accelerate": ["Up", "N"], "keys.cutter": {{cutter}}, "master-volume": 40 }""");

        using var engine = Start();

        Assert.Equal("C,None", Keys(engine, GameAction.Cutter));
        Assert.Equal("Z,None", Keys(engine, GameAction.TurnLeft));
        Assert.Equal("Up,N", Keys(engine, GameAction.Accelerate));
        Assert.Equal(0.4f, engine.Mix.MasterVolume, 3);
        var warning = Assert.Single(_warnings);
        Assert.Contains("\"keys.cutter\" is ignored", warning, StringComparison.Ordinal);
        Assert.Contains(why, warning, StringComparison.Ordinal);
        // The file is left as the player wrote it: nothing of theirs is lost by reading it.
        Assert.Contains("keys.cutter", File.ReadAllText(Path.Combine(_folder.Path, GameApp.SettingsFileName)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Back is refused unless Escape comes first: P alone fails, and so does P followed by Escape.
    /// The good cutter entry beside it shows that the refusal stays local.
    /// </summary>
    [Theory]
    [InlineData("""{ "keys.back": ["P"], "keys.cutter": ["X"] }""", "keys.back", "Escape must stay its first key")]
    [InlineData("""{ "keys.back": ["P", "Escape"], "keys.cutter": ["X"] }""", "keys.back", "Escape must stay its first key")]
    [InlineData("""{ "keys.winch": ["N"], "keys.cutter": ["X"] }""", "keys.winch", "no such action")]
    public void Escape_stays_the_back_key_and_an_unknown_action_is_ignored(string file, string entry, string why)
    {
        WriteSettings(file);

        using var engine = Start();

        Assert.Equal("Escape,None", Keys(engine, GameAction.Back));
        Assert.Equal("X,None", Keys(engine, GameAction.Cutter));
        var warning = Assert.Single(_warnings);
        Assert.Contains($"\"{entry}\" is ignored", warning, StringComparison.Ordinal);
        Assert.Contains(why, warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// H is also the horn's default. Unlike S in the damaged entries above, which loses to the
    /// brake's default, H stays with the cutter here; the horn gives way, ends with two empty
    /// slots, and no warning is raised.
    /// </summary>
    [Fact]
    public void A_key_kept_from_before_the_horn_stays_the_players_and_the_horn_goes_without_until_one_is_chosen()
    {
        WriteSettings("""{ "keys.cutter": ["H"] }""");

        using (var engine = Start())
        {
            Assert.Equal("H,None", Keys(engine, GameAction.Cutter));
            Assert.Equal("None,None", Keys(engine, GameAction.Horn));
            Assert.Empty(_warnings);
        }

        // Without that entry the horn has its own key again.
        WriteSettings("""{ "keys.cutter": ["X"] }""");
        using var fresh = Start();
        Assert.Equal("H,None", Keys(fresh, GameAction.Horn));
    }

    /// <summary>
    /// Neither entry wins by coming first in the file: N is asked for twice, so both actions return
    /// to their defaults, each with a warning that names the other.
    /// </summary>
    [Fact]
    public void Two_entries_that_give_one_key_to_two_actions_are_both_ignored()
    {
        WriteSettings("""{ "keys.accelerate": ["Up", "N"], "keys.cutter": ["N"], "keys.turn-left": ["Z"] }""");

        using var engine = Start();

        Assert.Equal("W,Up", Keys(engine, GameAction.Accelerate));
        Assert.Equal("C,None", Keys(engine, GameAction.Cutter));
        Assert.Equal("Z,None", Keys(engine, GameAction.TurnLeft));
        Assert.Equal(2, _warnings.Count);
        Assert.Contains(_warnings, w => w.Contains("\"keys.accelerate\" is ignored (N is also a key of \"Cutter on / off\")", StringComparison.Ordinal));
        Assert.Contains(_warnings, w => w.Contains("\"keys.cutter\" is ignored (N is also a key of \"Drive ahead\")", StringComparison.Ordinal));
    }

    [Fact]
    public void When_one_half_of_a_swap_is_damaged_both_actions_go_back_to_their_defaults_and_the_rest_stays()
    {
        // S and W were swapped; the brake's entry was spoiled by hand, so its default S would be shared.
        WriteSettings("""{ "keys.accelerate": ["S", "Up"], "keys.brake-reverse": ["Nope", "Down"], "keys.cutter": ["X"] }""");

        using var engine = Start();

        // One bad name costs two entries: Nope spoils the brake's, the brake returns to S and
        // Down, and now accelerate's S is taken, which sends accelerate back to W and Up. A clash
        // must therefore be looked for after the fallback too.
        Assert.Equal("W,Up", Keys(engine, GameAction.Accelerate));
        Assert.Equal("S,Down", Keys(engine, GameAction.BrakeReverse));
        Assert.Equal("X,None", Keys(engine, GameAction.Cutter));
        Assert.Equal(2, _warnings.Count);
        Assert.Contains(_warnings, w => w.Contains("\"keys.brake-reverse\" is ignored", StringComparison.Ordinal));
        Assert.Contains(_warnings, w => w.Contains("\"keys.accelerate\" is ignored (S is also a key of \"Brake / reverse\")", StringComparison.Ordinal));
    }

    [Fact]
    public void Hand_written_key_names_are_read_whatever_their_case_and_the_keys_drive()
    {
        // The lower-case n must be found as the key N. The speed then has to read 3 point
        // something, which proves that the binding reaches the vehicle and not just the map.
        WriteSettings("""{ "keys.accelerate": ["n"] }""");

        Play("""
            pref unlocklevel 0
            start-scene GP
            frames 1
            key Enter
            hold-key N 1.5
            expect-text-matches VehicleController.Speed "^3\."
            """);

        Assert.Empty(_warnings);
    }

    [Fact]
    public void The_controls_screen_never_takes_an_actions_only_key_and_says_why()
    {
        // Three outcomes in turn. R into the cutter's empty second slot is refused, as Boom up
        // would be left without a key and get nothing back. R into the first slot frees C, so the
        // two swap. Up into the second slot is allowed although nothing comes back, because
        // accelerate still has W.
        Play("""
            start-scene MainMenu
            click OpenControls
            click RebindCutter2
            key R
            expect-text-matches Status "^R is the only key of \"Boom up\": give that one another key first\.$"
            expect-text RebindBoomRaise1 "R"
            expect-text RebindCutter2 "—"
            expect-setting keys.cutter unset
            # Given back a key in the swap, it may be taken: Boom up gets C.
            click RebindCutter1
            key R
            expect-text RebindBoomRaise1 "C"
            expect-text-matches Status "^R now does \"Cutter on / off\"; \"Boom up\" gets C instead\.$"
            expect-setting keys.boom-raise C
            # An action with a second key may lose its first one to an empty slot.
            click RebindCutter2
            key Up
            expect-text-matches Status "^Up now does \"Cutter on / off\"; \"Drive ahead\" keeps W\.$"
            expect-text RebindAccelerate2 "—"
            expect-setting keys.accelerate W
            """);
    }
}
