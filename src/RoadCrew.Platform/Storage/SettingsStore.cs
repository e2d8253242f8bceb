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
/// The file follows the rules of <see cref="JsonStoreFile"/>, like the preferences: a damaged file
/// is moved aside, entries of a kind the store does not keep (objects, null, lists holding anything
/// but text) are dropped and the others kept, and a file that cannot be read is left alone while
/// the run goes on from memory. Each problem is one warning.
/// </para>
/// </remarks>
public sealed class SettingsStore
{
    private readonly Dictionary<string, JsonNode> _values = new(StringComparer.Ordinal);
    private readonly JsonStoreFile? _file;
    private readonly Action<Utf8JsonWriter> _write;

    /// <summary>
    /// Opens the settings kept in <paramref name="filePath"/> (its folder is created when missing),
    /// or settings that live in memory only when it is null.
    /// </summary>
    /// <param name="filePath">The JSON file, e.g. <c>settings.json</c> in the data folder; null for memory only.</param>
    /// <param name="warn">Receives one line per problem worth telling the player or the log.</param>
    public SettingsStore(string? filePath, Action<string>? warn = null)
    {
        _write = Write;
        if (filePath is null) return;
        _file = new JsonStoreFile(filePath, "settings", warn);
        if (_file.Load(Take) == StoreLoad.Salvaged) Save();
    }

    /// <summary>The full path of the JSON file, or null for settings kept in memory.</summary>
    public string? FilePath => _file?.FilePath;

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
            list.Add((JsonNode)JsonValue.Create(v));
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
        if (_values.TryGetValue(key, out var current) && JsonNode.DeepEquals(current, value) && !(_file?.LastSaveFailed ?? false)) return;
        _values[key] = value;
        Save();
        Changed?.Invoke(key);
    }

    private bool Take(string key, JsonElement value)
    {
        JsonNode? node = value.ValueKind switch
        {
            JsonValueKind.Number or JsonValueKind.String or JsonValueKind.True or JsonValueKind.False => JsonValue.Create(value.Clone()),
            JsonValueKind.Array when AllText(value) => JsonArray.Create(value.Clone()),
            _ => null,
        };
        // A key written twice by hand: the later one wins, as with the preferences.
        if (node is null)
        {
            _values.Remove(key);
            return false;
        }

        _values[key] = node;
        return true;
    }

    private static bool AllText(JsonElement list)
    {
        foreach (var item in list.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String) return false;
        }

        return true;
    }

    private void Save() => _file?.Save(_write);

    private void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var key in Keys())
        {
            writer.WritePropertyName(key);
            _values[key].WriteTo(writer);
        }

        writer.WriteEndObject();
    }
}
