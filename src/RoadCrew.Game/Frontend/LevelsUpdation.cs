using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Frontend;

/// <summary>Enables the level buttons the unlock counter allows, each time the level-select panel opens.</summary>
public sealed class LevelsUpdation : Behaviour
{
    /// <summary>One object per level, in level order, each carrying a button that starts non-interactable.</summary>
    public SceneObject[] levelButtons = [];

    /// <inheritdoc />
    protected override void OnActivated()
    {
        var buttons = levelButtons;
        if (buttons is null) return;
        int unlock = UnlockCounter.Read(Engine.Prefs);
        // The counter is unbounded (rewards keep raising it): stop at the last button.
        for (int i = 0; i <= unlock && i < buttons.Length; i++)
        {
            var button = buttons[i]?.GetComponent<Button>();
            if (button is null) return;
            button.Interactable = true;
        }
    }
}
