using RoadCrew.Game.Controls;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Storage;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Settings;

/// <summary>
/// The player's settings as the game uses them, over the engine's settings store: volumes in
/// percent, the display choice, when the on-screen driving buttons show, and the keys of the
/// player's actions. Reading never fails: a missing or unusable value reads as its default.
/// </summary>
public sealed class GameSettings
{
    /// <summary>Every volume starts at full.</summary>
    public const int DefaultVolume = 100;

    private readonly SettingsStore _store;

    /// <summary>The settings kept in <paramref name="store"/>.</summary>
    public GameSettings(SettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
    }

    /// <summary>Master volume, 0..100 %.</summary>
    public int MasterVolume
    {
        get => Volume(SettingKeys.MasterVolume);
        set => SetVolume(SettingKeys.MasterVolume, value);
    }

    /// <summary>The machines' volume, 0..100 %.</summary>
    public int EngineVolume
    {
        get => Volume(SettingKeys.EngineVolume);
        set => SetVolume(SettingKeys.EngineVolume, value);
    }

    /// <summary>The effects' volume, 0..100 %.</summary>
    public int EffectsVolume
    {
        get => Volume(SettingKeys.EffectsVolume);
        set => SetVolume(SettingKeys.EffectsVolume, value);
    }

    /// <summary>The volume stored under one of the volume keys of <see cref="SettingKeys"/>, 0..100 %.</summary>
    public int Volume(string key) => _store.GetInt(key, DefaultVolume, 0, 100);

    /// <summary>Stores a volume under one of the volume keys, brought into 0..100 %.</summary>
    public void SetVolume(string key, int percent) => _store.SetInt(key, Math.Clamp(percent, 0, 100));

    /// <summary>The player's display choice: full screen, a window, or null while they have not chosen.</summary>
    public bool? FullScreen
    {
        get => _store.GetBool(SettingKeys.FullScreen);
        set
        {
            if (value is { } full) _store.SetBool(SettingKeys.FullScreen, full);
            else _store.Remove(SettingKeys.FullScreen);
        }
    }

    /// <summary>How many pixels the picture is drawn with; anything but "fast" reads as full.</summary>
    public PictureResolution Resolution
    {
        get => _store.GetString(SettingKeys.Resolution) == "fast" ? PictureResolution.Fast : PictureResolution.Full;
        set => _store.SetString(SettingKeys.Resolution, value == PictureResolution.Fast ? "fast" : "full");
    }

    /// <summary>When the on-screen driving buttons are shown.</summary>
    public TouchControlsMode TouchControls
    {
        get => _store.GetString(SettingKeys.OnScreenControls) switch
        {
            "always" => TouchControlsMode.Always,
            "never" => TouchControlsMode.Never,
            _ => TouchControlsMode.Automatic,
        };
        set => _store.SetString(SettingKeys.OnScreenControls, value switch
        {
            TouchControlsMode.Always => "always",
            TouchControlsMode.Never => "never",
            _ => "automatic",
        });
    }

    /// <summary>
    /// Puts the keys the player chose into <paramref name="map"/>, over the defaults. An entry the
    /// game cannot use is ignored with one warning each, and its action keeps its default keys.
    /// </summary>
    public void ReadKeys(ActionMap map, Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(warn);
        SavedKeys.Read(_store, map, warn);
    }

    /// <summary>Keeps the keys of <paramref name="map"/> (only those off the defaults are written).</summary>
    public void SaveKeys(ActionMap map)
    {
        ArgumentNullException.ThrowIfNull(map);
        SavedKeys.Write(_store, map);
    }

    /// <summary>Forgets every key the player chose: the defaults apply again, now and at the next start.</summary>
    public void ForgetKeys() => SavedKeys.Forget(_store);

    /// <summary>
    /// Makes the engine follow the settings from now on: the volumes feed its audio mix, the
    /// on-screen buttons setting its UI and the display choice its display, now and after every
    /// change. The player's keys are read once, now.
    /// </summary>
    /// <param name="engine">the engine</param>
    /// <param name="warn">receives a line for each unusable key entry (the engine's log when null)</param>
    public static void Follow(Engine engine, Action<string>? warn = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var settings = new GameSettings(engine.Settings);
        settings.ReadKeys(PlayerControls.Of(engine.Input), warn ?? engine.Log.Warn);
        settings.ApplyTo(engine);
        engine.Settings.Changed += _ => settings.ApplyTo(engine);
    }

    private void ApplyTo(Engine engine)
    {
        engine.Mix.MasterVolume = MasterVolume / 100f;
        engine.Mix.EngineVolume = EngineVolume / 100f;
        engine.Mix.EffectsVolume = EffectsVolume / 100f;
        engine.Ui.TouchControls = TouchControls;
        // Without a window this is what the screen would show; a host overwrites it with the truth.
        if (FullScreen is { } full) engine.Display.IsFullScreen = full;
    }
}
