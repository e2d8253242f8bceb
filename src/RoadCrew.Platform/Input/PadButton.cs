namespace RoadCrew.Platform.Input;

/// <summary>Buttons of a gamepad, named by their place on a common pad (A is the lower face button).</summary>
public enum PadButton
{
    /// <summary>No button.</summary>
    None,
    /// <summary>Lower face button (confirm).</summary>
    A,
    /// <summary>Right face button (back).</summary>
    B,
    /// <summary>Left face button.</summary>
    X,
    /// <summary>Upper face button.</summary>
    Y,
    /// <summary>Left shoulder button.</summary>
    LeftShoulder,
    /// <summary>Right shoulder button.</summary>
    RightShoulder,
    /// <summary>Start (the right middle button).</summary>
    Start,
    /// <summary>Select / back (the left middle button).</summary>
    Select,
    /// <summary>Pressing the left stick in.</summary>
    LeftStick,
    /// <summary>Pressing the right stick in.</summary>
    RightStick,
    /// <summary>D-pad up.</summary>
    DPadUp,
    /// <summary>D-pad down.</summary>
    DPadDown,
    /// <summary>D-pad left.</summary>
    DPadLeft,
    /// <summary>D-pad right.</summary>
    DPadRight,
}
