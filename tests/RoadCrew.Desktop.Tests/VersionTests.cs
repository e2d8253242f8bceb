/*
 * Compares the version in Directory.Build.props with what the built executable prints and what its
 * main menu shows. RepositoryVersion reads the expected value, so a version change needs no edit
 * here. The menu is checked by a scenario run without a display, whose exit code carries the
 * result.
 */
using System.Xml.Linq;

namespace RoadCrew.Desktop.Tests;

/// <summary>The version is set once for the repository; every place a player reads it shows that one.</summary>
[Collection(WindowCollection.Name)]
public sealed class VersionTests
{
    /// <summary>The Version property of the repository's Directory.Build.props.</summary>
    internal static string RepositoryVersion()
    {
        string props = RepositoryFiles.PathOf("Directory.Build.props");
        string? version = XDocument.Load(props).Descendants("Version").FirstOrDefault()?.Value;
        // Fails with the file's path when the element is missing or blank, which also makes the
        // null-forgiving return valid.
        Assert.False(string.IsNullOrWhiteSpace(version), props + " sets no Version");
        return version!;
    }

    [Fact]
    public void The_version_option_and_the_menu_corner_show_the_repository_version()
    {
        string version = RepositoryVersion();
        string folder = Directory.CreateTempSubdirectory("roadcrew-version-").FullName;
        try
        {
            string script = Path.Combine(folder, "version.scenario");
            // The menu puts a "v" before the number, while --version prints it bare.
            File.WriteAllText(script, $"start-scene MainMenu\nframes 2\nexpect-text Version \"v{version}\"\n");

            GameProcess.Result printed = GameProcess.RunWithoutDisplay("--version");
            GameProcess.Result menu = GameProcess.RunWithoutDisplay("--script", script);

            Assert.Equal((0, version), (printed.ExitCode, printed.Output.Trim()));
            Assert.True(menu.ExitCode == 0, menu.Output + menu.Error);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
