namespace RoadCrew.Desktop.Cli;

/// <summary>Process exit codes of the executable.</summary>
internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>A scenario failed, or the program stopped for a reason other than usage.</summary>
    public const int Failure = 1;

    /// <summary>Bad arguments (an unusable data folder and an unreadable scenario file among them), or no display to open a window on.</summary>
    public const int Usage = 2;

    /// <summary>What each code means, as --help tells the player.</summary>
    public static readonly IReadOnlyList<(int Code, string Meaning)> Meanings =
    [
        (Success, "The game was closed, or a --script scenario passed."),
        (Failure, "A --script scenario failed, or the game stopped on a problem of its own (for example, a screenshot could not be written)."),
        (Usage, "Bad arguments (for example, a data folder that cannot be used, a scenario file that cannot be read or a replay file that cannot be played), or no display to open a window on."),
    ];
}
