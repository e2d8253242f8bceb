namespace RoadCrew.Platform.Ui;

/// <summary>Where a widget keeps its place across when its parent is wider than the layout drew it.</summary>
public enum HorizontalAnchor
{
    /// <summary>Keeps its place relative to the parent's centre.</summary>
    Center,

    /// <summary>Keeps its distance from the parent's left edge.</summary>
    Left,

    /// <summary>Keeps its distance from the parent's right edge.</summary>
    Right,

    /// <summary>Keeps its distance from both edges, growing with the parent.</summary>
    Stretch,
}
