namespace RoadCrew.Platform.Scenes;

/// <summary>A loaded scene: a named tree of root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The engine the scene belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>The scene's build index (-1 for the engine's persistent holder).</summary>
    public int BuildIndex { get; }

    /// <summary>True while the scene runs (after it was built, until it is unloaded).</summary>
    public bool IsRunning { get; internal set; }

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Creates an object in this scene, as a root or under a parent.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(Engine, this, name, parent);
        if (IsRunning) obj.RefreshActive();
        return obj;
    }

    /// <summary>Finds an object by a path of names from a root ("Canvas/Hud/Gas").</summary>
    public SceneObject? FindByPath(string path)
    {
        var parts = path.Split('/');
        SceneObject? current = null;
        foreach (var root in _roots)
        {
            if (root.Name == parts[0]) { current = root; break; }
        }
        for (int i = 1; current is not null && i < parts.Length; i++) current = current.FindChild(parts[i]);
        return current;
    }

    internal void AddRoot(SceneObject obj)
    {
        _roots.Add(obj);
        Engine.OnTreeChanged();
    }

    internal void RemoveRoot(SceneObject obj)
    {
        _roots.Remove(obj);
        Engine.OnTreeChanged();
    }
}
