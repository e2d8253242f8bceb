using System.Runtime.CompilerServices;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Automation;

/// <summary>
/// The live components of an engine by the simple name of their class, for field selectors
/// (<c>Type.field</c>) that a script may read every frame of a wait: kept until a component is
/// added or let go.
/// </summary>
internal sealed class ComponentNameIndex
{
    private static readonly ConditionalWeakTable<Engine, ComponentNameIndex> Indexes = new();

    private readonly Dictionary<string, List<Behaviour>> _byName = new(StringComparer.Ordinal);
    private readonly List<Behaviour> _all = [];
    private long _version = -1;

    /// <summary>The engine's live components whose class is called <paramref name="typeName"/>, in creation order.</summary>
    public static List<Behaviour> Named(Engine engine, string typeName) => Indexes.GetValue(engine, static _ => new()).Find(engine, typeName);

    private List<Behaviour> Find(Engine engine, string typeName)
    {
        if (_version != engine.ComponentsVersion)
        {
            _version = engine.ComponentsVersion;
            _byName.Clear();
        }

        if (!_byName.TryGetValue(typeName, out var named))
        {
            named = [];
            _all.Clear();
            engine.FindAllComponents(_all);
            foreach (var c in _all)
            {
                if (c.GetType().Name == typeName) named.Add(c);
            }

            _all.Clear();
            _byName.Add(typeName, named);
        }

        return named;
    }
}
