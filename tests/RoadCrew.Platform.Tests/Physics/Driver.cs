using System.Numerics;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Tests.Physics;

/// <summary>Sets its body's velocity before every physics step, as a driving controller does.</summary>
internal sealed class Driver : Behaviour
{
    public Vector3 Velocity { get; set; }

    protected internal override void OnPhysicsStep() => Owner.GetComponent<RigidBody>()!.Velocity = Velocity;
}
