namespace RoadCrew.Desktop.Text;

/// <summary>
/// Wrapped lines kept from frame to frame: a label is laid out again only when its text, font,
/// size or width changes. Layouts not asked for in a while are let go, so texts that change all
/// the time (a clock) do not pile up.
/// </summary>
internal sealed class TextLayoutCache
{
    /// <summary>Frames a layout may go unused before it is dropped.</summary>
    public const int KeepFrames = 120;

    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly List<Key> _stale = [];
    private int _frame;

    /// <summary>Layouts made so far (each a wrap of the text): for tests and measurements.</summary>
    public int Layouts { get; private set; }

    public int Count => _entries.Count;

    /// <summary>The lines of <paramref name="text"/> no wider than <paramref name="maxWidth"/>, wrapped at most once while it stays in use.</summary>
    public List<TextLine> Lines(string text, FontFace face, int size, float maxWidth, ITextMetrics metrics)
    {
        var key = new Key(text, face, size, maxWidth);
        if (!_entries.TryGetValue(key, out Entry? entry))
        {
            entry = new Entry();
            TextLayout.Wrap(text, maxWidth, metrics, entry.Lines);
            _entries.Add(key, entry);
            Layouts++;
        }

        entry.LastUsed = _frame;
        return entry.Lines;
    }

    /// <summary>Ends a drawn frame; now and then drops the layouts no longer in use.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % KeepFrames != 0) return;

        foreach (KeyValuePair<Key, Entry> pair in _entries)
        {
            if (_frame - pair.Value.LastUsed > KeepFrames) _stale.Add(pair.Key);
        }

        foreach (Key key in _stale) _entries.Remove(key);

        _stale.Clear();
    }

    private readonly record struct Key(string Text, FontFace Face, int Size, float Width);

    private sealed class Entry
    {
        public List<TextLine> Lines { get; } = new(2);

        public int LastUsed { get; set; }
    }
}
