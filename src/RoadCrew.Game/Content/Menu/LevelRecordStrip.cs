using System.Globalization;
using RoadCrew.Game.Records;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Menu;

/// <summary>The records strip on a level button: the best run's stars and time, and a control to watch it.</summary>
public static class LevelRecordStrip
{
    /// <summary>
    /// Builds the strip (hidden until the level is finished) on a level button: the stars and the
    /// best time along its top, and the "Watch best run" tab on its bottom edge.
    /// </summary>
    public static LevelRecordFace Build(Scene scene, Button button, int level)
    {
        float w = button.Rect.Width, h = button.Rect.Height;
        var strip = Kit.Empty(scene, "Record", button.Owner);
        var stars = new Image[StarRating.Max];
        for (int s = 0; s < stars.Length; s++)
        {
            stars[s] = Kit.Image(scene, "Star" + (s + 1).ToString(CultureInfo.InvariantCulture), strip,
                new UiRect(8 + s * 24, 8, 22, 22), new Sprite(IconNames.StarEmpty), MenuStyle.Ink);
        }
        var best = Kit.Label(scene, "BestTime", strip, new UiRect(80, 5, w - 90, 28), "", 18, TextAlign.Right, MenuStyle.Ink, bold: true);
        strip.SetActive(false);

        var face = button.Owner.AddComponent<LevelRecordFace>();
        string number = (level + 1).ToString(CultureInfo.InvariantCulture);
        // Hangs off the button's bottom edge into the gap below, under the level's job, so it reads as its own control.
        var watch = Kit.Button(scene, "WatchBestRun" + number, strip, new UiRect(12, h - 8, w - 24, 24), "Watch best run", "WatchBestRun" + number,
            face.WatchBestRun, MenuStyle.Ink, new Sprite(IconNames.Play), 15);
        watch.TextColor = MenuStyle.Yellow;
        watch.Roundness = 0.5f;
        face.WatchButton = watch.Owner;
        face.Target = button;
        face.Level = level;
        face.Strip = strip;
        face.Stars = stars;
        face.BestText = best;
        return face;
    }
}
