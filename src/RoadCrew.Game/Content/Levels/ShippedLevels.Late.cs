/*
 * Builds the rows for levels 9 to 15 as plain data: a start pose, a level kind, obstacles, a
 * countdown in seconds and four texts for the player. The work alternates between surfacing runs
 * over both lanes (9, 11, 13) and deliveries from the yard (10, 12), then turns to painting the
 * centre line (14) and collecting barrels (15). Nothing enters a scene here: kinds and obstacles
 * only hold positions and settings until their own Build methods are called with a scene. A row
 * carries no level number, so its place in the array is what ties it to a level.
 */
using System.Numerics;

namespace RoadCrew.Game.Content.Levels;

internal static partial class ShippedLevels
{
    /// <summary>
    /// Makes a new array on each call, with level 9 at index 0, so the level is the index plus 9:
    /// index 5 is level 14. Inserting or moving a row shifts the levels after it, while the numbers
    /// typed in each PauseText stay as they were. The texts also repeat counts held elsewhere:
    /// "five marked spots" matches the five DropZ entries, which run from 50 to 250 in steps of 50
    /// on level 10 and from 45 to 285 in steps of 60 on level 12. Change the list and the wording
    /// together.
    /// </summary>
    private static LevelRow[] Late() =>
    [
        // Level 9
        new LevelRow
        {
            // The pose stands on the west lane's X with yaw 0, facing +Z, which is also the X and
            // direction of the first leg of the surfacing route. With Opening.Standpipe,
            // SurfacingLevel builds a fill volume instead of a start area and leaves the route
            // arrows active from the beginning. That volume sits at the fixed point (-2, 0, -6)
            // and is not derived from the pose, so choosing another start here would leave the
            // standpipe where it is. Its WireMission sets no directions field for this opening.
            Start = StartPose.SouthApproach,
            Kind = new SurfacingLevel { Start = SurfacingLevel.Opening.Standpipe },
            Obstacles =
            [
                Obstacle.Car(new Vector3(-7.5f, 0f, 150f), 0f, LevelMaterials.CarPaint),
                Obstacle.Trench(new Vector3(8.5f, 0f, 80f), new Vector3(3f, 1f, 6f)),
            ],
            Countdown = 240f,
            Objective = "Fill the water tanker at the standpipe, then wet every tile of both lanes.",
            PauseText = "Level 9 paused.\nWet the whole sand bed with the water tanker.",
            FailText = "Time’s up! Dry patches are left in the sand bed.",
            CompleteText = "The sand bed is wet and ready for gravel.",
        },
        // Level 10
        new LevelRow
        {
            Start = StartPose.BesideTheYard,
            Kind = new DeliveryLevel { Material = DeliveryLevel.Load.Gravel, LaneX = -2f, DropZ = [50f, 100f, 150f, 200f, 250f] },
            Obstacles =
            [
                Obstacle.Car(new Vector3(-21f, 0f, -25f), 90f, LevelMaterials.CarPaint),
                Obstacle.Trench(new Vector3(-14f, 0f, -12f), new Vector3(4f, 1f, 3f)),
                Obstacle.Cabin(new Vector3(9.5f, 0f, 180f), 90f),
            ],
            Countdown = 105f,
            Objective = "Fetch gravel from the supply yard and drop it at the five marked spots.",
            PauseText = "Level 10 paused.\nDeliver the gravel in five loads.",
            FailText = "Time’s up! The gravel run is not finished.",
            CompleteText = "The gravel is on site. Keep it rolling!",
        },
        // Level 11
        new LevelRow
        {
            Start = StartPose.SouthApproach,
            Kind = new SurfacingLevel { Start = SurfacingLevel.Opening.Level11Exit },
            Obstacles =
            [
                Obstacle.Car(new Vector3(-7.5f, 0f, 150f), 0f, LevelMaterials.CarPaint2),
                Obstacle.Trench(new Vector3(8.5f, 0f, 80f), new Vector3(3f, 1f, 6f)),
            ],
            Countdown = 240f,
            Objective = "Spread the gravel: drive the surface finisher over every tile of both lanes.",
            PauseText = "Level 11 paused.\nRoll the finisher over every tile to spread the gravel.",
            FailText = "Time’s up! Some tiles still need gravel.",
            CompleteText = "Gravel spread evenly. Almost there!",
        },
        // Level 12
        new LevelRow
        {
            Start = StartPose.BesideTheYard,
            Kind = new DeliveryLevel { Material = DeliveryLevel.Load.Asphalt, LaneX = 2f, DropZ = [45f, 105f, 165f, 225f, 285f] },
            Obstacles =
            [
                Obstacle.Car(new Vector3(-21f, 0f, -25f), 90f, LevelMaterials.CarPaint),
                Obstacle.Trench(new Vector3(-14f, 0f, -12f), new Vector3(4f, 1f, 3f)),
                Obstacle.Cabin(new Vector3(9.5f, 0f, 180f), 90f),
            ],
            Countdown = 105f,
            Objective = "Fetch asphalt from the supply yard and drop it at the five marked spots.",
            PauseText = "Level 12 paused.\nBring the asphalt to the five marked spots.",
            FailText = "Time’s up! The paving crew ran out of asphalt.",
            CompleteText = "Hot asphalt delivered right on time.",
        },
        // Level 13
        new LevelRow
        {
            Start = StartPose.SouthApproach,
            Kind = new SurfacingLevel { Start = SurfacingLevel.Opening.Level13Exit },
            Obstacles =
            [
                Obstacle.Car(new Vector3(-7.5f, 0f, 150f), 0f, LevelMaterials.CarPaint2),
                Obstacle.Trench(new Vector3(8.5f, 0f, 80f), new Vector3(3f, 1f, 6f)),
            ],
            Countdown = 240f,
            Objective = "Lay the asphalt: drive the surface finisher over every tile of both lanes.",
            PauseText = "Level 13 paused.\nFinish the whole road with fresh asphalt.",
            FailText = "Time’s up! Part of the road is still unpaved.",
            CompleteText = "The new surface is down. Looks great!",
        },
        // Level 14
        new LevelRow
        {
            Start = StartPose.SouthApproach,
            Kind = new PaintingLevel(),
            Obstacles =
            [
                Obstacle.Car(new Vector3(7.5f, 0f, 120f), 0f, LevelMaterials.CarPaint),
                Obstacle.Trench(new Vector3(-8.5f, 0f, 220f), new Vector3(3f, 1f, 6f)),
            ],
            Countdown = 150f,
            Objective = "Paint the centre line: drive the line painter over all 75 dashes.",
            PauseText = "Level 14 paused.\nPaint every dash of the centre line.",
            FailText = "Time’s up! The centre line has gaps.",
            CompleteText = "The centre line is painted. Sharp lines!",
        },
        // Level 15
        new LevelRow
        {
            Start = StartPose.SouthApproach,
            Kind = new BarrelLevel { Collect = true, LaneX = 2f, VergeX = 4.7f, DepotAt = new Vector3(0f, 0f, 290f), DepotSize = new Vector3(8f, 3f, 8f) },
            Obstacles =
            [
                Obstacle.Car(new Vector3(-7.5f, 0f, 130f), 0f, LevelMaterials.CarPaint2),
                Obstacle.Cabin(new Vector3(9.5f, 0f, 60f), 90f),
            ],
            Countdown = 90f,
            Objective = "Collect the 33 barrels from the finished road, then drive to the depot at the far end.",
            PauseText = "Level 15 paused.\nCollect all 33 barrels and open the new road.",
            FailText = "Time’s up! Barrels are still standing on the road.",
            CompleteText = "The new road is open. You did it!",
        },
    ];
}
