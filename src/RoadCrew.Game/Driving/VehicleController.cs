using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Driving;

/// <summary>
/// Arcade driving on a dynamic planar body, as a bicycle model: every physics step it reads the
/// player's input, works out the speed along the vehicle's nose and a steering angle, and sets the
/// body's velocity (along the nose, no side slip) and yaw rate (speed × tan(steer) / wheelbase).
/// <para>Sign of steering: positive steer turns toward the vehicle's <see cref="Transform.Right"/>
/// (+X of its frame), i.e. the yaw angle about +Y grows; seen from above with +X east and +Z north
/// that is clockwise. Reversing with positive steer swings the nose the other way, as a car does.</para>
/// <para>The speed is read back from the body each step, so a wall that stops the body, or a
/// sequence that sets its velocity to zero, stops the vehicle.</para>
/// </summary>
[SuppressMessage("Design", "CA1051", Justification = "The scene wires the on-screen controls as fields.")]
public sealed class VehicleController : Behaviour
{
    /// <summary>Below this speed (m/s) the vehicle counts as standing: held brake turns into reverse.</summary>
    public const float StandstillSpeed = 0.25f;

    /// <summary>On-screen gas pedal, held to drive.</summary>
    public Button? GasButton;

    /// <summary>On-screen brake pedal, held to brake, and to reverse from a standstill.</summary>
    public Button? BrakeButton;

    /// <summary>On-screen steer-left control, held.</summary>
    public Button? LeftButton;

    /// <summary>On-screen steer-right control, held.</summary>
    public Button? RightButton;

    private static readonly DriverInput Parking = new(0f, 0f, 1f, 0f);

    private RigidBody? _body;
    private AudioSource? _engineSound;
    private readonly List<SceneObject> _steeredWheels = [];
    private readonly List<SceneObject> _rollingWheels = [];
    private float _rollAngle;
    private Vector3 _lastCommand;
    private float _commandSpeed;
    private float _steer;
    private float _throttle;
    private float _steerAngle;
    private float _shownPitch = -1f;
    private float _shownVolume = -1f;

    /// <summary>Top speed ahead, m/s.</summary>
    public float MaxSpeed { get; set; } = 8f;

    /// <summary>Top speed in reverse, m/s.</summary>
    public float MaxReverseSpeed { get; set; } = 3.5f;

    /// <summary>Acceleration at full throttle, m/s².</summary>
    public float Acceleration { get; set; } = 3.5f;

    /// <summary>Deceleration at full brake, m/s².</summary>
    public float BrakeDeceleration { get; set; } = 10f;

    /// <summary>Deceleration when neither gas nor brake is held, m/s².</summary>
    public float CoastDeceleration { get; set; } = 1.8f;

    /// <summary>Distance between the axles, m.</summary>
    public float Wheelbase { get; set; } = 3.5f;

    /// <summary>Steering lock at a standstill, degrees.</summary>
    public float MaxSteerDegrees { get; set; } = 32f;

    /// <summary>Fraction of the lock left at top speed (steering gets calmer as speed rises).</summary>
    public float HighSpeedSteerFactor { get; set; } = 0.45f;

    /// <summary>How fast the steering moves toward the held direction, full lock per second.</summary>
    public float SteerRate { get; set; } = 3.5f;

    /// <summary>How fast the steering comes back to centre when let go, full lock per second.</summary>
    public float SteerReturnRate { get; set; } = 5f;

    /// <summary>How quickly a machine pressed against a fence at an angle swings parallel to it, per second.</summary>
    public float ScrapeAlignRate { get; set; } = 4f;

    /// <summary>Camera distance behind the vehicle's centre (read by the follow camera).</summary>
    public float CameraDistance { get; set; } = 9f;

    /// <summary>Camera height above the ground (read by the follow camera).</summary>
    public float CameraHeight { get; set; } = 4.5f;

    /// <summary>The part of the machine at work that the follow camera keeps in view while driving (the paint gun, the bed), or none.</summary>
    public SceneObject? CameraFocus { get; set; }

    /// <summary>How far the point looked at moves from the vehicle towards <see cref="CameraFocus"/>, 0..1.</summary>
    public float CameraFocusWeight { get; set; } = 0.5f;

    /// <summary>Where the follow camera goes instead while the machine's tool controls are on screen (the excavator at its cutting), or none.</summary>
    public CameraFraming? ToolCamera { get; set; }

    /// <summary>The follow camera's place for driving, from the camera properties above.</summary>
    public CameraFraming DriveCamera => new(CameraDistance, CameraHeight, 0f, CameraFocus, CameraFocusWeight);

    /// <summary>
    /// True once the on-screen gas pedal has been taken away (a level's result routine hides it):
    /// driving is over, so the machine takes no more input from anyone and rolls to a stop where
    /// the closing shot can see it.
    /// </summary>
    public bool DrivingOver => GasButton is not null && !GasButton.Owner.ActiveInHierarchy;

    /// <summary>Signed speed along the nose, m/s (negative in reverse), read from the body.</summary>
    public float Speed
    {
        get
        {
            if (_body is null || !IsActiveAndEnabled) return 0f;
            return Vector3.Dot(_body.Velocity, PlanarForward());
        }
    }

    /// <summary>The gas the driver held in the latest physics step, 0..1.</summary>
    public float Throttle => _throttle;

    /// <summary>The smoothed steering input, -1 (left) to 1 (right).</summary>
    public float SteerInput => _steer;

    /// <summary>The steering angle last applied, degrees (positive = right).</summary>
    public float SteerAngleDegrees => _steerAngle;

    /// <summary>Wheels that turn with the steering (their local yaw is set each frame).</summary>
    public IList<SceneObject> SteeredWheels => _steeredWheels;

    /// <summary>Wheel parts that roll with the speed about their local X axis.</summary>
    public IList<SceneObject> RollingWheels => _rollingWheels;

    /// <summary>Radius of the rolling wheels, m.</summary>
    public float WheelRadius { get; set; } = 0.5f;

    /// <summary>The steering lock at a speed: full at a standstill, <see cref="HighSpeedSteerFactor"/> of it at top speed.</summary>
    public float SteerLimitDegrees(float speed)
    {
        float f = MaxSpeed > 0f ? Math.Clamp(MathF.Abs(speed) / MaxSpeed, 0f, 1f) : 0f;
        return MaxSteerDegrees * (1f - (1f - HighSpeedSteerFactor) * f);
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _body = Owner.GetComponent<RigidBody>();
        foreach (var c in Owner.Components)
        {
            if (c is AudioSource a && (_engineSound is null || a.Clip?.Name == "engine")) _engineSound = a;
        }
    }

    /// <inheritdoc />
    protected override void OnActivated()
    {
        // A machine parked by switching it off starts again at rest.
        ResetMotion();
    }

    /// <inheritdoc />
    protected override void OnDeactivated() => ResetMotion();

    /// <summary>Stops the machine dead: no speed, no turn, steering centred (a machine put back on the road starts at rest).</summary>
    public void Halt() => ResetMotion();

    private void ResetMotion()
    {
        _steer = 0f;
        _throttle = 0f;
        _steerAngle = 0f;
        _commandSpeed = 0f;
        _lastCommand = Vector3.Zero;
        if (_body is not null)
        {
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (_body is null) return;
        float dt = Engine.Clock.PhysicsStep;
        var wanted = DrivingOver ? Parking : DriverInput.Read(Engine.Input, GasButton, BrakeButton, LeftButton, RightButton);

        // What the world did to the last command: nothing on open ground. A wall takes away the part
        // that pushes into it, a scripted stop takes it all: the machine then goes on with what it has
        // left, and a machine pressed against a fence at an angle swings parallel to it and scrapes
        // along instead of sticking nose-first.
        var forward = PlanarForward();
        var velocity = _body.Velocity;
        velocity.Y = 0f;
        var change = velocity - _lastCommand;
        float commandSq = _lastCommand.LengthSquared();
        float speed;
        float align = 0f;
        if (commandSq > 0.01f && Vector3.Dot(change, _lastCommand) < -0.1f * commandSq)
        {
            float moving = velocity.Length();
            speed = Vector3.Dot(velocity, forward) >= 0f ? moving : -moving;
            if (moving > 0.3f)
            {
                float turn = SceneMath.WrapAngle(SceneMath.YawOf(velocity * MathF.Sign(speed)) - SceneMath.YawOf(forward));
                align = ScrapeAlignRate * Math.Clamp(turn, -MathF.PI / 2f, MathF.PI / 2f);
            }
        }
        else
        {
            speed = _commandSpeed + Vector3.Dot(change, forward);
        }
        speed = NextSpeed(speed, wanted.Throttle, wanted.Reverse, wanted.Brake, dt);
        _throttle = wanted.Throttle;

        // Toward the held side at one rate; back through centre faster, so letting go feels crisp.
        float steerTarget = wanted.Steer;
        bool returning = steerTarget == 0f || MathF.Sign(steerTarget) != MathF.Sign(_steer);
        _steer = SceneMath.MoveTowards(_steer, steerTarget, (returning ? SteerReturnRate : SteerRate) * dt);
        _steerAngle = _steer * SteerLimitDegrees(speed);

        float yawRate = Wheelbase > 0f ? speed * MathF.Tan(SceneMath.ToRadians(_steerAngle)) / Wheelbase : 0f;
        _commandSpeed = speed;
        _lastCommand = forward * speed;
        _body.Velocity = _lastCommand;
        _body.AngularVelocity = new Vector3(0f, yawRate + align, 0f);
    }

    private float NextSpeed(float speed, float throttle, float reverse, float brake, float dt)
    {
        if (brake > 0f) return SceneMath.MoveTowards(speed, 0f, BrakeDeceleration * brake * dt);
        if (reverse > 0f && throttle == 0f)
        {
            // Brake while rolling ahead; once standing, back up.
            if (speed > StandstillSpeed) return SceneMath.MoveTowards(speed, 0f, BrakeDeceleration * reverse * dt);
            float target = -MaxReverseSpeed * reverse;
            if (speed > target) return MathF.Max(speed - Acceleration * 0.7f * dt, target);
            return SceneMath.MoveTowards(speed, target, CoastDeceleration * dt);
        }
        if (throttle > 0f)
        {
            // Gas while rolling backwards brakes first.
            if (speed < -StandstillSpeed) return SceneMath.MoveTowards(speed, 0f, BrakeDeceleration * throttle * dt);
            float target = MaxSpeed * throttle;
            if (speed < target) return MathF.Min(speed + Acceleration * throttle * dt, target);
            return SceneMath.MoveTowards(speed, target, CoastDeceleration * dt);
        }
        return SceneMath.MoveTowards(speed, 0f, CoastDeceleration * dt);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        for (int i = 0; i < _steeredWheels.Count; i++)
        {
            var t = _steeredWheels[i].Transform;
            var e = t.LocalEulerAngles;
            float yaw = _steerAngle < 0f ? _steerAngle + 360f : _steerAngle;
            if (MathF.Abs(e.Y - yaw) > 0.01f) t.LocalEulerAngles = new Vector3(e.X, _steerAngle, e.Z);
        }
        RollWheels();
        UpdateEngineSound();
    }

    private void RollWheels()
    {
        if (_rollingWheels.Count == 0 || WheelRadius <= 0f) return;
        float step = Speed * Engine.Clock.DeltaTime / WheelRadius;
        if (step == 0f) return;
        _rollAngle = (_rollAngle + step) % (2f * MathF.PI);
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _rollAngle);
        for (int i = 0; i < _rollingWheels.Count; i++) _rollingWheels[i].Transform.LocalRotation = roll;
    }

    private void UpdateEngineSound()
    {
        if (_engineSound is null) return;
        float load = MaxSpeed > 0f ? Math.Clamp(MathF.Abs(Speed) / MaxSpeed, 0f, 1f) : 0f;
        float pitch = 0.75f + 0.65f * load + 0.12f * _throttle;
        float volume = 0.35f + 0.4f * load + 0.15f * _throttle;
        // Only tell the audio layer about changes it could hear.
        if (MathF.Abs(pitch - _shownPitch) > 0.01f) { _engineSound.Pitch = pitch; _shownPitch = pitch; }
        if (MathF.Abs(volume - _shownVolume) > 0.01f) { _engineSound.Volume = volume; _shownVolume = volume; }
    }

    private Vector3 PlanarForward()
    {
        var f = Transform.Forward;
        f.Y = 0f;
        float len = f.Length();
        return len > 1e-5f ? f / len : Vector3.UnitZ;
    }
}
