namespace RoadCrew.Platform.Input;

/// <summary>Analogue controls of a gamepad.</summary>
public enum PadAxis
{
    /// <summary>Left stick, -1 (left) to 1 (right).</summary>
    LeftX,
    /// <summary>Left stick, -1 (up) to 1 (down).</summary>
    LeftY,
    /// <summary>Right stick, -1 (left) to 1 (right).</summary>
    RightX,
    /// <summary>Right stick, -1 (up) to 1 (down).</summary>
    RightY,
    /// <summary>Left trigger, 0 (rest) to 1 (fully pulled).</summary>
    LeftTrigger,
    /// <summary>Right trigger, 0 (rest) to 1 (fully pulled).</summary>
    RightTrigger,
}
