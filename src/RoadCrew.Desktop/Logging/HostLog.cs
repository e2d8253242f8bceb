using System.Globalization;
using RoadCrew.Platform.Services;

namespace RoadCrew.Desktop.Logging;

/// <summary>
/// Where the executable's log lines go: every line to the log file in the data folder (debug
/// lines only with --verbose), and only warnings and errors to the console, so a player's
/// terminal stays quiet. With --verbose the console shows every line too. Lines written before
/// the data folder is known wait and go into the file when it opens. Safe to call from any
/// thread (raylib and the sound library log from their own).
/// </summary>
internal sealed class HostLog : IDisposable
{
    private const int MaxWaiting = 1000;

    private readonly Lock _gate = new();
    private readonly TextWriter _console;
    private readonly Func<DateTimeOffset> _clock;
    private List<string>? _waiting = [];
    private LogFile? _file;

    public HostLog(TextWriter console, bool verbose, Func<DateTimeOffset>? clock = null)
    {
        _console = console;
        Verbose = verbose;
        _clock = clock ?? (() => DateTimeOffset.Now);
    }

    /// <summary>Debug lines are kept, and the console shows everything.</summary>
    public bool Verbose { get; }

    /// <summary>The log file being written, or null before <see cref="OpenFile"/> (or when it could not be opened).</summary>
    public string? FilePath
    {
        get { lock (_gate) return _file?.Path; }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warn(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>A line of the game's own log: its warnings stay warnings.</summary>
    public void GameLine(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (line.StartsWith(GameLog.WarningPrefix, StringComparison.Ordinal))
        {
            Warn(line[GameLog.WarningPrefix.Length..]);
        }
        else
        {
            Info(line);
        }
    }

    public void Write(LogLevel level, string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (level == LogLevel.Debug && !Verbose) return;

        string line = Format(_clock(), level, message);
        lock (_gate)
        {
            if (_file is not null)
            {
                TryWrite(line);
            }
            else if (_waiting is not null && _waiting.Count < MaxWaiting)
            {
                _waiting.Add(line);
            }

            if (Verbose || level >= LogLevel.Warning) _console.WriteLine(ConsoleLine(level, message));
        }
    }

    /// <summary>
    /// Starts the log file in the data folder's <c>logs</c> folder, with the lines written so far.
    /// A folder that refuses the file costs the file only: the console says so once.
    /// </summary>
    public void OpenFile(string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        string folder = Path.Combine(dataFolder, LogFile.FolderName);
        lock (_gate)
        {
            if (_file is not null) return;

            try
            {
                _file = LogFile.Open(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _waiting = null;
                _console.WriteLine(ConsoleLine(LogLevel.Warning, "no log file in " + folder + ": " + e.Message));
                return;
            }

            foreach (string line in _waiting ?? []) TryWrite(line);

            _waiting = null;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
            _waiting = null;
        }
    }

    /// <summary>One file line: local time to the millisecond, the level, the message (later lines indented).</summary>
    public static string Format(DateTimeOffset time, LogLevel level, string message)
    {
        string stamp = time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        string text = message.Contains('\n', StringComparison.Ordinal) ? message.ReplaceLineEndings("\n    ") : message;
        return stamp + " " + LevelName(level) + " " + text;
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };

    private static string ConsoleLine(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "roadcrew: warning: " + message,
        LogLevel.Error => "roadcrew: error: " + message,
        _ => "roadcrew: " + message,
    };

    private void TryWrite(string line)
    {
        try
        {
            _file!.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk or a removed folder: stop writing the file, keep the game running.
            _file!.Dispose();
            _file = null;
            _console.WriteLine(ConsoleLine(LogLevel.Warning, "the log file stopped: " + e.Message));
        }
    }
}
