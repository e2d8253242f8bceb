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

        if (options.ScriptFile is { } script)
        {
            return RunScript(options, script);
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

        // raylib's own F12 screenshots land in the working directory: make that the data folder.
        Directory.SetCurrentDirectory(dataFolder);
        return PlaySession.Run(options, dataFolder);
    }

    /// <summary>
    /// A scenario must not touch the player's progress: without --data-dir it runs in a fresh
    /// temporary folder, removed afterwards.
    /// </summary>
    private static int RunScript(LaunchOptions options, string script)
    {
        string? temporary = null;
        string dataFolder;
        try
        {
            dataFolder = options.DataDirectory is { } dir
                ? DataFolder.Create(dir)
                : temporary = Directory.CreateTempSubdirectory("roadcrew-script-").FullName;
        }
        catch (Exception e) when (e is DataFolderException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("roadcrew: cannot use the data folder: " + e.Message);
            return ExitCodes.Failure;
        }

        try
        {
            return ScriptSession.Run(options, script, dataFolder);
        }
        finally
        {
            if (temporary is not null)
            {
                try
                {
                    Directory.Delete(temporary, recursive: true);
                }
                catch (IOException)
                {
                    // Left for the system's temp cleaner.
                }
            }
        }
    }
}
