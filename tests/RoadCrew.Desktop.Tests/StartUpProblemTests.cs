/*
 * Starts the game executable with data folders and scripts it cannot use, then checks the exit
 * code and the wording on its error stream. xUnit builds a new instance for each test case, so
 * each case gets its own temporary folder, removed again by Dispose. Script() writes a small
 * scenario there and returns its path, which leaves the data folder as the only thing wrong in the
 * tests that use it. Unusable arguments must end in exit code 2, while unreadable files inside a
 * usable data folder must only be reported.
 */
namespace RoadCrew.Desktop.Tests;

/// <summary>
/// What the executable says and how it ends when what it is given cannot be used: a clear line,
/// exit code 2 for anything the player can fix on the command line, never a crash.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StartUpProblemTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-startup-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Script(string text = "start-scene MainMenu\nframes 2\nexpect-scene MainMenu\n")
    {
        string path = Path.Combine(_folder, "run.scenario");
        File.WriteAllText(path, text);
        return path;
    }

    [Theory]
    [InlineData("a file", "FILE", "is a file, not a folder")]
    [InlineData("under a file", "FILE/data", "is a file, not a folder")]
    public void A_data_dir_that_cannot_be_a_folder_is_a_usage_error(string why, string dataDir, string said)
    {
        // The label only tells the cases apart in the test list; the discard counts as a use of
        // the parameter.
        _ = why;
        File.WriteAllText(Path.Combine(_folder, "FILE"), "not a folder");
        // "FILE/data" has a plain file as its parent, so the folder can be neither opened nor
        // created.
        string dir = Path.Combine(_folder, dataDir);

        GameProcess.Result scripted = GameProcess.RunWithoutDisplay("--script", Script(), "--data-dir", dir);

        Assert.Equal(2, scripted.ExitCode);
        Assert.Contains("roadcrew: cannot use the data folder: ", scripted.Error, StringComparison.Ordinal);
        Assert.Contains(said, scripted.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled", scripted.Error, StringComparison.Ordinal);
        // Refusing the folder must leave the player's file as it was, neither replaced nor
        // emptied.
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(_folder, "FILE")));
    }

    [LinuxFact("/proc is a folder nobody can write in, root included")]
    public void A_data_dir_the_game_cannot_write_in_is_a_usage_error()
    {
        // /proc does exist as a folder, so this reaches the check for writing and its own message.
        GameProcess.Result run = GameProcess.RunWithoutDisplay("--script", Script(), "--data-dir", "/proc");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("roadcrew: cannot use the data folder: /proc cannot be written in", run.Error, StringComparison.Ordinal);
    }

    [WindowFact]
    public void Play_refuses_an_unusable_data_dir_the_same_way()
    {
        File.WriteAllText(Path.Combine(_folder, "FILE"), "not a folder");

        // Without a script the game takes the windowed route; the frame limit ends the run should
        // the folder be accepted.
        GameProcess.Result run = GameProcess.RunWithDisplay("--data-dir", Path.Combine(_folder, "FILE"), "--frames", "5");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("is a file, not a folder", run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_that_cannot_be_read_is_a_usage_error_not_an_out_of_memory_abort()
    {
        string endless = Path.Combine(_folder, "endless.scenario");
        // Reading /dev/zero never reaches an end, so only a limit kept while reading can stop it
        // before memory runs out.
        File.CreateSymbolicLink(endless, "/dev/zero");

        GameProcess.Result run = GameProcess.RunWithoutDisplay("--script", endless);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("roadcrew: cannot read the scenario file: ", run.Error, StringComparison.Ordinal);
        Assert.Contains("larger than 4 MB", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("FAIL", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_data_folders_files_that_cannot_be_read_are_not_read_whole()
    {
        string data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        File.CreateSymbolicLink(Path.Combine(data, "prefs.json"), "/dev/zero");
        File.CreateSymbolicLink(Path.Combine(data, "ads.json"), "/dev/zero");

        GameProcess.Result run = GameProcess.RunWithoutDisplay("--script", Script(), "--data-dir", data);

        // Unlike an unreadable script, these two files do not stop the game: the scenario still
        // passes, with one message for each file.
        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        Assert.Contains("preferences file " + Path.Combine(data, "prefs.json") + " is larger than 4 MB", run.Error, StringComparison.Ordinal);
        Assert.Contains("ad settings " + Path.Combine(data, "ads.json") + " could not be read", run.Error, StringComparison.Ordinal);
    }
}
