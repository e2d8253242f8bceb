namespace RoadCrew.Game.Content.Gameplay;

/// <summary>The objective and countdown of each level index, as the start panel shows them.</summary>
public static class LevelTable
{
    /// <summary>Objective per level index.</summary>
    public static string[] Objectives() =>
    [
        "Drive the excavator along the green arrows to the work zone up the site road.",
        "Drive the excavator to the marked bay, then take the dump truck on to the dumping ground.",
        "Set out the 33 safety barrels along the west lane. Follow the markers in order.",
        "Switch the cutter on and break up the old road section by section, from the far end back to the start.",
        "Drive the truck to the excavator half way up the road to load the broken road, then take it to the dumping ground.",
        "Fetch mud from the supply yard and drop it at the five marked spots on the road.",
        "Fetch cement from the supply yard and drop it at the five marked spots on the road.",
        "Lay the sand: drive the surface finisher over every tile of both lanes.",
        "Fill the water tanker at the standpipe, then wet every tile of both lanes.",
        "Fetch gravel from the supply yard and drop it at the five marked spots.",
        "Spread the gravel: drive the surface finisher over every tile of both lanes.",
        "Fetch asphalt from the supply yard and drop it at the five marked spots.",
        "Lay the asphalt: drive the surface finisher over every tile of both lanes.",
        "Paint the centre line: drive the line painter over all 75 dashes.",
        "Collect the 33 barrels from the finished road, then drive to the depot at the far end.",
    ];

    /// <summary>
    /// Countdown seconds per level index: about three times what a driver who knows the level
    /// needs, so a first try still fits and a practised run ends with over half the time left.
    /// </summary>
    public static float[] Countdowns() =>
    [
        75f, 105f, 90f, 300f, 105f, 105f, 105f, 240f, 240f, 105f, 240f, 105f, 240f, 150f, 90f,
    ];
}
