namespace RoadCrew.Platform.Ui;

/// <summary>A sprite drawn in a rectangle.</summary>
public sealed class Image : Widget
{
    /// <summary>The sprite shown (null draws a plain rectangle of <see cref="Color"/>).</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint.</summary>
    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>Turn of the sprite about the rectangle's centre, degrees clockwise on screen (a pointer's direction).</summary>
    public float Rotation { get; set; }
}
