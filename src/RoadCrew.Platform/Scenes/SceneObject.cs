namespace RoadCrew.Platform.Scenes;

/// <summary>
/// An entity of a scene: a name, a tag, an active flag, a transform, ordered children and
/// components. Objects are switched on and off rather than created and destroyed while a level runs.
/// </summary>
public sealed class SceneObject
{
    /// <summary>The tag every object has until it is given another.</summary>
    public const string DefaultTag = "Untagged";

    private readonly List<SceneObject> _children = [];
    private readonly List<Behaviour> _components = [];
    private SceneObject? _parent;
    private bool _activeSelf = true;
    private string _tag = DefaultTag;
    private string _name;

    internal SceneObject(Engine engine, Scene? scene, string name, SceneObject? parent)
    {
        Engine = engine;
        Scene = scene;
        _name = name;
        Transform = new Transform(this);
        Id = engine.NextObjectId();
        if (parent is not null)
        {
            _parent = parent;
            parent._children.Add(this);
            Scene = parent.Scene;
            engine.OnTreeChanged();
        }
        else
        {
            scene?.AddRoot(this);
        }
    }

    /// <summary>The engine this object lives in.</summary>
    public Engine Engine { get; }

    /// <summary>The scene that owns this object (persistent objects keep the engine's persistent scene).</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>A number unique within the engine's run, in creation order.</summary>
    public int Id { get; }

    /// <summary>What look-ups and scenario selectors find the object by; several objects may share one.</summary>
    public string Name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            _name = value;
            Engine.OnTreeChanged();
        }
    }

    /// <summary>The object's tag, compared exactly and case-sensitively.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            var old = _tag;
            _tag = value;
            if (!IsDestroyed) Engine.OnTagChanged(this, old, value);
        }
    }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The parent object, or null for a root.</summary>
    public SceneObject? Parent => _parent;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active, the object is part of a running scene and not yet destroyed.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once removal was requested (it takes effect at the end of the frame).</summary>
    public bool IsRemovalPending { get; internal set; }

    /// <summary>True once the object has been destroyed (removed at the end of a frame or unloaded with its scene).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>How many objects sit directly under this one.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The objects directly under this one, in hierarchy order (a later widget draws over an earlier one).</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Behaviour> Components => _components;

    /// <summary>One of the objects directly under this one, by its place in <see cref="Children"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">when the index is outside the children.</exception>
    public SceneObject GetChild(int index) => _children[index];

    /// <summary>Looks a direct child up by name.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
        }
        return null;
    }

    /// <summary>The path of names from the root, joined by '/'.</summary>
    public string Path => _parent is null ? Name : _parent.Path + "/" + Name;

    /// <summary>Adds a component of the given type.</summary>
    public T AddComponent<T>() where T : Behaviour, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        Engine.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of the given type (or derived from it), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t) return t;
        }
        return null;
    }

    /// <summary>The first component of the given type on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o._parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Appends every component of the type on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
        {
            if (c is T t) results.Add(t);
        }
        foreach (var child in _children) child.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Switches the object on or off; its descendants follow in the hierarchy.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Requests removal; it takes effect at the end of the frame.</summary>
    public void Remove() => Engine.RequestRemoval(this);

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void MarkPersistent() => Engine.MakePersistent(this);

    /// <summary>Moves this object under a new parent (or to the root of its scene), keeping its local transform.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == _parent) return;
        if (_parent is not null) _parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        _parent = parent;
        Engine.OnTreeChanged();
        if (parent is not null)
        {
            parent._children.Add(this);
            Scene = parent.Scene;
        }
        else
        {
            Scene?.AddRoot(this);
        }
        Transform.InvalidateWorld();
        // Colliders below may belong to another body now, and their world poses changed.
        if (Transform.PhysicsWatched) Engine.Physics.OnReparented(Transform);
        RefreshActive();
    }

    internal bool ShouldBeActive =>
        _activeSelf && !IsDestroyed && (Scene?.IsRunning ?? false) && (_parent is null || _parent.ActiveInHierarchy);

    /// <summary>Brings ActiveInHierarchy of this subtree in line with the flags, raising hooks on changes.</summary>
    internal void RefreshActive()
    {
        bool should = ShouldBeActive;
        if (should == ActiveInHierarchy) return;
        ActiveInHierarchy = should;
        if (should)
        {
            // Parents wake before children; components in the order they were added.
            for (int i = 0; i < _components.Count; i++) Engine.OnComponentActivated(_components[i]);
            for (int i = 0; i < _children.Count; i++) _children[i].RefreshActive();
        }
        else
        {
            for (int i = 0; i < _children.Count; i++) _children[i].RefreshActive();
            for (int i = 0; i < _components.Count; i++) Engine.OnComponentDeactivated(_components[i]);
        }
    }

    internal void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        RefreshActive();
        foreach (var child in _children) child.Destroy();
        foreach (var c in _components) Engine.OnComponentDestroyed(c);
    }

    internal void DetachFromParent()
    {
        if (_parent is not null) _parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        _parent = null;
        Engine.OnTreeChanged();
    }

    /// <inheritdoc />
    public override string ToString() => Path;
}
