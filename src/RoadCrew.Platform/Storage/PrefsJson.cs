using System.Text.Json;

namespace RoadCrew.Platform.Storage;

/// <summary>
/// The on-disk form of <see cref="PrefsStore"/>: one JSON object of string keys to integers,
/// pretty-printed with keys in ordinal order so the file diffs cleanly and reads well by hand.
/// </summary>
internal static class PrefsJson
{
    // Hand edits are expected: comments and a trailing comma must not cost the player their progress.
    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    // "\n" on every OS so the same store writes the same bytes everywhere.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        NewLine = "\n",
    };

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Reads <paramref name="utf8"/> into <paramref name="into"/> (cleared first). Returns false,
    /// leaving <paramref name="into"/> empty, when the bytes are not a single JSON object whose
    /// every value is an integer in <see cref="int"/> range. A later duplicate key wins.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> utf8, Dictionary<string, int> into)
    {
        into.Clear();
        if (utf8.StartsWith(Utf8Bom))
        {
            utf8 = utf8[Utf8Bom.Length..];
        }

        try
        {
            if (ReadObject(utf8, into))
            {
                return true;
            }
        }
        catch (JsonException)
        {
            // Malformed, truncated or not JSON at all.
        }
        catch (InvalidOperationException)
        {
            // A key that does not decode to a valid string (e.g. a lone surrogate escape).
        }

        into.Clear();
        return false;
    }

    /// <summary>Writes <paramref name="values"/> to <paramref name="stream"/>, keys ordinal-sorted.</summary>
    public static void Write(Stream stream, Dictionary<string, int> values)
    {
        var keys = new string[values.Count];
        values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);

        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                writer.WriteNumber(key, values[key]);
            }

            writer.WriteEndObject();
        }

        stream.WriteByte((byte)'\n');
    }

    private static bool ReadObject(ReadOnlySpan<byte> utf8, Dictionary<string, int> into)
    {
        var reader = new Utf8JsonReader(utf8, ReaderOptions);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            return false;
        }

        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                // Anything but whitespace or comments after the object makes Read throw.
                return !reader.Read();
            }

            var key = reader.GetString()!;
            if (!reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var value))
            {
                return false;
            }

            into[key] = value;
        }

        return false;
    }
}
