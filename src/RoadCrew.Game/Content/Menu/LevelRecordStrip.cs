using System.Globalization;
using RoadCrew.Game.Records;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Menu;

/// <summary>The records strip along the top of a level button: the best run's stars and time.</summary>
public static class LevelRecordStrip
{
    /// <summary>Builds the strip (hidden until the level is finished) on a level button.</summary>
    public static LevelRecordFace Build(Scene scene, Button button, int level)
    {
        var strip = Kit.Empty(scene, "Record", button.Owner);
        var stars = new Image[StarRating.Max];
        for (int s = 0; s < stars.Length; s++)
        {
            stars[s] = Kit.Image(scene, "Star" + (s + 1).ToString(CultureInfo.InvariantCulture), strip,
                new UiRect(10 + s * 24, 9, 22, 22), new Sprite(IconNames.StarEmpty), MenuStyle.Ink);
        }
        var best = Kit.Label(scene, "BestTime", strip, new UiRect(84, 6, 96, 28), "", 19, TextAlign.Right, MenuStyle.Ink, bold: true);
        strip.SetActive(false);

        var face = button.Owner.AddComponent<LevelRecordFace>();
        face.Target = button;
        face.Level = level;
        face.Strip = strip;
        face.Stars = stars;
        face.BestText = best;
        return face;
    }
}
