using System.Numerics;
using RoadCrew.Game.Controls;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Feedback;

/// <summary>
/// The recover control: a machine caught on a knocked barrier or wedged against a fence is put
/// back on the road (or the yard) beside where it stands, at rest and facing along the road, for
/// <see cref="CostSeconds"/> of the level's clock. It works only while the level runs and can be
/// driven, and only where <see cref="RecoverySpot"/> finds a place that changes nothing the mission
/// counts; otherwise, or when the machine already stands free on open ground, it says so and costs nothing.
/// </summary>
public sealed class MachineRecovery : Behaviour
{
    /// <summary>Seconds of the countdown a recovery costs.</summary>
    public const float CostSeconds = 5f;

    /// <summary>What the player is told after a recovery.</summary>
    public const string RecoveredNote = "Back on the road: 5 s off the clock";

    /// <summary>What the player is told when the machine is free to drive where it stands.</summary>
    public const string NotStuckNote = "The machine is not stuck: drive on";

    /// <summary>What the player is told when there is no place to recover to.</summary>
    public const string NoRoomNote = "No clear place on the road here: drive on or back up";


    /// <summary>The gameplay controller whose countdown pays for a recovery.</summary>
    public GameManagerGP? Countdown { get; set; }

    /// <summary>Where machines can be put back.</summary>
    public RecoverySpot Spot { get; } = new();

    /// <summary>Recoveries made in this level run.</summary>
    public int Count { get; private set; }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (PlayerControls.WentDown(Engine.Input, GameAction.Recover)) TryRecover();
    }

    /// <summary>Recovers the machine being driven now, if the level allows it; true when it was moved.</summary>
    public bool TryRecover()
    {
        if (Engine.Clock.TimeScale <= 0f || Countdown is null) return false;
        // The machine being driven, as the chase camera finds it.
        var vehicle = Engine.FindComponent<VehicleController>();
        if (vehicle is null || vehicle.DrivingOver) return false;
        if (!Spot.TryFind(Engine, vehicle.Owner, out var position, out var rotation))
        {
            Engine.Ui.Notes.Post(NoRoomNote);
            return false;
        }
        var now = vehicle.Transform;
        if (Vector3.DistanceSquared(position, now.Position) < 0.25f && MathF.Abs(Quaternion.Dot(rotation, now.Rotation)) > 0.999f)
        {
            Engine.Ui.Notes.Post(NotStuckNote);
            return false;
        }
        vehicle.Halt();
        vehicle.Transform.SetPositionAndRotation(position, rotation);
        if (vehicle.Owner.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        Countdown.MyTimer -= CostSeconds;
        Count++;
        Engine.Ui.Notes.Post(RecoveredNote);
        return true;
    }
}
