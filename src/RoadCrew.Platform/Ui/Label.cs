namespace RoadCrew.Platform.Ui;

/// <summary>A text label.</summary>
public sealed class Label : Widget
{
    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";

    /// <summary>Font size in canvas pixels.</summary>
    public int FontSize { get; set; } = 24;

    /// <summary>Text colour.</summary>
    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>Horizontal alignment.</summary>
    public TextAlign Align { get; set; } = TextAlign.Left;

    /// <summary>Vertical alignment.</summary>
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Top;

    /// <summary>Wrap words at the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>Draw a soft shadow behind the text (for text over the 3D view).</summary>
    public bool Shadow { get; set; }
}
