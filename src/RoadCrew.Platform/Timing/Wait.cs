namespace RoadCrew.Platform.Timing;

/// <summary>What a routine waits for before its next step.</summary>
public readonly record struct Wait
{
    private Wait(float seconds) => Seconds = seconds;

    /// <summary>Seconds of scaled time; 0 or less means "the next frame".</summary>
    public float Seconds { get; }

    /// <summary>True when this waits for the next frame rather than for time.</summary>
    public bool IsNextFrame => Seconds <= 0f;

    /// <summary>Waits a number of seconds of scaled time.</summary>
    public static Wait ForSeconds(float seconds) => new(seconds);

    /// <summary>Waits until the next frame.</summary>
    public static Wait NextFrame => default;
}
