using RoadCrew.Game.Content.Levels;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Play;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>What <see cref="FeedbackWiring"/> is built from.</summary>
internal sealed record FeedbackInputs
{
    /// <summary>The levels the scene was built from.</summary>
    public required LevelTable Table { get; init; }

    /// <summary>The HUD (its canvas and the meters).</summary>
    public required HudParts Hud { get; init; }

    /// <summary>The counter and the arrow.</summary>
    public required FeedbackHudParts Feedback { get; init; }

    /// <summary>The panels (the fail panel and its reason line).</summary>
    public required PanelParts Panels { get; init; }

    /// <summary>The road (its tiles and lines are places to go).</summary>
    public required RoadParts Road { get; init; }

    /// <summary>The machines' loads (the tanker's water ends its fill-up stage).</summary>
    public required TruckLoadParts Loads { get; init; }

    /// <summary>Every level's own objects, by level index.</summary>
    public required IReadOnlyList<LevelParts> Levels { get; init; }

    /// <summary>The controller whose countdown is watched.</summary>
    public required GameManagerGP GameManager { get; init; }

    /// <summary>The machines' mission components, in slot order.</summary>
    public required playerManager[] Missions { get; init; }
}
