using System.Numerics;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Driving;

/// <summary>
/// Drives the active vehicle to a target through the same input a player uses (the throttle,
/// brake and steering axes), pure-pursuit style: it steers along the arc that meets the target,
/// slows for sharp turns, steers round solid things in the way, backs up to a target close behind
/// or too tight to the side, and shuffles back and forth when it makes no headway.
/// <para>It arrives when a collider of the vehicle touches a collider of the target, or, for a
/// target without colliders (or a bare point), when the vehicle is within <see cref="ArriveDistance"/>
/// of it; a target switched off or removed on the way also counts as reached. On arrival it hands
/// the controls back without braking.</para>
/// Call <see cref="Update"/> once before every frame.
/// </summary>
public sealed partial class Autopilot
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
    private int _controllersScene = -1;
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

    // The first active vehicle in creation order. The list of vehicles is kept from the last scan:
    // one made since can only come later in that order, so while a kept one is active it is still
    // the answer; only when none is does the scene get scanned again.
    private VehicleController? FindActiveVehicle()
    {
        if (_controllersScene == _engine.Scenes.LoadCount && FirstActive() is { } kept) return kept;
        _controllersScene = _engine.Scenes.LoadCount;
        _controllers.Clear();
        _engine.FindAllComponents(_controllers);
        return FirstActive();
    }

    private VehicleController? FirstActive()
    {
        for (int i = 0; i < _controllers.Count; i++)
        {
            if (_controllers[i].IsActiveAndEnabled && !_controllers[i].Owner.IsDestroyed) return _controllers[i];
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

    private static float PlanarDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
