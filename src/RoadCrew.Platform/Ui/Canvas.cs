namespace RoadCrew.Platform.Ui;

/// <summary>Marks a root object whose widget descendants form one UI layer.</summary>
public sealed class Canvas : Scenes.Behaviour
{
    /// <summary>Layers with higher order draw over lower ones.</summary>
    public int SortOrder { get; set; }
}
