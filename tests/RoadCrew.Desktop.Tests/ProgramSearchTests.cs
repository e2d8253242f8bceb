using System.Runtime.Versioning;
using RoadCrew.Desktop.Hosting;

namespace RoadCrew.Desktop.Tests;

/// <summary>Helper programs come from absolute PATH folders only: never the working folder.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class ProgramSearchTests : IDisposable
{
    // The program is planted in the working folder and in a folder under it, so that a relative or
    // empty PATH entry would really find it.
    private readonly string _relative = "roadcrew-progsearch-" + Guid.NewGuid().ToString("N");
    private readonly string _absolute = Directory.CreateTempSubdirectory("roadcrew-progsearch-").FullName;
    private readonly string _name = "opener-" + Guid.NewGuid().ToString("N");

    public ProgramSearchTests()
    {
        Plant(_name, executable: true);
        Directory.CreateDirectory(_relative);
        Plant(Path.Combine(_relative, _name), executable: true);
        Directory.CreateDirectory(Path.Combine(_absolute, "plain"));
        Plant(Path.Combine(_absolute, "plain", _name), executable: false);
        Directory.CreateDirectory(Path.Combine(_absolute, "dir", _name));
        Directory.CreateDirectory(Path.Combine(_absolute, "bin"));
        Plant(Path.Combine(_absolute, "bin", _name), executable: true);
    }

    public void Dispose()
    {
        File.Delete(_name);
        Directory.Delete(_relative, recursive: true);
        Directory.Delete(_absolute, recursive: true);
    }

    [Theory]
    [InlineData("REL", null)]                      // relative: the working folder's, not ours
    [InlineData(":REL:", null)]                    // empty entries mean the working folder too
    [InlineData(".", null)]
    [InlineData("ABS/plain:ABS/dir", null)]        // not executable; a folder of that name
    [InlineData("REL:ABS/plain:ABS/bin", "ABS/bin/NAME")]
    [InlineData("ABS/bin:REL", "ABS/bin/NAME")]
    public void Only_an_executable_file_in_an_absolute_path_folder_is_found(string path, string? expected)
    {
        string Expand(string s) => s.Replace("REL", _relative, StringComparison.Ordinal).Replace("ABS", _absolute, StringComparison.Ordinal).Replace("NAME", _name, StringComparison.Ordinal);

        string? found = ProgramSearch.OnPath(_name, Expand(path));

        Assert.Equal(expected is null ? null : Expand(expected), found);
    }

    [Fact]
    public void A_name_with_a_folder_in_it_is_refused()
    {
        Assert.Throws<ArgumentException>(() => ProgramSearch.OnPath("./" + _name, _absolute));
    }

    private static void Plant(string path, bool executable)
    {
        File.WriteAllText(path, "#!/bin/sh\nexit 0\n");
        File.SetUnixFileMode(path, executable ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead);
    }
}
