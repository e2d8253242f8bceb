using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Play;

namespace RoadCrew.Game.Content.Levels;

/// <summary>The finished parts the vehicles' mission components are wired from.</summary>
internal sealed record MissionInputs
{
    /// <summary>The controller (its cutter flag is read while cutting).</summary>
    public required GameManagerGP GameManager { get; init; }

    /// <summary>The machines.</summary>
    public required VehicleParts Vehicles { get; init; }

    /// <summary>The road.</summary>
    public required RoadParts Road { get; init; }

    /// <summary>The switched groups.</summary>
    public required WorksDressingParts Dressing { get; init; }

    /// <summary>The HUD (controls, meters, popup).</summary>
    public required HudParts Hud { get; init; }

    /// <summary>The panels.</summary>
    public required PanelParts Panels { get; init; }

    /// <summary>What the levels' content and the machines' loads are.</summary>
    public required LevelContentParts Content { get; init; }
}
