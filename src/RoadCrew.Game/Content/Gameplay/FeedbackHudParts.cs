using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>What the feedback HUD builder made.</summary>
internal sealed record FeedbackHudParts
{
    /// <summary>The work counter: caption, bar and "x/33" figure (inactive).</summary>
    public required MeterParts Counter { get; init; }

    /// <summary>The arrow's box, moved to the screen's edge (inactive).</summary>
    public required Panel Pointer { get; init; }

    /// <summary>The arrow itself.</summary>
    public required Image Arrow { get; init; }

    /// <summary>The distance under it.</summary>
    public required Label Distance { get; init; }
}
