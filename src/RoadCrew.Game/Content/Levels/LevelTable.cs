namespace RoadCrew.Game.Content.Levels;

/// <summary>The levels of the game, one row each in level order; row i is level index i.</summary>
internal sealed class LevelTable(IReadOnlyList<LevelRow> rows)
{
    /// <summary>The fifteen levels the game ships.</summary>
    public static LevelTable Shipped { get; } = new(ShippedLevels.Rows());

    /// <summary>The rows.</summary>
    public IReadOnlyList<LevelRow> Rows { get; } = rows;

    /// <summary>Number of levels.</summary>
    public int Count => Rows.Count;

    /// <summary>Objective per level index.</summary>
    public string[] Objectives() => Each(r => r.Objective);

    /// <summary>Countdown seconds per level index.</summary>
    public float[] Countdowns() => Each(r => r.Countdown);

    /// <summary>Pause panel text per level index.</summary>
    public string[] PauseTexts() => Each(r => r.PauseText);

    /// <summary>Fail panel text per level index.</summary>
    public string[] FailTexts() => Each(r => r.FailText);

    /// <summary>Complete panel text per level index.</summary>
    public string[] CompleteTexts() => Each(r => r.CompleteText);

    /// <summary>The work meter's name per level index (null where the level keeps the built one).</summary>
    public string?[] MeterCaptions() => Each(r => r.Kind.MeterCaption);

    /// <summary>The level indexes whose content is of a kind.</summary>
    public int[] LevelsOf<TKind>() where TKind : LevelKind
    {
        var found = new List<int>();
        for (int i = 0; i < Rows.Count; i++)
        {
            if (Rows[i].Kind is TKind) found.Add(i);
        }
        return [.. found];
    }

    private T[] Each<T>(Func<LevelRow, T> pick)
    {
        var result = new T[Rows.Count];
        for (int i = 0; i < result.Length; i++) result[i] = pick(Rows[i]);
        return result;
    }
}
