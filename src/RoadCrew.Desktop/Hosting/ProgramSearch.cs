namespace RoadCrew.Desktop.Hosting;

/// <summary>
/// Finds a helper program the way a shell should, and .NET does not: .NET's process start looks
/// for a bare name beside the executable and in the working folder before the PATH, and play
/// makes the data folder the working folder. Here only absolute PATH entries count; an empty or
/// relative entry (which would mean the working folder) is passed over.
/// </summary>
internal static class ProgramSearch
{
    /// <summary>The full path of the first executable file named <paramref name="name"/> in the PATH's folders, or null.</summary>
    public static string? OnPath(string name) => OnPath(name, Environment.GetEnvironmentVariable("PATH"));

    /// <summary>The same search over a PATH value given.</summary>
    public static string? OnPath(string name, string? pathVariable)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.Contains(Path.DirectorySeparatorChar, StringComparison.Ordinal) || name.Contains(Path.AltDirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException("a program name, not a path: " + name, nameof(name));
        }

        foreach (string folder in (pathVariable ?? "").Split(Path.PathSeparator))
        {
            if (!Path.IsPathFullyQualified(folder)) continue;

            string candidate = Path.Combine(folder, name);
            if (IsExecutableFile(candidate)) return candidate;
        }

        return null;
    }

    private static bool IsExecutableFile(string path)
    {
        if (!File.Exists(path)) return false;

        if (OperatingSystem.IsWindows()) return true;

        const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        return (File.GetUnixFileMode(path) & anyExecute) != 0;
    }
}
