namespace RoadCrew.Desktop.Hosting;

/// <summary>Finds and creates the folder for the player's settings, progress and screenshots.</summary>
internal static class DataFolder
{
    /// <summary>Resolves the folder for this machine and creates it.</summary>
    /// <param name="overrideDirectory">The --data-dir value, used as given when present.</param>
    public static string Create(string? overrideDirectory)
    {
        string path = Resolve(
            overrideDirectory,
            CurrentPlatform(),
            Environment.GetEnvironmentVariable,
            folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.Create));
        Directory.CreateDirectory(path);
        return path;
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
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
        {
            return Path.GetFullPath(overrideDirectory);
        }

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
                if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
                {
                    return Path.Combine(xdg, "roadcrew");
                }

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
