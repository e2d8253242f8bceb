/*
 * Exercises LogFile's rotation on real files in a temporary folder, once through repeated opening
 * and once through a small size cap. Both paths shift roadcrew.log to roadcrew.1.log and so on up
 * to 4, and the oldest file drops out.
 */
using RoadCrew.Desktop.Logging;

namespace RoadCrew.Desktop.Tests.Logging;

/// <summary>The log file rotates at each start and when it grows too big, keeping five files.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-logfile-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Ordinal order puts "roadcrew.1.log" before "roadcrew.log", since digits sort before letters.
    /// </summary>
    private string[] FileNames() => [.. Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    [Fact]
    public void Each_start_moves_the_earlier_runs_up_and_keeps_five_files()
    {
        for (int run = 1; run <= 7; run++)
        {
            // Disposed at the end of each pass, so the file is closed before the next Open moves
            // it.
            using var file = LogFile.Open(_folder);
            file.WriteLine("run " + run);
        }

        // Of seven runs, 7 is in the current file, 6 in .1 and 3 in .4; runs 1 and 2 are gone.
        Assert.Equal(["roadcrew.1.log", "roadcrew.2.log", "roadcrew.3.log", "roadcrew.4.log", "roadcrew.log"], FileNames());
        Assert.Equal("run 7\n", File.ReadAllText(Path.Combine(_folder, "roadcrew.log")));
        Assert.Equal("run 6\n", File.ReadAllText(Path.Combine(_folder, "roadcrew.1.log")));
        Assert.Equal("run 3\n", File.ReadAllText(Path.Combine(_folder, "roadcrew.4.log")));
    }

    [Fact]
    public void A_long_run_moves_on_to_a_fresh_file_at_the_size_cap_and_loses_no_recent_line()
    {
        using (var file = LogFile.Open(_folder, maxBytes: 100))
        {
            for (int i = 0; i < 40; i++) file.WriteLine($"line {i:D2} of a long run");
        }

        Assert.Equal(5, FileNames().Length);
        foreach (string name in FileNames())
        {
            Assert.True(new FileInfo(Path.Combine(_folder, name)).Length <= 100, name + " is over the cap");
        }

        string current = File.ReadAllText(Path.Combine(_folder, "roadcrew.log"));
        string before = File.ReadAllText(Path.Combine(_folder, "roadcrew.1.log"));
        Assert.EndsWith("line 39 of a long run\n", current, StringComparison.Ordinal);
        Assert.EndsWith("line 35 of a long run\n", before, StringComparison.Ordinal);
    }
}
