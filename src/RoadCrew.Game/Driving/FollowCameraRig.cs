using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Driving;

/// <summary>
/// The chase camera rig. Its object follows the active vehicle's position and heading each late
/// frame with frame-rate independent smoothing; child 0 ("Pivot") sits behind and above and looks
/// down at the vehicle; the camera is child 0 of the pivot and is never moved by the rig, so an
/// effect such as a shake may own the camera's local position.
/// </summary>
public sealed class FollowCameraRig : Behaviour
{
    private VehicleController? _target;
    private bool _snapNext = true;
    private float _yaw;
    private Vector3 _velocity;

    /// <summary>The vehicle to follow; when it is not active the rig picks the active vehicle.</summary>
    public VehicleController? Target
    {
        get => _target;
        set { if (_target != value) { _target = value; _snapNext = true; } }
    }

    /// <summary>How quickly the position catches up, per second (higher is stiffer).</summary>
    public float PositionStiffness { get; set; } = 9f;

    /// <summary>How quickly the heading catches up, per second.</summary>
    public float YawStiffness { get; set; } = 4f;

    /// <summary>The point looked at is this far above the vehicle's origin.</summary>
    public float LookHeight { get; set; } = 1.2f;

    /// <summary>The point looked at is this far ahead of the vehicle's origin.</summary>
    public float LookAhead { get; set; } = 3f;

    /// <summary>A jump of the target larger than this (m) is a teleport: the rig snaps instead of flying over.</summary>
    public float SnapDistance { get; set; } = 12f;

    /// <inheritdoc />
    protected override void OnActivated() => _snapNext = true;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (_target is null || !_target.IsActiveAndEnabled)
        {
            var found = Engine.FindComponent<VehicleController>();
            if (found is null) return;
            Target = found;
        }
        var vehicle = _target!;
        // Chase the vehicle where it is drawn this frame (between its physics poses), so that it
        // stands steady in the view instead of juddering with the physics steps.
        Engine.Physics.RenderPose(vehicle.Transform, out var goal, out var goalRotation);
        float goalYaw = SceneMath.YawOf(Vector3.Transform(Vector3.UnitZ, goalRotation));

        // Real time keeps the camera settling while the game is frozen behind a panel.
        float dt = Engine.Clock.UnscaledDeltaTime;
        var position = Transform.Position;
        if (_snapNext || Vector3.DistanceSquared(position, goal) > SnapDistance * SnapDistance)
        {
            position = goal;
            _yaw = goalYaw;
            _velocity = Vector3.Zero;
            _snapNext = false;
        }
        else
        {
            position = SpringTowards(position, goal, ref _velocity, PositionStiffness, dt);
            float a = 1f - MathF.Exp(-YawStiffness * dt);
            _yaw += SceneMath.WrapAngle(goalYaw - _yaw) * a;
            _yaw = SceneMath.WrapAngle(_yaw);
        }

        Transform.Position = position;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _yaw);
        PlacePivot(vehicle);
    }

    private void PlacePivot(VehicleController vehicle)
    {
        if (Owner.ChildCount == 0) return;
        var pivot = Owner.GetChild(0).Transform;
        float back = vehicle.CameraDistance;
        float height = vehicle.CameraHeight;
        pivot.LocalPosition = new Vector3(0f, height, -back);
        // Tilt down so the pivot's +Z passes through a point a little ahead of and above the vehicle.
        float pitch = MathF.Atan2(height - LookHeight, back + LookAhead);
        pivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
    }

    // Critically damped spring: follows without overshoot and is the same at any frame rate.
    private static Vector3 SpringTowards(Vector3 current, Vector3 goal, ref Vector3 velocity, float stiffness, float dt)
    {
        if (dt <= 0f) return current;
        float omega = stiffness;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return goal + (change + temp) * exp;
    }
}
