using RoadCrew.Desktop.Cli;

namespace RoadCrew.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        ParseOutcome outcome = LaunchCommandLine.Parse(args, Console.Out, Console.Error);
        if (outcome.Options is null)
        {
            return outcome.ExitCode;
        }

        return ExitCodes.Success;
    }
}
