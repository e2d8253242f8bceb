namespace RoadCrew.Platform.Input;

/// <summary>
/// One gamepad control an action listens to: a button, or one half of an axis (a stick pushed one
/// way, or a trigger).
/// </summary>
/// <param name="Button">the button, or <see cref="PadButton.None"/> for an axis</param>
/// <param name="Axis">the axis, read when <paramref name="Button"/> is none</param>
/// <param name="Direction">1 for the axis's positive half, -1 for its negative half</param>
public readonly record struct PadControl(PadButton Button, PadAxis Axis = PadAxis.LeftX, float Direction = 1f)
{
    /// <summary>A button.</summary>
    public static PadControl Of(PadButton button) => new(button);

    /// <summary>One half of an axis (a trigger: its positive half).</summary>
    public static PadControl Of(PadAxis axis, float direction = 1f) => new(PadButton.None, axis, direction >= 0f ? 1f : -1f);

    /// <summary>True for an axis half, false for a button.</summary>
    public bool IsAxis => Button == PadButton.None;
}
