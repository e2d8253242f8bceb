using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Automation;

/// <summary>
/// What a selector found: an object (perhaps through a component a field holds), a plain value
/// read from a field, or nothing.
/// </summary>
public sealed class SelectorMatch
{
    private SelectorMatch(string selector, SceneObject? obj, Behaviour? component, bool isValue, object? value)
    {
        Selector = selector;
        Object = obj;
        Component = component;
        IsValue = isValue;
        Value = value;
    }

    /// <summary>The selector as written.</summary>
    public string Selector { get; }

    /// <summary>The object found, or null.</summary>
    public SceneObject? Object { get; }

    /// <summary>The component a field selector led to (a label, a button), or null.</summary>
    public Behaviour? Component { get; }

    /// <summary>True when a field held a plain value (a number, a text) rather than an object.</summary>
    public bool IsValue { get; }

    /// <summary>The plain value when <see cref="IsValue"/>.</summary>
    public object? Value { get; }

    /// <summary>True when an object that is still there was found.</summary>
    public bool Exists => Object is { IsDestroyed: false, IsRemovalPending: false };

    /// <summary>True when the object is there and on in the hierarchy; nothing found or removed counts as off.</summary>
    public bool IsActive => Exists && Object!.ActiveInHierarchy && (Component is null || Component.Enabled);

    internal static SelectorMatch Nothing(string selector) => new(selector, null, null, false, null);

    internal static SelectorMatch ForObject(string selector, SceneObject? obj) => new(selector, obj, null, false, null);

    internal static SelectorMatch ForValue(string selector, object? value) => value switch
    {
        null => Nothing(selector),
        SceneObject o => new(selector, o, null, false, null),
        Behaviour b => new(selector, b.Owner, b, false, null),
        Transform t => new(selector, t.Owner, null, false, null),
        _ => new(selector, null, null, true, value),
    };

    /// <summary>The object found, or a failure saying why there is none.</summary>
    public SceneObject RequireObject()
    {
        if (IsValue) throw new ScenarioFailureException($"{Selector} is a value ({ScenarioArgs.Show(Value)}), not an object");
        if (Object is null) throw new ScenarioFailureException($"nothing matches {Selector}");
        if (!Exists) throw new ScenarioFailureException($"{Selector} was removed");
        return Object;
    }

    /// <summary>The component of a type: the one the field led to, else the first on the object.</summary>
    public T? Find<T>() where T : class
    {
        if (Component is T t) return t;
        return Object?.GetComponent<T>();
    }

    /// <summary>Describes the state for failure messages: "is switched off", "was removed", ...</summary>
    public string DescribeState()
    {
        if (IsValue) return $"is a value ({ScenarioArgs.Show(Value)})";
        if (Object is null) return "matches nothing";
        if (!Exists) return "was removed";
        if (!Object.ActiveInHierarchy) return Object.ActiveSelf ? "is off (a parent is switched off)" : "is switched off";
        if (Component is { Enabled: false }) return "has its component disabled";
        return "is active";
    }
}
