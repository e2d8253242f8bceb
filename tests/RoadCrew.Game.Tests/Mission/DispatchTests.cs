/*
 * Checks what the player's object does when it enters a tagged volume or hits a tagged object, by
 * calling TriggerEnter, TriggerExit and CollisionEnter directly. The level given to MissionFixture
 * and the tag together choose the effect, so each test pairs the two. Some effects are complete
 * when the call returns, while panels and vehicle changes may follow a wait, for which the tests
 * run frames. Those waits use scaled time: slow motion stretches them and a frozen clock holds
 * them for good.
 */
using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Mission;

public sealed class DispatchTests
{
    /// <summary>
    /// Keeps the order of the objects, so two snapshots can be compared place by place.
    /// </summary>
    private static bool[] States(IEnumerable<SceneObject> objects) => objects.Select(o => o.ActiveSelf).ToArray();

    /// <summary>Everything the dispatch could switch, so "no effect" can be checked as a whole.</summary>
    private static bool[] Snapshot(MissionFixture f)
    {
        var pm = f.Pm;
        var all = new List<SceneObject>
        {
            pm.levelCompletePanel, pm.Loading, pm.PopUp, pm.GameOver, pm.Gas, pm.Brake, pm.vehicleCam, pm.Level1Cam,
            pm.level2complete, pm.level2Directions1, pm.level2Directions2, pm.level5complete, pm.level5Directions1,
            pm.level5Directions2, pm.textures, pm.waterTankWater, pm.level15complete, pm.level15Directions1,
            pm.level15Directions2, pm.dumpTruckmud, pm.dumpTruckcement, pm.dumpTruckgravel, pm.dumpTruckasphalt,
        };
        all.AddRange(pm.players);
        all.AddRange(pm.dumpTruckbarrels);
        all.AddRange(pm.roadBarrels);
        all.AddRange(pm.cubesForBarrels);
        all.AddRange(pm.roadBarrelslevel15);
        all.AddRange(pm.cubesForBarrelslevel15);
        all.AddRange(pm.mudtriggercubes);
        all.AddRange(pm.mudonBreakable);
        all.AddRange(pm.asptriggercubes);
        return States(all);
    }

    /// <summary>
    /// Levels count from 0, and a tag must match exactly, including case and spaces: at level 8
    /// "water" works, but "Water" and "water " do not. Numbers outside a series, such as mud6 or
    /// asp0, match nothing. "cut cube 1" acts through TriggerInside, so entering it has no effect.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "17")]
    [InlineData(3, "33")]
    [InlineData(13, "1")]
    [InlineData(2, "01")]
    [InlineData(2, "34")]
    [InlineData(14, "0")]
    [InlineData(5, "Levelcomplete")]
    [InlineData(0, "levelComplete1")]
    [InlineData(1, "Medium")]
    [InlineData(4, "level5Middle")]
    [InlineData(8, "Water")]
    [InlineData(8, "water ")]
    [InlineData(5, "Mud1")]
    [InlineData(5, "mud6")]
    [InlineData(5, "mud")]
    [InlineData(11, "asp0")]
    [InlineData(6, "cement 1")]
    [InlineData(3, "cut cube 1")]
    [InlineData(7, "Untagged")]
    public void A_tag_that_matches_no_row_changes_nothing(int level, string tag)
    {
        using var f = new MissionFixture(level);
        // Taken before the contact, because the fixture starts with some of these objects on and
        // others off.
        var before = Snapshot(f);
        var volume = f.Tagged(tag);

        f.Pm.TriggerEnter(volume);
        // A little over three seconds, longer than the one-second completion and loading waits and
        // the 1.5 s failure wait, so a delayed effect would show up too.
        f.Frames(200);

        Assert.Equal(before, Snapshot(f));
        Assert.False(volume.IsRemovalPending);
        Assert.Equal(1f, f.Engine.Clock.TimeScale);
        Assert.Equal(0.02f, f.Engine.Clock.PhysicsStep);
    }

    [Fact]
    public void Levelcomplete_is_a_slow_motion_finish_and_the_volume_stays()
    {
        using var f = new MissionFixture(1);
        var volume = f.Tagged("levelcomplete");

        f.Pm.TriggerEnter(volume);

        Assert.Equal(0.33f, f.Engine.Clock.TimeScale);
        // The physics step shrinks by the same factor as time, to 0.0066 s, which keeps the number
        // of physics steps per real second unchanged.
        Assert.Equal(0.33f * 0.02f, f.Engine.Clock.PhysicsStep, 1e-7f);
        Assert.False(f.Pm.Gas.ActiveSelf);
        Assert.False(f.Pm.Brake.ActiveSelf);
        Assert.True(f.Pm.vehicleCam.ActiveSelf);
        Assert.False(volume.IsRemovalPending);
        // FramesUntil gives -1 when the condition is never met. Time stands still once the panel
        // is up.
        Assert.NotEqual(-1, f.FramesUntil(() => f.Pm.levelCompletePanel.ActiveSelf));
        Assert.Equal(0f, f.Engine.Clock.TimeScale);
    }

    [Fact]
    public void LevelComplete1_switches_to_the_finish_camera_without_slow_motion()
    {
        using var f = new MissionFixture(0);
        f.Pm.TriggerEnter(f.Tagged("LevelComplete1"));

        Assert.Equal(1f, f.Engine.Clock.TimeScale);
        Assert.Equal(0.02f, f.Engine.Clock.PhysicsStep);
        // Here the vehicle camera gives way to the finish camera, while the slow-motion finish
        // keeps it on.
        Assert.False(f.Pm.vehicleCam.ActiveSelf);
        Assert.True(f.Pm.Level1Cam.ActiveSelf);
        Assert.False(f.Pm.Gas.ActiveSelf);
        // The finish camera holds for 5 s before the panel.
        int frames = f.FramesUntil(() => f.Pm.levelCompletePanel.ActiveSelf);
        Assert.InRange(frames, 299, 301);
        Assert.Equal(0f, f.Engine.Clock.TimeScale);
    }

    [Fact]
    public void Water_entered_twice_leaves_the_water_shown_and_changes_nothing_else()
    {
        using var f = new MissionFixture(8);
        var volume = f.Tagged("water");
        f.Pm.TriggerEnter(volume);
        Assert.True(f.Pm.waterTankWater.ActiveSelf);
        var afterFirst = Snapshot(f);

        // The volume is not removed after use, so the vehicle can enter it again; a repeat must
        // not toggle the water off.
        f.Pm.TriggerEnter(volume);
        f.Frames(5);

        Assert.Equal(afterFirst, Snapshot(f));
        Assert.True(f.Pm.waterTankWater.ActiveSelf);
        Assert.False(volume.IsRemovalPending);
        Assert.Equal(1f, f.Engine.Clock.TimeScale);
    }

    /// <summary>
    /// Shared by both handovers. Entry 4 must be the only active player and must stand exactly
    /// where the marker does.
    /// </summary>
    private static void AssertOnlyEntry4Active(MissionFixture f, SceneObject marker)
    {
        var players = f.Pm.players;
        for (int i = 0; i < players.Length; i++) Assert.Equal(i == 4, players[i].ActiveSelf);
        Assert.Equal(marker.Transform.Position, players[4].Transform.Position);
        var q = players[4].Transform.Rotation;
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped. A value near 1 means the two are aligned.
        Assert.True(MathF.Abs(Quaternion.Dot(q, marker.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void Medium_hands_over_to_entry_4_on_the_marker_and_opens_the_second_phase()
    {
        using var f = new MissionFixture(1);
        var medium = f.Tagged("medium");

        // No frames run after this call: unlike the level 5 handover, this one is finished when it
        // returns.
        f.Pm.TriggerEnter(medium);

        Assert.True(medium.IsRemovalPending);
        Assert.True(f.Pm.textures.ActiveSelf);
        Assert.False(f.Pm.level2Directions1.ActiveSelf);
        Assert.True(f.Pm.level2Directions2.ActiveSelf);
        Assert.True(f.Pm.level2complete.ActiveSelf);
        AssertOnlyEntry4Active(f, f.Pm.PositionForLevel2);
        // The vehicle that carried this instance is off now, and so its contacts stop.
        Assert.False(f.Vehicle.ActiveInHierarchy);
    }

    [Fact]
    public void Level5Middle_stops_the_truck_shows_loading_then_loads_the_debris_and_hands_over()
    {
        using var f = new MissionFixture(4);
        // The body gets both a speed and a spin, to show that the handler clears only the speed.
        f.Body.Velocity = new Vector3(0f, 0f, 6f);
        f.Body.AngularVelocity = new Vector3(0f, 0.5f, 0f);
        var middle = f.Tagged("Level5Middle");

        f.Pm.TriggerEnter(middle);

        Assert.True(middle.IsRemovalPending);
        Assert.Equal(Vector3.Zero, f.Body.Velocity);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), f.Body.AngularVelocity);
        Assert.True(f.Pm.Loading.ActiveSelf);
        // While the loading panel is up, the pieces are still on the road. They vanish, and appear
        // on the truck, only after the wait of about one second.
        Assert.All(f.Pm.PicesOfRoadsLevel5, p => Assert.True(p.ActiveSelf));

        int frames = f.FramesUntil(() => !f.Pm.Loading.ActiveSelf);
        Assert.InRange(frames, 59, 61);
        Assert.All(f.Pm.PicesOfRoadsLevel5, p => Assert.False(p.ActiveSelf));
        Assert.True(f.Pm.dumpTruckRoadPieces.ActiveSelf);
        Assert.False(f.Pm.level5Directions1.ActiveSelf);
        Assert.True(f.Pm.level5Directions2.ActiveSelf);
        Assert.True(f.Pm.level5complete.ActiveSelf);
        AssertOnlyEntry4Active(f, f.Pm.PositionForLevel5);
    }

    [Fact]
    public void A_second_Gameover_collision_does_nothing()
    {
        using var f = new MissionFixture(6);
        var car = f.Tagged("Gameover", "ParkedCar");

        // Screncheck starts true, and the first failure sets it to false. That closes the way for
        // later collisions.
        f.Pm.CollisionEnter(car);
        Assert.False(f.Pm.Gas.ActiveSelf);
        Assert.False(f.Pm.Brake.ActiveSelf);
        Assert.False(f.Pm.Screncheck);
        int running = f.Engine.Routines.ActiveCount;

        f.Pm.CollisionEnter(car);
        // An unchanged count shows that the second hit started no further routine; two of them
        // would both try to open the panel.
        Assert.Equal(running, f.Engine.Routines.ActiveCount);

        int frames = f.FramesUntil(() => f.Pm.GameOver.ActiveSelf);
        // About 90 frames, a wait of 1.5 s at normal speed.
        Assert.InRange(frames, 89, 91);
        Assert.Equal(0f, f.Engine.Clock.TimeScale);
        Assert.False(f.Pm.levelCompletePanel.ActiveSelf);
    }

    [Fact]
    public void A_Gameover_collision_during_the_completion_wait_is_held_once_the_panel_freezes_time()
    {
        using var f = new MissionFixture(1);
        f.Pm.TriggerEnter(f.Tagged("levelcomplete"));
        // Half of the 1 s completion wait, in slow motion.
        f.Frames((int)MathF.Round(0.5f / 0.33f / MissionFixture.Frame));
        Assert.False(f.Pm.levelCompletePanel.ActiveSelf);

        // The failure needs 1.5 s of scaled time, but only half a second of the completion wait is
        // left, so the completion panel comes first.
        f.Pm.CollisionEnter(f.Tagged("Gameover"));
        // The flag has dropped, so the failure was accepted and its wait has begun.
        Assert.False(f.Pm.Screncheck);
        Assert.NotEqual(-1, f.FramesUntil(() => f.Pm.levelCompletePanel.ActiveSelf));
        Assert.Equal(0f, f.Engine.Clock.TimeScale);

        // The failure routine still waits, but frozen time never lets it reach its panel.
        f.Frames(600);
        Assert.False(f.Pm.GameOver.ActiveSelf);
        Assert.True(f.Pm.levelCompletePanel.ActiveSelf);
    }

    /// <summary>
    /// The tag is compared with its case, so "gameover" is as harmless as an untagged object.
    /// </summary>
    [Theory]
    [InlineData("gameover")]
    [InlineData("Untagged")]
    public void Other_collisions_do_not_fail(string tag)
    {
        using var f = new MissionFixture(6);
        f.Pm.CollisionEnter(f.Tagged(tag));
        f.Frames(120);
        Assert.True(f.Pm.Screncheck);
        Assert.True(f.Pm.Gas.ActiveSelf);
        Assert.False(f.Pm.GameOver.ActiveSelf);
    }

    /// <summary>
    /// Failure belongs to CollisionEnter alone: passing through a trigger with the same tag, in or
    /// out, must leave the flag up.
    /// </summary>
    [Fact]
    public void A_trigger_touch_tagged_Gameover_is_not_a_collision()
    {
        using var f = new MissionFixture(6);
        f.Pm.TriggerEnter(f.Tagged("Gameover"));
        f.Pm.TriggerExit(f.Tagged("Gameover"));
        Assert.True(f.Pm.Screncheck);
    }
}
