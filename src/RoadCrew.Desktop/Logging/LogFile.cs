using System.Globalization;
using System.Text;

namespace RoadCrew.Desktop.Logging;

/// <summary>
/// The log file in the data folder's <c>logs</c> folder. Each start moves the earlier files one
/// number up (roadcrew.log becomes roadcrew.1.log, ...) and keeps <see cref="KeptFiles"/> in all;
/// a run that writes more than <see cref="MaxBytes"/> moves on to a fresh file the same way.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FolderName = "logs";
    public const string BaseName = "roadcrew";
    public const int KeptFiles = 5;
    public const long MaxBytes = 2 * 1024 * 1024;

    private readonly string _folder;
    private readonly long _maxBytes;
    private StreamWriter _writer;
    private long _written;

    private LogFile(string folder, long maxBytes)
    {
        _folder = folder;
        _maxBytes = maxBytes;
        _writer = Start();
    }

    /// <summary>The file being written now.</summary>
    public string Path => PathOf(_folder, 0);

    /// <summary>Rotates the files in <paramref name="folder"/> and opens a fresh one. Throws IOException or UnauthorizedAccessException.</summary>
    public static LogFile Open(string folder, long maxBytes = MaxBytes)
    {
        Directory.CreateDirectory(folder);
        return new LogFile(folder, maxBytes);
    }

    /// <summary>The file of generation <paramref name="generation"/>: 0 is the current one, 1 the one before.</summary>
    public static string PathOf(string folder, int generation) => System.IO.Path.Combine(folder,
        generation == 0 ? BaseName + ".log" : string.Create(CultureInfo.InvariantCulture, $"{BaseName}.{generation}.log"));

    /// <summary>Writes one line (flushed at once, so a crash loses nothing).</summary>
    public void WriteLine(string line)
    {
        if (_written > 0 && _written + line.Length + 1 > _maxBytes)
        {
            _writer.Dispose();
            _writer = Start();
        }

        _writer.WriteLine(line);
        _written += Encoding.UTF8.GetByteCount(line) + 1;
    }

    public void Dispose() => _writer.Dispose();

    private StreamWriter Start()
    {
        Rotate();
        // Another copy of the game may still have the old file open: share it rather than fail.
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _written = stream.Length;
        return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true, NewLine = "\n" };
    }

    private void Rotate()
    {
        try
        {
            File.Delete(PathOf(_folder, KeptFiles - 1));
            for (int generation = KeptFiles - 2; generation >= 0; generation--)
            {
                string from = PathOf(_folder, generation);
                if (File.Exists(from)) File.Move(from, PathOf(_folder, generation + 1));
            }
        }
        catch (IOException)
        {
            // A file held open elsewhere (Windows): keep appending to the current one.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
