using RoadCrew.Desktop.Cli;
using RoadCrew.Desktop.Hosting;
using RoadCrew.Desktop.Logging;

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

        using var log = new HostLog(Console.Error, options.Verbose);
        CrashLog.Attach(log);
        if (options.ScriptFile is { } script)
        {
            return RunScript(options, script, log, args);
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

        log.OpenFile(dataFolder);
        RunBanner.Write(log, args, dataFolder);
        // raylib's own F12 screenshots land in the working directory: make that the data folder.
        Directory.SetCurrentDirectory(dataFolder);
        return PlaySession.Run(options, dataFolder, log);
    }

    /// <summary>
    /// A scenario must not touch the player's progress: without --data-dir it runs in a fresh
    /// temporary folder, removed afterwards.
    /// </summary>
    private static int RunScript(LaunchOptions options, string script, HostLog log, string[] args)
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
            log.OpenFile(dataFolder);
            RunBanner.Write(log, args, dataFolder);
            return ScriptSession.Run(options, script, dataFolder, log);
        }
        finally
        {
            log.Dispose();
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
