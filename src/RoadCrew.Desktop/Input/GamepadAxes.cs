namespace RoadCrew.Desktop.Input;

/// <summary>Turns raw gamepad readings into the engine's driving axes.</summary>
internal static class GamepadAxes
{
    /// <summary>Stick readings inside this radius count as centred (worn sticks drift).</summary>
    public const float DeadZone = 0.15f;

    /// <summary>Stick -1..1 with the dead zone removed and the rest rescaled to stay continuous.</summary>
    public static float Stick(float raw)
    {
        float a = MathF.Abs(raw);
        if (float.IsNaN(raw) || a <= DeadZone) return 0f;

        return MathF.Sign(raw) * MathF.Min(1f, (a - DeadZone) / (1f - DeadZone));
    }

    /// <summary>A trigger reads -1 at rest and 1 fully pulled; the engine wants 0..1.</summary>
    public static float Trigger(float raw)
    {
        if (float.IsNaN(raw)) return 0f;

        float t = Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
        return t < 0.05f ? 0f : t;
    }
}
