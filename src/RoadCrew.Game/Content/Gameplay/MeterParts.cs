using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>A work meter on the HUD: its group (switched on by the set-up), the slider and the percentage.</summary>
internal sealed record MeterParts
{
    /// <summary>The meter's group, inactive.</summary>
    public required SceneObject Group { get; init; }

    /// <summary>The meter's caption.</summary>
    public required Label Caption { get; init; }

    /// <summary>The meter's slider.</summary>
    public required Slider Slider { get; init; }

    /// <summary>The percentage text.</summary>
    public required Label Text { get; init; }
}
