using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Tests.Engine;

/// <summary>A component that writes every hook it receives to a journal, and can be told to fail.</summary>
public sealed class Probe : Behaviour
{
    public List<string>? Journal { get; set; }

    public string Name { get; set; } = "?";

    /// <summary>Hook names (as written to the journal) that throw instead of returning.</summary>
    public HashSet<string> FailIn { get; } = [];

    /// <summary>Extra work done in the frame hook.</summary>
    public Action? OnEachFrame { get; set; }

    private void Note(string hook)
    {
        Journal?.Add(Name + "." + hook);
        if (FailIn.Contains(hook)) throw new InvalidOperationException(Name + " fails in " + hook);
    }

    protected internal override void OnCreated() => Note("created");

    protected internal override void OnActivated() => Note("activated");

    protected internal override void OnStarted() => Note("started");

    protected internal override void OnPhysicsStep() => Note("physics");

    protected internal override void OnFrame()
    {
        Note("frame");
        OnEachFrame?.Invoke();
    }

    protected internal override void OnLateFrame() => Note("late");

    protected internal override void OnDeactivated() => Note("deactivated");

    protected internal override void OnDestroyed() => Note("destroyed");
}
