namespace RoadCrew.Platform.Input;

/// <summary>
/// Which keys and gamepad controls stand for each of the player's actions. Actions are numbers
/// 0..<see cref="Count"/>-1 (the game names them); each has <see cref="KeySlots"/> key slots and a
/// few pad controls. A key serves at most one action, so rebinding a key that another action uses
/// swaps the two.
/// </summary>
public sealed class ActionMap
{
    /// <summary>Key slots per action.</summary>
    public const int KeySlots = 2;

    /// <summary>Pad controls per action.</summary>
    public const int PadSlots = 2;

    private readonly Key[] _keys;
    private readonly PadControl[] _pad;
    private readonly int[] _padCount;

    /// <summary>An empty map for a number of actions.</summary>
    public ActionMap(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        Count = count;
        _keys = new Key[count * KeySlots];
        _pad = new PadControl[count * PadSlots];
        _padCount = new int[count];
    }

    /// <summary>How many actions the map binds; an action is an index below it.</summary>
    public int Count { get; }

    /// <summary>Raised after any change of a binding.</summary>
    public event Action? Changed;

    /// <summary>The key in a slot (<see cref="Key.None"/> when empty).</summary>
    public Key KeyAt(int action, int slot) => _keys[Index(action, slot)];

    /// <summary>The pad controls of an action.</summary>
    public ReadOnlySpan<PadControl> PadControls(int action)
    {
        CheckAction(action);
        return _pad.AsSpan(action * PadSlots, _padCount[action]);
    }

    /// <summary>Sets both key slots of an action without looking at the other actions (for building defaults).</summary>
    public void SetKeys(int action, Key first, Key second = Key.None)
    {
        _keys[Index(action, 0)] = first;
        _keys[Index(action, 1)] = second;
        Changed?.Invoke();
    }

    /// <summary>Sets the pad controls of an action (at most <see cref="PadSlots"/>).</summary>
    public void SetPad(int action, params ReadOnlySpan<PadControl> controls)
    {
        CheckAction(action);
        if (controls.Length > PadSlots) throw new ArgumentException($"at most {PadSlots} pad controls per action", nameof(controls));
        controls.CopyTo(_pad.AsSpan(action * PadSlots, PadSlots));
        _padCount[action] = controls.Length;
        Changed?.Invoke();
    }

    /// <summary>The action and slot a key is bound to, or null.</summary>
    public ActionSlot? Find(Key key)
    {
        if (key == Key.None) return null;
        for (int i = 0; i < _keys.Length; i++)
        {
            if (_keys[i] == key) return new ActionSlot(i / KeySlots, i % KeySlots);
        }
        return null;
    }

    /// <summary>
    /// Puts a key into a slot. If another slot held the key, that slot gets the key this slot had
    /// before (a swap, so no action loses its only key unnoticed); that slot is returned, else null.
    /// <see cref="Key.None"/> empties the slot.
    /// </summary>
    public ActionSlot? Rebind(int action, int slot, Key key)
    {
        int at = Index(action, slot);
        Key old = _keys[at];
        ActionSlot? other = key == Key.None ? null : Find(key);
        if (other is { } o && o == new ActionSlot(action, slot)) return null;
        if (other is { } taken) _keys[Index(taken.Action, taken.Slot)] = old;
        _keys[at] = key;
        // An action never keeps the same key twice.
        int sibling = Index(action, 1 - slot);
        if (key != Key.None && _keys[sibling] == key) _keys[sibling] = Key.None;
        Changed?.Invoke();
        return other;
    }

    /// <summary>Makes this map a copy of another of the same size.</summary>
    public void CopyFrom(ActionMap other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.Count != Count) throw new ArgumentException("the maps have different numbers of actions", nameof(other));
        other._keys.CopyTo(_keys, 0);
        other._pad.CopyTo(_pad, 0);
        other._padCount.CopyTo(_padCount, 0);
        Changed?.Invoke();
    }

    /// <summary>True when both maps bind the same keys and pad controls.</summary>
    public bool SameAs(ActionMap other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return other.Count == Count && _keys.AsSpan().SequenceEqual(other._keys) && _pad.AsSpan().SequenceEqual(other._pad)
            && _padCount.AsSpan().SequenceEqual(other._padCount);
    }

    private int Index(int action, int slot)
    {
        CheckAction(action);
        if ((uint)slot >= KeySlots) throw new ArgumentOutOfRangeException(nameof(slot));
        return action * KeySlots + slot;
    }

    private void CheckAction(int action)
    {
        if ((uint)action >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(action));
    }
}
