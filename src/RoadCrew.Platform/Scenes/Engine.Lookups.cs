using System.Runtime.CompilerServices;

namespace RoadCrew.Platform.Scenes;

public sealed partial class Engine
{
    /// <summary>The first active object carrying a tag (exact, case-sensitive), in creation order; null if none.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o.ActiveInHierarchy && !o.IsDestroyed) return o;
        }
        return null;
    }

    /// <summary>Changes whenever a component is added or a destroyed one is let go.</summary>
    public long ComponentsVersion { get; private set; }

    /// <summary>The first component of a type on an active object, or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        var kind = _kinds.Of<T>();
        for (int i = 0; i < kind.Count; i++)
        {
            var c = kind[i];
            if (!c.Destroyed && c.Owner.ActiveInHierarchy) return Unsafe.As<T>(c);
        }
        return null;
    }

    /// <summary>Appends every component of a type on an active object, in creation order.</summary>
    public void FindComponents<T>(List<T> results) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        var kind = _kinds.Of<T>();
        for (int i = 0; i < kind.Count; i++)
        {
            var c = kind[i];
            if (!c.Destroyed && c.Owner.ActiveInHierarchy) results.Add(Unsafe.As<T>(c));
        }
    }

    /// <summary>Every live component of a type, active or not (for tools and state dumps).</summary>
    public void FindAllComponents<T>(List<T> results) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        var kind = _kinds.Of<T>();
        for (int i = 0; i < kind.Count; i++)
        {
            var c = kind[i];
            if (!c.Destroyed) results.Add(Unsafe.As<T>(c));
        }
    }

    /// <summary>Finds the first object with a name in the active scene, then the persistent objects, depth first.</summary>
    public SceneObject? FindByName(string name, bool includeInactive = true)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _names.Find(ActiveScene, PersistentScene, name, includeInactive);
    }

    // A scene tree gained, lost, moved or renamed an object.
    internal void OnTreeChanged() => _names.TreeChanged();

    /// <summary>Visits every object of the active scene and the persistent objects, depth first.</summary>
    public void VisitObjects(Action<SceneObject> visit)
    {
        var scene = ActiveScene;
        if (scene is not null)
        {
            foreach (var root in scene.Roots) Visit(root, visit);
        }
        foreach (var root in PersistentScene.Roots) Visit(root, visit);
    }

    private static void Visit(SceneObject obj, Action<SceneObject> visit)
    {
        visit(obj);
        for (int i = 0; i < obj.ChildCount; i++) Visit(obj.GetChild(i), visit);
    }
}
