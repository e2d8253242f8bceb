/*
 * Builds the story screen: a site backdrop, the ad manager's object, and a canvas with the title,
 * story card, Continue button and loading panel. The StorylineManager ties the widgets together,
 * holding the story text, the label for it, the button and the panel. Pressing Continue calls its
 * CloseStoryLine.
 */
using System.Numerics;
using RoadCrew.Game.Content.Intro;
using RoadCrew.Game.Content.Menu;
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content;

/// <summary>Builds the intro scene (build index 0): the storyline screen over the site, and its loading panel.</summary>
public static class IntroScene
{
    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // The intro applies no sound setting, so nothing on it makes a sound.
        SiteBackdrop.Build(scene, new Vector3(9f, 5.5f, -6f), new Vector3(14f, -24f, 0f), engineIdles: false);
        AdsContent.Build(scene);

        var canvas = Kit.Canvas(scene, "Canvas");
        var screen = Kit.Panel(scene, "StoryScreen", canvas, MenuUi.FullScreen, new ColorRgba(0.04f, 0.05f, 0.07f, 0.35f));
        screen.Anchor = UiAnchor.Fill;
        MenuUi.Title(scene, "Title", screen.Owner, new UiRect(0, 54, UiSystem.LayoutWidth, 96), "ROAD CREW", 84, MenuStyle.Yellow).Anchor = UiAnchor.Top;

        var card = MenuUi.Card(scene, "StoryCard", screen.Owner, new UiRect(160, 164, 960, 476));
        // The label starts empty; the text goes to the manager instead.
        var story = Kit.Label(scene, "Storyline", card.Owner, new UiRect(48, 40, 864, 400), "", 32, TextAlign.Left, MenuStyle.Cream, wrap: true);
        // Kit.Label centres text vertically, which would make the lines shift as text is added, so
        // this must come after it.
        story.VerticalAlign = VerticalAlign.Top;

        // Created before the button, which binds to a method of this instance.
        var manager = scene.CreateObject("StorylineManager").AddComponent<StorylineManager>();
        manager.storylineText = story;
        manager.storylineStatements = StoryText.Storyline;
        manager.StoryLineButton = MenuUi.Button(scene, "Continue", screen.Owner, new UiRect(820, 664, 300, 88), "CONTINUE",
            "CloseStoryLine", manager.CloseStoryLine, MenuStyle.Yellow, MenuStyle.Ink, 34, MenuStyle.Icons.Play);
        manager.StoryLineButton.PreferredFocus = true;
        // Parented to the canvas rather than the story screen, so hiding that screen does not hide
        // the panel.
        manager.LoadingPanel = MenuUi.LoadingScreen(scene, "LoadingPanel", canvas, "Getting the machines ready...");
    }
}
