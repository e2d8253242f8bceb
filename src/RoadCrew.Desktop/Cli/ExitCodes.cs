namespace RoadCrew.Desktop.Cli;

/// <summary>Process exit codes of the executable.</summary>
internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>A scenario failed, or the program could not start for a reason other than usage.</summary>
    public const int Failure = 1;

    /// <summary>Bad arguments, or no display to open a window on.</summary>
    public const int Usage = 2;

    /// <summary>What each code means, as --help tells the player.</summary>
    public static readonly IReadOnlyList<(int Code, string Meaning)> Meanings =
    [
        (Success, "The game was closed, or a --script scenario passed."),
        (Failure, "A --script scenario failed, or the game could not start (for example, the data folder cannot be used)."),
        (Usage, "Bad arguments, or no display to open a window on."),
    ];
}
