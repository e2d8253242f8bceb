namespace RoadCrew.Game.Content.Levels;

/// <summary>
/// One level: where its machine starts, what its content is (a kind with the kind's own data), the
/// obstacles that fail it, its countdown and its texts. The controller's and the panels' per-level
/// arrays are filled from the rows, in row order. Which machine the level is played with, and what
/// the set-up switches for it, is the controller's own per-level set-up.
/// </summary>
internal sealed record LevelRow
{
    /// <summary>Where the machine starts.</summary>
    public required StartPose Start { get; init; }

    /// <summary>What the level's content is.</summary>
    public required LevelKind Kind { get; init; }

    /// <summary>Countdown seconds.</summary>
    public required float Countdown { get; init; }

    /// <summary>The objective on the start panel.</summary>
    public required string Objective { get; init; }

    /// <summary>The pause panel's reminder of the job.</summary>
    public required string PauseText { get; init; }

    /// <summary>The fail panel's text.</summary>
    public required string FailText { get; init; }

    /// <summary>The complete panel's text.</summary>
    public required string CompleteText { get; init; }

    /// <summary>Solid "Gameover" obstacles on the level's way.</summary>
    public IReadOnlyList<Obstacle> Obstacles { get; init; } = [];
}
