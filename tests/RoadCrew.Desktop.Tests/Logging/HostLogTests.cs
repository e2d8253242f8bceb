/*
 * Runs HostLog against a string writer standing in for the console and a log file in a temporary
 * folder, then compares the whole text of each. Every test gives the log a fixed clock and calls
 * OpenFile before it reads results. The two theories send the same four messages through
 * WriteOneOfEach, so their expected texts show how one message looks on each side. xUnit builds a
 * new instance for each case, so no two cases share a folder.
 */
using RoadCrew.Desktop.Logging;

namespace RoadCrew.Desktop.Tests.Logging;

/// <summary>Every line reaches the log file; the console shows only warnings and errors unless --verbose.</summary>
public sealed class HostLogTests : IDisposable
{
    /// <summary>
    /// The expected lines read 12:06:07.089, so the log must print the clock's own local time;
    /// converted to UTC it would be 11:06. The 89 milliseconds also check the padding to three
    /// digits.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2025, 3, 4, 12, 6, 7, 89, TimeSpan.FromHours(1));

    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-hostlog-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Read while the log is still open, so a line must be on disk as soon as it is written, and
    /// the file must allow other readers.
    /// </summary>
    private string LogText() => File.ReadAllText(Path.Combine(_folder, "logs", "roadcrew.log"));

    private static void WriteOneOfEach(HostLog log)
    {
        log.Debug("shader compiled");
        log.Info("display: window");
        // The level comes from the text here: the file shows WARN with the "warning: " prefix
        // taken off.
        log.GameLine("warning: ads.json: fill-rate: not a number");
        log.Error("could not write the screenshot");
    }

    [Theory]
    [InlineData(false, "roadcrew: warning: ads.json: fill-rate: not a number\nroadcrew: error: could not write the screenshot\n")]
    [InlineData(true, "roadcrew: shader compiled\nroadcrew: display: window\nroadcrew: warning: ads.json: fill-rate: not a number\nroadcrew: error: could not write the screenshot\n")]
    public void The_console_shows_warnings_and_errors_or_with_verbose_everything(bool verbose, string console)
    {
        // A fixed newline keeps the expected text the same on Windows, where the default is
        // "\r\n".
        var output = new StringWriter { NewLine = "\n" };
        using var log = new HostLog(output, verbose, () => Noon);
        log.OpenFile(_folder);

        WriteOneOfEach(log);

        Assert.Equal(console, output.ToString());
    }

    [Theory]
    [InlineData(false, "2025-03-04 12:06:07.089 INFO  display: window\n2025-03-04 12:06:07.089 WARN  ads.json: fill-rate: not a number\n2025-03-04 12:06:07.089 ERROR could not write the screenshot\n")]
    [InlineData(true, "2025-03-04 12:06:07.089 DEBUG shader compiled\n2025-03-04 12:06:07.089 INFO  display: window\n2025-03-04 12:06:07.089 WARN  ads.json: fill-rate: not a number\n2025-03-04 12:06:07.089 ERROR could not write the screenshot\n")]
    public void The_file_gets_every_line_with_time_and_level_and_debug_only_with_verbose(bool verbose, string file)
    {
        using var log = new HostLog(TextWriter.Null, verbose, () => Noon);
        log.OpenFile(_folder);

        WriteOneOfEach(log);

        Assert.Equal(file, LogText());
    }

    [Fact]
    public void Lines_before_the_file_opens_are_written_when_it_does_and_later_lines_of_a_message_are_indented()
    {
        using var log = new HostLog(TextWriter.Null, verbose: false, () => Noon);
        // Logged while there is no file yet, so it must be held and then come out first.
        log.Info("before the data folder was known");
        log.OpenFile(_folder);
        // The second line starts with three spaces and is expected with seven: the log adds four
        // to each continuation line.
        log.Error("the game stopped on an error: System.Exception: boom\n   at Somewhere()");

        Assert.Equal(
            "2025-03-04 12:06:07.089 INFO  before the data folder was known\n"
            + "2025-03-04 12:06:07.089 ERROR the game stopped on an error: System.Exception: boom\n       at Somewhere()\n",
            LogText());
    }

    [Fact]
    public void A_folder_that_refuses_the_file_costs_only_the_file_and_says_so_once()
    {
        // A file where the logs folder should be.
        File.WriteAllText(Path.Combine(_folder, "logs"), "");
        var output = new StringWriter { NewLine = "\n" };
        using var log = new HostLog(output, verbose: false, () => Noon);

        // This must not throw: the failure turns into a console warning and FilePath stays null.
        log.OpenFile(_folder);
        log.Info("still running");
        log.Warn("a warning still reaches the console");

        Assert.Null(log.FilePath);
        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The Info line is missing because verbose is off, which leaves the OpenFile warning and
        // the Warn line.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("roadcrew: warning: no log file in " + Path.Combine(_folder, "logs"), lines[0], StringComparison.Ordinal);
        Assert.Equal("roadcrew: warning: a warning still reaches the console", lines[1]);
    }
}
