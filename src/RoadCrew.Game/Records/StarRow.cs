using RoadCrew.Game.Content.Menu;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Records;

/// <summary>A row of star images showing a rating: filled stars up to it, outlines after.</summary>
public static class StarRow
{
    /// <summary>Colour of an earned star.</summary>
    public static readonly ColorRgba Earned = MenuStyle.Yellow;

    /// <summary>Colour of a star not earned.</summary>
    public static readonly ColorRgba Missing = ColorRgba.FromHex("#6B7480");

    /// <summary>Sets each image to a filled or an outline star.</summary>
    public static void Show(Image[] stars, int rating, ColorRgba? earned = null, ColorRgba? missing = null)
    {
        for (int i = 0; i < stars.Length; i++)
        {
            bool on = i < rating;
            stars[i].Sprite = new Sprite(on ? IconNames.Star : IconNames.StarEmpty);
            stars[i].Color = on ? earned ?? Earned : missing ?? Missing;
        }
    }
}
