/*
 * Checks that changes made by code between steps reach the physics world in time and cause no
 * false events: removals, scene loads, moves, resizing, body settings and the step length. A test
 * lets the scene settle for some steps, makes a change, runs on, and then reads the shared trace,
 * AreTouching or the transforms. The trace is not cleared here, so later counts include the
 * earlier lines. The last test instead runs one busy scene twice through Drive and compares the
 * two texts, which hold the whole trace and the final poses.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using RoadCrew.Platform.Physics;

namespace RoadCrew.Platform.Tests.Physics;

public sealed class WorldSyncTests
{
    [Fact]
    public void A_removed_trigger_reports_until_the_end_of_its_frame_then_is_gone_without_exit()
    {
        using var s = new PhysicsScene();
        var zone = s.Box("zone", Vector3.Zero, new Vector3(6, 1, 6), trigger: true);
        var car = s.Vehicle("car", Vector3.Zero, Vector3.Zero);
        s.Steps(1);
        // With the step halved, the next frame of 0.02 s holds two steps, which shows that removal
        // waits for the end of the frame and not of the step.
        s.Engine.Clock.PhysicsStep = 0.01f;

        zone.Owner.Remove();
        s.Engine.RunFrame(0.02f); // two steps: the zone is still there in both
        // One step before the removal and two after it, with two lines each.
        Assert.Equal(6, s.Events("inside").Count);
        Assert.True(zone.Owner.IsDestroyed);
        s.Steps(3);

        Assert.Equal(6, s.Events("inside").Count);
        Assert.Empty(s.Events("exit"));
        // An id of 0 goes with a collider that has left the world; the one still counted below is
        // the car's box.
        Assert.Equal(0, zone.ColliderId);
        Assert.False(s.Engine.Physics.AreTouching(car.Collider, zone));
        Assert.Equal(1, s.Engine.Physics.ColliderCount);
    }

    [Fact]
    public void A_scene_load_drops_the_old_scene_silently_and_a_persistent_vehicle_meets_the_new_one()
    {
        using var s = new PhysicsScene();
        var oldZone = s.Box("zone", Vector3.Zero, new Vector3(6, 1, 6), trigger: true);
        var car = s.Vehicle("car", Vector3.Zero, Vector3.Zero);
        // Keeps the car alive through the load below; otherwise it would go with the old scene.
        car.Root.MarkPersistent();
        var newZone = default(BoxCollider);
        s.Engine.Scenes.Register("Other", scene =>
        {
            var o = scene.CreateObject("next");
            var c = o.AddComponent<BoxCollider>();
            c.Size = new Vector3(6, 1, 6);
            c.IsTrigger = true;
            newZone = c;
        });
        s.Steps(2);

        s.Engine.Scenes.Load("Other");
        s.Steps(3);

        Assert.True(oldZone.Owner.IsDestroyed);
        Assert.Empty(s.Events("exit"));
        // The new zone has no Recorder, so its own side of the second enter leaves no line.
        Assert.Equal(["enter zone car", "enter car zone", "enter car next"], s.Events("enter"));
        Assert.True(s.Engine.Physics.AreTouching(car.Collider, newZone!));
        Assert.Equal(2, s.Engine.Physics.ColliderCount);
    }

    [Fact]
    public void Moving_a_static_trigger_by_its_transform_is_picked_up_before_the_next_step()
    {
        using var s = new PhysicsScene();
        var zone = s.Box("zone", new Vector3(50, 0, 0), new Vector3(2, 1, 2), trigger: true);
        var car = s.Vehicle("car", Vector3.Zero, Vector3.Zero);
        s.Steps(2);
        Assert.Empty(s.Trace);

        zone.Transform.Position = new Vector3(0.5f, 0, 1);
        s.Steps(1);
        Assert.Equal(["enter zone car", "enter car zone"], s.Events("enter"));

        // A parent moved: its child trigger goes along.
        var holder = s.Scene.CreateObject("holder");
        zone.Owner.SetParent(holder);
        s.Steps(1);
        holder.Transform.Position = new Vector3(0, 0, 40);
        s.Steps(1);
        // The list covers the whole test, so it also shows that putting the zone under the holder
        // brought no exit.
        Assert.Equal(["exit zone car", "exit car zone"], s.Events("exit"));
        Assert.False(s.Engine.Physics.AreTouching(car.Collider, zone));
    }

    [Fact]
    public void Teleporting_a_vehicle_moves_its_body_and_it_drives_on_from_there()
    {
        using var s = new PhysicsScene();
        s.Box("zone", new Vector3(100, 0, 99.5f), new Vector3(2, 1, 2), trigger: true);
        var car = s.Vehicle("car", Vector3.Zero, new Vector3(0, 0, 5));
        s.Steps(10);
        Assert.InRange(car.Root.Transform.Position.Z, 0.99f, 1.01f);

        // The nose is now at 97 and the zone begins at 98.5: ten steps of 0.1 m bring it to 98,
        // with no event, and ten more to 99, inside.
        car.Root.Transform.SetPositionAndRotation(new Vector3(100, 0, 95), Quaternion.Identity);
        s.Steps(10);

        Assert.InRange(car.Root.Transform.Position.Z, 95.99f, 96.01f);
        Assert.Equal(100f, car.Root.Transform.Position.X, 3);
        Assert.Empty(s.Trace);
        s.Steps(10);
        Assert.Equal(["enter zone car", "enter car zone"], s.Events("enter"));
    }

    [Fact]
    public void Resizing_or_recentring_a_collider_takes_effect_next_step_without_restarting_its_overlaps()
    {
        using var s = new PhysicsScene();
        // The zone begins at z = 2, exactly at the car's nose, and the test counts on faces that
        // just meet being an overlap.
        var zone = s.Box("zone", new Vector3(0, 0, 3), new Vector3(2, 1, 2), trigger: true);
        var car = s.Vehicle("car", Vector3.Zero, Vector3.Zero);
        s.Steps(2);
        Assert.Equal(2, s.Events("enter").Count);

        zone.Size = new Vector3(2, 1, 4);          // still overlapping: no new enter
        s.Steps(2);
        Assert.Equal(2, s.Events("enter").Count);
        Assert.Empty(s.Events("exit"));

        zone.Center = new Vector3(0, 0, 5);        // now spans z 6..10, clear of the car's nose at 2
        s.Steps(1);
        Assert.Equal(["exit zone car", "exit car zone"], s.Events("exit"));

        zone.Size = new Vector3(2, 1, 17);         // spans z -0.5..16.5 again
        s.Steps(1);
        Assert.Equal(4, s.Events("enter").Count);
        Assert.True(s.Engine.Physics.AreTouching(car.Collider, zone));
    }

    [Fact]
    public void Changing_a_body_setting_keeps_its_contacts_and_turning_a_trigger_solid_makes_it_block()
    {
        using var s = new PhysicsScene();
        var wall = s.Box("wall", new Vector3(0, 0, 10), new Vector3(10, 2, 1), trigger: true);
        s.Box("field", Vector3.Zero, new Vector3(20, 1, 20), trigger: true);
        var car = s.Vehicle("car", Vector3.Zero, new Vector3(0, 0, 5));
        s.Steps(5);
        Assert.Equal(["enter field car", "enter car field"], s.Events("enter"));
        // The car is inside field throughout, so a change of mass that lost the body's contacts
        // would show up as a second enter pair.
        car.Body.Mass = 5000f;
        s.Steps(5);
        Assert.Equal(2, s.Events("enter").Count);

        // Unblocked, the car would end near z = 16 after 160 steps; the wall's face at 9.5 stops
        // its nose, which puts the centre at 7.5.
        wall.IsTrigger = false;
        s.Steps(150);
        Assert.Equal(["collide wall car", "collide car wall"], s.Events("collide"));
        Assert.InRange(car.Root.Transform.Position.Z, 7.4f, 7.6f);
        // Reads the mass through the handle in the body's slot, to show that the setting went
        // further than the component.
        Assert.Equal(5000f, car.Body.Slot.Handle!.Mass, 1);
    }

    [Fact]
    public void Changing_the_physics_step_at_run_time_keeps_motion_per_second_and_raises_insides_per_step()
    {
        using var s = new PhysicsScene();
        s.Box("zone", Vector3.Zero, new Vector3(100, 1, 100), trigger: true);
        var car = s.Vehicle("car", Vector3.Zero, new Vector3(0, 0, 2));
        s.Steps(50); // 1 s at 0.02
        Assert.InRange(car.Root.Transform.Position.Z, 1.99f, 2.01f);
        Assert.Equal(50, s.Trace.Count(l => l.Contains(" inside car ", StringComparison.Ordinal)));

        // Steps counts frames of 0.02 s, not physics steps, once PhysicsStep differs: 50 frames
        // make 200 steps here and 25 at 0.04, so the car's inside lines go 50, 250, 275.
        s.Engine.Clock.PhysicsStep = 0.005f;
        s.Steps(50); // 1 s more at 0.005: four steps a frame
        Assert.InRange(car.Root.Transform.Position.Z, 3.99f, 4.01f);
        Assert.Equal(250, s.Trace.Count(l => l.Contains(" inside car ", StringComparison.Ordinal)));
        Assert.Equal(250, s.Engine.Clock.PhysicsStepCount);

        s.Engine.Clock.PhysicsStep = 0.04f;
        s.Steps(50); // every other frame has a step
        Assert.InRange(car.Root.Transform.Position.Z, 5.99f, 6.01f);
        Assert.Equal(275, s.Trace.Count(l => l.Contains(" inside car ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_same_scene_driven_the_same_way_gives_the_same_trace_and_poses_every_time()
    {
        string first = Drive();
        string second = Drive();
        Assert.Equal(first, second);
        // Makes sure the run includes blocking and exits, so that two equal but uneventful texts
        // cannot pass.
        Assert.Contains("collide", first, StringComparison.Ordinal);
        Assert.Contains("exit", first, StringComparison.Ordinal);
    }

    // A vehicle steering through a field of zones into turned barriers and a loose crate.
    private static string Drive()
    {
        using var s = new PhysicsScene();
        for (int i = 0; i < 12; i++)
        {
            s.Box("zone" + i.ToString(CultureInfo.InvariantCulture), new Vector3(i % 3 * 3 - 3, 0, i * 2.5f), new Vector3(2, 0.2f, 2), trigger: true);
        }
        for (int i = 0; i < 5; i++)
        {
            var barrier = s.Box("barrier" + i.ToString(CultureInfo.InvariantCulture), new Vector3(i * 2 - 4, 0, 34 + i), new Vector3(3, 2, 0.5f), trigger: false);
            barrier.Transform.LocalEulerAngles = new Vector3(0, 20 * i, 0);
        }
        var crate = s.Box("crate", new Vector3(0.5f, 0, 20), new Vector3(1, 1, 1), trigger: false);
        var crateBody = crate.Owner.AddComponent<RigidBody>();
        crateBody.Mass = 300f;
        var car = s.Vehicle("car", new Vector3(0, 0, -6), new Vector3(0, 0, 6));
        car.Root.AddComponent<Steer>();
        s.Steps(400);

        var text = new StringBuilder();
        foreach (var line in s.Trace) text.AppendLine(line);
        foreach (var o in new[] { car.Root, crate.Owner })
        {
            var p = o.Transform.Position;
            var q = o.Transform.Rotation;
            // The R format writes enough digits to give back the same float, so even the smallest
            // drift between runs changes the text.
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{o.Name} {p.X:R} {p.Y:R} {p.Z:R} {q.X:R} {q.Y:R} {q.Z:R} {q.W:R}"));
        }
        return text.ToString();
    }

    /// <summary>Weaves: yaw rate from a sine of time, velocity along the heading.</summary>
    private sealed class Steer : Scenes.Behaviour
    {
        protected internal override void OnPhysicsStep()
        {
            var body = Owner.GetComponent<RigidBody>()!;
            // Time comes from the step count and not from a real clock, so both runs get the same
            // steering.
            float t = (float)Engine.Clock.PhysicsStepCount * PhysicsScene.Step;
            // Starts at 0.4 rad/s; as the rate is a cosine, the heading follows a sine and swings
            // by about 0.4 / 1.3 = 0.31 rad while the car drives freely.
            body.AngularVelocity = new Vector3(0, 0.4f * MathF.Cos(t * 1.3f), 0);
            Owner.GetComponent<Driver>()!.Velocity = Transform.Forward * 6f;
        }
    }
}
