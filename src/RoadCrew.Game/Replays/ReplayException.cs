namespace RoadCrew.Game.Replays;

/// <summary>A replay file that cannot be played; the message says why, in words for the player.</summary>
public sealed class ReplayException : Exception
{
    /// <summary>A replay problem.</summary>
    public ReplayException(string message) : base(message)
    {
    }

    /// <summary>A replay problem with what caused it.</summary>
    public ReplayException(string message, Exception inner) : base(message, inner)
    {
    }

    /// <summary>Not used: a replay problem always says what it is.</summary>
    public ReplayException() : base("the replay cannot be played")
    {
    }
}
