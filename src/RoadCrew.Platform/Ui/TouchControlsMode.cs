namespace RoadCrew.Platform.Ui;

/// <summary>When the on-screen driving controls are drawn.</summary>
public enum TouchControlsMode
{
    /// <summary>Shown while the player uses the pointer, faded out while they drive with keys or a pad.</summary>
    Automatic,

    /// <summary>Always drawn.</summary>
    Always,

    /// <summary>Never drawn (they still take the pointer).</summary>
    Never,
}
