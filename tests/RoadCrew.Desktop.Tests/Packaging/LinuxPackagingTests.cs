/*
 * Checks the Linux packaging from two sides. One test reads the menu entry in the repository and
 * compares its keys with the executable and the window title. The other lays out a folder like the
 * published one, runs the real install.sh with PREFIX pointing into a temporary folder, and looks
 * at what was installed. The second needs a shell and Unix file modes, so it is skipped outside
 * Linux.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.Versioning;
using RoadCrew.Desktop.Hosting;
using RoadCrew.Desktop.Windowing;

namespace RoadCrew.Desktop.Tests.Packaging;

/// <summary>The Linux menu entry and its install script match the executable, the window and the icons.</summary>
public sealed class LinuxPackagingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-packaging-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static Dictionary<string, string> Entry()
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string line in File.ReadAllLines(RepositoryFiles.PathOf("packaging/linux/roadcrew.desktop")))
        {
            // Splitting into two parts keeps any further "=" in the value. Lines without one, such
            // as group headers, are passed over, and a repeated key keeps its last value.
            if (line.Split('=', 2) is [var key, var value]) keys[key] = value;
        }

        return keys;
    }

    [Fact]
    public void The_menu_entry_starts_the_game_with_its_icon_and_knows_its_window()
    {
        var entry = Entry();

        Assert.Equal("Application", entry["Type"]);
        Assert.Equal("RoadCrew", entry["Name"]);
        // The extension is dropped because this test also runs on Windows, where the executable
        // ends in .exe.
        Assert.Equal(Path.GetFileNameWithoutExtension(GameProcess.ExecutablePath), entry["Exec"]);
        Assert.Equal("roadcrew", entry["Icon"]);
        Assert.Equal("false", entry["Terminal"]);
        Assert.Contains("Game;", entry["Categories"], StringComparison.Ordinal);
        // The desktop groups the window under the entry by its class, which the window title gives.
        Assert.Equal(WindowHost.Title, entry["StartupWMClass"]);
    }

    [LinuxTheory("the install script is a Linux shell script")]
    [InlineData("prefix", "Exec={0}")]
    // A home folder with a space in it: the menu entry must still start the game, not "/home/my".
    [InlineData("my games", "Exec=\"{0}\"")]
    [UnsupportedOSPlatform("windows")]
    public void The_install_script_puts_the_game_its_entry_and_every_icon_under_the_prefix(string prefixName, string execLine)
    {
        // A folder laid out as the published one.
        string published = Directory.CreateDirectory(Path.Combine(_folder, "published")).FullName;
        File.Copy(RepositoryFiles.PathOf("packaging/linux/install.sh"), Path.Combine(published, "install.sh"));
        File.Copy(RepositoryFiles.PathOf("packaging/linux/roadcrew.desktop"), Path.Combine(published, "roadcrew.desktop"));
        // A stub takes the game's place. It is written without the execute bit, so the mode check
        // further down shows that the script sets it.
        File.WriteAllText(Path.Combine(published, "roadcrew"), "#!/bin/sh\n");
        Directory.CreateDirectory(Path.Combine(published, "icons"));
        // The same size list drives the copying here and the check after the install, so a new
        // packaged size is covered once its PNG exists.
        foreach (int size in WindowIcon.PackagedSizes)
        {
            File.Copy(RepositoryFiles.PathOf($"packaging/icons/roadcrew-{size}.png"), Path.Combine(published, "icons", $"roadcrew-{size}.png"));
        }

        string prefix = Path.Combine(_folder, prefixName);
        var start = new ProcessStartInfo("sh", [Path.Combine(published, "install.sh")]) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Set for the child process only; it keeps the install inside the temporary folder.
        start.Environment["PREFIX"] = prefix;
        using Process install = Process.Start(start)!;
        // Read to the end before the wait, since a script blocked on a full error pipe would not
        // exit; the text becomes the failure message.
        string error = install.StandardError.ReadToEnd();
        install.WaitForExit();

        Assert.True(install.ExitCode == 0, error);
        Assert.True(File.Exists(Path.Combine(prefix, "bin", "roadcrew")));
        Assert.True(File.GetUnixFileMode(Path.Combine(prefix, "bin", "roadcrew")).HasFlag(UnixFileMode.UserExecute));
        foreach (int size in WindowIcon.PackagedSizes)
        {
            Assert.True(File.Exists(Path.Combine(prefix, "share", "icons", "hicolor", $"{size}x{size}", "apps", "roadcrew.png")), $"no {size} px icon");
        }

        string installed = File.ReadAllText(Path.Combine(prefix, "share", "applications", "roadcrew.desktop"));
        // The newlines on both sides make this match a whole line, so quotes must be there for "my
        // games" and absent for "prefix".
        Assert.Contains("\n" + string.Format(CultureInfo.InvariantCulture, execLine, Path.Combine(prefix, "bin", "roadcrew")) + "\n", installed, StringComparison.Ordinal);
        Assert.Contains("\nIcon=roadcrew\n", installed, StringComparison.Ordinal);
    }
}
