namespace RoadCrew.Desktop.Tests;

/// <summary>Files of the repository the tests were built from, found by walking up from the test output.</summary>
internal static class RepositoryFiles
{
    /// <summary>The repository's top folder: the one holding Directory.Build.props.</summary>
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Directory.Build.props"))) return dir.FullName;
        }

        throw new InvalidOperationException("no Directory.Build.props above " + AppContext.BaseDirectory);
    }
}
