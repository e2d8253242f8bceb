namespace RoadCrew.Game.Settings;

/// <summary>How many pixels the picture is drawn with.</summary>
public enum PictureResolution
{
    /// <summary>Every pixel of the window: sharp text and edges at any window size.</summary>
    Full,

    /// <summary>The layout's own size, stretched over the window: softer, but lighter for a weak machine.</summary>
    Fast,
}
