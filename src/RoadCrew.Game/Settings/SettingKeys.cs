namespace RoadCrew.Game.Settings;

/// <summary>The keys of the settings file that the game itself reads and writes.</summary>
public static class SettingKeys
{
    /// <summary>Master volume in percent, 0..100.</summary>
    public const string MasterVolume = "master-volume";

    /// <summary>Volume of the machines (engine, cutter, spray) in percent, 0..100.</summary>
    public const string EngineVolume = "engine-volume";

    /// <summary>Volume of everything else (clicks, jingles, the menu tune) in percent, 0..100.</summary>
    public const string EffectsVolume = "effects-volume";

    /// <summary>true for full screen, false for a window; absent until the player has chosen.</summary>
    public const string FullScreen = "full-screen";

    /// <summary>"full" (the window's own pixels) or "fast" (the layout's size, stretched): how sharp the picture is drawn.</summary>
    public const string Resolution = "resolution";

    /// <summary>"automatic", "always" or "never": when the on-screen driving buttons are shown.</summary>
    public const string OnScreenControls = "on-screen-controls";

    /// <summary>
    /// Before an action's name ("keys.brake-reverse"): the keys of an action the player changed,
    /// a list of key names in slot order. Actions without an entry have their default keys.
    /// </summary>
    public const string KeysPrefix = "keys.";
}
