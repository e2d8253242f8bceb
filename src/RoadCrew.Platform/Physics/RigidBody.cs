using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Physics;

/// <summary>
/// Makes an object a moving body: its colliders and those of its descendants move with it.
/// Vehicles are planar (move in X/Z, turn about Y), ungravitated, undamped; their controller sets
/// the velocity every physics step.
/// </summary>
public sealed class RigidBody : Behaviour
{
    /// <summary>Dynamic or static.</summary>
    public BodyKind Kind { get; set; } = BodyKind.Dynamic;

    /// <summary>Mass in kilograms.</summary>
    public float Mass { get; set; } = 1000f;

    /// <summary>Restrict motion to the ground plane and turning to the Y axis.</summary>
    public bool PlanarMotion { get; set; } = true;

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector3 Velocity
    {
        get => Engine.Physics.GetVelocity(this);
        set => Engine.Physics.SetVelocity(this, value);
    }

    /// <summary>Angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Engine.Physics.GetAngularVelocity(this);
        set => Engine.Physics.SetAngularVelocity(this, value);
    }

    /// <inheritdoc />
    protected internal override void OnActivated() => Engine.Physics.Add(this);

    /// <inheritdoc />
    protected internal override void OnDeactivated() => Engine.Physics.Remove(this);
}
