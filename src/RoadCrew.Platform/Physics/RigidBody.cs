using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Physics;

/// <summary>
/// Makes an object a moving body: its colliders and those of its descendants move with it.
/// Vehicles are planar (move in X/Z, turn about Y), ungravitated, undamped; their controller sets
/// the velocity every physics step. Moving the object by its transform teleports the body before
/// the next step; after each step the body's pose is written back to the transform.
/// </summary>
public sealed class RigidBody : Behaviour
{
    private BodyKind _kind = BodyKind.Dynamic;
    private float _mass = 1000f;
    private bool _planar = true;
    private bool _gravity;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>Dynamic or static.</summary>
    public BodyKind Kind
    {
        get => _kind;
        set { if (_kind != value) { _kind = value; MarkChanged(rebuild: true); } }
    }

    /// <summary>Mass in kilograms.</summary>
    public float Mass
    {
        get => _mass;
        set { if (_mass != value) { _mass = value > 0f && float.IsFinite(value) ? value : 1f; MarkChanged(); } }
    }

    /// <summary>Restrict motion to the ground plane and turning to the Y axis.</summary>
    public bool PlanarMotion
    {
        get => _planar;
        set { if (_planar != value) { _planar = value; MarkChanged(); } }
    }

    /// <summary>Whether gravity pulls the body down (off by default: vehicles are driven in the plane).</summary>
    public bool UseGravity
    {
        get => _gravity;
        set { if (_gravity != value) { _gravity = value; MarkChanged(); } }
    }

    /// <summary>Linear velocity in world units per second (always zero for a static body).</summary>
    public Vector3 Velocity
    {
        get => Slot.Handle is { } h ? h.Velocity : _velocity;
        set
        {
            if (_kind == BodyKind.Static || !IsFinite(value)) return;
            _velocity = value;
            if (Slot.Handle is { } h) PhysicsWorld.SetVelocity(h, value);
        }
    }

    /// <summary>Angular velocity in radians per second (always zero for a static body).</summary>
    public Vector3 AngularVelocity
    {
        get => Slot.Handle is { } h ? h.AngularVelocity : _angularVelocity;
        set
        {
            if (_kind == BodyKind.Static || !IsFinite(value)) return;
            _angularVelocity = value;
            if (Slot.Handle is { } h) PhysicsWorld.SetAngularVelocity(h, value);
        }
    }

    internal BodySlot Slot { get; } = new();

    internal Vector3 StoredVelocity => _velocity;

    internal Vector3 StoredAngularVelocity => _angularVelocity;

    /// <summary>Keeps the last velocities so a body switched off and on again resumes them.</summary>
    internal void RememberVelocities(Vector3 linear, Vector3 angular)
    {
        _velocity = linear;
        _angularVelocity = angular;
    }

    private void MarkChanged(bool rebuild = false)
    {
        if (Slot.Wanted) Engine.Physics.MarkChanged(this, rebuild);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <inheritdoc />
    protected internal override void OnActivated() => Engine.Physics.Add(this);

    /// <inheritdoc />
    protected internal override void OnDeactivated() => Engine.Physics.Remove(this);
}
