using RoadCrew.Desktop.Cli;
using RoadCrew.Desktop.Hosting;

namespace RoadCrew.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        ParseOutcome outcome = LaunchCommandLine.Parse(args, Console.Out, Console.Error);
        if (outcome.Options is not { } options)
        {
            return outcome.ExitCode;
        }

        // Paths given on the command line mean the folder the player typed them in.
        options = options with
        {
            ScriptFile = options.ScriptFile is null ? null : Path.GetFullPath(options.ScriptFile),
            ScreenshotFile = options.ScreenshotFile is null ? null : Path.GetFullPath(options.ScreenshotFile),
        };

        if (options.NeedsDisplay && !DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine("roadcrew: " + DisplayProbe.NoDisplayMessage);
            return ExitCodes.Usage;
        }

        string dataFolder;
        try
        {
            dataFolder = DataFolder.Create(options.DataDirectory);
        }
        catch (Exception e) when (e is DataFolderException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("roadcrew: cannot use the data folder: " + e.Message);
            return ExitCodes.Failure;
        }

        if (options.ScriptFile is not null)
        {
            Console.Error.WriteLine("roadcrew: scenario runs are not available in this build yet");
            return ExitCodes.Failure;
        }

        // raylib's own F12 screenshots land in the working directory: make that the data folder.
        Directory.SetCurrentDirectory(dataFolder);
        return PlaySession.Run(options, dataFolder);
    }
}
