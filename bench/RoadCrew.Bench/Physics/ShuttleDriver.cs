using System.Numerics;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Bench.Physics;

/// <summary>Stand-in for a driving controller: sets velocity and yaw rate every physics step.</summary>
internal sealed class ShuttleDriver : Behaviour
{
    private float _direction = 1f;

    protected internal override void OnPhysicsStep()
    {
        var body = Owner.GetComponent<RigidBody>()!;
        body.Velocity = SyntheticSite.ShuttleVelocity(Transform.Position.Z, ref _direction);
        body.AngularVelocity = Vector3.Zero;
    }
}
