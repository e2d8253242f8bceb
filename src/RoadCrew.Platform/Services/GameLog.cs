namespace RoadCrew.Platform.Services;

/// <summary>The diagnostic log. Lines are kept (bounded) so tools can check them, and passed to a sink.</summary>
public sealed class GameLog
{
    private const int MaxKept = 20000;

    /// <summary>What <see cref="Warn"/> puts before its line, so a sink can tell warnings apart.</summary>
    public const string WarningPrefix = "warning: ";

    private readonly List<string> _lines = [];
    private readonly Lock _gate = new();

    /// <summary>Receives every line as it is written (the host prints them).</summary>
    public Action<string>? Sink { get; set; }

    /// <summary>Keeps a line of what happened and hands it to the sink.</summary>
    public void Info(string line) => Write(line);

    /// <summary>Writes a warning line.</summary>
    public void Warn(string line) => Write(WarningPrefix + line);

    /// <summary>A copy of the lines kept.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return [.. _lines]; }
    }

    /// <summary>True when a kept line contains the text.</summary>
    public bool Contains(string text)
    {
        lock (_gate)
        {
            foreach (var l in _lines) if (l.Contains(text, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>How many kept lines contain the text.</summary>
    public int Count(string text)
    {
        int n = 0;
        lock (_gate)
        {
            foreach (var l in _lines) if (l.Contains(text, StringComparison.Ordinal)) n++;
        }
        return n;
    }

    private void Write(string line)
    {
        lock (_gate)
        {
            if (_lines.Count >= MaxKept) _lines.RemoveRange(0, MaxKept / 10);
            _lines.Add(line);
        }
        Sink?.Invoke(line);
    }
}
