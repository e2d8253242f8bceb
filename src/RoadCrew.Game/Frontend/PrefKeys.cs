namespace RoadCrew.Game.Frontend;

/// <summary>The five stored preference keys. Every read treats an absent key as 0.</summary>
public static class PrefKeys
{
    /// <summary>Level index (0..14) chosen last in the menu: the level being played.</summary>
    public const string UnlockLevel = "unlocklevel";

    /// <summary>Unlock counter: the highest level index whose level button is enabled.</summary>
    public const string Unlock = "unlock";

    /// <summary>1 once the intro storyline has been closed.</summary>
    public const string FirstPlay = "firstplay";

    /// <summary>1 = open the level-select panel when the menu starts (consumed by the menu).</summary>
    public const string Next = "next";

    /// <summary>0 = sound on, 1 = muted.</summary>
    public const string Sound = "Sound";

    /// <summary>Number of levels; level indexes run 0..14.</summary>
    public const int LevelCount = 15;
}
