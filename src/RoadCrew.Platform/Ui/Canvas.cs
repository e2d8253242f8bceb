namespace RoadCrew.Platform.Ui;

/// <summary>Marks a root object whose widget descendants form one UI layer.</summary>
public sealed class Canvas : Scenes.Behaviour
{
    /// <summary>Layers with higher order draw over lower ones.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// Whether keys and pad move a focus ring over this layer's controls. A driving HUD turns it off:
    /// its controls have keys of their own, and the arrows steer.
    /// </summary>
    public bool FocusNavigation { get; set; } = true;
}
