namespace RoadCrew.Game.Feedback;

/// <summary>What a level's counter counts, read from what the mission shows.</summary>
public enum WorkCount
{
    /// <summary>No counter on this level.</summary>
    None,

    /// <summary>Barrels set out on the road (the road barrels shown).</summary>
    BarrelsSetOut,

    /// <summary>Barrels picked up (the truck's barrels shown).</summary>
    BarrelsPickedUp,

    /// <summary>Mud laid at the drop spots (the mud portions on the road shown).</summary>
    MudDropped,

    /// <summary>Cement laid at the drop spots.</summary>
    CementDropped,

    /// <summary>Gravel laid at the drop spots.</summary>
    GravelDropped,

    /// <summary>Asphalt laid at the drop spots.</summary>
    AsphaltDropped,
}
