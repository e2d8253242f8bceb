namespace RoadCrew.Game.Controls;

/// <summary>What the player can do with a key or a pad control; each has its own bindings in <see cref="PlayerControls"/>.</summary>
public enum GameAction
{
    /// <summary>Drive ahead.</summary>
    Accelerate,
    /// <summary>Brake; from a standstill, back up.</summary>
    BrakeReverse,
    /// <summary>Steer left.</summary>
    SteerLeft,
    /// <summary>Steer right.</summary>
    SteerRight,
    /// <summary>Brake without ever backing up.</summary>
    Handbrake,
    /// <summary>Back out of a screen; pause the level.</summary>
    Back,
    /// <summary>Start or stop the excavator's cutter.</summary>
    Cutter,
    /// <summary>Raise the excavator's boom.</summary>
    BoomRaise,
    /// <summary>Lower the excavator's boom.</summary>
    BoomLower,
    /// <summary>Raise the excavator's arm.</summary>
    ArmRaise,
    /// <summary>Lower the excavator's arm.</summary>
    ArmLower,
    /// <summary>Turn the excavator's body to the left.</summary>
    TurnLeft,
    /// <summary>Turn the excavator's body to the right.</summary>
    TurnRight,
    /// <summary>Swing the camera round the machine to the left.</summary>
    CameraLeft,
    /// <summary>Swing the camera round the machine to the right.</summary>
    CameraRight,
    /// <summary>Raise the camera to look down on the machine.</summary>
    CameraUp,
    /// <summary>Lower the camera towards the ground.</summary>
    CameraDown,
    /// <summary>Bring the camera closer.</summary>
    ZoomIn,
    /// <summary>Take the camera further out.</summary>
    ZoomOut,
    /// <summary>Look behind the machine while held.</summary>
    LookBack,
    /// <summary>Put the camera back behind the machine at its usual distance.</summary>
    CameraReset,
    /// <summary>Put a stuck machine back on the road beside where it stands, for a few seconds of the clock.</summary>
    Recover,
    /// <summary>Sound the horn of the machine being driven.</summary>
    Horn,
}
