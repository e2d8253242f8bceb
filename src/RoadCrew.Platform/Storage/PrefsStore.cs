using System.Globalization;

namespace RoadCrew.Platform.Storage;

/// <summary>
/// Integer values under string keys, kept in one JSON file. Every write reaches the disk before
/// the call returns, so progress survives a crash or a power cut at any moment.
/// </summary>
/// <remarks>
/// Not thread-safe: the game calls it from its main thread only, so it takes no locks.
/// Work from other threads must be handed to the main thread first.
/// <para>
/// A file that cannot be read is moved aside (never deleted: the player or a bug report may want
/// it) and the store starts empty. A write that fails (disk full, folder gone) is reported through
/// the warning callback and the value is kept in memory; the game goes on either way.
/// </para>
/// </remarks>
public sealed class PrefsStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string _tempPath;
    private readonly Action<string>? _warn;
    private bool _lastWriteFailed;

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/>, creating its folder if missing.
    /// A missing file is an empty store; an unreadable one is moved aside as
    /// <c>&lt;name&gt;.corrupt-&lt;UTC yyyyMMddTHHmmssZ&gt;</c> and reported once through
    /// <paramref name="warn"/>. A leftover <c>&lt;name&gt;.tmp</c> from an interrupted write is removed.
    /// </summary>
    /// <param name="filePath">The JSON file, e.g. <c>prefs.json</c> in the data folder.</param>
    /// <param name="warn">Receives one line per problem worth telling the player or the log.</param>
    /// <exception cref="ArgumentException"><paramref name="filePath"/> is null or empty.</exception>
    /// <exception cref="IOException">The folder does not exist and cannot be created.</exception>
    public PrefsStore(string filePath, Action<string>? warn = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        _tempPath = FilePath + ".tmp";
        _warn = warn;

        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        RemoveLeftoverTemp();
        Load();
    }

    /// <summary>The full path of the JSON file.</summary>
    public string FilePath { get; }

    /// <summary>The value stored under <paramref name="key"/>, or 0 when there is none.</summary>
    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) ? value : 0;
    }

    /// <summary>Whether a value is stored under <paramref name="key"/> (keys are case-sensitive).</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> and saves at once.</summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var current) && current == value && !_lastWriteFailed)
        {
            return;
        }

        _values[key] = value;
        Save();
    }

    /// <summary>Removes every key and saves the empty store at once.</summary>
    public void DeleteAll()
    {
        _values.Clear();
        Save();
    }

    /// <summary>A copy of every key and value, in ordinal key order (for state dumps).</summary>
    public IReadOnlyDictionary<string, int> Snapshot() =>
        new SortedDictionary<string, int>(_values, StringComparer.Ordinal);

    private void RemoveLeftoverTemp()
    {
        // A crash between writing the temporary file and the rename leaves it behind; the real
        // file still holds the last complete save, so the leftover is simply dropped.
        try
        {
            File.Delete(_tempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next save truncates it anyway.
        }
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (FileNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside($"could not be read ({e.Message})");
            return;
        }

        if (!PrefsJson.TryRead(bytes, _values))
        {
            MoveAside("was unreadable");
        }
    }

    private void MoveAside(string problem)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = FilePath + ".corrupt-" + stamp;
        try
        {
            // Two bad starts within one second must not overwrite the first evidence.
            for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
            {
                target = FilePath + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            }

            File.Move(FilePath, target);
            _warn?.Invoke($"preferences file {problem}; moved aside to {target} and starting fresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn?.Invoke(
                $"preferences file {FilePath} {problem} and could not be moved aside ({e.Message}); starting fresh");
        }
    }

    private void Save()
    {
        try
        {
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                PrefsJson.Write(stream, _values);

                // Without this a power cut can leave the renamed file full of zeros.
                stream.Flush(flushToDisk: true);
            }

            File.Move(_tempPath, FilePath, overwrite: true);
            _lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Report the first failure of a run only: a full disk would otherwise flood the log.
            if (!_lastWriteFailed)
            {
                _warn?.Invoke($"could not save preferences to {FilePath} ({e.Message}); keeping them in memory");
            }

            _lastWriteFailed = true;
        }
    }
}
