namespace RoadCrew.Platform.Ui;

/// <summary>Vertical placement of text in its rectangle.</summary>
public enum VerticalAlign
{
    /// <summary>Top edge.</summary>
    Top,

    /// <summary>Centred.</summary>
    Middle,

    /// <summary>Bottom edge.</summary>
    Bottom,
}
