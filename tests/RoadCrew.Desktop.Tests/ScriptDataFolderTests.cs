using System.Diagnostics;
using System.Globalization;
using RoadCrew.Desktop.Hosting;

namespace RoadCrew.Desktop.Tests;

/// <summary>Temporary data folders of script runs: a killed run's folder is cleared by a later run, and nothing else is.</summary>
public sealed class ScriptDataFolderTests : IDisposable
{
    private const int LiveId = 111;
    private static readonly DateTime Now = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _temp = Directory.CreateTempSubdirectory("roadcrew-tmpdir-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    /// <summary>
    /// Each folder gets a prefs.json so that a kept folder can be shown to have kept its contents
    /// too; a null mark leaves the mark file out.
    /// </summary>
    private string Folder(string name, string? mark)
    {
        string path = Directory.CreateDirectory(Path.Combine(_temp, name)).FullName;
        File.WriteAllText(Path.Combine(path, "prefs.json"), "{}");
        if (mark is not null) File.WriteAllText(Path.Combine(path, ScriptDataFolder.MarkName), mark);
        return path;
    }

    /// <summary>
    /// The mark is the process id, a space and the start time in ticks, written culture-free so it
    /// parses the same everywhere.
    /// </summary>
    private static string Mark(int id, DateTime started) =>
        id.ToString(CultureInfo.InvariantCulture) + " " + started.Ticks.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void Only_marked_folders_whose_run_is_gone_are_removed()
    {
        DateTime hourAgo = Now.AddHours(-1);
        string dead = Folder("roadcrew-script-dead", Mark(222, hourAgo));
        string live = Folder("roadcrew-script-live", Mark(LiveId, hourAgo));
        // Carries the live id but a start three days back. It must go although the check below
        // says that id is running, while the same id started an hour ago must stay.
        string idComeRound = Folder("roadcrew-script-old", Mark(LiveId, Now.AddDays(-3)));
        string unmarked = Folder("roadcrew-script-unmarked", null);
        string testsOwn = Folder("roadcrew-script-test-123", null);
        string garbled = Folder("roadcrew-script-garbled", "rm -rf /");
        string otherName = Folder("someone-elses-dead", Mark(222, hourAgo));
        // The target has a dead run's mark but lacks the prefix, so it could be lost only by
        // following the link, whose own name does match.
        string linkTarget = Folder("target", Mark(222, hourAgo));
        string link = Path.Combine(_temp, "roadcrew-script-link");
        Directory.CreateSymbolicLink(link, linkTarget);

        // The check ignores the start time it is given, so the difference between the two folders
        // with the live id has to come from RemoveStale and the clock passed in.
        int removed = ScriptDataFolder.RemoveStale(_temp, (id, _) => id == LiveId, Now);

        Assert.Equal(2, removed);
        Assert.False(Directory.Exists(dead));
        Assert.False(Directory.Exists(idComeRound));
        Assert.All([live, unmarked, testsOwn, garbled, otherName, linkTarget], kept => Assert.True(File.Exists(Path.Combine(kept, "prefs.json")), kept));
        Assert.NotNull(new DirectoryInfo(link).LinkTarget);
    }

    [LinuxFact("a named pipe is made with mkfifo")]
    public void A_mark_that_is_a_pipe_is_never_opened_so_the_clean_up_cannot_hang_on_it()
    {
        string folder = Directory.CreateDirectory(Path.Combine(_temp, "roadcrew-script-pipe")).FullName;
        using (Process mkfifo = Process.Start("mkfifo", [Path.Combine(folder, ScriptDataFolder.MarkName)])) mkfifo.WaitForExit();
        // Makes sure mkfifo worked; without the pipe the folder would merely be unmarked and the
        // test would pass for the wrong reason.
        Assert.True(File.Exists(Path.Combine(folder, ScriptDataFolder.MarkName)));

        // Opening a pipe for reading waits for a writer that never comes.
        var cleanUp = Task.Run(() => ScriptDataFolder.RemoveStale(_temp, (_, _) => false, Now));

        // The clean-up runs in a task with a time limit, so a hang fails this test instead of
        // blocking the whole test run.
        Assert.True(cleanUp.Wait(TimeSpan.FromSeconds(10)), "the clean-up hung on the pipe");
        Assert.Equal(0, cleanUp.Result);
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void A_folder_is_marked_with_this_run_which_counts_as_running()
    {
        // Create is given no folder of the test's, so Dispose would not clear this one; the
        // finally block does.
        string folder = ScriptDataFolder.Create();
        try
        {
            string[] mark = File.ReadAllText(Path.Combine(folder, ScriptDataFolder.MarkName)).Split(' ');
            int id = int.Parse(mark[0], CultureInfo.InvariantCulture);
            var started = new DateTime(long.Parse(mark[1], CultureInfo.InvariantCulture), DateTimeKind.Utc);

            Assert.Equal(Environment.ProcessId, id);
            Assert.True(ScriptDataFolder.IsRunning(id, started));
            // The same id with a start five minutes earlier means another process that once had
            // that id, so it does not count as running.
            Assert.False(ScriptDataFolder.IsRunning(id, started.AddMinutes(-5)));
        }
        finally
        {
            ScriptDataFolder.Delete(folder);
        }
    }

    [LinuxFact("the run is killed with a signal")]
    public void A_killed_script_runs_folder_is_cleared_by_the_next_run()
    {
        string script = Path.Combine(_temp, "long.scenario");
        File.WriteAllText(script, "start-scene MainMenu\nwait 80000\nexpect-scene MainMenu\n");
        var start = new ProcessStartInfo(GameProcess.ExecutablePath) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("--script");
        start.ArgumentList.Add(script);
        // On Unix .NET takes its temporary path from TMPDIR, which keeps the run's folder apart
        // from those of other runs on the machine.
        start.Environment["TMPDIR"] = _temp;
        start.Environment.Remove("DISPLAY");
        using (Process killed = Process.Start(start)!)
        {
            // Killing before the mark is written would leave an unmarked folder, which the
            // clean-up keeps, so the test waits for the mark first.
            var watch = Stopwatch.StartNew();
            while (Marked().Length == 0 && watch.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(50);
            killed.Kill();
            // The process must be gone before the next run asks whether its id is still running.
            killed.WaitForExit();
        }

        string left = Assert.Single(Marked());

        string quick = Path.Combine(_temp, "quick.scenario");
        File.WriteAllText(quick, "start-scene MainMenu\nframes 2\nexpect-scene MainMenu\n");
        GameProcess.Result next = GameProcess.RunWithoutDisplay(new Dictionary<string, string> { ["TMPDIR"] = _temp }, "--script", quick);

        Assert.True(next.ExitCode == 0, next.Output + next.Error);
        Assert.False(Directory.Exists(left));
        // Empty means that the second run removed its own folder as well as the one left behind.
        Assert.Empty(Marked());
    }

    private string[] Marked() =>
        Directory.GetDirectories(_temp, ScriptDataFolder.Prefix + "*").Where(d => File.Exists(Path.Combine(d, ScriptDataFolder.MarkName))).ToArray();
}
