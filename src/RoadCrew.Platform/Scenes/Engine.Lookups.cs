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

    /// <summary>The first component of a type on an active object, or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        for (int i = 0; i < _allComponents.Count; i++)
        {
            var c = _allComponents[i];
            if (c is T t && !c.Destroyed && c.Owner.ActiveInHierarchy) return t;
        }
        return null;
    }

    /// <summary>Appends every component of a type on an active object, in creation order.</summary>
    public void FindComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _allComponents.Count; i++)
        {
            var c = _allComponents[i];
            if (c is T t && !c.Destroyed && c.Owner.ActiveInHierarchy) results.Add(t);
        }
    }

    /// <summary>Every live component of a type, active or not (for tools and state dumps).</summary>
    public void FindAllComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _allComponents.Count; i++)
        {
            var c = _allComponents[i];
            if (c is T t && !c.Destroyed) results.Add(t);
        }
    }

    /// <summary>Finds the first object with a name in the active scene, then the persistent objects, depth first.</summary>
    public SceneObject? FindByName(string name, bool includeInactive = true)
    {
        var scene = ActiveScene;
        if (scene is not null)
        {
            foreach (var root in scene.Roots)
            {
                var hit = FindByName(root, name, includeInactive);
                if (hit is not null) return hit;
            }
        }
        foreach (var root in PersistentScene.Roots)
        {
            var hit = FindByName(root, name, includeInactive);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static SceneObject? FindByName(SceneObject obj, string name, bool includeInactive)
    {
        if (!includeInactive && !obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Children)
        {
            var hit = FindByName(child, name, includeInactive);
            if (hit is not null) return hit;
        }
        return null;
    }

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
