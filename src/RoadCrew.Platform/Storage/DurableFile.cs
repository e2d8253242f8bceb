namespace RoadCrew.Platform.Storage;

/// <summary>Whole-file writes that reach the disk before they return and never leave a half-written file.</summary>
public static class DurableFile
{
    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>: a temporary file beside it first,
    /// flushed to the disk, then renamed over the old file, so a crash leaves either the old file or
    /// the new one, whole.
    /// </summary>
    /// <exception cref="IOException">The file could not be written (the old one is then untouched).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // Without this a power cut can leave the renamed file full of zeros.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next write truncates it.
        }
    }
}
