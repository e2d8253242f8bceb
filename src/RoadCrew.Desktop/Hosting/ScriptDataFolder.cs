using System.Diagnostics;
using System.Globalization;

namespace RoadCrew.Desktop.Hosting;

/// <summary>
/// The throw-away data folder of a script run without --data-dir. Each carries a mark naming the
/// run that made it (process id and start time), so that folders left by a run that was killed
/// can be cleared later: only folders with our mark, only when their run is gone (or the mark is
/// days old), never a link, never anything else in the temp folder.
/// </summary>
internal static class ScriptDataFolder
{
    public const string Prefix = "roadcrew-script-";

    public const string MarkName = ".roadcrew-script-run";

    /// <summary>A mark older than this is stale even if a process of that id runs (ids come round again).</summary>
    public static readonly TimeSpan MaxAge = TimeSpan.FromDays(2);

    /// <summary>Makes a fresh folder under the temp folder and marks it as this run's.</summary>
    public static string Create()
    {
        string folder = Directory.CreateTempSubdirectory(Prefix).FullName;
        using Process self = Process.GetCurrentProcess();
        File.WriteAllText(Path.Combine(folder, MarkName), Mark(Environment.ProcessId, self.StartTime.ToUniversalTime()));
        return folder;
    }

    /// <summary>Removes a folder made by <see cref="Create"/>; one that will not go is left to the next run's clean-up.</summary>
    public static void Delete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next script run clears it.
        }
    }

    /// <summary>Removes the marked folders in <paramref name="tempRoot"/> whose run has ended; returns how many went.</summary>
    /// <param name="tempRoot">The temp folder.</param>
    /// <param name="isRunning">Whether the process of this id that started at this time (UTC) still runs.</param>
    /// <param name="nowUtc">The time now.</param>
    public static int RemoveStale(string tempRoot, Func<int, DateTime, bool> isRunning, DateTime nowUtc)
    {
        int removed = 0;
        IEnumerable<string> candidates;
        try
        {
            candidates = Directory.EnumerateDirectories(tempRoot, Prefix + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }

        foreach (string folder in candidates)
        {
            try
            {
                if (new DirectoryInfo(folder).LinkTarget is not null || !IsStale(folder, isRunning, nowUtc)) continue;

                Directory.Delete(folder, recursive: true);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Someone else's, or in use: not ours to force.
            }
        }

        return removed;
    }

    /// <summary>Whether the process of this id that started at this time still runs.</summary>
    public static bool IsRunning(int processId, DateTime startedUtc)
    {
        try
        {
            using Process process = Process.GetProcessById(processId);
            return Math.Abs((process.StartTime.ToUniversalTime() - startedUtc).TotalSeconds) < 1;
        }
        catch (ArgumentException)
        {
            return false; // no such process
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            return true; // cannot tell: leave it alone
        }
    }

    private static bool IsStale(string folder, Func<int, DateTime, bool> isRunning, DateTime nowUtc)
    {
        string markPath = Path.Combine(folder, MarkName);
        var mark = new FileInfo(markPath);
        // A mark is a short line in a plain file: an empty one is not finished being made, or is
        // no plain file at all (a pipe, which would hold the read up for ever).
        if (!mark.Exists || mark.LinkTarget is not null || mark.Length is 0 or > 100)
        {
            return false; // not made by a script run, or not finished being made
        }

        string[] parts = File.ReadAllText(markPath).Split(' ');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int id)
            || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long ticks)
            || ticks > DateTime.MaxValue.Ticks)
        {
            return false;
        }

        var started = new DateTime(ticks, DateTimeKind.Utc);
        return nowUtc - started > MaxAge || !isRunning(id, started);
    }

    private static string Mark(int processId, DateTime startedUtc) =>
        processId.ToString(CultureInfo.InvariantCulture) + " " + startedUtc.Ticks.ToString(CultureInfo.InvariantCulture);
}
