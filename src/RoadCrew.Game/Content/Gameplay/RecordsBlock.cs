/*
 * Adds a run watch to the controller's object, then lays out a result card on the panel passed in
 * and hands both to a view component. Everything is created once, with empty stars and blank
 * texts. The one watch is shared: it reads the controller, and the view reads it, so it has to
 * exist before the view is wired.
 */
using RoadCrew.Game.Content.Menu;
using RoadCrew.Game.Play;
using RoadCrew.Game.Records;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>
/// The records of a run: the watch on the gameplay controller, and under the level-complete box a
/// card with the stars earned, the run's time, the level's best time and a "new best" badge.
/// </summary>
internal static class RecordsBlock
{
    private static readonly ColorRgba Orange = MenuStyle.Orange;
    private static readonly ColorRgba Ink = MenuStyle.Ink;

    public static void Build(Scene scene, GameManagerGP controller, SceneObject panel)
    {
        var watch = controller.Owner.AddComponent<LevelRunWatch>();
        watch.Controller = controller;

        var card = Kit.Panel(scene, "RunRecord", panel, new UiRect(300, 672, 680, 104), MenuStyle.PanelBox);
        card.Roundness = 0.2f;
        card.BorderColor = MenuStyle.Yellow.WithAlpha(0.6f);
        var stars = new Image[StarRating.Max];
        for (int i = 0; i < stars.Length; i++)
        {
            // Stars are 54 wide on a 58 pitch, starting at 26. Three of them end at 196, short of
            // the text column at 214; a fourth would end at 254 and overlap it.
            stars[i] = Kit.Image(scene, "Star" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), card.Owner,
                new UiRect(26 + i * 58, 24, 54, 54), new Sprite(IconNames.StarEmpty), StarRow.Missing);
        }
        var time = Kit.Label(scene, "RunTime", card.Owner, new UiRect(214, 12, 260, 44), "", 32, TextAlign.Left, MenuStyle.Cream, bold: true);
        var best = Kit.Label(scene, "BestTime", card.Owner, new UiRect(214, 56, 260, 36), "", 24, TextAlign.Left, MenuStyle.PanelGrey);
        var badge = Kit.Panel(scene, "NewBest", card.Owner, new UiRect(486, 30, 170, 44), Orange);
        badge.Roundness = 0.5f;
        Kit.Label(scene, "Text", badge.Owner, new UiRect(0, 0, 170, 44), "NEW BEST!", 24, TextAlign.Center, Ink, bold: true);
        // The view gets this whole object, so activating it brings up the pill and its label
        // together.
        badge.Owner.SetActive(false);

        var view = panel.AddComponent<CompleteRecordView>();
        view.Watch = watch;
        view.TimeText = time;
        view.BestText = best;
        view.NewBestBadge = badge.Owner;
        view.Stars = stars;
    }
}
