using System.Numerics;

namespace RoadCrew.Platform.Input;

/// <summary>
/// The player's input for the current frame, fed from outside (the desktop host or a scenario)
/// before the frame runs. "Went down" flags last for one frame. While something covers the game
/// (a full-screen ad) the input is captured: every key and axis query then answers as if nothing
/// were pressed, for the whole frame in which the game was covered and from the moment a cover
/// appears; the cover receives the presses instead. Any query added here must honour
/// <see cref="IsCaptured"/>.
/// </summary>
public sealed class InputState
{
    /// <summary>The number of <see cref="Key"/> values (key 0 is <see cref="Key.None"/>).</summary>
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private float _axisSteer;
    private float _axisThrottle;
    private float _axisBrake;
    private bool _capturedThisFrame;

    /// <summary>True while a cover over the game takes all input (see the class notes).</summary>
    public bool IsCaptured => _capturedThisFrame || (CoveredNow?.Invoke() ?? false);

    /// <summary>Asks whether a cover is over the game at this moment (set by the engine).</summary>
    internal Func<bool>? CoveredNow { get; set; }

    /// <summary>The pointer on the canvas (1280 × 800 pixels).</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>True while a pointer is over the canvas.</summary>
    public bool PointerPresent { get; private set; }

    /// <summary>True while the pointer button (or a touch) is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>True in the frame the pointer went down.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>True in the frame the pointer went up.</summary>
    public bool PointerWentUp { get; private set; }

    /// <summary>Steering axis from a gamepad or an autopilot, -1 (left) to 1 (right).</summary>
    public float AxisSteer
    {
        get => IsCaptured ? 0f : _axisSteer;
        set => _axisSteer = value;
    }

    /// <summary>Throttle axis, -1 (reverse) to 1 (full ahead).</summary>
    public float AxisThrottle
    {
        get => IsCaptured ? 0f : _axisThrottle;
        set => _axisThrottle = value;
    }

    /// <summary>Brake axis, 0 to 1.</summary>
    public float AxisBrake
    {
        get => IsCaptured ? 0f : _axisBrake;
        set => _axisBrake = value;
    }

    /// <summary>True in the frame the key went down.</summary>
    public bool IsKeyDown(Key key) => _down[(int)key] && !IsCaptured;

    /// <summary>True while the key is held.</summary>
    public bool IsKeyHeld(Key key) => _held[(int)key] && !IsCaptured;

    /// <summary>The key went down this frame, read for the cover that has captured the input.</summary>
    internal bool WentDownUnderCover(Key key) => _down[(int)key];

    /// <summary>Sets whether a key is held; pressing it marks it as gone down this frame.</summary>
    public void SetKey(Key key, bool held)
    {
        int k = (int)key;
        if (held && !_held[k]) _down[k] = true;
        _held[k] = held;
    }

    /// <summary>Marks a key as gone down this frame even if it was released again within the frame.</summary>
    public void Tap(Key key) => _down[(int)key] = true;

    /// <summary>Moves the pointer and sets its button state.</summary>
    public void SetPointer(Vector2 canvasPosition, bool held, bool present = true)
    {
        Pointer = canvasPosition;
        PointerPresent = present;
        if (held && !PointerHeld) PointerWentDown = true;
        if (!held && PointerHeld) PointerWentUp = true;
        PointerHeld = held;
    }

    /// <summary>Releases every key, the pointer and the axes (for instance when the window loses focus).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_held);
        if (PointerHeld) PointerWentUp = true;
        PointerHeld = false;
        _axisSteer = _axisThrottle = _axisBrake = 0f;
    }

    /// <summary>Copies what was fed in for this frame (keys, pointer, axes as set, whether captured or not).</summary>
    public void CaptureTo(InputSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        Array.Copy(_held, snapshot.Held, _held.Length);
        Array.Copy(_down, snapshot.Down, _down.Length);
        snapshot.Pointer = Pointer;
        snapshot.PointerPresent = PointerPresent;
        snapshot.PointerHeld = PointerHeld;
        snapshot.PointerWentDown = PointerWentDown;
        snapshot.PointerWentUp = PointerWentUp;
        snapshot.AxisSteer = _axisSteer;
        snapshot.AxisThrottle = _axisThrottle;
        snapshot.AxisBrake = _axisBrake;
    }

    /// <summary>Feeds in exactly what a snapshot holds, replacing everything fed in so far this frame.</summary>
    public void RestoreFrom(InputSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        Array.Copy(snapshot.Held, _held, _held.Length);
        Array.Copy(snapshot.Down, _down, _down.Length);
        Pointer = snapshot.Pointer;
        PointerPresent = snapshot.PointerPresent;
        PointerHeld = snapshot.PointerHeld;
        PointerWentDown = snapshot.PointerWentDown;
        PointerWentUp = snapshot.PointerWentUp;
        _axisSteer = snapshot.AxisSteer;
        _axisThrottle = snapshot.AxisThrottle;
        _axisBrake = snapshot.AxisBrake;
    }

    /// <summary>Starts a frame: a game covered as the frame begins keeps its input captured until the frame ends.</summary>
    internal void BeginFrame(bool covered) => _capturedThisFrame = covered;

    /// <summary>Ends a frame: the went-down and went-up flags are cleared (the engine does this after every frame).</summary>
    public void EndFrame()
    {
        Array.Clear(_down);
        PointerWentDown = false;
        PointerWentUp = false;
    }
}
