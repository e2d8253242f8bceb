namespace RoadCrew.Platform.Input;

/// <summary>
/// The two-state controls of one kind (keyboard keys, or pad buttons), by index: whether each is
/// held, whether it went down in this frame, and whether the UI has taken it (it then reads as up
/// for everyone else until it is released).
/// </summary>
internal sealed class SwitchBank(int count)
{
    private readonly bool[] _held = new bool[count];
    private readonly bool[] _down = new bool[count];
    private readonly bool[] _taken = new bool[count];

    /// <summary>Held and not taken.</summary>
    public bool IsHeld(int i) => _held[i] && !_taken[i];

    /// <summary>Went down this frame and not taken.</summary>
    public bool IsDown(int i) => _down[i] && !_taken[i];

    /// <summary>Held, taken or not.</summary>
    public bool HeldRaw(int i) => _held[i];

    /// <summary>Went down this frame, taken or not.</summary>
    public bool WentDownRaw(int i) => _down[i];

    /// <summary>Sets whether a control is held; true when this press made it go down.</summary>
    public bool Set(int i, bool held)
    {
        bool wentDown = held && !_held[i];
        if (wentDown) _down[i] = true;
        // Let go, a control is free again at once: a press that follows within the same frame is a new one.
        if (!held) _taken[i] = false;
        _held[i] = held;
        return wentDown;
    }

    /// <summary>Marks a control as gone down this frame even if it was released again within the frame.</summary>
    public void Tap(int i) => _down[i] = true;

    /// <summary>The UI takes a control that is held or went down: it reads as up until released.</summary>
    public void Take(int i)
    {
        if (_held[i] || _down[i]) _taken[i] = true;
    }

    /// <summary>Lets go of every control.</summary>
    public void ReleaseAll() => Array.Clear(_held);

    /// <summary>Ends a frame: nothing went down any more, and released controls are free again.</summary>
    public void EndFrame()
    {
        Array.Clear(_down);
        for (int i = 0; i < _taken.Length; i++)
        {
            if (!_held[i]) _taken[i] = false;
        }
    }

    /// <summary>The rows a snapshot copies, in its order: held, went down, taken.</summary>
    public void AddRows(List<bool[]> rows)
    {
        rows.Add(_held);
        rows.Add(_down);
        rows.Add(_taken);
    }
}
