/*
 * Checks how DataFolder.Resolve picks the folder for the game's data on each platform. The tests
 * go through a local helper that replaces the environment and the system folders with given
 * values, so the rules for Linux, macOS and Windows are checked without touching the real machine.
 * When no base folder is known, a DataFolderException is expected.
 */
using RoadCrew.Desktop.Hosting;

namespace RoadCrew.Desktop.Tests;

public sealed class DataFolderTests
{
    private static string Resolve(string? overrideDir, DataFolderPlatform platform, string? xdg, string home, string localAppData = "/lad") =>
        DataFolder.Resolve(
            overrideDir,
            platform,
            name => name == "XDG_DATA_HOME" ? xdg : null,
            folder => folder switch
            {
                Environment.SpecialFolder.UserProfile => home,
                Environment.SpecialFolder.LocalApplicationData => localAppData,
                _ => "",
            });

    /// <summary>
    /// XDG_DATA_HOME counts on Linux only, and only as an absolute path: null, empty and relative
    /// values fall back to .local/share under the home folder. An override is taken as it stands,
    /// but a blank one counts as none.
    /// </summary>
    [Theory]
    [InlineData(null, "Linux", "/x/data", "/home/p", "/x/data/roadcrew")]
    [InlineData(null, "Linux", null, "/home/p", "/home/p/.local/share/roadcrew")]
    [InlineData(null, "Linux", "relative/dir", "/home/p", "/home/p/.local/share/roadcrew")]
    [InlineData(null, "Linux", "", "/home/p", "/home/p/.local/share/roadcrew")]
    [InlineData(null, "MacOs", "/x/data", "/Users/p", "/Users/p/Library/Application Support/RoadCrew")]
    [InlineData("/given/dir", "Linux", "/x/data", "/home/p", "/given/dir")]
    [InlineData("  ", "Linux", null, "/home/p", "/home/p/.local/share/roadcrew")]
    public void The_folder_follows_the_platforms_conventions(string? overrideDir, string platform, string? xdg, string home, string expected)
    {
        Assert.Equal(expected, Resolve(overrideDir, Enum.Parse<DataFolderPlatform>(platform), xdg, home));
    }

    [Fact]
    public void Windows_uses_local_app_data()
    {
        Assert.Equal(Path.Combine("/lad", "RoadCrew"), Resolve(null, DataFolderPlatform.Windows, null, "/home/p", "/lad"));
    }

    [Theory]
    [InlineData("Linux")]
    [InlineData("MacOs")]
    [InlineData("Windows")]
    public void No_home_folder_asks_for_data_dir_instead_of_a_relative_path(string platform)
    {
        // Environment.GetFolderPath gives an empty string for a folder it can't find. Joined to a
        // name, that would be a path relative to the working folder.
        var e = Assert.Throws<DataFolderException>(() => Resolve(null, Enum.Parse<DataFolderPlatform>(platform), null, home: "", localAppData: ""));

        Assert.Contains("--data-dir", e.Message, StringComparison.Ordinal);
    }
}
