namespace RoadCrew.Platform.Ui;

/// <summary>
/// The controls that lost focus when a screen opened over them, most recent last, so focus can go
/// back to the one that opened a screen once that screen closes.
/// </summary>
internal sealed class FocusHistory
{
    private const int Length = 8;
    private readonly List<Widget> _controls = new(Length);

    public void Remember(Widget? w)
    {
        if (w is null || w.Owner.IsDestroyed) return;
        _controls.Remove(w);
        if (_controls.Count == Length) _controls.RemoveAt(0);
        _controls.Add(w);
    }

    // The most recent remembered control that can take focus again; it and every screen opened
    // after it are done with.
    public Widget? Recall(List<Widget> focusables)
    {
        for (int i = _controls.Count - 1; i >= 0; i--)
        {
            var w = _controls[i];
            if (w.Owner.IsDestroyed || !focusables.Contains(w)) continue;
            _controls.RemoveRange(i, _controls.Count - i);
            return w;
        }
        _controls.RemoveAll(static w => w.Owner.IsDestroyed);
        return null;
    }

    public void Clear() => _controls.Clear();
}
