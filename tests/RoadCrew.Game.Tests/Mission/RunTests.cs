/*
 * Drives the numbered objectives by handing tagged objects straight to TriggerEnter and checking
 * the outcome at once, without running a frame. A tag ending in k works on entry k - 1 of the
 * truck and road arrays and then shows point k, the next one. Placing barrels and dropping
 * material end in slow motion, while the pick-up run only opens a finish volume.
 */
namespace RoadCrew.Game.Tests.Mission;

/// <summary>The barrel runs and the four material deliveries, point by point.</summary>
public sealed class RunTests
{
    /// <summary>
    /// Takes the zero-based index of the one point that may be on; -1 matches no index and so
    /// demands that all are off.
    /// </summary>
    private static void AssertOnlyShown(Platform.Scenes.SceneObject[] points, int shown)
    {
        for (int i = 0; i < points.Length; i++) Assert.Equal(i == shown, points[i].ActiveSelf);
    }

    [Fact]
    public void Placing_33_barrels_in_order_moves_them_off_the_truck_and_the_last_is_a_slow_motion_finish()
    {
        using var f = new MissionFixture(2);
        var pm = f.Pm;
        // Stops at 32 because the last barrel behaves differently. For k = 1, road barrel 0
        // appears, truck barrel 0 goes and the point at index 1 is shown.
        for (int k = 1; k <= 32; k++)
        {
            pm.TriggerEnter(f.Tagged(k.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            AssertOnlyShown(pm.cubesForBarrels, k);
            Assert.True(pm.roadBarrels[k - 1].ActiveSelf);
            Assert.False(pm.dumpTruckbarrels[k - 1].ActiveSelf);
            Assert.Equal(1f, f.Engine.Clock.TimeScale);
        }
        Assert.False(pm.roadBarrels[32].ActiveSelf);

        pm.TriggerEnter(f.Tagged("33"));

        AssertOnlyShown(pm.cubesForBarrels, -1);
        Assert.All(pm.roadBarrels, b => Assert.True(b.ActiveSelf));
        Assert.All(pm.dumpTruckbarrels, b => Assert.False(b.ActiveSelf));
        Assert.Equal(0.33f, f.Engine.Clock.TimeScale);
        Assert.False(pm.Gas.ActiveSelf);
        // The pick-up run's objects are not touched by placements.
        Assert.All(pm.roadBarrelslevel15, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void Picking_up_33_barrels_opens_the_finish_volume_without_finishing()
    {
        using var f = new MissionFixture(14);
        var pm = f.Pm;
        // The fixture loads the truck, but this run starts with it empty; otherwise the check that
        // each pick-up adds a barrel would prove nothing.
        foreach (var b in pm.dumpTruckbarrels) b.SetActive(false);
        for (int k = 1; k <= 33; k++)
        {
            pm.TriggerEnter(f.Tagged(k.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            // After the 33rd there is no next point, so none may remain shown.
            AssertOnlyShown(pm.cubesForBarrelslevel15, k < 33 ? k : -1);
            Assert.False(pm.roadBarrelslevel15[k - 1].ActiveSelf);
            Assert.True(pm.dumpTruckbarrels[k - 1].ActiveSelf);
            Assert.Equal(k == 33, pm.level15complete.ActiveSelf);
        }
        Assert.False(pm.level15Directions1.ActiveSelf);
        Assert.True(pm.level15Directions2.ActiveSelf);
        Assert.Equal(1f, f.Engine.Clock.TimeScale);
        Assert.True(pm.Gas.ActiveSelf);
        // Placement objects stay as they were.
        AssertOnlyShown(pm.cubesForBarrels, 0);
    }

    /// <summary>
    /// The first four pairs are the levels that use each material. The last two pair a material
    /// with a foreign level and must behave the same, since the drops go by tag alone.
    /// </summary>
    public static TheoryData<string, int> Materials => new()
    {
        { "mud", 5 }, { "cement", 6 }, { "gravel", 9 }, { "asp", 11 },
        // The rows have no level test.
        { "mud", 0 }, { "asp", 3 },
    };

    private static (Platform.Scenes.SceneObject[] Cubes, Platform.Scenes.SceneObject[] Road, Platform.Scenes.SceneObject[] Truck) Arrays(
        Game.Mission.playerManager pm, string material) => material switch
        {
            "mud" => (pm.mudtriggercubes, pm.mudonBreakable, pm.drumptruckmudparts),
            "cement" => (pm.cementtriggercubes, pm.cementonBreakable, pm.drumptruckcementparts),
            "gravel" => (pm.graveltriggercubes, pm.gravelonBreakable, pm.drumptruckgravelparts),
            _ => (pm.asptriggercubes, pm.asponBreakable, pm.drumptruckaspparts),
        };

    [Theory]
    [MemberData(nameof(Materials))]
    public void Five_drops_lay_the_load_on_the_road_and_the_fifth_is_a_slow_motion_finish(string material, int level)
    {
        using var f = new MissionFixture(level);
        var (cubes, road, truck) = Arrays(f.Pm, material);
        for (int k = 1; k <= 5; k++)
        {
            // Checked before each drop, so the first four are shown to leave the clock at normal
            // speed.
            Assert.Equal(1f, f.Engine.Clock.TimeScale);
            f.Pm.TriggerEnter(f.Tagged(material + k.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            AssertOnlyShown(cubes, k < 5 ? k : -1);
            Assert.True(road[k - 1].ActiveSelf);
            Assert.False(truck[k - 1].ActiveSelf);
        }
        Assert.Equal(0.33f, f.Engine.Clock.TimeScale);
        // The physics step shrinks with the time scale: 0.02 × 0.33 = 0.0066. The small tolerance
        // allows for float rounding.
        Assert.Equal(0.0066f, f.Engine.Clock.PhysicsStep, 1e-7f);
    }

    /// <summary>
    /// Drops do not depend on the earlier ones: the fifth handles only its own portion and
    /// finishes, while the first drop point stays shown and its portion stays off the road.
    /// </summary>
    [Fact]
    public void The_fifth_drop_reached_first_still_lays_its_portion_and_finishes()
    {
        using var f = new MissionFixture(5);
        f.Pm.TriggerEnter(f.Tagged("mud5"));
        Assert.True(f.Pm.mudonBreakable[4].ActiveSelf);
        Assert.False(f.Pm.drumptruckmudparts[4].ActiveSelf);
        Assert.False(f.Pm.mudonBreakable[0].ActiveSelf);
        Assert.True(f.Pm.mudtriggercubes[0].ActiveSelf);
        Assert.Equal(0.33f, f.Engine.Clock.TimeScale);
    }
}
