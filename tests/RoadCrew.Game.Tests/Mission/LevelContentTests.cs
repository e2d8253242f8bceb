/*
 * Checks the shipped levels as they are loaded, without playing them to a win. A theory starts a
 * fresh GameplayRun for its level, lets it run a frame or more where start-up has to have
 * happened, and then reads tags and active states from the engine or from a vehicle's
 * playerManager. Level numbers are zero-based, so 14 goes with the members whose names say
 * level15.
 */
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Tests.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Mission;

/// <summary>The authored levels: counts the completion tests rely on, the wiring of every vehicle, start states.</summary>
public sealed class LevelContentTests
{
    public static TheoryData<int> AllLevels()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < PrefKeys.LevelCount; i++) data.Add(i);
        return data;
    }

    private static int CountTagged(Engine engine, string tag)
    {
        int n = 0;
        engine.VisitObjects(o => { if (o.Tag == tag) n++; });
        return n;
    }

    /// <summary>
    /// The texture counter completes a level only at exactly 300 and the paint counter only at
    /// exactly 75 (see MeterTests), so with fewer pieces the target would be out of reach.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(13)]
    public void Exactly_300_pieces_carry_a_and_75_segments_carry_b(int level)
    {
        using var run = new GameplayRun(level);
        Assert.Equal(300, CountTagged(run.Engine, "a"));
        Assert.Equal(75, CountTagged(run.Engine, "b"));
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Each_level_starts_and_runs_without_a_failing_handler(int level)
    {
        using var run = new GameplayRun(level);
        run.Manager.startButton();
        run.Frames(120);
        Assert.DoesNotContain(run.Engine.Log.Lines, l => l.Contains("failed", StringComparison.Ordinal));
        Assert.False(run.Manager.GameFailPanel!.ActiveInHierarchy);
        Assert.False(run.Manager.GameCompletePanel!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(14, false)]
    [InlineData(5, false)]
    public void The_truck_carries_its_barrels_only_where_a_barrel_run_starts_with_them(int level, bool shown)
    {
        using var run = new GameplayRun(level);
        // One frame lets the start-up code set the barrels before they are read.
        run.Frames(1);
        var pm = run.Manager.Players[4]!.GetComponent<playerManager>()!;
        Assert.All(pm.dumpTruckbarrels, b => Assert.Equal(shown, b.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(14)]
    public void A_barrel_run_shows_only_its_first_point(int level)
    {
        using var run = new GameplayRun(level);
        run.Frames(1);
        var pm = run.Manager.ActivePlayer!.GetComponent<playerManager>()!;
        var points = level == 2 ? pm.cubesForBarrels : pm.cubesForBarrelslevel15;
        var barrels = level == 2 ? pm.roadBarrels : pm.roadBarrelslevel15;
        // Indexes are zero-based and tags one-based: points[0] has tag "1" and points[32] has tag
        // "33".
        for (int k = 0; k < 33; k++)
        {
            Assert.Equal(k == 0, points[k].ActiveInHierarchy);
            Assert.Equal((k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), points[k].Tag);
            // Level 14 collects barrels already standing on the road; level 2 puts them there, so
            // they begin hidden.
            Assert.Equal(level == 14, barrels[k].ActiveInHierarchy);
        }
    }
}
