namespace RoadCrew.Platform.Scenes;

/// <summary>
/// Knows the scenes of the build and carries out load requests at the end of the frame.
/// Loading replaces the current scene; persistent objects survive.
/// </summary>
public sealed class SceneDirector
{
    private readonly List<SceneDefinition> _definitions = [];
    private SceneDefinition? _pending;

    internal SceneDirector(Engine engine) => Engine = engine;

    private Engine Engine { get; }

    /// <summary>The scene that runs now, or null before the first load.</summary>
    public Scene? Current { get; private set; }

    /// <summary>The name of the scene a load was requested for in this frame, if any.</summary>
    public string? PendingName => _pending?.Name;

    /// <summary>How many scene loads have completed.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Registers a scene; its build index is the order of registration.</summary>
    public void Register(string name, Action<Scene> build) => _definitions.Add(new SceneDefinition(name, _definitions.Count, build));

    /// <summary>The registered scenes in build order.</summary>
    public IReadOnlyList<SceneDefinition> Definitions => _definitions;

    /// <summary>Requests loading a scene by name at the end of this frame. Unknown names are logged and ignored.</summary>
    public void Load(string name)
    {
        foreach (var d in _definitions)
        {
            if (d.Name == name) { _pending = d; return; }
        }
        Engine.Log.Warn($"no scene named \"{name}\" in the build");
    }

    /// <summary>Requests loading a scene by build index at the end of this frame.</summary>
    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _definitions.Count)
        {
            Engine.Log.Warn($"no scene with build index {buildIndex}");
            return;
        }
        _pending = _definitions[buildIndex];
    }

    /// <summary>Loads a scene at once (used before the first frame and by tests).</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ApplyPending();
    }

    internal void ApplyPending()
    {
        if (_pending is null) return;
        var definition = _pending;
        _pending = null;
        if (Current is not null) Engine.UnloadScene(Current);
        var scene = new Scene(Engine, definition.Name, definition.BuildIndex);
        Current = scene;
        Engine.OnTreeChanged();
        definition.Build(scene);
        Engine.StartScene(scene);
        LoadCount++;
    }
}
