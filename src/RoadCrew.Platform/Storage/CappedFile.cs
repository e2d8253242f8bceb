using System.Globalization;
using System.Text;

namespace RoadCrew.Platform.Storage;

/// <summary>
/// Reads whole files with a ceiling on their size. Every file the game reads goes through here, so
/// a file that is far too big, or a link to an endless device such as <c>/dev/zero</c>, ends in a
/// clear <see cref="FileTooLargeException"/> instead of the process running out of memory.
/// </summary>
public static class CappedFile
{
    /// <summary>The ceiling for the game's own files (preferences, settings, scenarios): far above any real one.</summary>
    public const int DefaultMaxBytes = 4 * 1024 * 1024;

    /// <summary>The bytes of <paramref name="path"/>, at most <paramref name="maxBytes"/> of them.</summary>
    /// <exception cref="FileTooLargeException">The file holds more than <paramref name="maxBytes"/> bytes.</exception>
    /// <exception cref="IOException">The file is missing or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read, or is a folder.</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes = DefaultMaxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1, FileOptions.SequentialScan);
        // Devices and pipes report no length, so the count read is what decides.
        if (stream.CanSeek && stream.Length > maxBytes) throw TooLarge(path, maxBytes);
        var buffer = new byte[stream.CanSeek ? (int)stream.Length : Math.Min(maxBytes, 64 * 1024)];
        int filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (filled > maxBytes) throw TooLarge(path, maxBytes);
                // One byte beyond the ceiling is enough to know the file is over it.
                Array.Resize(ref buffer, (int)Math.Min((long)maxBytes + 1, Math.Max(1024L, buffer.Length * 2L)));
            }
            int read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0) break;
            filled += read;
            if (filled > maxBytes) throw TooLarge(path, maxBytes);
        }
        if (filled != buffer.Length) Array.Resize(ref buffer, filled);
        return buffer;
    }

    /// <summary>The text of <paramref name="path"/> (UTF-8 unless a byte order mark says otherwise), size-capped like <see cref="ReadAllBytes"/>.</summary>
    /// <exception cref="FileTooLargeException">The file holds more than <paramref name="maxBytes"/> bytes.</exception>
    /// <exception cref="IOException">The file is missing or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read, or is a folder.</exception>
    public static string ReadAllText(string path, int maxBytes = DefaultMaxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>A size for messages: "4 MB", "512 KB" or "100 bytes".</summary>
    public static string DescribeSize(long bytes) =>
        bytes >= 1024 * 1024 && bytes % (1024 * 1024) == 0 ? (bytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + " MB"
        : bytes >= 1024 && bytes % 1024 == 0 ? (bytes / 1024).ToString(CultureInfo.InvariantCulture) + " KB"
        : bytes.ToString(CultureInfo.InvariantCulture) + " bytes";

    private static FileTooLargeException TooLarge(string path, int maxBytes) =>
        new($"{path} is larger than {DescribeSize(maxBytes)}, more than this file can ever need");
}
