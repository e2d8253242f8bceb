namespace RoadCrew.Desktop.Cli;

/// <summary>Process exit codes of the executable.</summary>
internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>A scenario failed, or the program could not start for a reason other than usage.</summary>
    public const int Failure = 1;

    /// <summary>Bad arguments, or no display to open a window on.</summary>
    public const int Usage = 2;
}
