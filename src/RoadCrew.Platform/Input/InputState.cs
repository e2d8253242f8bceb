using System.Numerics;

namespace RoadCrew.Platform.Input;

/// <summary>
/// The player's input for the current frame, fed from outside (the desktop host or a scenario)
/// before the frame runs: keys, the pointer, one gamepad, the mouse wheel and the player's actions
/// through <see cref="Actions"/>. "Went down" flags last for one frame. While something covers the
/// game (a full-screen ad) the input is captured: every key, button and axis query then answers as
/// if nothing were pressed, for the whole frame in which the game was covered and from the moment a
/// cover appears; the cover receives the presses instead. Any query added here must honour
/// <see cref="IsCaptured"/>.
/// <para>A key or pad control the UI used (to move the focus or press a focused button) is
/// <em>taken</em>: it reads as up for everyone else until it is released, so Enter on a button
/// never also drives.</para>
/// </summary>
public sealed class InputState
{
    /// <summary>How far an axis must be pushed to count as a press (for actions bound to it and for menus).</summary>
    public const float AxisPressThreshold = 0.5f;

    /// <summary>An axis the UI took is free again once it comes back within this of its rest.</summary>
    public const float AxisReleaseThreshold = 0.25f;

    /// <summary>The number of <see cref="Key"/> values (key 0 is <see cref="Key.None"/>).</summary>
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;
    private static readonly int AxisCount = Enum.GetValues<PadAxis>().Length;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _taken = new bool[KeyCount];
    private readonly bool[] _padHeld = new bool[ButtonCount];
    private readonly bool[] _padDown = new bool[ButtonCount];
    private readonly bool[] _padTaken = new bool[ButtonCount];
    private readonly float[] _axes = new float[AxisCount];
    private readonly bool[] _axisTaken = new bool[AxisCount];
    private readonly bool[] _axisPressed = new bool[AxisCount * 2];
    private readonly bool[] _axisWentPressed = new bool[AxisCount * 2];
    private float _axisSteer;
    private float _axisThrottle;
    private float _axisBrake;
    private bool _capturedThisFrame;
    private bool _secondaryHeld;
    private bool _secondaryWentDown;
    private float _wheelDelta;

    /// <summary>True while a cover over the game takes all input (see the class notes).</summary>
    public bool IsCaptured => _capturedThisFrame || (CoveredNow?.Invoke() ?? false);

    /// <summary>Asks whether a cover is over the game at this moment (set by the engine).</summary>
    internal Func<bool>? CoveredNow { get; set; }

    /// <summary>The pointer on the canvas, in canvas pixels.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>True while a pointer is over the canvas.</summary>
    public bool PointerPresent { get; private set; }

    /// <summary>True while the pointer button (or a touch) is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>True in the frame the pointer went down.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>True in the frame the pointer went up.</summary>
    public bool PointerWentUp { get; private set; }

    /// <summary>True while the secondary (right) mouse button is held (never while captured).</summary>
    public bool SecondaryPointerHeld => _secondaryHeld && !IsCaptured;

    /// <summary>True in the frame the secondary mouse button went down (never while captured).</summary>
    public bool SecondaryPointerWentDown => _secondaryWentDown && !IsCaptured;

    /// <summary>Mouse wheel movement this frame (positive away from the player; 0 while captured).</summary>
    public float WheelDelta => IsCaptured ? 0f : _wheelDelta;

    /// <summary>True while a gamepad is connected.</summary>
    public bool PadConnected { get; set; }

    /// <summary>The kind of device the player touched last (the pointer at start).</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>Scripted driving: steering from an autopilot or a scenario, -1 (left) to 1 (right).</summary>
    public float AxisSteer
    {
        get => IsCaptured ? 0f : _axisSteer;
        set => _axisSteer = value;
    }

    /// <summary>Scripted driving: throttle, -1 (brake, then reverse) to 1 (full ahead).</summary>
    public float AxisThrottle
    {
        get => IsCaptured ? 0f : _axisThrottle;
        set => _axisThrottle = value;
    }

    /// <summary>Scripted driving: brake only, 0 to 1.</summary>
    public float AxisBrake
    {
        get => IsCaptured ? 0f : _axisBrake;
        set => _axisBrake = value;
    }

    /// <summary>Which keys and pad controls stand for the player's actions (none: no action reads as pressed).</summary>
    public ActionMap? Actions { get; set; }

    /// <summary>True in the frame the key went down (and the UI did not take it).</summary>
    public bool IsKeyDown(Key key) => _down[(int)key] && !_taken[(int)key] && !IsCaptured;

    /// <summary>True while the key is held (and the UI did not take it).</summary>
    public bool IsKeyHeld(Key key) => _held[(int)key] && !_taken[(int)key] && !IsCaptured;

    /// <summary>True in the frame the pad button went down (and the UI did not take it).</summary>
    public bool IsPadButtonDown(PadButton button) => _padDown[(int)button] && !_padTaken[(int)button] && !IsCaptured;

    /// <summary>True while the pad button is held (and the UI did not take it).</summary>
    public bool IsPadButtonHeld(PadButton button) => _padHeld[(int)button] && !_padTaken[(int)button] && !IsCaptured;

    /// <summary>A pad axis (sticks -1..1 with the dead zone already removed, triggers 0..1); 0 while the UI holds it.</summary>
    public float PadAxisValue(PadAxis axis) => _axisTaken[(int)axis] || IsCaptured ? 0f : _axes[(int)axis];

    /// <summary>The key went down this frame, read for the cover that has captured the input.</summary>
    internal bool WentDownUnderCover(Key key) => _down[(int)key];

    /// <summary>The pad button went down this frame, read for the cover that has captured the input.</summary>
    internal bool WentDownUnderCover(PadButton button) => _padDown[(int)button];

    /// <summary>Sets whether a key is held; pressing it marks it as gone down this frame.</summary>
    public void SetKey(Key key, bool held)
    {
        int k = (int)key;
        if (held && !_held[k])
        {
            _down[k] = true;
            LastDevice = InputDevice.Keyboard;
        }
        // Let go, a key is free again at once: a press that follows within the same frame is a new one.
        if (!held) _taken[k] = false;
        _held[k] = held;
    }

    /// <summary>Marks a key as gone down this frame even if it was released again within the frame.</summary>
    public void Tap(Key key)
    {
        _down[(int)key] = true;
        LastDevice = InputDevice.Keyboard;
    }

    /// <summary>Sets whether a pad button is held; pressing it marks it as gone down this frame.</summary>
    public void SetPadButton(PadButton button, bool held)
    {
        int b = (int)button;
        if (held && !_padHeld[b])
        {
            _padDown[b] = true;
            LastDevice = InputDevice.Gamepad;
        }
        if (!held) _padTaken[b] = false;
        _padHeld[b] = held;
    }

    /// <summary>Marks a pad button as gone down this frame even if it was released again within the frame.</summary>
    public void TapPadButton(PadButton button)
    {
        _padDown[(int)button] = true;
        LastDevice = InputDevice.Gamepad;
    }

    /// <summary>Sets a pad axis (clamped: sticks to -1..1, triggers to 0..1).</summary>
    public void SetPadAxis(PadAxis axis, float value)
    {
        bool trigger = axis is PadAxis.LeftTrigger or PadAxis.RightTrigger;
        float v = float.IsNaN(value) ? 0f : Math.Clamp(value, trigger ? 0f : -1f, 1f);
        int a = (int)axis;
        _axes[a] = v;
        if (MathF.Abs(v) < AxisReleaseThreshold) _axisTaken[a] = false;
        for (int half = 0; half < 2; half++)
        {
            float along = half == 0 ? v : -v;
            bool pressed = along >= AxisPressThreshold;
            int i = a * 2 + half;
            if (pressed && !_axisPressed[i])
            {
                _axisWentPressed[i] = true;
                LastDevice = InputDevice.Gamepad;
            }
            _axisPressed[i] = pressed;
        }
    }

    /// <summary>True in the frame an axis was pushed past <see cref="AxisPressThreshold"/> in a direction (1 or -1).</summary>
    public bool AxisWentPressed(PadAxis axis, float direction) =>
        !_axisTaken[(int)axis] && !IsCaptured && _axisWentPressed[(int)axis * 2 + (direction >= 0f ? 0 : 1)];

    /// <summary>Moves the pointer and sets its button state.</summary>
    public void SetPointer(Vector2 canvasPosition, bool held, bool present = true)
    {
        if (held != PointerHeld || (present && Vector2.DistanceSquared(canvasPosition, Pointer) > 1f)) LastDevice = InputDevice.Pointer;
        Pointer = canvasPosition;
        PointerPresent = present;
        if (held && !PointerHeld) PointerWentDown = true;
        if (!held && PointerHeld) PointerWentUp = true;
        PointerHeld = held;
    }

    /// <summary>Sets the secondary mouse button and the wheel movement of this frame.</summary>
    public void SetMouseExtras(bool secondaryHeld, float wheelDelta)
    {
        if (secondaryHeld && !_secondaryHeld) _secondaryWentDown = true;
        if (secondaryHeld || wheelDelta != 0f) LastDevice = InputDevice.Pointer;
        _secondaryHeld = secondaryHeld;
        _wheelDelta = float.IsFinite(wheelDelta) ? wheelDelta : 0f;
    }

    /// <summary>True while any key or pad control bound to the action is held.</summary>
    public bool IsActionHeld(int action) => ActionValue(action) >= AxisPressThreshold;

    /// <summary>True in the frame a key or pad control bound to the action went down.</summary>
    public bool ActionWentDown(int action)
    {
        if (Actions is not { } map) return false;
        for (int s = 0; s < ActionMap.KeySlots; s++)
        {
            Key k = map.KeyAt(action, s);
            if (k != Key.None && IsKeyDown(k)) return true;
        }
        foreach (var c in map.PadControls(action))
        {
            if (c.IsAxis ? AxisWentPressed(c.Axis, c.Direction) : IsPadButtonDown(c.Button)) return true;
        }
        return false;
    }

    /// <summary>How far the action is pressed, 0..1: 1 for a held key or button, the axis for an analogue control.</summary>
    public float ActionValue(int action)
    {
        if (Actions is not { } map) return 0f;
        for (int s = 0; s < ActionMap.KeySlots; s++)
        {
            Key k = map.KeyAt(action, s);
            if (k != Key.None && IsKeyHeld(k)) return 1f;
        }
        float value = 0f;
        foreach (var c in map.PadControls(action))
        {
            float v = c.IsAxis ? MathF.Max(0f, PadAxisValue(c.Axis) * c.Direction) : (IsPadButtonHeld(c.Button) ? 1f : 0f);
            value = MathF.Max(value, v);
        }
        return value;
    }

    /// <summary>The UI takes a key: it reads as up until released.</summary>
    public void Take(Key key)
    {
        if (_held[(int)key] || _down[(int)key]) _taken[(int)key] = true;
    }

    /// <summary>The UI takes a pad button: it reads as up until released.</summary>
    public void Take(PadButton button)
    {
        if (_padHeld[(int)button] || _padDown[(int)button]) _padTaken[(int)button] = true;
    }

    /// <summary>The UI takes a pad axis: it reads as centred until it comes back near the centre.</summary>
    public void Take(PadAxis axis) => _axisTaken[(int)axis] = true;

    /// <summary>True in the frame the key went down, whether or not the UI took it.</summary>
    internal bool KeyWentDownRaw(Key key) => _down[(int)key];

    /// <summary>True while the key is held, whether or not the UI took it.</summary>
    internal bool KeyHeldRaw(Key key) => _held[(int)key];

    /// <summary>True in the frame the pad button went down, whether or not the UI took it.</summary>
    internal bool PadButtonWentDownRaw(PadButton button) => _padDown[(int)button];

    /// <summary>True while the pad button is held, whether or not the UI took it.</summary>
    internal bool PadButtonHeldRaw(PadButton button) => _padHeld[(int)button];

    /// <summary>The axis, whether or not the UI took it.</summary>
    internal float PadAxisRaw(PadAxis axis) => _axes[(int)axis];

    /// <summary>Releases every key, button, the pointer and the axes (for instance when the window loses focus).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_held);
        Array.Clear(_padHeld);
        Array.Clear(_axes);
        Array.Clear(_axisPressed);
        if (PointerHeld) PointerWentUp = true;
        PointerHeld = false;
        _secondaryHeld = false;
        _axisSteer = _axisThrottle = _axisBrake = 0f;
    }

    /// <summary>The flags a snapshot holds: keys, pad buttons and axes with their flags, then the pointer's and pad's own.</summary>
    internal static readonly int SnapshotFlagCount = KeyCount * 3 + ButtonCount * 3 + AxisCount * 5 + 7;

    /// <summary>The numbers a snapshot holds: the pointer, the wheel, the scripted axes, the pad axes, the last device.</summary>
    internal static readonly int SnapshotValueCount = 6 + AxisCount + 1;

    /// <summary>Copies everything held between frames (keys, buttons, axes, pointer, whether captured or not); see <see cref="InputSnapshot"/>.</summary>
    public void CaptureTo(InputSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var f = snapshot.Flags;
        int at = 0;
        foreach (var row in FlagRows()) { Array.Copy(row, 0, f, at, row.Length); at += row.Length; }
        f[at++] = PointerPresent;
        f[at++] = PointerHeld;
        f[at++] = PointerWentDown;
        f[at++] = PointerWentUp;
        f[at++] = _secondaryHeld;
        f[at++] = _secondaryWentDown;
        f[at] = PadConnected;
        var v = snapshot.Values;
        v[0] = Pointer.X;
        v[1] = Pointer.Y;
        v[2] = _wheelDelta;
        v[3] = _axisSteer;
        v[4] = _axisThrottle;
        v[5] = _axisBrake;
        Array.Copy(_axes, 0, v, 6, _axes.Length);
        v[6 + _axes.Length] = (float)LastDevice;
    }

    /// <summary>Puts back exactly what a snapshot holds, replacing everything fed in so far.</summary>
    public void RestoreFrom(InputSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var f = snapshot.Flags;
        int at = 0;
        foreach (var row in FlagRows()) { Array.Copy(f, at, row, 0, row.Length); at += row.Length; }
        PointerPresent = f[at++];
        PointerHeld = f[at++];
        PointerWentDown = f[at++];
        PointerWentUp = f[at++];
        _secondaryHeld = f[at++];
        _secondaryWentDown = f[at++];
        PadConnected = f[at];
        var v = snapshot.Values;
        Pointer = new Vector2(v[0], v[1]);
        _wheelDelta = v[2];
        _axisSteer = v[3];
        _axisThrottle = v[4];
        _axisBrake = v[5];
        Array.Copy(v, 6, _axes, 0, _axes.Length);
        float device = v[6 + _axes.Length];
        LastDevice = device is >= 0f and <= (float)InputDevice.Gamepad ? (InputDevice)(int)device : InputDevice.Pointer;
    }

    // The rows of flags, in snapshot order (KeyCount × 3, ButtonCount × 3, AxisCount × 5 in all).
    private bool[][] FlagRows() => _flagRows ??= [_held, _down, _taken, _padHeld, _padDown, _padTaken, _axisTaken, _axisPressed, _axisWentPressed];

    private bool[][]? _flagRows;

    /// <summary>Starts a frame: a game covered as the frame begins keeps its input captured until the frame ends.</summary>
    internal void BeginFrame(bool covered) => _capturedThisFrame = covered;

    /// <summary>Ends a frame: the went-down flags are cleared and released controls are free again (the engine does this after every frame).</summary>
    public void EndFrame()
    {
        Array.Clear(_down);
        Array.Clear(_padDown);
        Array.Clear(_axisWentPressed);
        for (int k = 0; k < _taken.Length; k++)
        {
            if (!_held[k]) _taken[k] = false;
        }
        for (int b = 0; b < _padTaken.Length; b++)
        {
            if (!_padHeld[b]) _padTaken[b] = false;
        }
        for (int a = 0; a < _axisTaken.Length; a++)
        {
            if (MathF.Abs(_axes[a]) < AxisReleaseThreshold) _axisTaken[a] = false;
        }
        PointerWentDown = false;
        PointerWentUp = false;
        _secondaryWentDown = false;
        _wheelDelta = 0f;
    }
}
