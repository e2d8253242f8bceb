namespace RoadCrew.Game.Content;

/// <summary>
/// The texts of the pause, fail and complete panels, one per level in level order (entry 0 is
/// level 1). The gameplay scene copies them onto the panels' text components.
/// </summary>
public static class PanelTexts
{
    /// <summary>Shown on the pause panel: a reminder of the level's job.</summary>
    public static string[] Pause() =>
    [
        "Level 1 paused.\nFollow the green arrows to the work zone.",
        "Level 2 paused.\nDrive the excavator to the marked bay, then the truck to the dumping ground.",
        "Level 3 paused.\nSet out all 33 safety barrels along the road.",
        "Level 4 paused.\nStart the cutter and break up all five road sections.",
        "Level 5 paused.\nLoad the broken road and haul it to the dumping ground.",
        "Level 6 paused.\nPick up the mud and spread it in five loads.",
        "Level 7 paused.\nBring the cement to the five marked spots.",
        "Level 8 paused.\nDrive the finisher over every tile to lay the sand.",
        "Level 9 paused.\nWet the whole sand bed with the water tanker.",
        "Level 10 paused.\nDeliver the gravel in five loads.",
        "Level 11 paused.\nRoll the finisher over every tile to spread the gravel.",
        "Level 12 paused.\nBring the asphalt to the five marked spots.",
        "Level 13 paused.\nFinish the whole road with fresh asphalt.",
        "Level 14 paused.\nPaint every dash of the centre line.",
        "Level 15 paused.\nCollect all 33 barrels and open the new road.",
    ];

    /// <summary>Shown on the fail panel: what went wrong and a nudge for the next try.</summary>
    public static string[] Fail() =>
    [
        "Time’s up! Follow the arrows and keep the throttle down.",
        "Time’s up! Swap to the dump truck sooner next time.",
        "Time’s up! Some barrels never reached the road.",
        "Time’s up! Keep the cutter running and down on the road.",
        "Time’s up! The broken road is still on the site.",
        "Time’s up! The mud didn’t all reach the road.",
        "Time’s up! The laborers are still waiting for cement.",
        "Time’s up! Part of the road still has no sand.",
        "Time’s up! Dry patches are left in the sand bed.",
        "Time’s up! The gravel run is not finished.",
        "Time’s up! Some tiles still need gravel.",
        "Time’s up! The paving crew ran out of asphalt.",
        "Time’s up! Part of the road is still unpaved.",
        "Time’s up! The centre line has gaps.",
        "Time’s up! Barrels are still standing on the road.",
    ];

    /// <summary>Shown on the complete panel: praise and what comes next.</summary>
    public static string[] Complete() =>
    [
        "Great driving! The excavator is on site.",
        "Nice hand-over! The yard is ready for work.",
        "All 33 barrels are out. The work zone is safe.",
        "The old road is broken up. Good cutting!",
        "The rubble is gone. The road bed is clear.",
        "The mud is down. The base is taking shape.",
        "The cement is delivered. The crew is happy!",
        "Sand laid from end to end. Smooth work!",
        "The sand bed is wet and ready for gravel.",
        "The gravel is on site. Keep it rolling!",
        "Gravel spread evenly. Almost there!",
        "Hot asphalt delivered right on time.",
        "The new surface is down. Looks great!",
        "The centre line is painted. Sharp lines!",
        "The new road is open. You did it!",
    ];
}
