/*
 * Checks what a newly created game makes of the settings file in its data folder, whether the
 * settings screen wrote that file or the test did. The first test plays a script, lets that game
 * close and reads the result through a second one; the others write the file before
 * GameApp.Create, which reads it. Progress sits in a separate prefs file, so losing one need not
 * touch the other.
 */
using RoadCrew.Game.Automation;
using RoadCrew.Game.Settings;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Settings;

/// <summary>The player's settings live in a file of their own: a restart keeps them, and so does a progress reset.</summary>
public sealed class SettingsPersistenceTests : IDisposable
{
    private readonly TempDataFolder _folder = new("roadcrew-settings-");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The game is closed on return, so a later one on the folder sees what was saved, not what was
    /// in memory.
    /// </summary>
    private ScenarioResult Play(string script)
    {
        var lines = new List<string>();
        using var engine = GameApp.Create(_folder.Path);
        var result = new ScenarioRunner(engine, null, lines.Add).Run(script);
        Assert.True(result.ExitCode == 0, string.Join('\n', lines));
        return result;
    }

    [Fact]
    public void Settings_chosen_on_the_screen_survive_a_progress_reset_and_a_restart()
    {
        // The deletion comes after the choices, so settings kept with the progress would be lost
        // with it. The engine volume is left alone and shows its default of 100 below.
        Play("""
            pref firstplay 1
            pref unlock 6
            start-scene MainMenu
            click OpenSettings
            slider MasterVolume 35
            slider EffectsVolume 70
            click ChooseWindow
            click ChooseFastResolution
            click ChooseNever
            click CloseSettings
            click OpenResetConfirm
            click savedatadelete
            expect-pref unlock 0
            expect-setting master-volume 35
            """);

        using var engine = GameApp.Create(_folder.Path);

        Assert.Equal(0, engine.Prefs.GetInt("unlock"));
        // The reset removes the key itself; it does not store a zero.
        Assert.False(engine.Prefs.HasKey("firstplay"));
        var settings = new GameSettings(engine.Settings);
        Assert.Equal((35, 100, 70), (settings.MasterVolume, settings.EngineVolume, settings.EffectsVolume));
        Assert.False(settings.FullScreen);
        Assert.Equal(PictureResolution.Fast, settings.Resolution);
        Assert.Contains("\"resolution\": \"fast\"", File.ReadAllText(Path.Combine(_folder.Path, GameApp.SettingsFileName)), StringComparison.Ordinal);
        Assert.Equal(TouchControlsMode.Never, settings.TouchControls);
        // And the restarted engine plays at them from its first frame.
        Assert.Equal(0.35f, engine.Mix.MasterVolume, 4);
        Assert.Equal(0.7f, engine.Mix.EffectsVolume, 4);
        Assert.Equal(TouchControlsMode.Never, engine.Ui.TouchControls);
        Assert.False(engine.Display.IsFullScreen);
    }

    /// <summary>
    /// In the first case "loud" is no number and gives the default 100, 250 is cut to 100, -4 is
    /// raised to 0, and the unknown word leaves the buttons on automatic. In the second, 12.4 reads
    /// as 12 and the missing volumes as 100.
    /// </summary>
    [Theory]
    [InlineData("""{"master-volume": "loud", "engine-volume": 250, "effects-volume": -4, "on-screen-controls": "sometimes", "full-screen": 1}""", 100, 100, 0)]
    [InlineData("""{"master-volume": 12.4, "on-screen-controls": "always"}""", 12, 100, 100)]
    public void Odd_values_in_a_hand_edited_file_read_as_something_the_game_can_use(string file, int master, int engine, int effects)
    {
        Directory.CreateDirectory(_folder.Path);
        File.WriteAllText(Path.Combine(_folder.Path, GameApp.SettingsFileName), file);

        using var game = GameApp.Create(_folder.Path);
        var settings = new GameSettings(game.Settings);

        Assert.Equal((master, engine, effects), (settings.MasterVolume, settings.EngineVolume, settings.EffectsVolume));
        // Null means no usable choice, which differs from a chosen false: the number 1 is not
        // taken as true, and the second file has no entry.
        Assert.Null(settings.FullScreen);
        Assert.Equal(file.Contains("always", StringComparison.Ordinal) ? TouchControlsMode.Always : TouchControlsMode.Automatic, settings.TouchControls);
    }

    /// <summary>
    /// Just the exact lower-case word counts: "FAST" and the number 1 fall back to full, as does a
    /// missing entry.
    /// </summary>
    [Theory]
    [InlineData("""{}""", PictureResolution.Full)]
    [InlineData("""{"resolution": "fast"}""", PictureResolution.Fast)]
    [InlineData("""{"resolution": "full"}""", PictureResolution.Full)]
    [InlineData("""{"resolution": "FAST"}""", PictureResolution.Full)]
    [InlineData("""{"resolution": 1}""", PictureResolution.Full)]
    public void The_resolution_reads_as_full_unless_the_file_says_fast(string file, PictureResolution expected)
    {
        Directory.CreateDirectory(_folder.Path);
        File.WriteAllText(Path.Combine(_folder.Path, GameApp.SettingsFileName), file);

        using var game = GameApp.Create(_folder.Path);

        Assert.Equal(expected, new GameSettings(game.Settings).Resolution);
    }

    [Fact]
    public void A_damaged_settings_file_is_set_aside_with_one_warning_and_the_progress_is_untouched()
    {
        Directory.CreateDirectory(_folder.Path);
        // The closing brace is missing, so the whole file fails to parse; the 4 in it is not used,
        // and the volume comes out at its default of 1.
        File.WriteAllText(Path.Combine(_folder.Path, GameApp.SettingsFileName), "{ \"master-volume\": 4");
        File.WriteAllText(Path.Combine(_folder.Path, GameApp.PrefsFileName), "{ \"unlock\": 4 }");
        var warned = new List<string>();

        using var engine = GameApp.Create(_folder.Path, warn: warned.Add);

        Assert.Equal(4, engine.Prefs.GetInt("unlock"));
        Assert.Equal(1f, engine.Mix.MasterVolume);
        Assert.Contains("settings file", Assert.Single(warned), StringComparison.Ordinal);
        Assert.Equal(1, engine.Log.Count("settings file"));
        Assert.Single(Directory.GetFiles(_folder.Path, GameApp.SettingsFileName + ".corrupt-*"));
    }
}
