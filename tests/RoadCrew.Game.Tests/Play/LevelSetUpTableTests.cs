/*
 * Compares the scene after set-up with a table keyed by zero-based level index, including 15 and
 * -1, which match no level. The main theory takes its cases from the table's keys, builds a
 * GameplayRun for each, runs one frame and checks time scale, panels, texts, machine, level root
 * and switched objects against the row. Rows without a vehicle stop there; the others go on to the
 * countdown, the start pose and a second of frozen time. A smaller theory checks the barrier
 * blocks on the levels that switch their group on.
 */
using System.Numerics;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Play;

/// <summary>
/// What the gameplay scene looks like after the set-up of each level index, before the start
/// button: one row per level with the vehicle slot, the texts, the countdown, the start pose and
/// the switched objects that are on.
/// </summary>
public sealed class LevelSetUpTableTests
{
    /// <summary>What one level's set-up leaves behind. Slot 0 means no vehicle.</summary>
    private sealed record SetUp(int Slot, string Title, string Objective, float Seconds, string Timer, Vector3 Start, string[] On);

    /// <summary>
    /// The title expected for an index without a level.
    /// </summary>
    private const string Mission = "MISSION";

    /// <summary>
    /// South is the usual start. Yard serves the levels that fetch a load there (5, 6, 9 and 11),
    /// and FarEnd serves level 3, which works from the far end back.
    /// </summary>
    private static readonly Vector3 South = new(-2f, 0f, -15f);
    private static readonly Vector3 Yard = new(-22f, 0f, -10f);
    private static readonly Vector3 FarEnd = new(-2f, 0f, 232f);

    private static readonly string[] Scenery = ["textures", "signboards"];
    private static readonly string[] Broken = ["PicesOfRoads1", "PicesOfRoads2", "PicesOfRoads3", "PicesOfRoads4", "PicesOfRoads5"];
    /// <summary>
    /// Kept out of Switched because their state depends on the level and not only on their group;
    /// the barrier theory checks them.
    /// </summary>
    private static readonly string[] Blocks = ["EndBarrier1", "EndBarrier4", "WestBarrier1", "EastBarrier6"];

    /// <summary>Every object the set-up may switch; each row lists the ones that are on.</summary>
    private static readonly string[] Switched =
    [
        "textures", "signboards", "dumpTruckBariors", "CutterButton", "h_slider", "v_slider", "m_slider", "cutterHealthSlider",
        "TextureProgressSlider", "paintProgressSlider", "mud", "cement", "concrete", "look", .. Broken,
    ];

    /// <summary>
    /// The key is one less than the number in the title, and Slot is a position in the slots array
    /// of the test below. Seconds and Timer give the same countdown twice, as number and as label
    /// text: 105 is 1:45. An object in Switched that a row leaves out is expected to be off, so a
    /// new switched object needs adding to Switched and to the rows where it is on.
    /// </summary>
    private static readonly Dictionary<int, SetUp> Table = new()
    {
        [0] = new(1, "LEVEL 1", "Drive the excavator along the green arrows to the work zone up the site road.", 75f, "1:15", South, []),
        [1] = new(1, "LEVEL 2", "Drive the excavator to the marked bay, then take the dump truck on to the dumping ground.", 105f, "1:45", South,
            ["dumpTruckBariors"]),
        [2] = new(4, "LEVEL 3", "Set out the 33 safety barrels along the west lane. Follow the markers in order.", 90f, "1:30", South,
            [.. Scenery, "dumpTruckBariors"]),
        [3] = new(1, "LEVEL 4", "Switch the cutter on and break up the old road section by section, from the far end back to the start.", 300f, "5:00", FarEnd,
            [.. Scenery, "CutterButton", "h_slider", "v_slider", "m_slider", "cutterHealthSlider"]),
        [4] = new(4, "LEVEL 5", "Drive the truck to the excavator half way up the road to load the broken road, then take it to the dumping ground.", 105f, "1:45", South,
            [.. Scenery, .. Broken]),
        [5] = new(4, "LEVEL 6", "Fetch mud from the supply yard and drop it at the five marked spots on the road.", 105f, "1:45", Yard, [.. Scenery, "mud"]),
        [6] = new(4, "LEVEL 7", "Fetch cement from the supply yard and drop it at the five marked spots on the road.", 105f, "1:45", Yard, [.. Scenery, "cement"]),
        [7] = new(5, "LEVEL 8", "Lay the sand: drive the surface finisher over every tile of both lanes.", 240f, "4:00", South, [.. Scenery, "TextureProgressSlider"]),
        [8] = new(3, "LEVEL 9", "Fill the water tanker at the standpipe, then wet every tile of both lanes.", 240f, "4:00", South, [.. Scenery, "TextureProgressSlider"]),
        [9] = new(4, "LEVEL 10", "Fetch gravel from the supply yard and drop it at the five marked spots.", 105f, "1:45", Yard, [.. Scenery, "concrete"]),
        [10] = new(5, "LEVEL 11", "Spread the gravel: drive the surface finisher over every tile of both lanes.", 240f, "4:00", South, [.. Scenery, "TextureProgressSlider"]),
        [11] = new(4, "LEVEL 12", "Fetch asphalt from the supply yard and drop it at the five marked spots.", 105f, "1:45", Yard, [.. Scenery, "look"]),
        [12] = new(5, "LEVEL 13", "Lay the asphalt: drive the surface finisher over every tile of both lanes.", 240f, "4:00", South, [.. Scenery, "TextureProgressSlider"]),
        [13] = new(2, "LEVEL 14", "Paint the centre line: drive the line painter over all 75 dashes.", 150f, "2:30", South, [.. Scenery, "paintProgressSlider"]),
        [14] = new(4, "LEVEL 15", "Collect the 33 barrels from the finished road, then drive to the depot at the far end.", 90f, "1:30", South,
            [.. Scenery, "dumpTruckBariors"]),
        // No row applies: no vehicle, no root, no objective, the scene's own countdown of 0.
        [15] = new(0, Mission, "", 0f, "", South, [.. Scenery]),
        [-1] = new(0, Mission, "", 0f, "", South, [.. Scenery]),
    };

    /// <summary>
    /// Taken from the table, so a new row becomes a test case by itself.
    /// </summary>
    public static TheoryData<int> Levels() => [.. Table.Keys];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_set_up_leaves_the_level_frozen_behind_its_start_panel(int level)
    {
        var want = Table[level];
        using var run = new GameplayRun(level);
        run.Frames(1);
        var gm = run.Manager;

        Assert.Equal(0f, run.Engine.Clock.TimeScale);
        Assert.True(run.Find("StartPanel").ActiveInHierarchy);
        foreach (var panel in new[] { "GamePausedPanel", "TimeRewardRewardedVideo", "GameFailPanel", "GameCompletePanel" })
        {
            Assert.False(run.Find(panel).ActiveInHierarchy, panel);
        }
        // The search is narrowed to paths containing StartPanel, so a Title elsewhere in the scene
        // is not picked up.
        Assert.Equal(want.Title, Text(run, "Title", "StartPanel"));
        Assert.Equal(want.Objective, Text(run, "StartMissionText"));
        Assert.False(gm.cuttermover);
        Assert.True(gm.OfferArmed);

        // The vehicle of the level, and only it; slot 0 and the spare never.
        string[] slots = ["Slot0", "Excavator", "LinePainter", "WaterTanker", "DumpTruck", "SurfaceFinisher"];
        // Without the s > 0 part, a row with slot 0 would expect Slot0 to be on; with it, such a
        // row expects all six off.
        for (int s = 0; s < slots.Length; s++) Assert.Equal(s == want.Slot && s > 0, run.Find(slots[s]).ActiveSelf);
        Assert.False(run.Find("SpareSlot").ActiveSelf);
        // Roots are numbered from 1, so index 4 expects only Level5. Indexes 15 and -1 give 16 and
        // 0, which the loop never reaches, so all fifteen roots must be off.
        for (int l = 1; l <= 15; l++) Assert.Equal(l == level + 1, run.Find("Level" + l.ToString(System.Globalization.CultureInfo.InvariantCulture)).ActiveSelf);
        // Checks both directions: a listed object must be on and an unlisted one off. The message
        // names the state actually found.
        foreach (var name in Switched) Assert.True(want.On.Contains(name) == run.Find(name).ActiveSelf, name + (want.On.Contains(name) ? " is off" : " is on"));

        // There is no machine to place and no running countdown, so the remaining checks do not
        // apply.
        if (want.Slot == 0)
        {
            Assert.Null(gm.ActivePlayer);
            // With the scene's countdown at 0 the time-out begins in the first frame: the controls go at once.
            foreach (var control in new[] { "Gas", "brake", "TimerObject" }) Assert.False(run.Find(control).ActiveInHierarchy, control);
            return;
        }
        Assert.Same(run.Find(slots[want.Slot]), gm.ActivePlayer);
        Assert.Equal(want.Seconds, gm.MyTimer);
        Assert.Equal(want.Timer, Text(run, "TimerText"));
        foreach (var control in new[] { "Gas", "brake", "TimerObject" }) Assert.True(run.Find(control).ActiveInHierarchy, control);
        // Placed on the start pose, position and facing; the pose itself stays where it is.
        var pose = run.Find("StartPosition" + (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Transform;
        Assert.Equal(want.Start, pose.Position);
        // All start poses face along the road, so one yaw of 0 holds for the whole table and needs
        // no column.
        Assert.Equal(0f, pose.LocalEulerAngles.Y);
        Assert.Equal(want.Start, gm.ActivePlayer!.Transform.Position);
        Assert.Equal(pose.Rotation, gm.ActivePlayer.Transform.Rotation);

        // Frozen: a second later nothing has moved.
        run.Seconds(1f);
        // A running clock would have brought level 0 from 1:15 to 1:14 by now.
        Assert.Equal(0f, run.Engine.Clock.TimeScale);
        Assert.Equal(want.Timer, Text(run, "TimerText"));
    }

    /// <summary>
    /// These are the levels whose rows list dumpTruckBariors. Index 14 differs: the group is on but
    /// its blocks are not.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(14, false)]
    public void The_barrier_blocks_stand_with_their_group_except_on_the_last_level(int level, bool standing)
    {
        using var run = new GameplayRun(level);
        run.Frames(1);
        Assert.True(run.Find("dumpTruckBariors").ActiveSelf);
        // ActiveInHierarchy also needs the parents to be on, so a true result covers the group as
        // well as the block.
        foreach (var block in Blocks) Assert.Equal(standing, run.Find(block).ActiveInHierarchy);
    }

    /// <summary>
    /// Returns the text of the first visited object with that name, optionally only where its path
    /// contains the given part. Throws if no object matches, or if the first match has no Label or
    /// a null text, so a missing label fails the test by name.
    /// </summary>
    private static string Text(GameplayRun run, string name, string? under = null)
    {
        SceneObject? found = null;
        run.Engine.VisitObjects(o =>
        {
            // The visit goes on after a match; the null check keeps the first one.
            if (found is null && o.Name == name && (under is null || o.Path.Contains(under, StringComparison.Ordinal))) found = o;
        });
        return found?.GetComponent<Label>()?.Text ?? throw new InvalidOperationException("no label " + name);
    }
}
