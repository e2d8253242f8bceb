using System.Diagnostics.CodeAnalysis;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Timing;

namespace RoadCrew.Platform.Scenes;

/// <summary>
/// Base of every component. The engine calls the hooks below; a component overrides those it needs.
/// <para>Order for one component: <see cref="OnCreated"/> once (when its object is first active in a
/// running scene), <see cref="OnActivated"/> each time it becomes active in the hierarchy,
/// <see cref="OnStarted"/> once before its first frame, then per frame in the engine's fixed phase
/// order: physics (<see cref="OnPhysicsStep"/>, then contact events), <see cref="OnFrame"/>, due
/// routines, <see cref="OnLateFrame"/>. <see cref="OnDeactivated"/> when it is switched off,
/// <see cref="OnDestroyed"/> when its object is removed or its scene unloaded.</para>
/// Hooks run only while the object is active in the hierarchy and the component is enabled.
/// <para>Every component type keeps its methods, fields and properties in trimmed and NativeAOT
/// builds: the engine looks up which hooks a type overrides, and scenario selectors read
/// components' fields by name.</para>
/// </summary>
[DynamicallyAccessedMembers(ComponentMembers)]
public abstract class Behaviour
{
    /// <summary>The members of component types that are looked up by name at run time.</summary>
    public const DynamicallyAccessedMemberTypes ComponentMembers =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields
        | DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.NonPublicProperties;

    private SceneObject? _owner;
    private bool _enabled = true;

    /// <summary>The object carrying this component.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException("component is not attached");

    /// <summary>Where the owner stands: its place, turn and size in the hierarchy (a shortcut for <c>Owner.Transform</c>).</summary>
    public Transform Transform => Owner.Transform;

    /// <summary>The engine running this component.</summary>
    public Engine Engine => Owner.Engine;

    /// <summary>Whether the component's hooks run. Routines already started keep running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // A component disabled before its first frame missed its start; give it one now.
            if (value && _owner is not null) _owner.Engine.OnComponentEnabled(this);
            if (_owner is not null) OnEnabledChanged();
        }
    }

    /// <summary>Engine components that must react to being switched on or off (colliders leave the world).</summary>
    private protected virtual void OnEnabledChanged() { }

    /// <summary>True while the owner is active in the hierarchy and the component is enabled.</summary>
    public bool IsActiveAndEnabled => _owner is not null && _owner.ActiveInHierarchy && Enabled;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool Destroyed { get; set; }
    internal bool Registered { get; set; }

    /// <summary>Order of addition across the engine: registries keep their members in it.</summary>
    internal long Sequence { get; set; }
    internal HookMask Hooks { get; private set; }

    internal void Attach(SceneObject owner)
    {
        _owner = owner;
        Hooks = HookMask.For(GetType());
    }

    /// <summary>Starts a routine owned by this component: its first step runs now, up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => Engine.Routines.Start(this, routine);

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls an operation once after a delay of scaled time.</summary>
    public void Invoke(Action action, float delaySeconds) => Engine.Routines.Schedule(this, action, delaySeconds);

    /// <summary>Called once, when the owner is first active in a running scene.</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Called each time the component becomes active in the hierarchy.</summary>
    protected internal virtual void OnActivated() { }

    /// <summary>Called each time the component stops being active in the hierarchy.</summary>
    protected internal virtual void OnDeactivated() { }

    /// <summary>Called once, before the component's first frame.</summary>
    protected internal virtual void OnStarted() { }

    /// <summary>The component's work each frame, after the physics steps and the UI have taken the frame's input, before routines run.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Called every frame after routines have run.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>Called before each physics step.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>A collider of this object first overlaps a trigger, or this trigger first overlaps a collider.</summary>
    protected internal virtual void OnTriggerEntered(Collider other) { }

    /// <summary>Called once per physics step while the overlap lasts (including the step it began).</summary>
    protected internal virtual void OnTriggerInside(Collider other) { }

    /// <summary>An overlap that <see cref="OnTriggerEntered"/> reported is no longer found in this physics step.</summary>
    protected internal virtual void OnTriggerExited(Collider other) { }

    /// <summary>A solid collider of this object first touched another solid collider.</summary>
    protected internal virtual void OnCollisionEntered(Collider other) { }

    /// <summary>Called when the owner is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }
}
