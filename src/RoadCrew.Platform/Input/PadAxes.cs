namespace RoadCrew.Platform.Input;

/// <summary>
/// The gamepad's sticks and triggers: each axis's value, and each direction of it as a press (past
/// <see cref="InputState.AxisPressThreshold"/>) with its went-pressed flag for menus and bound
/// actions. An axis the UI took reads as centred until it comes back near its rest.
/// </summary>
internal sealed class PadAxes
{
    private static readonly int Count = Enum.GetValues<PadAxis>().Length;
    private readonly float[] _values = new float[Count];
    private readonly bool[] _taken = new bool[Count];
    private readonly bool[] _pressed = new bool[Count * 2];
    private readonly bool[] _wentPressed = new bool[Count * 2];

    /// <summary>How many axes there are.</summary>
    public static int AxisCount => Count;

    /// <summary>The values, for a snapshot.</summary>
    public float[] Values => _values;

    /// <summary>The axis, 0 while the UI holds it.</summary>
    public float Value(PadAxis axis) => _taken[(int)axis] ? 0f : _values[(int)axis];

    /// <summary>The axis, whether or not the UI took it.</summary>
    public float Raw(PadAxis axis) => _values[(int)axis];

    /// <summary>True in the frame the axis was pushed past the press threshold in a direction (1 or -1), unless the UI took it.</summary>
    public bool WentPressed(PadAxis axis, float direction) =>
        !_taken[(int)axis] && _wentPressed[(int)axis * 2 + (direction >= 0f ? 0 : 1)];

    /// <summary>Sets an axis (clamped: sticks to -1..1, triggers to 0..1); true when a direction of it was pressed now.</summary>
    public bool Set(PadAxis axis, float value)
    {
        bool trigger = axis is PadAxis.LeftTrigger or PadAxis.RightTrigger;
        float v = float.IsNaN(value) ? 0f : Math.Clamp(value, trigger ? 0f : -1f, 1f);
        int a = (int)axis;
        _values[a] = v;
        if (MathF.Abs(v) < InputState.AxisReleaseThreshold) _taken[a] = false;
        bool wentPressed = false;
        for (int half = 0; half < 2; half++)
        {
            float along = half == 0 ? v : -v;
            bool pressed = along >= InputState.AxisPressThreshold;
            int i = a * 2 + half;
            if (pressed && !_pressed[i])
            {
                _wentPressed[i] = true;
                wentPressed = true;
            }
            _pressed[i] = pressed;
        }
        return wentPressed;
    }

    /// <summary>The UI takes an axis: it reads as centred until it comes back near the centre.</summary>
    public void Take(PadAxis axis) => _taken[(int)axis] = true;

    /// <summary>Every axis back at rest.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_values);
        Array.Clear(_pressed);
    }

    /// <summary>Ends a frame: nothing was pressed any more, and axes back near their rest are free again.</summary>
    public void EndFrame()
    {
        Array.Clear(_wentPressed);
        for (int a = 0; a < _taken.Length; a++)
        {
            if (MathF.Abs(_values[a]) < InputState.AxisReleaseThreshold) _taken[a] = false;
        }
    }

    /// <summary>The rows a snapshot copies, in its order: taken, pressed, went pressed.</summary>
    public void AddRows(List<bool[]> rows)
    {
        rows.Add(_taken);
        rows.Add(_pressed);
        rows.Add(_wentPressed);
    }
}
