namespace RoadCrew.Desktop.Hosting;

/// <summary>Finds and creates the folder for the player's settings, progress and screenshots.</summary>
internal static class DataFolder
{
    /// <summary>Resolves the folder for this machine, creates it and checks the game can write in it.</summary>
    /// <param name="overrideDirectory">The --data-dir value, used as given when present.</param>
    /// <exception cref="DataFolderException">The folder cannot be found, made or written in; the message says why.</exception>
    public static string Create(string? overrideDirectory)
    {
        string path = Resolve(
            overrideDirectory,
            CurrentPlatform(),
            Environment.GetEnvironmentVariable,
            folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.Create));
        Prepare(path);
        return path;
    }

    /// <summary>Makes <paramref name="path"/> (a full path) if need be and proves the game can write there.</summary>
    /// <exception cref="DataFolderException">It is a file, lies under a file, or cannot be made or written in.</exception>
    public static void Prepare(string path)
    {
        if (File.Exists(path)) throw new DataFolderException(path + " is a file, not a folder");

        for (string? above = Path.GetDirectoryName(path); above is not null; above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
            {
                throw new DataFolderException(path + " cannot be made: " + above + " is a file, not a folder");
            }
        }

        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(path + " cannot be made (" + e.Message + ")", e);
        }

        // Progress that cannot be saved would be lost without a word: find out now.
        string probe = Path.Combine(path, ".write-check-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(path + " cannot be written in (" + e.Message + ")", e);
        }
    }

    /// <summary>
    /// Where the folder lives, without touching the disk. Special folders come through
    /// <paramref name="specialFolder"/>; callers resolve them with
    /// <see cref="Environment.SpecialFolderOption.Create"/>, since the default option returns ""
    /// for a folder that does not exist yet and a relative path would follow.
    /// </summary>
    public static string Resolve(
        string? overrideDirectory,
        DataFolderPlatform platform,
        Func<string, string?> environment,
        Func<Environment.SpecialFolder, string> specialFolder)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory)) return Path.GetFullPath(overrideDirectory);

        switch (platform)
        {
            case DataFolderPlatform.Windows:
                return Path.Combine(Require(specialFolder(Environment.SpecialFolder.LocalApplicationData)), "RoadCrew");
            case DataFolderPlatform.MacOs:
                string home = Require(specialFolder(Environment.SpecialFolder.UserProfile));
                return Path.Combine(home, "Library", "Application Support", "RoadCrew");
            default:
                // XDG: only an absolute $XDG_DATA_HOME counts; a relative one is to be ignored.
                string? xdg = environment("XDG_DATA_HOME");
                if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "roadcrew");

                return Path.Combine(Require(specialFolder(Environment.SpecialFolder.UserProfile)), ".local", "share", "roadcrew");
        }
    }

    private static string Require(string folder) =>
        string.IsNullOrEmpty(folder) || !Path.IsPathRooted(folder)
            ? throw new DataFolderException("cannot find a folder for user data: pass --data-dir DIR")
            : folder;

    private static DataFolderPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DataFolderPlatform.Windows
        : OperatingSystem.IsMacOS() ? DataFolderPlatform.MacOs
        : DataFolderPlatform.Linux;
}
