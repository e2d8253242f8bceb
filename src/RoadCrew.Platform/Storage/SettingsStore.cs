using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace RoadCrew.Platform.Storage;

/// <summary>
/// The player's settings (volumes, display, controls), kept in a JSON file of their own beside the
/// preferences, so a progress reset leaves them alone. Values are whole numbers, text, true/false
/// or lists of text under string keys; every change reaches the disk before the call returns.
/// </summary>
/// <remarks>
/// Not thread-safe: the game calls it from its main thread only.
/// <para>
/// The file is read as tolerantly as the preferences: a file that is not a JSON object is moved
/// aside and the store starts empty; entries of a kind the store does not keep are dropped, the
/// rest kept, and the original moved aside; a file that cannot be opened at all stays where it is
/// and the settings live in memory for the run. Each problem is one warning.
/// </para>
/// </remarks>
public sealed class SettingsStore
{
    /// <summary>The largest settings file read; anything bigger is not a settings file.</summary>
    public const int MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, JsonNode> _values = new(StringComparer.Ordinal);
    private readonly Action<string>? _warn;
    private bool _memoryOnly;
    private bool _lastWriteFailed;

    /// <summary>
    /// Opens the settings kept in <paramref name="filePath"/> (its folder is created when missing),
    /// or settings that live in memory only when it is null.
    /// </summary>
    /// <param name="filePath">The JSON file, e.g. <c>settings.json</c> in the data folder; null for memory only.</param>
    /// <param name="warn">Receives one line per problem worth telling the player or the log.</param>
    public SettingsStore(string? filePath, Action<string>? warn = null)
    {
        _warn = warn;
        if (filePath is null)
        {
            _memoryOnly = true;
            return;
        }

        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        StoreFiles.RemoveLeftoverTemp(FilePath);
        Load();
    }

    /// <summary>The full path of the JSON file, or null for settings kept in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Raised after a value changed or was removed, with its key.</summary>
    public event Action<string>? Changed;

    /// <summary>Whether a value is stored under <paramref name="key"/> (keys are case-sensitive).</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>
    /// The whole number under <paramref name="key"/>, brought into [<paramref name="min"/>,
    /// <paramref name="max"/>]; <paramref name="fallback"/> when there is none or it is not a number.
    /// </summary>
    public int GetInt(string key, int fallback, int min = int.MinValue, int max = int.MaxValue)
    {
        if (Value(key) is not JsonValue value || value.GetValueKind() != JsonValueKind.Number) return fallback;
        if (value.TryGetValue(out int whole)) return Math.Clamp(whole, min, max);
        // A hand-edited 80.0 or 1e9 still means a number; round it into range.
        if (!value.TryGetValue(out double real) || !double.IsFinite(real)) return fallback;
        return (int)Math.Clamp(Math.Round(real), min, max);
    }

    /// <summary>The true/false value under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public bool GetBool(string key, bool fallback) => Value(key)?.GetValueKind() switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => fallback,
    };

    /// <summary>The true/false value under <paramref name="key"/>, or null when there is none.</summary>
    public bool? GetBool(string key) => Value(key)?.GetValueKind() switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    /// <summary>The text under <paramref name="key"/>, or null when there is none or it is not text.</summary>
    public string? GetString(string key) =>
        Value(key) is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    /// <summary>The list of texts under <paramref name="key"/>, or null when there is none.</summary>
    public IReadOnlyList<string>? GetStrings(string key)
    {
        if (Value(key) is not JsonArray list) return null;
        var texts = new string[list.Count];
        for (int i = 0; i < texts.Length; i++) texts[i] = list[i]!.GetValue<string>();
        return texts;
    }

    /// <summary>Stores a whole number and saves.</summary>
    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    /// <summary>Stores true or false and saves.</summary>
    public void SetBool(string key, bool value) => Set(key, JsonValue.Create(value));

    /// <summary>Stores a text and saves.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, JsonValue.Create(value));
    }

    /// <summary>Stores a list of texts and saves.</summary>
    public void SetStrings(string key, IEnumerable<string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var list = new JsonArray();
        foreach (var v in values)
        {
            ArgumentNullException.ThrowIfNull(v, nameof(values));
            list.Add(JsonValue.Create(v));
        }

        Set(key, list);
    }

    /// <summary>Removes the value under <paramref name="key"/> (the default applies again) and saves.</summary>
    public void Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_values.Remove(key)) return;
        Save();
        Changed?.Invoke(key);
    }

    /// <summary>Every key in ordinal order (for state dumps).</summary>
    public IReadOnlyList<string> Keys()
    {
        var keys = new string[_values.Count];
        _values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);
        return keys;
    }

    /// <summary>The value under <paramref name="key"/> as compact JSON text, or null (for dumps and scripts).</summary>
    public string? ValueText(string key) => Value(key)?.ToJsonString();

    private JsonNode? Value(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.GetValueOrDefault(key);
    }

    private void Set(string key, JsonNode value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var current) && JsonNode.DeepEquals(current, value) && !_lastWriteFailed) return;
        _values[key] = value;
        Save();
        Changed?.Invoke(key);
    }

    private void Load()
    {
        var read = StoreFiles.ReadCapped(FilePath!, MaxFileBytes);
        switch (read.Outcome)
        {
            case StoreFiles.ReadOutcome.Missing:
                return;
            case StoreFiles.ReadOutcome.Unreadable:
                // Saving over a file we could not read would throw away whatever it holds.
                _memoryOnly = true;
                _warn?.Invoke($"settings file {FilePath} could not be read ({read.Problem}); using defaults for this run and leaving it as it is");
                return;
            case StoreFiles.ReadOutcome.TooLarge:
                MoveAside($"is larger than {MaxFileBytes / 1024} KB", "starting from the defaults");
                return;
        }

        var dropped = new List<string>();
        if (!SettingsJson.TryRead(read.Bytes, _values, dropped))
        {
            _values.Clear();
            MoveAside("was unreadable", "starting from the defaults");
        }
        else if (dropped.Count > 0)
        {
            dropped.Sort(StringComparer.Ordinal);
            MoveAside("had unusable entries (" + string.Join(", ", dropped) + ")", "keeping the rest");
            Save();
        }
    }

    private void MoveAside(string problem, string outcome)
    {
        if (StoreFiles.MoveAside(FilePath!, out var target, out var error))
        {
            _warn?.Invoke($"settings file {problem}; moved aside to {target} and {outcome}");
        }
        else
        {
            _warn?.Invoke($"settings file {FilePath} {problem} and could not be moved aside ({error}); {outcome}");
        }
    }

    private void Save()
    {
        if (_memoryOnly) return;
        if (StoreFiles.WriteDurably(FilePath!, stream => SettingsJson.Write(stream, _values), out var error))
        {
            _lastWriteFailed = false;
            return;
        }

        // Report the first failure of a run only: a full disk would otherwise flood the log.
        if (!_lastWriteFailed)
        {
            _warn?.Invoke(string.Create(CultureInfo.InvariantCulture, $"could not save settings to {FilePath} ({error}); keeping them in memory"));
        }

        _lastWriteFailed = true;
    }
}
