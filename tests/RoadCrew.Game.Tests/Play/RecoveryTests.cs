using System.Numerics;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Feedback;
using RoadCrew.Game.Mission;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Play;

/// <summary>
/// The recover key on the real site: a stuck machine goes back on the road beside where it stood,
/// at rest, for 5 s of the clock, and never into, out of or across anything the mission counts.
/// </summary>
public sealed class RecoveryTests
{
    private static GameplayRun Running(int level) => GameplayRun.Started(level);

    private static SceneObject Machine(GameplayRun run) => run.Manager.ActivePlayer!;

    private static MachineRecovery Recovery(GameplayRun run) => run.Manager.Owner.GetComponent<MachineRecovery>()!;

    private static void Place(GameplayRun run, Vector3 at, float yawDegrees)
    {
        Machine(run).Transform.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f));
        run.Frames(2);
    }

    private static void PressRecover(GameplayRun run)
    {
        run.Engine.Input.SetKey(Key.Backspace, true);
        run.Frames(1);
        run.Engine.Input.SetKey(Key.Backspace, false);
        run.Frames(1);
    }

    [Fact]
    public void A_truck_wedged_against_the_verge_barriers_goes_back_on_the_road_at_rest_for_five_seconds_of_the_clock()
    {
        using var run = Running(2);
        // On the west verge behind the barrier line, nose into the fence at an angle.
        Place(run, new Vector3(-7.2f, 0f, 30f), -25f);
        run.Engine.Input.SetKey(Key.W, true);
        run.Seconds(1f);
        run.Engine.Input.SetKey(Key.W, false);
        float before = run.Manager.MyTimer;

        PressRecover(run);

        var machine = Machine(run).Transform;
        Assert.InRange(machine.Position.X, -2.7f, 2.7f);
        Assert.InRange(machine.Position.Z, 30f - 14f, 30f + 14f);
        Assert.Equal(0f, SceneMath.YawOf(machine.Forward), 0.001f);
        Assert.Equal(0f, Machine(run).GetComponent<VehicleController>()!.Speed, 0.01f);
        Assert.Equal(before - 5f - (2f / 60f), run.Manager.MyTimer, 0.01f);
        Assert.Equal(MachineRecovery.RecoveredNote, run.Engine.Ui.Notes.Text);
    }

    [Fact]
    public void Recovering_beside_a_barrel_point_never_puts_the_truck_on_it()
    {
        using var run = Running(2);
        var pm = Machine(run).GetComponent<playerManager>()!;
        // On the verge right beside point 1 (west lane, z = 10): the nearest road is the point itself.
        Place(run, new Vector3(-7.5f, 0f, 10f), 0f);
        PressRecover(run);
        run.Seconds(1f);

        Assert.InRange(Machine(run).Transform.Position.X, -2.7f, 2.7f);
        Assert.True(pm.cubesForBarrels[0].ActiveSelf, "point 1 was reached by the recovery");
        Assert.False(pm.roadBarrels[0].ActiveSelf);
        // Nose and tail (7.1 m long) clear of the 2.6 m point.
        Assert.True(MathF.Abs(Machine(run).Transform.Position.Z - 10f) > 4.8f, $"at z = {Machine(run).Transform.Position.Z}");
    }

    [Fact]
    public void The_finisher_is_put_back_where_its_screed_lies_on_finished_tiles_and_works_none_by_the_move()
    {
        using var run = Running(7);
        var pm = Machine(run).GetComponent<playerManager>()!;
        var screed = Content.Vehicles.MachineBuilder.Part(Machine(run), Names.PartNames.Screed).GetComponent<Machines.scripttt>()!;
        // The west lane is finished up to z = 20 (rows 0 to 9 of the first section).
        var section = run.Manager.cutcubes[0]!;
        for (int row = 0; row < 10; row++) screed.Touch(section.GetChild(row * 2));
        Assert.Equal(10, pm.texturecounter);
        // Stuck on the west verge a little further on, facing up the road.
        Place(run, new Vector3(-6.8f, 0f, 24f), 0f);
        PressRecover(run);
        run.Seconds(1f);

        Assert.Equal(1, Recovery(run).Count);
        Assert.InRange(Machine(run).Transform.Position.X, -4f, 4f);
        Assert.Equal(10, pm.texturecounter);
    }

    [Fact]
    public void On_the_cutting_level_the_excavator_goes_back_into_the_section_it_stood_beside_without_cutting_anything()
    {
        using var run = Running(3);
        var pm = Machine(run).GetComponent<playerManager>()!;
        Place(run, new Vector3(6.5f, 0f, 150f), 90f);
        PressRecover(run);
        Assert.Equal(1, Recovery(run).Count);
        Assert.InRange(Machine(run).Transform.Position.X, -4f, 4f);
        run.Seconds(0.5f);
        // The cutter is off: standing in the section cuts nothing.
        Assert.Equal(0f, pm.roadHealth.Value);
    }

    [Theory]
    [InlineData("paused")]
    [InlineData("start panel")]
    [InlineData("level over")]
    public void Nothing_is_recovered_or_charged_unless_the_level_runs_and_can_be_driven(string when)
    {
        using var run = when == "start panel" ? new GameplayRun(2) : Running(2);
        if (when == "start panel") run.Frames(1);
        Place(run, new Vector3(-7.2f, 0f, 30f), 0f);
        if (when == "paused") run.Manager.PauseGameButton();
        if (when == "level over") Machine(run).GetComponent<playerManager>()!.CollisionEnter(run.Engine.FindWithTag("Gameover")!);
        run.Frames(1);
        var at = Machine(run).Transform.Position;
        float clock = run.Manager.MyTimer;
        Assert.False(Recovery(run).TryRecover());
        Assert.Equal(at, Machine(run).Transform.Position);
        Assert.Equal(clock, run.Manager.MyTimer);
        Assert.Null(run.Engine.Ui.Notes.Text);
    }
}

/// <summary>Where <see cref="RecoverySpot"/> puts a machine, on a small range: open ground down the middle, a zone beside it.</summary>
public sealed class RecoverySpotTests
{
    private static readonly GroundArea[] Strip = [new(Vector2.Zero, 4f, 60f, AlongRoad: true)];

    private static Driving.DrivingSite Range(Vector3 zoneAt, Vector3 zoneSize)
    {
        var site = new Driving.DrivingSite(Content.Vehicles.MachineBuilder.DumpTruck, withWall: false, extra: scene =>
            Content.Kit.TriggerBox(scene, "Zone", null, zoneAt, zoneSize, "1"));
        // The body counts zones only for a machine that runs a mission.
        site.Machine.AddComponent<playerManager>();
        site.Machine.Transform.Position = new Vector3(-8f, 0f, 0f);
        site.Frames(2);
        return site;
    }

    [Fact]
    public void A_zone_along_the_whole_way_to_the_road_leaves_no_place_to_go()
    {
        using var site = Range(new Vector3(-5f, 1f, 0f), new Vector3(1f, 2f, 60f));
        var spot = new RecoverySpot { Ground = Strip };
        Assert.False(spot.TryFind(site.Engine, site.Machine, out _, out _));
    }

    [Fact]
    public void A_short_zone_in_the_way_is_gone_round_by_a_place_beyond_its_end()
    {
        using var site = Range(new Vector3(-5f, 1f, 0f), new Vector3(1f, 2f, 6f));
        var spot = new RecoverySpot { Ground = Strip };
        Assert.True(spot.TryFind(site.Engine, site.Machine, out var at, out _));
        Assert.InRange(at.X, -4f, 4f);
        // The 7.1 m truck (its box centred 0.1 m ahead) clear of the zone's ends at z = ±3.
        Assert.True(MathF.Abs(at.Z) > 3f + 3.55f, $"at {at}");
    }

    [Fact]
    public void A_machine_standing_in_a_zone_is_kept_in_it()
    {
        using var site = Range(new Vector3(-6f, 1f, 0f), new Vector3(6f, 2f, 12f));
        var spot = new RecoverySpot { Ground = Strip };
        Assert.True(spot.TryFind(site.Engine, site.Machine, out var at, out _));
        Assert.InRange(at.X, -4f, -3f + 1.6f);
    }
}
