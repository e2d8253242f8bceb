using RoadCrew.Game.Content.Levels;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>The finished parts the controller is wired from.</summary>
internal sealed record ControllerInputs
{
    /// <summary>The levels' rows (objectives and countdowns).</summary>
    public required LevelTable Table { get; init; }

    /// <summary>The road.</summary>
    public required RoadParts Road { get; init; }

    /// <summary>The switched groups and load heaps.</summary>
    public required WorksDressingParts Dressing { get; init; }

    /// <summary>The level roots and start poses.</summary>
    public required LevelRootParts Roots { get; init; }

    /// <summary>The machines.</summary>
    public required VehicleParts Vehicles { get; init; }

    /// <summary>The HUD.</summary>
    public required HudParts Hud { get; init; }

    /// <summary>The panels.</summary>
    public required PanelParts Panels { get; init; }

    /// <summary>The barrels riding on the dump truck (switched off with the barriers on the last level).</summary>
    public required SceneObject[] TruckBarrels { get; init; }
}
