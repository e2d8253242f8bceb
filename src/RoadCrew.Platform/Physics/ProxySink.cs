using Jitter2.Collision;
using Jitter2.DataStructures;

namespace RoadCrew.Platform.Physics;

/// <summary>Collects tree-query hits into a reused list (no allocation per query).</summary>
internal readonly struct ProxySink : ISink<IDynamicTreeProxy>
{
    private readonly List<IDynamicTreeProxy> _hits;

    public ProxySink(List<IDynamicTreeProxy> hits) => _hits = hits;

    public void Add(in IDynamicTreeProxy item) => _hits.Add(item);
}
