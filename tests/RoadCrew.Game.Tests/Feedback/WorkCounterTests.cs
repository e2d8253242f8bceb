/*
 * Drives the mission by firing the trigger of a tagged volume, not by steering, then compares the
 * HUD counter with the expected text. Reach does this for one tag and runs a frame, and the other
 * helpers read the counter's caption, its text and the barrels on the road. Levels without
 * countable work must keep the counter hidden.
 */
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Game.Tests.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Feedback;

/// <summary>The HUD counter follows the mission's own runs: barrels set out and picked up of 33, loads dropped of 5.</summary>
public sealed class WorkCounterTests
{
    private static GameplayRun Running(int level) => GameplayRun.Started(level);

    private static playerManager Mission(GameplayRun run) => run.ActiveMission;

    private static string Shown(GameplayRun run) => run.Find("WorkCounterText").GetComponent<Platform.Ui.Label>()!.Text;

    private static string Caption(GameplayRun run) => run.Find("WorkCounter").GetChild(0).GetComponent<Platform.Ui.Label>()!.Text;

    // Enters the volume tagged so, as driving into it would.
    private static void Reach(GameplayRun run, string tag)
    {
        // Throwing here names the missing tag, where a null passed on to the mission would hide
        // which volume was not found.
        var volume = run.Engine.FindWithTag(tag) ?? throw new InvalidOperationException("nothing shown is tagged " + tag);
        Mission(run).TriggerEnter(volume);
        // The counter is read only after a frame, which gives the HUD time to pick up the
        // mission's new state.
        run.Frames(1);
    }

    [Fact]
    public void Setting_out_counts_each_barrel_the_run_puts_on_the_road()
    {
        using var run = Running(2);
        Assert.Equal("BARRELS SET OUT", Caption(run));
        Assert.Equal("0/33", Shown(run));
        for (int k = 1; k <= 12; k++) Reach(run, Tags.Point(k));
        Assert.Equal("12/33", Shown(run));
        // The rows test no order: a point taken out of turn still puts its barrel out, and the count follows the road.
        Mission(run).TriggerEnter(Mission(run).cubesForBarrels[20]);
        run.Frames(1);
        // Points 1 to 12 put out twelve barrels and the entry at index 20 one more, so the road
        // holds 13 although the highest point reached is not 13.
        Assert.Equal(13, Count(Mission(run).roadBarrels));
        Assert.Equal("13/33", Shown(run));
    }

    [Fact]
    public void Picking_up_counts_the_barrels_back_on_the_truck_up_to_all_33()
    {
        using var run = Running(14);
        Assert.Equal("BARRELS PICKED UP", Caption(run));
        Assert.Equal("0/33", Shown(run));
        for (int k = 1; k <= 33; k++) Reach(run, Tags.Point(k));
        Assert.Equal("33/33", Shown(run));
    }

    [Theory]
    [InlineData(5, "dirt", "mud", "MUD DROPPED")]
    [InlineData(6, "cement", "cement", "CEMENT DROPPED")]
    [InlineData(9, "concrete", "gravel", "GRAVEL DROPPED")]
    [InlineData(11, "look", "asp", "ASPHALT DROPPED")]
    public void A_delivery_counts_its_drops_of_five(int level, string pickup, string drops, string caption)
    {
        using var run = Running(level);
        Assert.Equal(caption, Caption(run));
        Reach(run, pickup);
        // The pickup gets 2.2 s to finish before the first drop, and loading alone must leave the
        // count at 0/5.
        run.Seconds(2.2f);
        Assert.Equal("0/5", Shown(run));
        // Drop volumes are tagged with the prefix and a number from 1, as in mud1 and mud2.
        Reach(run, drops + "1");
        Reach(run, drops + "2");
        Assert.Equal("2/5", Shown(run));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(13)]
    public void Levels_that_count_nothing_show_no_counter(int level)
    {
        using var run = Running(level);
        Assert.False(run.Find("WorkCounter").ActiveInHierarchy);
    }

    /// <summary>
    /// ActiveSelf reads each barrel's own flag, whatever the state of its parents.
    /// </summary>
    private static int Count(SceneObject[] objects) => objects.Count(o => o.ActiveSelf);
}
