using RoadCrew.Game.Content.Levels;

namespace RoadCrew.Game.Content;

/// <summary>
/// The texts of the pause, fail and complete panels, one per level in level order (entry 0 is
/// level 1), as the shipped levels' rows give them.
/// </summary>
public static class PanelTexts
{
    /// <summary>Shown on the pause panel: a reminder of the level's job.</summary>
    public static string[] Pause() => LevelTable.Shipped.PauseTexts();

    /// <summary>Shown on the fail panel: what went wrong and a nudge for the next try.</summary>
    public static string[] Fail() => LevelTable.Shipped.FailTexts();

    /// <summary>Shown on the complete panel: praise and what comes next.</summary>
    public static string[] Complete() => LevelTable.Shipped.CompleteTexts();
}
