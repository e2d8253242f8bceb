using System.Globalization;
using System.Text.Json;

namespace RoadCrew.Platform.Storage;

/// <summary>
/// One JSON object kept in one file, with the rules every store of the game follows:
/// <list type="bullet">
/// <item>a missing file is an empty store;</item>
/// <item>a file that is not a JSON object is moved aside as <c>&lt;name&gt;.corrupt-&lt;UTC yyyyMMddTHHmmssZ&gt;</c>
/// and the store starts empty;</item>
/// <item>a JSON object with some entries the store cannot use keeps the others; the original is
/// still moved aside, and the warning names the dropped keys;</item>
/// <item>a file that cannot be read (permissions, a folder in its place, far too big) stays where
/// it is and this run keeps its changes in memory only, so the file is never overwritten;</item>
/// <item>every save reaches the disk before it returns (temporary file, flush, rename), and a
/// leftover temporary file from an interrupted save is removed at start.</item>
/// </list>
/// Each problem is reported once through the warning callback, in one line.
/// </summary>
/// <remarks>Not thread-safe: used from the game's main thread only.</remarks>
public sealed class JsonStoreFile
{
    private const int MaxKeysNamed = 8;
    private const int MaxKeyLength = 40;

    // Hand edits are expected: comments and a trailing comma must not cost the player anything.
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    // "\n" on every OS so the same store writes the same bytes everywhere.
    private static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,
        NewLine = "\n",
    };

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private readonly string _tempPath;
    private readonly string _what;
    private readonly Action<string>? _warn;
    private readonly int _maxBytes;
    private readonly Func<string, int, byte[]> _read;
    private bool _lastSaveFailed;

    /// <summary>A store file at <paramref name="filePath"/>; its folder is created if missing. Nothing is read yet.</summary>
    /// <param name="filePath">The JSON file, e.g. <c>prefs.json</c> in the data folder.</param>
    /// <param name="what">What the file holds, for messages: "preferences", "settings".</param>
    /// <param name="warn">Receives one line per problem worth telling the player or the log.</param>
    /// <param name="maxBytes">The largest file read; a bigger one is left alone.</param>
    /// <exception cref="ArgumentException"><paramref name="filePath"/> or <paramref name="what"/> is null or empty.</exception>
    /// <exception cref="IOException">The folder does not exist and cannot be created.</exception>
    public JsonStoreFile(string filePath, string what, Action<string>? warn = null, int maxBytes = CappedFile.DefaultMaxBytes)
        : this(filePath, what, warn, maxBytes, CappedFile.ReadAllBytes)
    {
    }

    /// <summary>The same, reading the file through <paramref name="read"/> (path, size cap): tests fail it the ways the system can.</summary>
    internal JsonStoreFile(string filePath, string what, Action<string>? warn, int maxBytes, Func<string, int, byte[]> read)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentException.ThrowIfNullOrEmpty(what);
        FilePath = Path.GetFullPath(filePath);
        _tempPath = FilePath + ".tmp";
        _what = what;
        _warn = warn;
        _maxBytes = maxBytes;
        _read = read;
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
    }

    /// <summary>The full path of the file.</summary>
    public string FilePath { get; }

    /// <summary>True when the file could not be read: saves are skipped so that it is never overwritten.</summary>
    public bool MemoryOnly { get; private set; }

    /// <summary>
    /// Reads the file, offering each entry of its object to <paramref name="take"/>, which returns
    /// false for an entry it cannot use. Applies the rules above and says what came of it; after
    /// <see cref="StoreLoad.Salvaged"/> the caller saves what it kept, since the original has been moved aside.
    /// </summary>
    public StoreLoad Load(Func<string, JsonElement, bool> take)
    {
        ArgumentNullException.ThrowIfNull(take);
        RemoveLeftoverTemp();
        byte[] bytes;
        try
        {
            bytes = _read(FilePath, _maxBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return StoreLoad.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MemoryOnly = true;
            string why = e is FileTooLargeException ? $"is larger than {CappedFile.DescribeSize(_maxBytes)}" : $"could not be read ({e.Message})";
            _warn?.Invoke($"{_what} file {FilePath} {why}; left as it is, and this run's changes are kept in memory only");
            return StoreLoad.MemoryOnly;
        }

        var dropped = new List<string>();
        int kept = 0;
        try
        {
            var json = bytes.AsMemory();
            if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
            using var doc = JsonDocument.Parse(json, ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                MoveAside("does not hold a JSON object", "starting fresh");
                return StoreLoad.Fresh;
            }
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (take(entry.Name, entry.Value)) kept++;
                else if (!dropped.Contains(entry.Name)) dropped.Add(entry.Name);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Malformed, truncated or not JSON at all; or a key that is no valid string (a lone surrogate escape).
            MoveAside("is not valid JSON", "starting fresh");
            return StoreLoad.Fresh;
        }

        if (dropped.Count == 0) return StoreLoad.Read;
        string rest = kept == 0 ? "starting fresh" : $"keeping the other {kept.ToString(CultureInfo.InvariantCulture)}";
        MoveAside($"has entries that cannot be used, dropped: {NameKeys(dropped)}", rest);
        return kept == 0 ? StoreLoad.Fresh : StoreLoad.Salvaged;
    }

    /// <summary>
    /// Writes the store through <paramref name="write"/> (which writes one JSON value) and makes it
    /// durable. A failure is reported once until a save succeeds again; nothing is written in
    /// <see cref="MemoryOnly"/> mode. Returns true when the file now holds what was written.
    /// </summary>
    public bool Save(Action<Utf8JsonWriter> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        if (MemoryOnly) return false;
        try
        {
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, WriteOptions)) write(writer);
                stream.WriteByte((byte)'\n');

                // Without this a power cut can leave the renamed file full of zeros.
                stream.Flush(flushToDisk: true);
            }

            File.Move(_tempPath, FilePath, overwrite: true);
            _lastSaveFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Report the first failure of a run of them only: a full disk would otherwise flood the log.
            if (!_lastSaveFailed) _warn?.Invoke($"could not save {_what} to {FilePath} ({e.Message}); keeping them in memory");
            _lastSaveFailed = true;
            return false;
        }
    }

    /// <summary>True while the latest save failed (the next change is worth another try).</summary>
    public bool LastSaveFailed => _lastSaveFailed;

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

    private void MoveAside(string problem, string rest)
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
            _warn?.Invoke($"{_what} file {problem}; moved aside to {target} and {rest}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn?.Invoke($"{_what} file {FilePath} {problem} and could not be moved aside ({e.Message}); {rest}");
        }
    }

    // Keys come from the file as they are: quoted and escaped so that one cannot break the line or
    // pass for something else, cut short, and only the first few named.
    private static string NameKeys(List<string> keys)
    {
        var names = new List<string>(Math.Min(keys.Count, MaxKeysNamed) + 1);
        for (int i = 0; i < keys.Count && i < MaxKeysNamed; i++)
        {
            string key = keys[i];
            if (key.Length > MaxKeyLength)
            {
                int cut = char.IsHighSurrogate(key[MaxKeyLength - 1]) ? MaxKeyLength - 1 : MaxKeyLength;
                key = key[..cut] + "…";
            }
            names.Add("\"" + JsonEncodedText.Encode(key).ToString() + "\"");
        }
        if (keys.Count > MaxKeysNamed) names.Add($"and {(keys.Count - MaxKeysNamed).ToString(CultureInfo.InvariantCulture)} more");
        return string.Join(", ", names);
    }
}
