namespace RoadCrew.Platform.Ui;

/// <summary>
/// When the on-screen driving controls (widgets marked <see cref="Widget.IsOnScreenControl"/>) are
/// shown. This is drawing only: whether the game has the controls switched on stays the game's.
/// </summary>
public enum OnScreenControls
{
    /// <summary>Shown for pointer and touch players, out of the way while driving with keys or a pad.</summary>
    Automatic,

    /// <summary>Always shown.</summary>
    Always,

    /// <summary>Never shown, and so never pressed by the pointer.</summary>
    Never,
}
