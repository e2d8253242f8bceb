using System.Numerics;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Driving;

/// <summary>The autopilot's steering: gear choice, pure pursuit, obstacle avoidance, getting unstuck.</summary>
public sealed partial class Autopilot
{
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
            float lowLock = SceneMath.ToRadians(Math.Clamp(vehicle.SteerLimitDegrees(0f), 1f, 80f));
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
        SceneMath.ToDegrees(MathF.Atan2(2f * wheelbase * MathF.Sin(alpha), lookahead));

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
}
