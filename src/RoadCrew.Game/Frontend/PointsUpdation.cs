using RoadCrew.Game.Ads;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Frontend;

/// <summary>
/// On the level-complete panel: asks for an interstitial, shows the level's completion text and
/// advances the unlock counter when the level played was the highest unlocked one (or above it).
/// </summary>
public sealed class PointsUpdation : Behaviour
{
    /// <summary>Completion text per level, in level-index order.</summary>
    public string[] completeTextStrings = [];

    /// <summary>The complete panel's label.</summary>
    public Label? winningText;

    /// <inheritdoc />
    protected override void OnActivated()
    {
        Engine.FindComponent<AdsDemoScript>()?.ShowInterstitial();
        if (!PanelText.ShowForLevel(Engine.Prefs, completeTextStrings, winningText)) return;

        // One step up from the stored counter, never set from the level index: a level replayed
        // after a reset must not unlock everything below it at once.
        var prefs = Engine.Prefs;
        int level = prefs.GetInt(PrefKeys.UnlockLevel);
        int counter = UnlockCounter.Read(prefs);
        if (level >= counter) prefs.SetInt(PrefKeys.Unlock, UnlockCounter.Above(counter));
    }
}
