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
    private readonly SwitchBank _keys = new(KeyCount);
    private readonly SwitchBank _buttons = new(ButtonCount);
    private readonly PadAxes _axes = new();
    private readonly PointerInput _pointer = new();
    private float _axisSteer;
    private float _axisThrottle;
    private float _axisBrake;
    private bool _capturedThisFrame;
    private bool[][]? _flagRows;

    /// <summary>True while a cover over the game takes all input (see the class notes).</summary>
    public bool IsCaptured => _capturedThisFrame || (CoveredNow?.Invoke() ?? false);

    /// <summary>Asks whether a cover is over the game at this moment (set by the engine).</summary>
    internal Func<bool>? CoveredNow { get; set; }

    /// <summary>The pointer on the canvas, in canvas pixels.</summary>
    public Vector2 Pointer => _pointer.Position;

    /// <summary>True while a pointer is over the canvas.</summary>
    public bool PointerPresent => _pointer.Present;

    /// <summary>True while the pointer button (or a touch) is held.</summary>
    public bool PointerHeld => _pointer.Held;

    /// <summary>True in the frame the pointer went down.</summary>
    public bool PointerWentDown => _pointer.WentDown;

    /// <summary>True in the frame the pointer went up.</summary>
    public bool PointerWentUp => _pointer.WentUp;

    /// <summary>True while the secondary (right) mouse button is held (never while captured).</summary>
    public bool SecondaryPointerHeld => _pointer.SecondaryHeld && !IsCaptured;

    /// <summary>True in the frame the secondary mouse button went down (never while captured).</summary>
    public bool SecondaryPointerWentDown => _pointer.SecondaryWentDown && !IsCaptured;

    /// <summary>Mouse wheel movement this frame (positive away from the player; 0 while captured).</summary>
    public float WheelDelta => IsCaptured ? 0f : _pointer.Wheel;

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
    public bool IsKeyDown(Key key) => _keys.IsDown((int)key) && !IsCaptured;

    /// <summary>True while the key is held (and the UI did not take it).</summary>
    public bool IsKeyHeld(Key key) => _keys.IsHeld((int)key) && !IsCaptured;

    /// <summary>True in the frame the pad button went down (and the UI did not take it).</summary>
    public bool IsPadButtonDown(PadButton button) => _buttons.IsDown((int)button) && !IsCaptured;

    /// <summary>True while the pad button is held (and the UI did not take it).</summary>
    public bool IsPadButtonHeld(PadButton button) => _buttons.IsHeld((int)button) && !IsCaptured;

    /// <summary>A pad axis (sticks -1..1 with the dead zone already removed, triggers 0..1); 0 while the UI holds it.</summary>
    public float PadAxisValue(PadAxis axis) => IsCaptured ? 0f : _axes.Value(axis);

    /// <summary>True in the frame an axis was pushed past <see cref="AxisPressThreshold"/> in a direction (1 or -1).</summary>
    public bool AxisWentPressed(PadAxis axis, float direction) => !IsCaptured && _axes.WentPressed(axis, direction);

    /// <summary>The key went down this frame, read for the cover that has captured the input.</summary>
    internal bool WentDownUnderCover(Key key) => _keys.WentDownRaw((int)key);

    /// <summary>The pad button went down this frame, read for the cover that has captured the input.</summary>
    internal bool WentDownUnderCover(PadButton button) => _buttons.WentDownRaw((int)button);

    /// <summary>Sets whether a key is held; pressing it marks it as gone down this frame.</summary>
    public void SetKey(Key key, bool held)
    {
        if (_keys.Set((int)key, held)) LastDevice = InputDevice.Keyboard;
    }

    /// <summary>Marks a key as gone down this frame even if it was released again within the frame.</summary>
    public void Tap(Key key)
    {
        _keys.Tap((int)key);
        LastDevice = InputDevice.Keyboard;
    }

    /// <summary>Sets whether a pad button is held; pressing it marks it as gone down this frame.</summary>
    public void SetPadButton(PadButton button, bool held)
    {
        if (_buttons.Set((int)button, held)) LastDevice = InputDevice.Gamepad;
    }

    /// <summary>Marks a pad button as gone down this frame even if it was released again within the frame.</summary>
    public void TapPadButton(PadButton button)
    {
        _buttons.Tap((int)button);
        LastDevice = InputDevice.Gamepad;
    }

    /// <summary>Sets a pad axis (clamped: sticks to -1..1, triggers to 0..1).</summary>
    public void SetPadAxis(PadAxis axis, float value)
    {
        if (_axes.Set(axis, value)) LastDevice = InputDevice.Gamepad;
    }

    /// <summary>Moves the pointer and sets its button state.</summary>
    public void SetPointer(Vector2 canvasPosition, bool held, bool present = true)
    {
        if (_pointer.Set(canvasPosition, held, present)) LastDevice = InputDevice.Pointer;
    }

    /// <summary>Sets the secondary mouse button and the wheel movement of this frame.</summary>
    public void SetMouseExtras(bool secondaryHeld, float wheelDelta)
    {
        if (_pointer.SetExtras(secondaryHeld, wheelDelta)) LastDevice = InputDevice.Pointer;
    }

    /// <summary>True while any key or pad control bound to the action is held.</summary>
    public bool IsActionHeld(int action) => ActionValue(action) >= AxisPressThreshold;

    /// <summary>True in the frame a key or pad control bound to the action went down.</summary>
    public bool ActionWentDown(int action) => Actions is { } map && ActionInput.WentDown(this, map, action);

    /// <summary>How far the action is pressed, 0..1: 1 for a held key or button, the axis for an analogue control.</summary>
    public float ActionValue(int action) => Actions is { } map ? ActionInput.Value(this, map, action) : 0f;

    /// <summary>The UI takes a key: it reads as up until released.</summary>
    public void Take(Key key) => _keys.Take((int)key);

    /// <summary>The UI takes a pad button: it reads as up until released.</summary>
    public void Take(PadButton button) => _buttons.Take((int)button);

    /// <summary>The UI takes a pad axis: it reads as centred until it comes back near the centre.</summary>
    public void Take(PadAxis axis) => _axes.Take(axis);

    /// <summary>True in the frame the key went down, whether or not the UI took it.</summary>
    internal bool KeyWentDownRaw(Key key) => _keys.WentDownRaw((int)key);

    /// <summary>True while the key is held, whether or not the UI took it.</summary>
    internal bool KeyHeldRaw(Key key) => _keys.HeldRaw((int)key);

    /// <summary>True in the frame the pad button went down, whether or not the UI took it.</summary>
    internal bool PadButtonWentDownRaw(PadButton button) => _buttons.WentDownRaw((int)button);

    /// <summary>True while the pad button is held, whether or not the UI took it.</summary>
    internal bool PadButtonHeldRaw(PadButton button) => _buttons.HeldRaw((int)button);

    /// <summary>The axis, whether or not the UI took it.</summary>
    internal float PadAxisRaw(PadAxis axis) => _axes.Raw(axis);

    /// <summary>Releases every key, button, the pointer and the axes (for instance when the window loses focus).</summary>
    public void ReleaseAll()
    {
        _keys.ReleaseAll();
        _buttons.ReleaseAll();
        _axes.ReleaseAll();
        _pointer.ReleaseAll();
        _axisSteer = _axisThrottle = _axisBrake = 0f;
    }

    /// <summary>The flags a snapshot holds: keys, pad buttons and axes with their flags, then the pointer's and pad's own.</summary>
    internal static readonly int SnapshotFlagCount = KeyCount * 3 + ButtonCount * 3 + PadAxes.AxisCount * 5 + PointerInput.FlagCount + 1;

    /// <summary>The numbers a snapshot holds: the pointer, the wheel, the scripted axes, the pad axes, the last device.</summary>
    internal static readonly int SnapshotValueCount = PointerInput.ValueCount + 3 + PadAxes.AxisCount + 1;

    /// <summary>Copies everything held between frames (keys, buttons, axes, pointer, whether captured or not); see <see cref="InputSnapshot"/>.</summary>
    public void CaptureTo(InputSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var f = snapshot.Flags;
        int at = 0;
        foreach (var row in FlagRows()) { Array.Copy(row, 0, f, at, row.Length); at += row.Length; }
        var v = snapshot.Values;
        _pointer.CopyTo(f.AsSpan(at, PointerInput.FlagCount), v.AsSpan(0, PointerInput.ValueCount));
        f[at + PointerInput.FlagCount] = PadConnected;
        int n = PointerInput.ValueCount;
        v[n] = _axisSteer;
        v[n + 1] = _axisThrottle;
        v[n + 2] = _axisBrake;
        Array.Copy(_axes.Values, 0, v, n + 3, PadAxes.AxisCount);
        v[^1] = (float)LastDevice;
    }

    /// <summary>Puts back exactly what a snapshot holds, replacing everything fed in so far.</summary>
    public void RestoreFrom(InputSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var f = snapshot.Flags;
        int at = 0;
        foreach (var row in FlagRows()) { Array.Copy(f, at, row, 0, row.Length); at += row.Length; }
        var v = snapshot.Values;
        _pointer.CopyFrom(f.AsSpan(at, PointerInput.FlagCount), v.AsSpan(0, PointerInput.ValueCount));
        PadConnected = f[at + PointerInput.FlagCount];
        int n = PointerInput.ValueCount;
        _axisSteer = v[n];
        _axisThrottle = v[n + 1];
        _axisBrake = v[n + 2];
        Array.Copy(v, n + 3, _axes.Values, 0, PadAxes.AxisCount);
        float device = v[^1];
        LastDevice = device is >= 0f and <= (float)InputDevice.Gamepad ? (InputDevice)(int)device : InputDevice.Pointer;
    }

    // The rows of flags, in snapshot order (KeyCount × 3, ButtonCount × 3, AxisCount × 5 in all).
    private bool[][] FlagRows()
    {
        if (_flagRows is { } rows) return rows;
        var list = new List<bool[]>(9);
        _keys.AddRows(list);
        _buttons.AddRows(list);
        _axes.AddRows(list);
        return _flagRows = [.. list];
    }

    /// <summary>Starts a frame: a game covered as the frame begins keeps its input captured until the frame ends.</summary>
    internal void BeginFrame(bool covered) => _capturedThisFrame = covered;

    /// <summary>Ends a frame: the went-down flags are cleared and released controls are free again (the engine does this after every frame).</summary>
    public void EndFrame()
    {
        _keys.EndFrame();
        _buttons.EndFrame();
        _axes.EndFrame();
        _pointer.EndFrame();
    }
}
