using System.Numerics;
using RoadCrew.Game.Controls;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Driving;

/// <summary>
/// The chase camera rig. Its object follows the active vehicle's position and heading each late
/// frame with frame-rate independent smoothing; child 0 ("Pivot") sits behind and above and looks
/// at the vehicle (or at the part of it that works: see <see cref="VehicleController.DriveCamera"/>,
/// and <see cref="VehicleController.ToolCamera"/> while the tool controls are on screen);
/// the camera is child 0 of the pivot and is never moved by the rig, so an effect such as a shake
/// may own the camera's local position. The player can swing, tilt and zoom the view and look
/// back (<see cref="Orbit"/>); the pivot pulls in rather than pass through scenery marked with
/// <see cref="SightBlocker"/>; and the view is aimed a little high so the strip under the top
/// banner shows sky, not the goal.
/// </summary>
public sealed class FollowCameraRig : Behaviour
{
    /// <summary>The camera never comes closer to the point it looks at than this (m).</summary>
    public const float MinDistance = 2.5f;

    /// <summary>Gap kept between the camera and scenery it pulls in front of (m).</summary>
    public const float ScenerySpacing = 0.4f;

    /// <summary>Lowest and highest elevation of the camera over the point it looks at, degrees.</summary>
    public const float MinElevation = 4f, MaxElevation = 80f;

    private readonly CameraSightLine _sight = new();
    private VehicleController? _target;
    private MachineToolKeys? _tools;
    private bool _toolsLooked;
    private bool _snapNext = true;
    private float _yaw;
    private Vector3 _velocity;
    private float _shownDistance = -1f;

    /// <summary>The vehicle to follow; when it is not active the rig picks the active vehicle.</summary>
    public VehicleController? Target
    {
        get => _target;
        set
        {
            if (_target == value) return;
            _target = value;
            _snapNext = true;
            Orbit.Reset();
        }
    }

    /// <summary>How the player has turned the view.</summary>
    public CameraOrbit Orbit { get; } = new();

    /// <summary>
    /// Whose controls turn the view: the engine's own input while null; a replay's viewer looks round
    /// with their own, whatever the recorded player did with the camera.
    /// </summary>
    public InputState? LookInput { get; set; }

    /// <summary>Degrees the view is turned from the machine's heading this frame (180 while looking back).</summary>
    public float ViewSwing => Orbit.ViewSwing;

    /// <summary>The camera's distance as a share of its usual one.</summary>
    public float Zoom => Orbit.Zoom;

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

    /// <summary>Height of the banner across the top of the canvas, in canvas pixels: the view is aimed so the point looked at sits this much lower.</summary>
    public float TopInsetPixels { get; set; } = 50f;

    /// <summary>Whether the camera pulls in rather than pass through scenery marked with <see cref="SightBlocker"/>.</summary>
    public bool AvoidsScenery { get; set; } = true;

    /// <summary>How quickly the camera goes back out once scenery no longer stands in the way, per second.</summary>
    public float PullOutStiffness { get; set; } = 3f;

    /// <summary>The camera's distance from the point it looks at, as last placed (after pulling in).</summary>
    public float ShownDistance => _shownDistance;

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
        bool snapped = _snapNext || Vector3.DistanceSquared(position, goal) > SnapDistance * SnapDistance;
        if (snapped)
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
        bool toolsUp = ToolsUp();
        // A viewer works no tools, so the pad's shoulders always zoom for them.
        var look = LookInput;
        Orbit.Update(look ?? Engine.Input, dt, look is null && toolsUp);
        PlacePivot(toolsUp && vehicle.ToolCamera is { } work ? work : vehicle.DriveCamera, dt, snapped);
    }

    private void PlacePivot(CameraFraming framing, float dt, bool snapped)
    {
        if (Owner.ChildCount == 0) return;
        var pivot = Owner.GetChild(0).Transform;
        var look = LookPoint(framing);

        // The machine's own place for the camera, as an angle round the point looked at, then the player's turn of it.
        var home = new Vector3(framing.Side, framing.Height, -framing.Distance) - look;
        float reach = home.Length();
        float azimuth = SceneMath.YawOf(home) + SceneMath.ToRadians(Orbit.ViewSwing);
        float elevation = Math.Clamp(MathF.Asin(home.Y / reach) + SceneMath.ToRadians(Orbit.Tilt),
            SceneMath.ToRadians(MinElevation), SceneMath.ToRadians(MaxElevation));
        var outward = new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));
        float wanted = reach * Orbit.Zoom;

        // Pull in at once in front of scenery in the way; go back out smoothly once it is clear.
        var lookWorld = Transform.TransformPoint(look);
        var cameraWorld = Transform.TransformPoint(look + outward * wanted);
        float clear = AvoidsScenery ? _sight.ClearShare(Engine, lookWorld, cameraWorld) : 1f;
        float allowed = clear >= 1f ? wanted : MathF.Max(MinDistance, clear * wanted - ScenerySpacing);
        if (snapped || _shownDistance < 0f || allowed < _shownDistance) _shownDistance = allowed;
        else _shownDistance += (allowed - _shownDistance) * (1f - MathF.Exp(-PullOutStiffness * dt));

        var place = look + outward * _shownDistance;
        pivot.LocalPosition = place;
        var toward = look - place;
        float yaw = SceneMath.YawOf(toward);
        float pitch = SceneMath.PitchOf(toward) - TopInsetPitch();
        pivot.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    // The point the camera looks at, in the rig's space: ahead of the vehicle, drawn towards the part that works.
    private Vector3 LookPoint(CameraFraming framing)
    {
        var look = new Vector3(0f, LookHeight, LookAhead);
        if (framing.Focus is not { } focus || !focus.ActiveInHierarchy) return look;
        Engine.Physics.RenderPose(focus.Transform, out var focusWorld, out _);
        var local = Transform.InverseTransformPoint(focusWorld);
        return Vector3.Lerp(look, local, Math.Clamp(framing.FocusWeight, 0f, 1f));
    }

    // Aiming up by this puts the point looked at TopInsetPixels lower on the canvas (the view fills its height).
    private float TopInsetPitch()
    {
        if (TopInsetPixels <= 0f || Owner.ChildCount == 0) return 0f;
        var pivot = Owner.GetChild(0);
        float fov = pivot.ChildCount > 0 && pivot.GetChild(0).GetComponent<Camera>() is { } camera ? camera.FieldOfView : 55f;
        float halfHeight = Engine.Ui.CanvasHeight / 2f;
        return MathF.Atan(TopInsetPixels / halfHeight * MathF.Tan(SceneMath.ToRadians(fov) / 2f));
    }

    private bool ToolsUp()
    {
        if (!_toolsLooked)
        {
            _tools = Engine.FindComponent<MachineToolKeys>();
            _toolsLooked = true;
        }
        return _tools?.ArmSlider is { IsVisible: true };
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
