/*
 * Checks which contact events colliders get, in which step and in which order. Each test builds a
 * PhysicsScene, whose Box and Vehicle helpers attach a Recorder that writes into one shared trace
 * as the steps run. An event reaches both sides of a pair, so one overlap gives two enter lines,
 * and two inside lines a step. The tests read the trace with its step numbers, or through Events
 * without them, and ask AreTouching for the state itself. Counts run on from the start of a test
 * unless it clears the trace.
 */
using System.Globalization;
using System.Numerics;
using RoadCrew.Platform.Physics;

namespace RoadCrew.Platform.Tests.Physics;

public sealed class TriggerEventTests
{
    private static int StepOf(string line) => int.Parse(line.Split(' ')[0], CultureInfo.InvariantCulture);

    [Fact]
    public void A_vehicle_driving_through_a_trigger_gets_enter_then_inside_every_step_then_exit()
    {
        using var s = new PhysicsScene();
        // Zone 2 m long at z = 10; the vehicle (4 m long) at 5 m/s moves 0.1 m per step.
        var zone = s.Box("zone", new Vector3(0, 0, 10), new Vector3(4, 1, 2), trigger: true);
        // The nose at z = 2 meets the zone's near face at 9 after about 70 steps, and after 100
        // the car stands at the zone's centre.
        var car = s.Vehicle("car", new Vector3(0, 0, 0), new Vector3(0, 0, 5));

        s.Steps(100);
        Assert.True(s.Engine.Physics.AreTouching(car.Collider, zone));
        s.Steps(100);

        Assert.Equal(["enter zone car", "enter car zone"], s.Events("enter"));
        Assert.Equal(["exit zone car", "exit car zone"], s.Events("exit"));
        // Overlap while |dz| < 3 (half lengths 2 + 1): z from 7 to 13 is 6 m = 60 steps, give or take an edge.
        var insides = s.Trace.Where(l => l.Contains(" inside car ", StringComparison.Ordinal)).Select(StepOf).ToList();
        Assert.InRange(insides.Count, 59, 61);
        Assert.Equal(Enumerable.Range(insides[0], insides.Count), insides);
        int enterStep = StepOf(s.Trace.First(l => l.Contains(" enter ", StringComparison.Ordinal)));
        int exitStep = StepOf(s.Trace.First(l => l.Contains(" exit ", StringComparison.Ordinal)));
        // The entering step reports both enter and inside, whereas the exit step reports no
        // inside, so the last one falls a step earlier.
        Assert.Equal(enterStep, insides[0]);
        Assert.Equal(exitStep - 1, insides[^1]);
        Assert.False(s.Engine.Physics.AreTouching(car.Collider, zone));
        Assert.InRange(car.Root.Transform.Position.Z, 19.9f, 20.1f);
    }

    [Fact]
    public void Events_of_one_step_come_enters_then_insides_then_exits_each_sorted_by_collider_ids()
    {
        using var s = new PhysicsScene();
        // Car starts inside "old" and next to the two zones ahead; the first step leaves "old" and enters both.
        var old = s.Box("old", new Vector3(0, 0, -2.95f), new Vector3(4, 1, 2), trigger: true);
        // Made before a, so id order and name order differ and the expected list can tell them
        // apart.
        var b = s.Box("b", new Vector3(1, 0, 3.05f), new Vector3(2, 1, 2), trigger: true);
        var a = s.Box("a", new Vector3(-1, 0, 3.05f), new Vector3(2, 1, 2), trigger: true);
        var car = s.Vehicle("car", Vector3.Zero, Vector3.Zero);
        // An exit needs an overlap already under way, so one standing step comes first and its
        // lines are cleared.
        s.Steps(1);
        s.Trace.Clear();
        car.Driver.Velocity = new Vector3(0, 0, 10);

        s.Steps(1);

        Assert.Equal(
            ["enter b car", "enter car b", "enter a car", "enter car a",
             "inside b car", "inside car b", "inside a car", "inside car a",
             "exit old car", "exit car old"],
            s.Trace.Select(l => l[(l.IndexOf(' ', StringComparison.Ordinal) + 1)..]));
        Assert.True(old.ColliderId < b.ColliderId && b.ColliderId < a.ColliderId);
    }

    [Theory]
    [InlineData("zone")]
    [InlineData("car")]
    public void Switching_either_side_off_while_overlapping_ends_the_overlap_silently_and_on_again_is_a_new_enter(string side)
    {
        using var s = new PhysicsScene();
        var zone = s.Box("zone", Vector3.Zero, new Vector3(6, 1, 6), trigger: true);
        var car = s.Vehicle("car", Vector3.Zero, Vector3.Zero);
        var switched = side == "zone" ? zone.Owner : car.Root;
        // Three steps give one enter pair and three inside pairs, so 6 inside lines; the five
        // steps with one side off must add none.
        s.Steps(3);
        Assert.Equal(2, s.Events("enter").Count);

        switched.SetActive(false);
        s.Steps(5);
        Assert.Empty(s.Events("exit"));
        Assert.Equal(6, s.Events("inside").Count);
        Assert.False(s.Engine.Physics.AreTouching(car.Collider, zone));

        s.Trace.Clear();
        switched.SetActive(true);
        s.Steps(2);
        Assert.Equal(["enter zone car", "enter car zone"], s.Events("enter"));
        Assert.Equal(4, s.Events("inside").Count);
        Assert.Empty(s.Events("exit"));
    }

    [Fact]
    public void Switching_the_collider_component_off_acts_like_switching_its_object_off()
    {
        using var s = new PhysicsScene();
        var zone = s.Box("zone", Vector3.Zero, new Vector3(6, 1, 6), trigger: true);
        s.Vehicle("car", Vector3.Zero, Vector3.Zero);
        s.Steps(2);
        zone.Enabled = false;
        s.Steps(3);
        Assert.Equal(4, s.Events("inside").Count);
        Assert.Empty(s.Events("exit"));
        zone.Enabled = true;
        s.Steps(1);
        // Nothing was cleared, so this is the enter pair of the first step plus a new one after
        // switching on.
        Assert.Equal(4, s.Events("enter").Count);
    }

    [Fact]
    public void A_handler_that_switches_its_own_object_off_ends_the_rest_of_its_contacts_in_that_step()
    {
        using var s = new PhysicsScene();
        var first = s.Box("first", new Vector3(-1, 0, 0), new Vector3(2, 1, 2), trigger: true);
        var second = s.Box("second", new Vector3(1, 0, 0), new Vector3(2, 1, 2), trigger: true);
        var car = s.Vehicle("car", Vector3.Zero, Vector3.Zero);
        var recorder = car.Root.GetComponent<Recorder>()!;
        // Recorder adds the line before it calls the handler, so the enter that switches the car
        // off is still in the trace.
        recorder.OnEvent = (kind, _) => { if (kind == "enter") car.Root.SetActive(false); };

        s.Steps(3);

        // The car hears its first enter and goes; nothing more reaches or mentions it.
        Assert.Equal(["1 enter first car", "1 enter car first"], s.Trace);
        Assert.False(s.Engine.Physics.AreTouching(car.Collider, second));

        // Taken off first, or the car would switch itself off again at its next enter.
        recorder.OnEvent = null;
        car.Root.SetActive(true);
        s.Steps(1);
        Assert.Equal(["enter first car", "enter car first", "enter second car", "enter car second"], s.Events("enter").Skip(2));
        Assert.True(s.Engine.Physics.AreTouching(first, car.Collider));
    }

    [Fact]
    public void A_handler_that_switches_its_object_off_and_on_again_still_ends_that_step_and_reenters_next()
    {
        using var s = new PhysicsScene();
        s.Box("first", new Vector3(-1, 0, 0), new Vector3(2, 1, 2), trigger: true);
        s.Box("second", new Vector3(1, 0, 0), new Vector3(2, 1, 2), trigger: true);
        var car = s.Vehicle("car", Vector3.Zero, Vector3.Zero);
        bool once = true;
        car.Root.GetComponent<Recorder>()!.OnEvent = (kind, _) =>
        {
            // Acts on one enter only; without the flag the car would switch off and on again in
            // step 2 and cut that step's contacts short too.
            if (kind != "enter" || !once) return;
            once = false;
            car.Root.SetActive(false);
            car.Root.SetActive(true);
        };

        s.Steps(2);

        // Being on again does not revive the contacts of step 1: the pair with second is dropped
        // there, and step 2 counts both zones as new, even first.
        Assert.Equal(
            ["1 enter first car", "1 enter car first",
             "2 enter first car", "2 enter car first", "2 enter second car", "2 enter car second"],
            s.Trace.Where(l => l.Contains(" enter ", StringComparison.Ordinal)));
        Assert.DoesNotContain(s.Trace, l => l.StartsWith("1 inside", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_handler_does_not_stop_the_other_side_or_later_events()
    {
        using var s = new PhysicsScene();
        var zone = s.Box("zone", Vector3.Zero, new Vector3(6, 1, 6), trigger: true);
        // Throws at each event of the zone, after its line is in the trace, so both sides can
        // still be checked: three steps give 6 inside lines.
        zone.Owner.GetComponent<Recorder>()!.OnEvent = (_, _) => throw new InvalidOperationException("broken zone");
        s.Vehicle("car", Vector3.Zero, Vector3.Zero);

        s.Steps(3);

        Assert.Equal(["enter zone car", "enter car zone"], s.Events("enter"));
        Assert.Equal(6, s.Events("inside").Count);
    }

    [Fact]
    public void A_trigger_child_of_a_vehicle_moves_with_the_body_and_meets_other_triggers()
    {
        using var s = new PhysicsScene();
        var car = s.Vehicle("car", Vector3.Zero, new Vector3(0, 0, 5));
        // A quarter turn about Y points the car's local +Z along world +X, so the driver's
        // velocity is changed to match before any step runs.
        car.Root.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        car.Driver.Velocity = new Vector3(5, 0, 0);
        // A tool 3 m ahead of the body's centre, one level down: facing +X, it leads the body along +X.
        var tool = s.Box("tool", new Vector3(0, 0, 3), new Vector3(1, 1, 1), trigger: true, parent: car.Root);
        var zone = s.Box("zone", new Vector3(10, 0, 0), new Vector3(1, 1, 1), trigger: true);

        s.Steps(100);

        Assert.Equal(["enter tool zone", "enter zone tool"], s.Events("enter").Where(l => l.Contains("tool", StringComparison.Ordinal)));
        var toolEnter = StepOf(s.Trace.First(l => l.EndsWith("enter tool zone", StringComparison.Ordinal)));
        var carEnter = StepOf(s.Trace.First(l => l.EndsWith("enter car zone", StringComparison.Ordinal)));
        // Tool leading edge at x = 3.5 reaches 9.5 after 6 m (60 steps); the body's nose (x = 2) after 7.5 m.
        Assert.InRange(toolEnter, 59, 62);
        Assert.InRange(carEnter, 74, 77);
        // The tool has no body of its own and belongs to the one on its parent; the zone has none
        // above it.
        Assert.Equal(car.Body, tool.AttachedBody);
        Assert.Null(zone.AttachedBody);
        var toolPos = tool.Transform.Position;
        Assert.InRange(toolPos.X - car.Root.Transform.Position.X, 2.99f, 3.01f);
    }

    [Fact]
    public void Two_static_triggers_overlapping_report_nothing()
    {
        // The three boxes overlap one another but none has a body. It is the body that counts, not
        // motion: cars standing still in other tests do enter zones.
        using var s = new PhysicsScene();
        s.Box("a", Vector3.Zero, Vector3.One * 2, trigger: true);
        s.Box("b", Vector3.One * 0.5f, Vector3.One * 2, trigger: true);
        s.Box("c", Vector3.One * -0.5f, Vector3.One * 2, trigger: false);
        s.Steps(5);
        Assert.Empty(s.Trace);
    }

    [Fact]
    public void A_sphere_trigger_overlaps_only_within_its_radius()
    {
        using var s = new PhysicsScene();
        var o = s.Scene.CreateObject("ball");
        o.Transform.LocalPosition = new Vector3(0, 0, 4.2f);
        var ball = o.AddComponent<SphereCollider>();
        ball.Radius = 1f;
        ball.IsTrigger = true;
        var car = s.Vehicle("car", Vector3.Zero, Vector3.Zero);
        s.Steps(2);
        Assert.False(s.Engine.Physics.AreTouching(ball, car.Collider)); // nose at z = 2, sphere from 3.2

        // The car's nose is 2.2 m from the ball's centre, so 1.5 falls short and 2.5 reaches. A
        // step runs after each change of scale, before the overlap is asked for again.
        o.Transform.LocalScale = new Vector3(1.5f);                     // radius 1.5: reaches z = 2.7
        s.Steps(1);
        Assert.False(s.Engine.Physics.AreTouching(ball, car.Collider));
        o.Transform.LocalScale = new Vector3(2.5f);                     // radius 2.5: reaches z = 1.7
        s.Steps(1);
        Assert.True(s.Engine.Physics.AreTouching(ball, car.Collider));
    }
}
