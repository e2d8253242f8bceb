namespace RoadCrew.Platform.Scenes;

/// <summary>
/// The engine's components sorted by the kinds someone looked up, in creation order: a lookup by
/// kind reads that kind's list instead of testing every component of the engine. A list catches
/// up with the components added since it was last read, so a scene full of new components costs
/// one pass per kind, on its first lookup, and nothing per frame after that.
/// </summary>
internal sealed class ComponentKinds
{
    private static int s_slots;

    private readonly List<Behaviour> _all;
    private readonly List<Kind> _live = [];
    private Kind?[] _bySlot = new Kind?[16];

    public ComponentKinds(List<Behaviour> all)
    {
        _all = all;
    }

    /// <summary>Every component of the engine that is a <typeparamref name="T"/>, destroyed ones included until the next compaction.</summary>
    public List<Behaviour> Of<T>() where T : class
    {
        int slot = Slot<T>.Index;
        if (slot >= _bySlot.Length) Array.Resize(ref _bySlot, Math.Max(slot + 1, _bySlot.Length * 2));
        Kind? kind = _bySlot[slot];
        if (kind is null)
        {
            kind = new Kind<T>();
            _bySlot[slot] = kind;
            _live.Add(kind);
        }

        kind.CatchUp(_all);
        return kind.Items;
    }

    /// <summary>Drops destroyed components from the engine's list and from every kind's.</summary>
    public void Compact()
    {
        for (int i = 0; i < _live.Count; i++) _live[i].CatchUp(_all);
        _all.RemoveAll(static c => c.Destroyed);
        for (int i = 0; i < _live.Count; i++)
        {
            _live[i].Items.RemoveAll(static c => c.Destroyed);
            _live[i].Scanned = _all.Count;
        }
    }

    // One number per kind across all engines, so each engine finds its list by index.
    private static class Slot<T>
    {
        internal static readonly int Index = Interlocked.Increment(ref s_slots) - 1;
    }

    private abstract class Kind
    {
        public List<Behaviour> Items { get; } = [];

        public int Scanned { get; set; }

        public void CatchUp(List<Behaviour> all)
        {
            for (int i = Scanned; i < all.Count; i++)
            {
                if (Is(all[i])) Items.Add(all[i]);
            }

            Scanned = all.Count;
        }

        protected abstract bool Is(Behaviour c);
    }

    private sealed class Kind<T> : Kind where T : class
    {
        protected override bool Is(Behaviour c) => c is T;
    }
}
