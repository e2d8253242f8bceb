namespace RoadCrew.Game.Content.Levels;

/// <summary>The controller's vehicle slots and the machine in each (slot 0 is never used).</summary>
internal enum MachineSlot
{
    /// <summary>Slot 1: the excavator with its cutter.</summary>
    Excavator = 1,

    /// <summary>Slot 2: the line painter.</summary>
    LinePainter = 2,

    /// <summary>Slot 3: the water tanker.</summary>
    WaterTanker = 3,

    /// <summary>Slot 4: the dump truck.</summary>
    DumpTruck = 4,

    /// <summary>Slot 5: the surface finisher.</summary>
    SurfaceFinisher = 5,
}
