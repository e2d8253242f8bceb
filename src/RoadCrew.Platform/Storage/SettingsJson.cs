using System.Text.Json;
using System.Text.Json.Nodes;

namespace RoadCrew.Platform.Storage;

/// <summary>
/// The on-disk form of <see cref="SettingsStore"/>: one JSON object whose values are whole
/// numbers, text, true/false or lists of text, pretty-printed with keys in ordinal order.
/// </summary>
internal static class SettingsJson
{
    // Hand edits are expected: comments and a trailing comma must not cost the player their settings.
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        NewLine = "\n",
    };

    /// <summary>
    /// Reads <paramref name="utf8"/> into <paramref name="into"/> (cleared first). Returns false when
    /// the bytes are not one JSON object. Entries of a kind the store does not keep (objects, null,
    /// lists holding anything but text) are left out and named in <paramref name="dropped"/>.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> utf8, Dictionary<string, JsonNode> into, List<string> dropped)
    {
        into.Clear();
        dropped.Clear();
        if (utf8.StartsWith(Utf8Bom)) utf8 = utf8[Utf8Bom.Length..];
        try
        {
            using var document = JsonDocument.Parse(utf8.ToArray(), DocumentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;

            // Walked from the document, not a JsonObject: a key written twice by hand is no
            // reason to lose the file, and the later one wins, as with the preferences.
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (ToNode(property.Value) is { } node && IsKept(node))
                {
                    into[property.Name] = node;
                    dropped.Remove(property.Name);
                }
                else
                {
                    into.Remove(property.Name);
                    if (!dropped.Contains(property.Name)) dropped.Add(property.Name);
                }
            }

            return true;
        }
        catch (JsonException)
        {
            into.Clear();
            dropped.Clear();
            return false;
        }
    }

    private static JsonNode? ToNode(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Array => JsonArray.Create(value.Clone()),
        JsonValueKind.Object or JsonValueKind.Null or JsonValueKind.Undefined => null,
        _ => JsonValue.Create(value.Clone()),
    };

    /// <summary>Writes <paramref name="values"/> to <paramref name="stream"/>, keys ordinal-sorted.</summary>
    public static void Write(Stream stream, Dictionary<string, JsonNode> values)
    {
        var keys = new string[values.Count];
        values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);

        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                writer.WritePropertyName(key);
                values[key].WriteTo(writer);
            }

            writer.WriteEndObject();
        }

        stream.WriteByte((byte)'\n');
    }

    /// <summary>Numbers, text, true/false, and lists of text.</summary>
    public static bool IsKept(JsonNode value) => value.GetValueKind() switch
    {
        JsonValueKind.Number or JsonValueKind.String or JsonValueKind.True or JsonValueKind.False => true,
        JsonValueKind.Array => AllText(value.AsArray()),
        _ => false,
    };

    private static bool AllText(JsonArray list)
    {
        foreach (var item in list)
        {
            if (item is null || item.GetValueKind() != JsonValueKind.String) return false;
        }

        return true;
    }
}
