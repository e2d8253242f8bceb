namespace RoadCrew.Game.Driving;

/// <summary>What the autopilot found in a frame.</summary>
public enum AutopilotStatus
{
    /// <summary>Still on the way; the driving input is set for the next frame.</summary>
    Driving,

    /// <summary>At the target (touching it, close enough, or it went away); the input is handed back.</summary>
    Arrived,

    /// <summary>No vehicle is active, so there is nothing to drive.</summary>
    NoVehicle,
}
