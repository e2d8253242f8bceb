using RoadCrew.Desktop.Cli;
using RoadCrew.Desktop.Hosting;
using RoadCrew.Desktop.Logging;
using RoadCrew.Game.Replays;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        ParentConsole.Attach();
        ParseOutcome outcome = LaunchCommandLine.Parse(args, Console.Out, Console.Error);
        if (outcome.Options is not { } options) return outcome.ExitCode;

        // Paths given on the command line mean the folder the player typed them in.
        options = options with
        {
            ScriptFile = options.ScriptFile is null ? null : Path.GetFullPath(options.ScriptFile),
            ScreenshotFile = options.ScreenshotFile is null ? null : Path.GetFullPath(options.ScreenshotFile),
            ReplayFile = options.ReplayFile is null ? null : Path.GetFullPath(options.ReplayFile),
        };

        // A replay that cannot be played is a bad argument, found before anything is made.
        Replay? replay = null;
        if (options.ReplayFile is { } replayFile)
        {
            try
            {
                replay = ReplayShelf.Load(replayFile);
            }
            catch (ReplayException e)
            {
                Console.Error.WriteLine("roadcrew: " + e.Message);
                return ExitCodes.Usage;
            }
        }

        if (options.NeedsDisplay && !DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine("roadcrew: " + DisplayProbe.NoDisplayMessage);
            return ExitCodes.Usage;
        }

        using var log = new HostLog(Console.Error, options.Verbose);
        CrashLog.Attach(log);
        if (options.ScriptFile is { } script) return RunScript(options, script, log, args);

        if (replay is not null) return RunReplay(options, replay, log, args);

        string dataFolder;
        try
        {
            dataFolder = DataFolder.Create(options.DataDirectory);
        }
        catch (DataFolderException e)
        {
            return CannotUseDataFolder(e);
        }

        log.OpenFile(dataFolder);
        RunBanner.Write(log, args, dataFolder);
        // raylib's own F12 screenshots land in the working directory: make that the data folder.
        // Nothing the game starts is looked up there: helper programs come from the PATH only.
        Directory.SetCurrentDirectory(dataFolder);
        return PlaySession.Run(options, dataFolder, log);
    }

    /// <summary>
    /// Watching a replay touches nothing of the player's: the game around it runs on a fresh
    /// temporary folder, removed afterwards, and never starts a scene of its own.
    /// </summary>
    private static int RunReplay(LaunchOptions options, Replay replay, HostLog log, string[] args)
    {
        string temporary;
        try
        {
            temporary = FreshTemporaryFolder();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("roadcrew: cannot make a temporary folder for the replay: " + e.Message);
            return ExitCodes.Failure;
        }

        try
        {
            log.OpenFile(temporary);
            RunBanner.Write(log, args, temporary);
            return PlaySession.Run(options, temporary, log, replay);
        }
        finally
        {
            log.Dispose();
            ScriptDataFolder.Delete(temporary);
        }
    }

    /// <summary>
    /// A scenario must not touch the player's progress: without --data-dir it runs in a fresh
    /// temporary folder, removed afterwards (and by a later run if this one is killed).
    /// </summary>
    private static int RunScript(LaunchOptions options, string script, HostLog log, string[] args)
    {
        // A script that cannot be read is a bad argument, found before anything is made.
        string text;
        try
        {
            text = CappedFile.ReadAllText(script);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("roadcrew: cannot read the scenario file: " + e.Message);
            return ExitCodes.Usage;
        }

        string? temporary = null;
        string dataFolder;
        try
        {
            if (options.DataDirectory is { } dir)
            {
                dataFolder = DataFolder.Create(dir);
            }
            else
            {
                dataFolder = temporary = FreshTemporaryFolder();
            }
        }
        catch (DataFolderException e)
        {
            return CannotUseDataFolder(e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("roadcrew: cannot make a temporary data folder for the scenario: " + e.Message);
            return ExitCodes.Failure;
        }

        try
        {
            log.OpenFile(dataFolder);
            RunBanner.Write(log, args, dataFolder);
            return ScriptSession.Run(options, text, dataFolder, log);
        }
        finally
        {
            log.Dispose();
            if (temporary is not null) ScriptDataFolder.Delete(temporary);
        }
    }

    // Folders left by runs that were killed go first.
    private static string FreshTemporaryFolder()
    {
        ScriptDataFolder.RemoveStale(Path.GetTempPath(), ScriptDataFolder.IsRunning, DateTime.UtcNow);
        return ScriptDataFolder.Create();
    }

    // The folder comes from --data-dir or, failing the default one, is what --data-dir would fix.
    private static int CannotUseDataFolder(DataFolderException e)
    {
        Console.Error.WriteLine("roadcrew: cannot use the data folder: " + e.Message);
        return ExitCodes.Usage;
    }
}
