/*
 * Builds the closing overlay hidden under level select: a nearly opaque full-screen backing, one
 * card with fixed texts, and two value labels that start empty. The labels and the overlay's root
 * are handed to an EndingScreen component, which also supplies the handler of the CONTINUE button.
 * LevelSelectPanel calls Build after its other children are in place, so the overlay covers them.
 */
using RoadCrew.Game.Records;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Menu;

/// <summary>The closing screen over level select (see <see cref="EndingScreen"/>).</summary>
public static class EndingPanel
{
    /// <summary>Builds the screen (inactive) as the last child of the level-select panel.</summary>
    public static EndingScreen Build(Scene scene, SceneObject levelSelect)
    {
        var root = Kit.Panel(scene, "EndingScreen", levelSelect, MenuUi.FullScreen, MenuStyle.LoadingScreen.WithAlpha(0.94f));
        root.Anchor = UiAnchor.Fill;
        // Nearly opaque: the level buttons' times and names must not show through the closing words.
        var card = MenuUi.Card(scene, "Card", root.Owner, new UiRect(240, 90, 800, 620), MenuStyle.Card.WithAlpha(0.97f));
        card.BorderColor = MenuStyle.Yellow;
        MenuUi.Title(scene, "Heading", card.Owner, new UiRect(0, 36, 800, 70), "THE ROAD IS FINISHED", 54, MenuStyle.Yellow);
        Kit.Label(scene, "Story", card.Owner, new UiRect(70, 120, 660, 110),
            "Cut up, cleared, rebuilt, surfaced and painted: the new road is open to traffic. Thank you, boss!",
            28, TextAlign.Center, MenuStyle.Cream, wrap: true);

        Kit.Label(scene, "TotalTimeCaption", card.Owner, new UiRect(90, 262, 300, 40), "Crew's total time", 26, TextAlign.Center, MenuStyle.LockedText);
        var time = MenuUi.Title(scene, "TotalTime", card.Owner, new UiRect(90, 304, 300, 70), "", 52, MenuStyle.Cream);
        Kit.Label(scene, "StarsCaption", card.Owner, new UiRect(410, 262, 300, 40), "Stars collected", 26, TextAlign.Center, MenuStyle.LockedText);
        Kit.Image(scene, "Star", card.Owner, new UiRect(420, 312, 54, 54), new Sprite(IconNames.Star), StarRow.Earned);
        var stars = MenuUi.Title(scene, "Stars", card.Owner, new UiRect(480, 304, 220, 70), "", 52, MenuStyle.Cream);

        // The component goes on the level-select panel, not on the overlay, so hiding the overlay
        // does not deactivate the component's owner. It has to exist before the CONTINUE button,
        // whose handler is its own Close method.
        var screen = levelSelect.AddComponent<EndingScreen>();
        MenuUi.Button(scene, "Continue", card.Owner, new UiRect(250, 470, 300, 84), "CONTINUE", "CloseEnding", screen.Close,
            MenuStyle.Yellow, MenuStyle.Ink, 34);
        screen.Screen = root.Owner;
        screen.TotalTimeText = time;
        screen.StarsText = stars;
        // Hidden only once the component holds the overlay's root and both value labels.
        root.Owner.SetActive(false);
        return screen;
    }
}
