using RoadCrew.Platform.Storage;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Frontend;

/// <summary>The per-level text shared by the pause, fail and complete panels.</summary>
internal static class PanelText
{
    /// <summary>
    /// Puts the entry of the level being played into the label. A level index outside the table
    /// leaves the label as it is. Returns false when scene data it needs is missing, which ends
    /// the calling operation.
    /// </summary>
    public static bool ShowForLevel(PrefsStore prefs, string[]? texts, Label? label)
    {
        if (texts is null) return false;
        int level = prefs.GetInt(PrefKeys.UnlockLevel);
        if (level < 0 || level >= texts.Length) return true;
        if (label is null) return false;
        label.Text = texts[level];
        return true;
    }
}
