using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>The machines in their slots, all inactive, and the follow camera rig.</summary>
internal sealed record VehicleParts
{
    /// <summary>Vehicle slots 0..5 (slot 0 an empty inactive object).</summary>
    public required SceneObject[] Players { get; init; }

    /// <summary>Slot 1: the excavator.</summary>
    public required SceneObject Excavator { get; init; }

    /// <summary>Slot 2: the line painter.</summary>
    public required SceneObject LinePainter { get; init; }

    /// <summary>Slot 3: the water tanker.</summary>
    public required SceneObject WaterTanker { get; init; }

    /// <summary>Slot 4: the dump truck (and the machine that takes over at the hand-overs).</summary>
    public required SceneObject DumpTruck { get; init; }

    /// <summary>Slot 5: the surface finisher.</summary>
    public required SceneObject SurfaceFinisher { get; init; }

    /// <summary>The follow camera rig; child 0 "Pivot", its child 0 "Camera".</summary>
    public required SceneObject VehicleCam { get; init; }

    /// <summary>The camera object of the rig (where the camera shake goes).</summary>
    public required SceneObject VehicleCamera { get; init; }

    /// <summary>The excavator's cutter sound (handed to the cutter button).</summary>
    public required AudioSource CutterSound { get; init; }

    /// <summary>The five machines that carry a mission component, in slot order.</summary>
    public SceneObject[] Machines => [Excavator, LinePainter, WaterTanker, DumpTruck, SurfaceFinisher];
}
