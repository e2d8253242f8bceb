using System.Globalization;
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>Titles the start panel with the number of the level being played ("LEVEL 7").</summary>
public sealed class LevelTitle : Behaviour
{
    /// <summary>The title label.</summary>
    public Label? Title { get; set; }

    /// <inheritdoc />
    protected override void OnActivated()
    {
        if (Title is null) return;
        int level = Engine.Prefs.GetInt(PrefKeys.UnlockLevel);
        // An index outside the levels keeps the neutral title the scene gave it.
        if (level >= 0 && level < PrefKeys.LevelCount) Title.Text = "LEVEL " + (level + 1).ToString(CultureInfo.InvariantCulture);
    }
}
