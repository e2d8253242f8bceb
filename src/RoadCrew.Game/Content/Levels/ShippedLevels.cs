/*
 * Describes all fifteen levels as data, and each call to Rows builds the array afresh. A row pairs
 * settings common to all levels (start, obstacles, countdown, texts) with a LevelKind that holds
 * what is particular to its task. The kinds recur with other settings: hand-overs on 2 and 5,
 * barrels on 3 and 15, deliveries on 6, 7, 10 and 12, surfacing on 8, 9, 11 and 13. Deliveries
 * share one obstacle layout and surfacing runs another, so editing either helper changes four
 * levels at once. Scene objects appear only when a kind's or obstacle's Build is called.
 */
using System.Numerics;
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Game.Content.Levels;

/// <summary>
/// The fifteen levels the game ships, one row each in level order. Countdowns are about three times
/// what a driver who knows the level needs, so a first try still fits and a practised run ends
/// with over half the time left.
/// </summary>
internal static class ShippedLevels
{
    /// <summary>The rows, level 1 first.</summary>
    public static LevelRow[] Rows() =>
    [
        // Level 1
        new LevelRow
        {
            // SouthApproach is shared by ten of the fifteen rows, so moving that pose shifts every
            // one of those starts; give this row its own StartPose to change level 1 alone.
            // Positions are world coordinates with Z running up the road. The goal at Z 50 lies
            // beyond both obstacles, at Z 22 and 32, and its X of -2 falls between the trench at
            // -9 and the car at 7.5. CameraAt is absolute too: it sits 10 west of the goal, 12
            // beyond it and 5.5 up, so a moved goal needs a new camera point to keep that offset.
            Start = StartPose.SouthApproach,
            Kind = new DriveLevel { Goal = new Vector3(-2f, 0f, 50f), GoalSize = new Vector3(7f, 3f, 7f), CameraAt = new Vector3(-12f, 5.5f, 62f) },
            Obstacles =
            [
                Obstacle.Car(new Vector3(7.5f, 0f, 22f), 4f, LevelMaterials.CarPaint),
                Obstacle.Trench(new Vector3(-9f, 0f, 32f), new Vector3(3f, 1f, 6f)),
            ],
            Countdown = 75f,
            Objective = "Drive the excavator along the green arrows to the work zone up the site road.",
            PauseText = "Level 1 paused.\nFollow the green arrows to the work zone.",
            FailText = "Time’s up! Follow the arrows and keep the throttle down.",
            CompleteText = "Great driving! The excavator is on site.",
        },
        // Level 2
        new LevelRow
        {
            Start = StartPose.SouthApproach,
            Kind = new HandOverLevel
            {
                At = HandOverLevel.Stage.CrewPoint,
                Meet = new Vector3(-2f, 0f, 40f),
                MeetSize = new Vector3(6f, 3f, 6f),
                FirstTrailSpacing = 7f,
                FirstTrailStop = 3f,
                TakeOver = new Vector3(2f, 0f, 46f),
                Onward = [new Vector3(2f, 0f, 50f), new Vector3(2f, 0f, 240f)],
                DumpAt = new Vector3(0f, 0f, 288f),
                DumpSize = new Vector3(8f, 3f, 8f),
                Excavator = (new Vector3(-8f, 0f, 40f), 0f),
            },
            Obstacles =
            [
                Obstacle.Car(new Vector3(-7.5f, 0f, 80f), -3f, LevelMaterials.CarPaint2),
                Obstacle.Cabin(new Vector3(9.5f, 0f, 160f), 90f),
            ],
            Countdown = 105f,
            Objective = "Drive the excavator to the marked bay, then take the dump truck on to the dumping ground.",
            PauseText = "Level 2 paused.\nDrive the excavator to the marked bay, then the truck to the dumping ground.",
            FailText = "Time’s up! Swap to the dump truck sooner next time.",
            CompleteText = "Nice hand-over! The yard is ready for work.",
        },
        // Level 3
        new LevelRow
        {
            Start = StartPose.SouthApproach,
            Kind = new BarrelLevel { Collect = false, LaneX = -2f, VergeX = -4.7f },
            Obstacles =
            [
                Obstacle.Car(new Vector3(7.5f, 0f, 100f), 2f, LevelMaterials.CarPaint),
                Obstacle.Trench(new Vector3(8.5f, 0f, 200f), new Vector3(3f, 1f, 6f)),
                Obstacle.Cabin(new Vector3(-9.5f, 0f, 290f), 90f),
            ],
            Countdown = 90f,
            Objective = "Set out the 33 safety barrels along the west lane. Follow the markers in order.",
            PauseText = "Level 3 paused.\nSet out all 33 safety barrels along the road.",
            FailText = "Time’s up! Some barrels never reached the road.",
            CompleteText = "All 33 barrels are out. The work zone is safe.",
        },
        // Level 4
        new LevelRow
        {
            Start = StartPose.ShortOfTheLastSection,
            Kind = new CuttingLevel(),
            Obstacles =
            [
                Obstacle.Cabin(new Vector3(9.5f, 0f, 120f), 90f),
                Obstacle.Car(new Vector3(-7.5f, 0f, 200f), 0f, LevelMaterials.CarPaint2),
            ],
            Countdown = 300f,
            Objective = "Switch the cutter on and break up the old road section by section, from the far end back to the start.",
            PauseText = "Level 4 paused.\nStart the cutter and break up all five road sections.",
            FailText = "Time’s up! Keep the cutter running and down on the road.",
            CompleteText = "The old road is broken up. Good cutting!",
        },
        // Level 5
        new LevelRow
        {
            Start = StartPose.SouthApproach,
            Kind = new HandOverLevel
            {
                At = HandOverLevel.Stage.LoadingPoint,
                Meet = new Vector3(-2f, 0f, 150f),
                MeetSize = new Vector3(4.5f, 3f, 6f),
                FirstTrailSpacing = 10f,
                FirstTrailStop = 4f,
                TakeOver = new Vector3(-2f, 0f, 155f),
                Onward = [new Vector3(-2f, 0f, 160f), new Vector3(-2f, 0f, 296f)],
                DumpAt = new Vector3(0f, 0f, 312f),
                DumpSize = new Vector3(10f, 3f, 8f),
                Excavator = (new Vector3(4.5f, 0f, 150f), -90f),
            },
            Obstacles =
            [
                Obstacle.Car(new Vector3(-7.5f, 0f, 90f), 0f, LevelMaterials.CarPaint),
                Obstacle.Trench(new Vector3(8.5f, 0f, 230f), new Vector3(3f, 1f, 6f)),
            ],
            Countdown = 105f,
            Objective = "Drive the truck to the excavator half way up the road to load the broken road, then take it to the dumping ground.",
            PauseText = "Level 5 paused.\nLoad the broken road and haul it to the dumping ground.",
            FailText = "Time’s up! The broken road is still on the site.",
            CompleteText = "The rubble is gone. The road bed is clear.",
        },
        // Level 6
        new LevelRow
        {
            Start = StartPose.BesideTheYard,
            Kind = new DeliveryLevel { Material = DeliveryLevel.Load.Mud, LaneX = -2f, DropZ = [40f, 95f, 150f, 205f, 260f] },
            Obstacles = YardRunObstacles(),
            Countdown = 105f,
            Objective = "Fetch mud from the supply yard and drop it at the five marked spots on the road.",
            PauseText = "Level 6 paused.\nPick up the mud and spread it in five loads.",
            FailText = "Time’s up! The mud didn’t all reach the road.",
            CompleteText = "The mud is down. The base is taking shape.",
        },
        // Level 7
        new LevelRow
        {
            Start = StartPose.BesideTheYard,
            Kind = new DeliveryLevel { Material = DeliveryLevel.Load.Cement, LaneX = 2f, DropZ = [30f, 85f, 140f, 195f, 250f] },
            Obstacles = YardRunObstacles(),
            Countdown = 105f,
            Objective = "Fetch cement from the supply yard and drop it at the five marked spots on the road.",
            PauseText = "Level 7 paused.\nBring the cement to the five marked spots.",
            FailText = "Time’s up! The laborers are still waiting for cement.",
            CompleteText = "The cement is delivered. The crew is happy!",
        },
        // Level 8
        new LevelRow
        {
            Start = StartPose.SouthApproach,
            Kind = new SurfacingLevel { Start = SurfacingLevel.Opening.Level8Exit },
            Obstacles = LaneRunObstacles(LevelMaterials.CarPaint2),
            Countdown = 240f,
            Objective = "Lay the sand: drive the surface finisher over every tile of both lanes.",
            PauseText = "Level 8 paused.\nDrive the finisher over every tile to lay the sand.",
            FailText = "Time’s up! Part of the road still has no sand.",
            CompleteText = "Sand laid from end to end. Smooth work!",
        },
        // Level 9
        new LevelRow
        {
            Start = StartPose.SouthApproach,
            Kind = new SurfacingLevel { Start = SurfacingLevel.Opening.Standpipe },
            Obstacles = LaneRunObstacles(LevelMaterials.CarPaint),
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
            Obstacles = YardRunObstacles(),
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
            Obstacles = LaneRunObstacles(LevelMaterials.CarPaint2),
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
            Obstacles = YardRunObstacles(),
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
            Obstacles = LaneRunObstacles(LevelMaterials.CarPaint2),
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

    /// <summary>The deliveries all leave the yard past the same car and trench, and pass the same cabin on the road.</summary>
    private static Obstacle[] YardRunObstacles() =>
    [
        Obstacle.Car(new Vector3(-21f, 0f, -25f), 90f, LevelMaterials.CarPaint),
        Obstacle.Trench(new Vector3(-14f, 0f, -12f), new Vector3(4f, 1f, 3f)),
        Obstacle.Cabin(new Vector3(9.5f, 0f, 180f), 90f),
    ];

    /// <summary>The surfacing runs, up one lane and down the other, pass a car on the west verge and a trench on the east.</summary>
    private static Obstacle[] LaneRunObstacles(Material carPaint) =>
    [
        Obstacle.Car(new Vector3(-7.5f, 0f, 150f), 0f, carPaint),
        Obstacle.Trench(new Vector3(8.5f, 0f, 80f), new Vector3(3f, 1f, 6f)),
    ];
}
