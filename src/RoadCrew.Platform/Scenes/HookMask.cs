using System.Collections.Concurrent;
using System.Reflection;

namespace RoadCrew.Platform.Scenes;

/// <summary>Which per-frame hooks a component type overrides, so the engine calls only those.</summary>
internal readonly record struct HookMask(bool Frame, bool LateFrame, bool PhysicsStep)
{
    private static readonly ConcurrentDictionary<Type, HookMask> Cache = new();

    public static HookMask For(Type type) => Cache.GetOrAdd(type, static t => new HookMask(
        Overrides(t, nameof(Behaviour.OnFrame)),
        Overrides(t, nameof(Behaviour.OnLateFrame)),
        Overrides(t, nameof(Behaviour.OnPhysicsStep))));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
