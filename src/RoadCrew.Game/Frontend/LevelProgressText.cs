using System.Globalization;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Frontend;

/// <summary>Tells the player how many levels are open, each time the level-select panel opens.</summary>
public sealed class LevelProgressText : Behaviour
{
    /// <summary>The label that shows the count.</summary>
    public Label? Target;

    /// <summary>Number of levels in the game.</summary>
    public int LevelCount = PrefKeys.LevelCount;

    /// <inheritdoc />
    protected override void OnActivated()
    {
        if (Target is null) return;
        // The counter is the highest open level index, and rewards may push it past the last level.
        long open = Math.Clamp((long)Engine.Prefs.GetInt(PrefKeys.Unlock) + 1, 0, LevelCount);
        Target.Text = open >= LevelCount
            ? "All " + LevelCount.ToString(CultureInfo.InvariantCulture) + " levels are open. Great work, boss!"
            : string.Create(CultureInfo.InvariantCulture, $"{open} of {LevelCount} levels open. Finish a level to open the next one.");
    }
}
