using System.Globalization;

namespace RoadCrew.Platform.Storage;

/// <summary>
/// The file handling a store of the game's own shares: capped reads, durable writes (a temporary
/// file flushed to disk, then renamed over the old one), and damaged files moved aside, never deleted.
/// </summary>
internal static class StoreFiles
{
    public enum ReadOutcome { Read, Missing, Unreadable, TooLarge }

    public readonly record struct ReadResult(ReadOutcome Outcome, byte[] Bytes, string? Problem);

    /// <summary>The temporary file a write goes through.</summary>
    public static string TempPath(string filePath) => filePath + ".tmp";

    /// <summary>
    /// A crash between writing the temporary file and the rename leaves it behind; the real file
    /// still holds the last complete save, so the leftover is simply dropped.
    /// </summary>
    public static void RemoveLeftoverTemp(string filePath)
    {
        try
        {
            File.Delete(TempPath(filePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next save truncates it anyway.
        }
    }

    /// <summary>Reads the whole file, refusing anything over <paramref name="maxBytes"/> (a link to /dev/zero, say).</summary>
    public static ReadResult ReadCapped(string filePath, int maxBytes)
    {
        try
        {
            using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var bytes = new MemoryStream();
            var chunk = new byte[64 * 1024];
            for (int n = stream.Read(chunk); n > 0; n = stream.Read(chunk))
            {
                if (bytes.Length + n > maxBytes) return new ReadResult(ReadOutcome.TooLarge, [], null);
                bytes.Write(chunk, 0, n);
            }

            return new ReadResult(ReadOutcome.Read, bytes.ToArray(), null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new ReadResult(ReadOutcome.Missing, [], null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ReadResult(ReadOutcome.Unreadable, [], e.Message);
        }
    }

    /// <summary>
    /// Moves the file aside as <c>&lt;name&gt;.corrupt-&lt;UTC yyyyMMddTHHmmssZ&gt;</c> (numbered when
    /// that name is taken, so two bad starts within a second keep both).
    /// </summary>
    public static bool MoveAside(string filePath, out string target, out string? error)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        target = filePath + ".corrupt-" + stamp;
        try
        {
            for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
            {
                target = filePath + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            }

            File.Move(filePath, target);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>Writes through the temporary file and renames it over <paramref name="filePath"/>.</summary>
    public static bool WriteDurably(string filePath, Action<Stream> write, out string? error)
    {
        string temp = TempPath(filePath);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);

                // Without this a power cut can leave the renamed file full of zeros.
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, filePath, overwrite: true);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }
}
