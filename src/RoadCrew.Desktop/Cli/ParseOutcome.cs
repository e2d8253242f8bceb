namespace RoadCrew.Desktop.Cli;

/// <summary>
/// Either options to run with, or an exit code because the command line was already answered
/// (help, version) or rejected.
/// </summary>
internal sealed record ParseOutcome(LaunchOptions? Options, int ExitCode)
{
    public static ParseOutcome Run(LaunchOptions options) => new(options, ExitCodes.Success);

    public static ParseOutcome Exit(int exitCode) => new(null, exitCode);
}
