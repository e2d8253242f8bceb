using System.Numerics;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Driving;

/// <summary>
/// Drives the active vehicle to a target through the same input a player uses (the throttle,
/// brake and steering axes), pure-pursuit style: it steers along the arc that meets the target,
/// slows for sharp turns, backs up to a target close behind or too tight to the side, and shuffles
/// back and forth when it makes no headway (a wall, a circle around the target).
/// <para>It arrives when a collider of the vehicle touches a collider of the target, or, for a
/// target without colliders (or a bare point), when the vehicle is within <see cref="ArriveDistance"/>
/// of it; a target switched off or removed on the way also counts as reached. On arrival it hands
/// the controls back without braking.</para>
/// Call <see cref="Update"/> once before every frame.
/// </summary>
public sealed class Autopilot
{
    /// <summary>How close the vehicle must come to a target that has no collider, metres.</summary>
    public const float ArriveDistance = 1.5f;

    /// <summary>Time allowed by default, seconds.</summary>
    public const float DefaultTimeoutSeconds = 60f;

    private const float ReverseRange = 10f;
    private const float ModeHoldSeconds = 0.5f;
    private const float BlockedSeconds = 2.5f;
    private const float CirclingSeconds = 12f;
    private const float StuckProgress = 1f;
    private const float MinLookahead = 4f;
    private const float RescueSeconds = 2f;
    private const float ReverseThrottle = 0.7f;

    private readonly Engine _engine;
    private readonly List<VehicleController> _controllers = [];
    private readonly List<Collider> _vehicleColliders = [];
    private readonly List<Collider> _targetColliders = [];
    private readonly AutopilotObstacles _obstacles = new();
    private Collider? _avoiding;
    private float _avoidSide;
    private SceneObject? _target;
    private Vector3 _point;
    private bool _pointTarget;
    private Gear _gear;
    private float _gearTime;
    private float _bestDistance;
    private float _sinceProgress;
    private float _sinceMoved;
    private Vector3 _checkpoint;
    private float _rescueLeft;
    private Gear _rescueGear;
    private float _rescueSteer;

    private enum Gear { Ahead, ReverseToTarget, BackUp, PullAhead }

    /// <summary>An autopilot for the vehicles of an engine.</summary>
    public Autopilot(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
    }

    /// <summary>The vehicle driven in the latest update, or null.</summary>
    public VehicleController? Vehicle { get; private set; }

    /// <summary>Distance from the vehicle to the target in the ground plane, metres (latest update).</summary>
    public float DistanceLeft { get; private set; } = float.PositiveInfinity;

    /// <summary>Why the autopilot arrived ("touching", "within 1.5 m", "the target was switched off", ...).</summary>
    public string? ArrivedBecause { get; private set; }

    /// <summary>Aims at an object.</summary>
    public void DriveTo(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _target = target;
        Reset();
    }

    /// <summary>Aims at a point on the ground.</summary>
    public void DriveTo(Vector3 point)
    {
        _target = null;
        _point = point;
        Reset();
    }

    /// <summary>Checks for arrival, then sets the driving input for the next frame.</summary>
    /// <param name="dt">seconds the next frame lasts</param>
    public AutopilotStatus Update(float dt)
    {
        Vehicle = FindActiveVehicle();
        if (Vehicle is null)
        {
            Release();
            return AutopilotStatus.NoVehicle;
        }
        if (CheckArrival(out var targetPosition))
        {
            Release();
            return AutopilotStatus.Arrived;
        }
        Steer(Vehicle, targetPosition, _pointTarget, dt);
        return AutopilotStatus.Driving;
    }

    /// <summary>Hands the controls back: every driving axis to zero (no braking).</summary>
    public void Release()
    {
        var input = _engine.Input;
        input.AxisThrottle = 0f;
        input.AxisSteer = 0f;
        input.AxisBrake = 0f;
    }

    private void Reset()
    {
        ArrivedBecause = null;
        _gear = Gear.Ahead;
        _gearTime = ModeHoldSeconds;
        _bestDistance = float.PositiveInfinity;
        _sinceProgress = 0f;
        _sinceMoved = 0f;
        _rescueLeft = 0f;
        DistanceLeft = float.PositiveInfinity;
    }

    private VehicleController? FindActiveVehicle()
    {
        _controllers.Clear();
        _engine.FindComponents(_controllers);
        for (int i = 0; i < _controllers.Count; i++)
        {
            if (_controllers[i].IsActiveAndEnabled) return _controllers[i];
        }
        return null;
    }

    private bool CheckArrival(out Vector3 targetPosition)
    {
        var vehiclePosition = Vehicle!.Transform.Position;
        if (_target is null)
        {
            targetPosition = _point;
            DistanceLeft = PlanarDistance(vehiclePosition, _point);
            _pointTarget = true;
            return Arrive(DistanceLeft <= ArriveDistance, "within 1.5 m");
        }

        targetPosition = _target.Transform.Position;
        DistanceLeft = PlanarDistance(vehiclePosition, targetPosition);
        if (_target.IsDestroyed || _target.IsRemovalPending) return Arrive(true, "the target was removed");
        if (!_target.ActiveInHierarchy) return Arrive(true, "the target was switched off");

        _targetColliders.Clear();
        // The target's own volume; an empty anchor with volumes below it stands for them.
        foreach (var c in _target.Components)
        {
            if (c is Collider collider) _targetColliders.Add(collider);
        }
        if (_targetColliders.Count == 0) _target.GetComponentsInChildren(_targetColliders);
        _pointTarget = _targetColliders.Count == 0;
        if (_pointTarget) return Arrive(DistanceLeft <= ArriveDistance, "within 1.5 m");

        _vehicleColliders.Clear();
        Vehicle.Owner.GetComponentsInChildren(_vehicleColliders);
        return Arrive(AutopilotContact.AnyTouching(_engine.Physics, _vehicleColliders, _targetColliders), "touching");
    }

    private bool Arrive(bool arrived, string because)
    {
        if (arrived) ArrivedBecause = because;
        return arrived;
    }

    private void Steer(VehicleController vehicle, Vector3 target, bool pointTarget, float dt)
    {
        var forward = vehicle.Transform.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var position = vehicle.Transform.Position;
        var d = target - position;
        d.Y = 0f;
        float dist = MathF.Max(d.Length(), 0.01f);
        float ahead = Vector3.Dot(d, forward);
        float side = Vector3.Dot(d, right);
        float sideSign = side >= 0f ? 1f : -1f;
        float wheelbase = MathF.Max(vehicle.Wheelbase, 0.5f);
        float speed = vehicle.Speed;
        float lockDegrees = MathF.Max(vehicle.SteerLimitDegrees(speed), 1f);

        TrackProgress(position, dist, dt, sideSign);
        float throttle, steerDegrees;
        if (_rescueLeft > 0f)
        {
            _rescueLeft -= dt;
            throttle = _rescueGear == Gear.Ahead ? 0.5f : -ReverseThrottle;
            steerDegrees = _rescueSteer * lockDegrees;
        }
        else
        {
            // The tightest circle at walking pace: a target inside it cannot be met by steering alone.
            float lowLock = Math.Clamp(vehicle.SteerLimitDegrees(0f), 1f, 80f) * MathF.PI / 180f;
            float radius = wheelbase / MathF.Tan(lowLock * 0.9f);
            float toCentre = new Vector2(side - (sideSign * radius), ahead).Length();
            ChooseGear(Wanted(ahead, dist, toCentre / radius), dt);
            float lookahead = MathF.Min(MathF.Max(1.5f * MathF.Abs(speed), MinLookahead), dist);
            switch (_gear)
            {
                case Gear.ReverseToTarget:
                    // Backing up, the rear follows the wheel: the same sign of steer turns toward the target.
                    steerDegrees = PursuitDegrees(MathF.Atan2(side, -ahead), lookahead, wheelbase);
                    throttle = -ReverseThrottle;
                    break;
                case Gear.BackUp:
                    // Ahead and too tight: back away with the wheel turned away, which swings the nose toward it.
                    steerDegrees = -sideSign * lockDegrees;
                    throttle = -ReverseThrottle;
                    break;
                case Gear.PullAhead:
                    // Behind and too tight: pull forward turning away, which swings the rear toward it.
                    steerDegrees = -sideSign * lockDegrees;
                    throttle = 0.4f;
                    break;
                default:
                    float alpha = MathF.Atan2(side, ahead);
                    // Straight behind, the arc is undefined: turn round at full lock.
                    steerDegrees = ahead < 0f ? sideSign * lockDegrees : PursuitDegrees(alpha, lookahead, wheelbase);
                    float sharpness = MathF.Min(MathF.Abs(alpha) / (MathF.PI / 2f), 1f);
                    throttle = 1f - 0.65f * sharpness;
                    AvoidObstacles(vehicle, position, forward, dist, speed, wheelbase, ref steerDegrees, ref throttle);
                    break;
            }
            if (pointTarget && throttle > 0f && vehicle.MaxSpeed > 0f)
            {
                // A bare point must be met within a step or two: come in at a pace that can still turn.
                throttle = MathF.Min(throttle, (1.5f + 0.6f * dist) / vehicle.MaxSpeed);
            }
        }

        var input = _engine.Input;
        input.AxisSteer = Math.Clamp(steerDegrees / lockDegrees, -1f, 1f);
        float wantedSpeed = throttle * vehicle.MaxSpeed;
        if (throttle > 0f && speed > wantedSpeed + 1.5f)
        {
            // Too fast for what is ahead: brake rather than coast.
            input.AxisThrottle = 0f;
            input.AxisBrake = 0.6f;
        }
        else
        {
            input.AxisThrottle = throttle;
            input.AxisBrake = 0f;
        }
    }

    private void AvoidObstacles(VehicleController vehicle, Vector3 position, Vector3 forward, float dist, float speed, float wheelbase,
        ref float steerDegrees, ref float throttle)
    {
        float halfWidth = HalfWidth(vehicle.Owner) + 0.7f;
        // Things beyond the target do not matter.
        float look = MathF.Min(MathF.Max(8f, (1.2f * MathF.Abs(speed)) + 6f), dist);
        if (!_obstacles.FindNearest(_engine, vehicle.Owner, _target, position, forward, look, halfWidth,
                out float along, out float clearRight, out float clearLeft, out var obstacle))
        {
            _avoiding = null;
            return;
        }
        // Prefer the side the pursuit already turns to, and keep to the side chosen for this obstacle.
        float costRight = clearRight + (steerDegrees < 0f ? 3f : 0f) + (_avoiding == obstacle && _avoidSide < 0f ? 4f : 0f);
        float costLeft = clearLeft + (steerDegrees > 0f ? 3f : 0f) + (_avoiding == obstacle && _avoidSide > 0f ? 4f : 0f);
        float sideWay = costRight <= costLeft ? 1f : -1f;
        float shift = sideWay > 0f ? clearRight : clearLeft;
        _avoiding = obstacle;
        _avoidSide = sideWay;
        float a = MathF.Max(along, 2f);
        float avoid = PursuitDegrees(MathF.Atan2(sideWay * shift, a), MathF.Sqrt((a * a) + (shift * shift)), wheelbase);
        if (MathF.Sign(avoid) != MathF.Sign(steerDegrees) || MathF.Abs(avoid) > MathF.Abs(steerDegrees)) steerDegrees = avoid;
        throttle = MathF.Min(throttle, 0.5f);
    }

    private static float HalfWidth(SceneObject root)
    {
        foreach (var c in root.Components)
        {
            if (c is BoxCollider { IsTrigger: false } box) return MathF.Abs(box.Size.X * root.Transform.LossyScale.X) * 0.5f;
        }
        return 1.5f;
    }

    private static float PursuitDegrees(float alpha, float lookahead, float wheelbase) =>
        MathF.Atan2(2f * wheelbase * MathF.Sin(alpha), lookahead) * 180f / MathF.PI;

    private Gear Wanted(float ahead, float dist, float circleRatio)
    {
        // Hysteresis on the circle test so the gear does not chatter on its edge.
        bool tight = _gear is Gear.BackUp or Gear.PullAhead ? circleRatio < 1.15f : circleRatio < 0.95f;
        if (tight) return ahead >= 0f ? Gear.BackUp : Gear.PullAhead;
        if (ahead < 0f && dist < ReverseRange) return Gear.ReverseToTarget;
        return Gear.Ahead;
    }

    private void ChooseGear(Gear wanted, float dt)
    {
        _gearTime += dt;
        if (wanted == _gear || _gearTime < ModeHoldSeconds) return;
        _gear = wanted;
        _gearTime = 0f;
    }

    private void TrackProgress(Vector3 position, float dist, float dt, float sideSign)
    {
        if (float.IsPositiveInfinity(_bestDistance))
        {
            _bestDistance = dist;
            _checkpoint = position;
        }
        if (dist < _bestDistance - StuckProgress)
        {
            _bestDistance = dist;
            _sinceProgress = 0f;
        }
        else
        {
            _sinceProgress += dt;
        }
        _sinceMoved += dt;
        bool blocked = false;
        if (_sinceMoved >= BlockedSeconds)
        {
            blocked = PlanarDistance(position, _checkpoint) < 1f;
            _checkpoint = position;
            _sinceMoved = 0f;
        }
        if (_rescueLeft > 0f || !(blocked || _sinceProgress >= CirclingSeconds)) return;
        // Blocked, or circling without getting closer: go the other way for a moment, wheel turned to open the angle.
        _rescueGear = _gear is Gear.Ahead or Gear.PullAhead ? Gear.BackUp : Gear.Ahead;
        _rescueSteer = _rescueGear == Gear.Ahead ? sideSign : -sideSign;
        _rescueLeft = RescueSeconds;
        _sinceProgress = 0f;
        _bestDistance = dist;
    }

    private static float PlanarDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
