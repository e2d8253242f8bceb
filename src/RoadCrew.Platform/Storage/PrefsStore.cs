using System.Text.Json;

namespace RoadCrew.Platform.Storage;

/// <summary>
/// Integer values under string keys, kept in one JSON file. Every write reaches the disk before
/// the call returns, so progress survives a crash or a power cut at any moment.
/// </summary>
/// <remarks>
/// Not thread-safe: the game calls it from its main thread only, so it takes no locks.
/// Work from other threads must be handed to the main thread first.
/// <para>
/// The file follows the rules of <see cref="JsonStoreFile"/>: a damaged file is moved aside (never
/// deleted: the player or a bug report may want it), entries that are not whole numbers in
/// <see cref="int"/> range are dropped and the others kept, and an unreadable file is left alone
/// while the run goes on from memory. A write that fails (disk full, folder gone) is reported
/// through the warning callback and the value is kept in memory; the game goes on either way.
/// </para>
/// </remarks>
public sealed class PrefsStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly JsonStoreFile _file;
    private readonly Action<Utf8JsonWriter> _write;

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/>, creating its folder if missing.
    /// A missing file is an empty store; a damaged one is moved aside as
    /// <c>&lt;name&gt;.corrupt-&lt;UTC yyyyMMddTHHmmssZ&gt;</c> (keeping its usable entries) and
    /// reported once through <paramref name="warn"/>. A leftover <c>&lt;name&gt;.tmp</c> from an
    /// interrupted write is removed.
    /// </summary>
    /// <param name="filePath">The JSON file, e.g. <c>prefs.json</c> in the data folder.</param>
    /// <param name="warn">Receives one line per problem worth telling the player or the log.</param>
    /// <param name="what">What the file holds, for messages ("preferences", "records").</param>
    /// <exception cref="ArgumentException"><paramref name="filePath"/> is null or empty.</exception>
    /// <exception cref="IOException">The folder does not exist and cannot be created.</exception>
    public PrefsStore(string filePath, Action<string>? warn = null, string what = "preferences")
        : this(new JsonStoreFile(filePath, what, warn))
    {
    }

    /// <summary>A store on a file already set up (tests give one whose reads fail as the system's can).</summary>
    internal PrefsStore(JsonStoreFile file)
    {
        _file = file;
        _write = Write;
        if (_file.Load(Take) == StoreLoad.Salvaged) Save();
    }

    /// <summary>The full path of the JSON file.</summary>
    public string FilePath => _file.FilePath;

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
        if (_values.TryGetValue(key, out var current) && current == value && !_file.LastSaveFailed) return;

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

    // Only whole numbers in int range count; a later duplicate key wins.
    private bool Take(string key, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number)) return false;
        _values[key] = number;
        return true;
    }

    private void Save() => _file.Save(_write);

    // Keys in ordinal order, so the file diffs cleanly and reads well by hand.
    private void Write(Utf8JsonWriter writer)
    {
        var keys = new string[_values.Count];
        _values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);
        writer.WriteStartObject();
        foreach (var key in keys) writer.WriteNumber(key, _values[key]);
        writer.WriteEndObject();
    }
}
