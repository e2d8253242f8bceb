using System.Numerics;
using RoadCrew.Game.Controls;
using RoadCrew.Platform.Input;

namespace RoadCrew.Game.Driving;

/// <summary>
/// How the player has turned the chase camera away from its place behind the machine: swung round
/// (mouse drag with the right button, right stick, keys), raised or lowered, zoomed (wheel,
/// shoulders, keys) or turned to look back (held). Left alone for <see cref="ReturnDelay"/> seconds,
/// the swing and the height ease back behind the machine; the zoom stays until the camera is reset.
/// Runs on real time, so the camera can be looked round while the game is frozen.
/// </summary>
public sealed class CameraOrbit
{
    /// <summary>Degrees a second a fully pushed stick or a held key swings the camera.</summary>
    public const float SwingRate = 110f;

    /// <summary>Degrees a second a stick or key raises or lowers the camera.</summary>
    public const float TiltRate = 45f;

    /// <summary>Degrees of swing per canvas pixel of a right-button drag.</summary>
    public const float DragSwingPerPixel = 0.3f;

    /// <summary>Degrees of tilt per canvas pixel of a right-button drag.</summary>
    public const float DragTiltPerPixel = 0.2f;

    /// <summary>Lowest and highest tilt away from the machine's own view, degrees.</summary>
    public const float MinTilt = -12f, MaxTilt = 40f;

    /// <summary>Closest and furthest zoom, as a share of the machine's camera distance.</summary>
    public const float MinZoom = 0.5f, MaxZoom = 1.8f;

    /// <summary>How much one wheel notch zooms (a factor of the distance).</summary>
    public const float WheelStep = 0.1f;

    /// <summary>How fast a held zoom control zooms (share of the distance per second).</summary>
    public const float ZoomRate = 0.9f;

    /// <summary>Seconds without any swing or tilt before the camera goes back behind the machine.</summary>
    public const float ReturnDelay = 2f;

    /// <summary>How quickly the camera goes back once it does (per second).</summary>
    public const float ReturnStiffness = 2.5f;

    // The tool actions the pad's shoulders serve on the excavator: while its sliders are up they are the tools'.
    private static readonly GameAction[] ToolActions =
    [
        GameAction.BoomRaise, GameAction.BoomLower, GameAction.ArmRaise, GameAction.ArmLower, GameAction.TurnLeft, GameAction.TurnRight,
    ];

    private Vector2 _lastPointer;
    private bool _dragging;
    private float _idle = ReturnDelay;

    /// <summary>Degrees the view is turned from the machine's heading (positive: to the right).</summary>
    public float Swing { get; private set; }

    /// <summary>Degrees the camera is raised above (positive) or lowered below its usual angle.</summary>
    public float Tilt { get; private set; }

    /// <summary>The camera's distance as a share of its usual one.</summary>
    public float Zoom { get; private set; } = 1f;

    /// <summary>True while the look-back control is held.</summary>
    public bool LookingBack { get; private set; }

    /// <summary>The swing the camera is seen from this frame: the player's, or straight back while looking back.</summary>
    public float ViewSwing => LookingBack ? 180f : Swing;

    /// <summary>Puts the camera straight back behind the machine at its usual distance.</summary>
    public void Reset()
    {
        Swing = 0f;
        Tilt = 0f;
        Zoom = 1f;
        _idle = ReturnDelay;
    }

    /// <summary>Reads one frame of the player's camera controls.</summary>
    /// <param name="input">the engine's input</param>
    /// <param name="dt">real seconds since the last frame</param>
    /// <param name="toolsUp">the excavator's tool sliders are on screen (the pad's shoulders are theirs then)</param>
    public void Update(InputState input, float dt, bool toolsUp)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (PlayerControls.WentDown(input, GameAction.CameraReset)) Reset();
        LookingBack = PlayerControls.Value(input, GameAction.LookBack) >= InputState.AxisPressThreshold;

        float swing = Held(input, GameAction.CameraRight, toolsUp) - Held(input, GameAction.CameraLeft, toolsUp);
        float tilt = Held(input, GameAction.CameraUp, toolsUp) - Held(input, GameAction.CameraDown, toolsUp);
        float swingBy = swing * SwingRate * dt, tiltBy = tilt * TiltRate * dt;

        bool dragHeld = input.SecondaryPointerHeld && !input.IsCaptured;
        if (dragHeld)
        {
            if (_dragging)
            {
                var moved = input.Pointer - _lastPointer;
                swingBy += moved.X * DragSwingPerPixel;
                tiltBy -= moved.Y * DragTiltPerPixel;
            }
            _lastPointer = input.Pointer;
        }
        _dragging = dragHeld;

        if (swingBy != 0f || tiltBy != 0f || _dragging)
        {
            _idle = 0f;
            Swing = Wrap(Swing + swingBy);
            Tilt = Math.Clamp(Tilt + tiltBy, MinTilt, MaxTilt);
        }
        else
        {
            _idle += dt;
            if (_idle >= ReturnDelay)
            {
                float keep = MathF.Exp(-ReturnStiffness * dt);
                Swing = MathF.Abs(Swing) < 0.05f ? 0f : Swing * keep;
                Tilt = MathF.Abs(Tilt) < 0.05f ? 0f : Tilt * keep;
            }
        }

        float zoom = Held(input, GameAction.ZoomOut, toolsUp) - Held(input, GameAction.ZoomIn, toolsUp);
        float factor = MathF.Exp(zoom * ZoomRate * dt);
        float wheel = input.IsCaptured ? 0f : input.WheelDelta;
        // The wheel turned away from the player brings the camera in.
        if (wheel != 0f) factor *= MathF.Pow(1f - WheelStep, wheel);
        Zoom = Math.Clamp(Zoom * factor, MinZoom, MaxZoom);
    }

    // An action's keys and pad controls; with the tools up, only those the tools do not use.
    private static float Held(InputState input, GameAction action, bool toolsUp) =>
        toolsUp ? PlayerControls.ValueApartFrom(input, action, ToolActions) : PlayerControls.Value(input, action);

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees <= -180f) degrees += 360f;
        return degrees;
    }
}
