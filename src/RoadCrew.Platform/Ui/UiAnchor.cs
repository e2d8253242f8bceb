namespace RoadCrew.Platform.Ui;

/// <summary>
/// How a widget follows its parent when the parent is larger than the layout it was drawn in (the
/// canvas is as wide or as tall as the window's shape asks). A widget's <see cref="Widget.Rect"/> is
/// always written for the layout size; the anchor says which edges it keeps its distance to. The
/// default keeps everything where it is relative to the centre, as the layout drew it.
/// </summary>
/// <param name="Horizontal">across</param>
/// <param name="Vertical">down</param>
public readonly record struct UiAnchor(HorizontalAnchor Horizontal, VerticalAnchor Vertical)
{
    /// <summary>Centred both ways (the default).</summary>
    public static UiAnchor Center => default;

    /// <summary>Top-left corner.</summary>
    public static UiAnchor TopLeft => new(HorizontalAnchor.Left, VerticalAnchor.Top);

    /// <summary>Top edge, centred across.</summary>
    public static UiAnchor Top => new(HorizontalAnchor.Center, VerticalAnchor.Top);

    /// <summary>Top-right corner.</summary>
    public static UiAnchor TopRight => new(HorizontalAnchor.Right, VerticalAnchor.Top);

    /// <summary>Left edge, centred down.</summary>
    public static UiAnchor Left => new(HorizontalAnchor.Left, VerticalAnchor.Middle);

    /// <summary>Right edge, centred down.</summary>
    public static UiAnchor Right => new(HorizontalAnchor.Right, VerticalAnchor.Middle);

    /// <summary>Bottom-left corner.</summary>
    public static UiAnchor BottomLeft => new(HorizontalAnchor.Left, VerticalAnchor.Bottom);

    /// <summary>Bottom edge, centred across.</summary>
    public static UiAnchor Bottom => new(HorizontalAnchor.Center, VerticalAnchor.Bottom);

    /// <summary>Bottom-right corner.</summary>
    public static UiAnchor BottomRight => new(HorizontalAnchor.Right, VerticalAnchor.Bottom);

    /// <summary>Grows with the parent both ways (full-screen backgrounds).</summary>
    public static UiAnchor Fill => new(HorizontalAnchor.Stretch, VerticalAnchor.Stretch);

    /// <summary>
    /// Where <paramref name="rect"/>, written for a parent of <paramref name="layoutWidth"/> ×
    /// <paramref name="layoutHeight"/>, lands inside <paramref name="area"/>, the parent as it is now.
    /// </summary>
    public UiRect Place(UiRect rect, UiRect area, float layoutWidth, float layoutHeight)
    {
        float dx = area.Width - layoutWidth;
        float dy = area.Height - layoutHeight;
        float x = area.X + rect.X, width = rect.Width;
        switch (Horizontal)
        {
            case HorizontalAnchor.Center: x += dx / 2f; break;
            case HorizontalAnchor.Right: x += dx; break;
            case HorizontalAnchor.Stretch: width += dx; break;
        }

        float y = area.Y + rect.Y, height = rect.Height;
        switch (Vertical)
        {
            case VerticalAnchor.Middle: y += dy / 2f; break;
            case VerticalAnchor.Bottom: y += dy; break;
            case VerticalAnchor.Stretch: height += dy; break;
        }

        return new UiRect(x, y, width, height);
    }
}
