using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace RoadCrew.Platform.Scenes;

/// <summary>Which per-frame hooks a component type overrides, so the engine calls only those.</summary>
internal readonly record struct HookMask(bool Frame, bool LateFrame, bool PhysicsStep)
{
    private const DynamicallyAccessedMemberTypes Hooks = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, HookMask> Cache = new();

    /// <summary>The hooks of a component type (every <see cref="Behaviour"/> type keeps its methods, see there).</summary>
    public static HookMask For([DynamicallyAccessedMembers(Hooks)] Type type)
    {
        if (Cache.TryGetValue(type, out HookMask mask)) return mask;
        mask = new HookMask(
            Overrides(type, nameof(Behaviour.OnFrame)),
            Overrides(type, nameof(Behaviour.OnLateFrame)),
            Overrides(type, nameof(Behaviour.OnPhysicsStep)));
        return Cache.GetOrAdd(type, mask);
    }

    private static bool Overrides([DynamicallyAccessedMembers(Hooks)] Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
