using RoadCrew.Game.Ads;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Frontend;

/// <summary>On the level-fail panel: asks for an interstitial, then shows the level's fail text.</summary>
public sealed class LevelfailText : Behaviour
{
    /// <summary>Fail text per level, in level-index order.</summary>
    public string[] FailTextStrings = [];

    /// <summary>The fail panel's label.</summary>
    public Label? failText;

    /// <inheritdoc />
    protected override void OnActivated()
    {
        Engine.FindComponent<AdsDemoScript>()?.ShowInterstitial();
        PanelText.ShowForLevel(Engine.Prefs, FailTextStrings, failText);
    }
}
