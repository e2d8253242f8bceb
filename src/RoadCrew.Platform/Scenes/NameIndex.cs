namespace RoadCrew.Platform.Scenes;

/// <summary>
/// The objects of each name looked up, in the order a depth-first walk of the active scene and
/// then the persistent objects meets them. A walk is made once per name and kept until the tree
/// changes (an object made, moved, renamed or let go, or another scene made the active one), so
/// a script asking for the same names every frame walks the tree only when it changed. Nothing
/// found is held past a change.
/// </summary>
internal sealed class NameIndex
{
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private long _treeVersion;
    private bool _holding;

    /// <summary>Something in a scene tree changed: every kept walk is out of date.</summary>
    public void TreeChanged()
    {
        _treeVersion++;
        if (!_holding) return;
        // Let go of the objects at once: a scene unloaded must not stay reachable from here.
        _holding = false;
        foreach (var entry in _entries.Values) entry.Hits.Clear();
    }

    /// <summary>
    /// The first object named <paramref name="name"/> in walk order; with
    /// <paramref name="includeInactive"/> false the first active in the hierarchy (a walk that does
    /// not enter switched-off subtrees meets the same one first).
    /// </summary>
    public SceneObject? Find(Scene? active, Scene persistent, string name, bool includeInactive)
    {
        if (!_entries.TryGetValue(name, out Entry? entry))
        {
            entry = new Entry();
            _entries.Add(name, entry);
        }

        if (entry.Version != _treeVersion)
        {
            entry.Hits.Clear();
            if (active is not null)
            {
                foreach (var root in active.Roots) Collect(root, name, entry.Hits);
            }

            foreach (var root in persistent.Roots) Collect(root, name, entry.Hits);
            entry.Version = _treeVersion;
            _holding |= entry.Hits.Count > 0;
        }

        var hits = entry.Hits;
        for (int i = 0; i < hits.Count; i++)
        {
            if (includeInactive || hits[i].ActiveInHierarchy) return hits[i];
        }

        return null;
    }

    private static void Collect(SceneObject obj, string name, List<SceneObject> hits)
    {
        if (obj.Name == name) hits.Add(obj);
        for (int i = 0; i < obj.ChildCount; i++) Collect(obj.GetChild(i), name, hits);
    }

    private sealed class Entry
    {
        public List<SceneObject> Hits { get; } = [];

        public long Version { get; set; } = -1;
    }
}
