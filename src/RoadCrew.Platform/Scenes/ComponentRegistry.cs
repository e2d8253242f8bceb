namespace RoadCrew.Platform.Scenes;

/// <summary>
/// The components of one kind on objects active in the hierarchy, in the order they were added,
/// kept up to date as objects are switched on and off, added and removed, so that per-frame code
/// reads them instead of scanning the scene. Holds what <see cref="Engine.FindComponents{T}"/>
/// would find for the kind, in the same order.
/// </summary>
/// <typeparam name="T">the component kind</typeparam>
public sealed class ComponentRegistry<T> where T : Behaviour
{
    private readonly List<T> _items = [];

    /// <summary>How many components of the kind are active now; the indexer reads them below it.</summary>
    public int Count => _items.Count;

    /// <summary>The member at an index, in the order the components were added.</summary>
    public T this[int index] => _items[index];

    /// <summary>Changes whenever a member joins or leaves.</summary>
    public int Version { get; private set; }

    /// <summary>The first member, or null when there is none.</summary>
    public T? First => _items.Count > 0 ? _items[0] : null;

    /// <summary>True when the component is a member now.</summary>
    public bool Contains(T component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.Registered && IndexOf(component.Sequence) >= 0;
    }

    internal void Join(T component)
    {
        int at = IndexOf(component.Sequence);
        if (at >= 0) return;
        _items.Insert(~at, component);
        Version++;
    }

    internal void Leave(T component)
    {
        int at = IndexOf(component.Sequence);
        if (at < 0) return;
        _items.RemoveAt(at);
        Version++;
    }

    // Members are sorted by sequence: a binary search finds a member or where it would go.
    private int IndexOf(long sequence)
    {
        int lo = 0, hi = _items.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            long s = _items[mid].Sequence;
            if (s == sequence) return mid;
            if (s < sequence) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }
}
