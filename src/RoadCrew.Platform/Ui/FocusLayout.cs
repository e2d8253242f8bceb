using System.Numerics;

namespace RoadCrew.Platform.Ui;

/// <summary>
/// Where the focusable controls of this frame lie on the canvas, for <see cref="FocusNavigator"/>:
/// their reading order, and the nearest one in a direction.
/// </summary>
internal sealed class FocusLayout
{
    private const float OffLinePenalty = 10000f;

    private readonly List<Entry> _entries = [];

    public void Clear() => _entries.Clear();

    public void Add(Widget widget, UiRect rect) => _entries.Add(new Entry(widget, rect));

    /// <summary>
    /// Puts the controls in reading order and lists them into <paramref name="ordered"/>: rows from
    /// the top (a control whose middle lies within the first control's height of a row joins that
    /// row), left to right within a row.
    /// </summary>
    public void SortReadingOrder(List<Widget> ordered)
    {
        InsertionSort(static (a, b) => a.Rect.Center.Y.CompareTo(b.Rect.Center.Y));
        int row = -1;
        float rowTop = 0f, rowBottom = 0f;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            float cy = e.Rect.Center.Y;
            if (row < 0 || cy >= rowBottom || cy < rowTop)
            {
                row++;
                rowTop = e.Rect.Y;
                rowBottom = e.Rect.Y + e.Rect.Height;
            }
            _entries[i] = e with { Row = row };
        }
        InsertionSort(static (a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.Rect.X.CompareTo(b.Rect.X));
        for (int i = 0; i < _entries.Count; i++) ordered.Add(_entries[i].Widget);
    }

    /// <summary>
    /// The nearest control from <paramref name="focused"/> in the direction, or null: first among
    /// those sharing its row (or column), else counting sideways distance three times.
    /// </summary>
    public Widget? Nearest(Widget focused, Vector2 direction)
    {
        var from = RectOf(focused);
        var c = from.Center;
        Widget? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Widget == focused) continue;
            var d = e.Rect.Center - c;
            float along = Vector2.Dot(d, direction);
            if (along < 1f) continue;
            float across = MathF.Abs(direction.X != 0f ? d.Y : d.X);
            bool overlaps = direction.X != 0f
                ? e.Rect.Y < from.Y + from.Height && from.Y < e.Rect.Y + e.Rect.Height
                : e.Rect.X < from.X + from.Width && from.X < e.Rect.X + e.Rect.Width;
            // A control in the same row (or column) always beats one off to the side.
            float score = overlaps ? along + across * 0.5f : OffLinePenalty + along + across * 3f;
            if (score < bestScore)
            {
                bestScore = score;
                best = e.Widget;
            }
        }
        return best;
    }

    private UiRect RectOf(Widget w)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Widget == w) return _entries[i].Rect;
        }
        return w.CanvasRect;
    }

    private void InsertionSort(Comparison<Entry> compare)
    {
        for (int i = 1; i < _entries.Count; i++)
        {
            var e = _entries[i];
            int j = i - 1;
            while (j >= 0 && compare(_entries[j], e) > 0) { _entries[j + 1] = _entries[j]; j--; }
            _entries[j + 1] = e;
        }
    }

    private readonly record struct Entry(Widget Widget, UiRect Rect, int Row = 0);
}
