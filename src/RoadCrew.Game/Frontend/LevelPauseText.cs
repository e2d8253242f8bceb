using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Frontend;

/// <summary>Fills the pause panel's label with the text of the level being played.</summary>
public sealed class LevelPauseText : Behaviour
{
    /// <summary>Pause text per level, in level-index order.</summary>
    public string[] PauseTextStrings = [];

    /// <summary>The pause panel's label.</summary>
    public Label? pauseText;

    /// <inheritdoc />
    protected override void OnActivated() => PanelText.ShowForLevel(Engine.Prefs, PauseTextStrings, pauseText);
}
