namespace RoadCrew.Platform.Ui;

/// <summary>Where a widget keeps its place down when its parent is taller than the layout drew it.</summary>
public enum VerticalAnchor
{
    /// <summary>Keeps its place relative to the parent's middle.</summary>
    Middle,

    /// <summary>Keeps its distance from the parent's top edge.</summary>
    Top,

    /// <summary>Keeps its distance from the parent's bottom edge.</summary>
    Bottom,

    /// <summary>Keeps its distance from both edges, growing with the parent.</summary>
    Stretch,
}
