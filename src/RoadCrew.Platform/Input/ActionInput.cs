namespace RoadCrew.Platform.Input;

/// <summary>
/// Reads one of the player's actions off the input through the keys and pad controls a map binds
/// to it, with the input's own rules (taken and captured controls read as up).
/// </summary>
internal static class ActionInput
{
    /// <summary>True in the frame a key or pad control bound to the action went down.</summary>
    public static bool WentDown(InputState input, ActionMap map, int action)
    {
        for (int s = 0; s < ActionMap.KeySlots; s++)
        {
            Key k = map.KeyAt(action, s);
            if (k != Key.None && input.IsKeyDown(k)) return true;
        }
        foreach (var c in map.PadControls(action))
        {
            if (c.IsAxis ? input.AxisWentPressed(c.Axis, c.Direction) : input.IsPadButtonDown(c.Button)) return true;
        }
        return false;
    }

    /// <summary>How far the action is pressed, 0..1: 1 for a held key or button, the axis for an analogue control.</summary>
    public static float Value(InputState input, ActionMap map, int action)
    {
        for (int s = 0; s < ActionMap.KeySlots; s++)
        {
            Key k = map.KeyAt(action, s);
            if (k != Key.None && input.IsKeyHeld(k)) return 1f;
        }
        float value = 0f;
        foreach (var c in map.PadControls(action))
        {
            float v = c.IsAxis ? MathF.Max(0f, input.PadAxisValue(c.Axis) * c.Direction) : (input.IsPadButtonHeld(c.Button) ? 1f : 0f);
            value = MathF.Max(value, v);
        }
        return value;
    }
}
