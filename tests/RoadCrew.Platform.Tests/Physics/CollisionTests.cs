/*
 * Checks how solid boxes stop each other and how contacts are reported, using vehicles whose
 * driver sets the velocity again before every step. Each test builds its own physics scene, runs a
 * number of steps, then reads the recorded events and the final positions. One new contact gives
 * two "collide" events, one from each side, while contact with a trigger gives enter and exit
 * instead. Distances follow from the step length of 0.02 s: a vehicle at 5 m/s covers 0.1 m a
 * step.
 */
using System.Numerics;

namespace RoadCrew.Platform.Tests.Physics;

public sealed class CollisionTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void A_driven_vehicle_hitting_a_static_wall_reports_one_collision_enter_on_both_sides_and_is_stopped(float wallYaw)
    {
        using var s = new PhysicsScene();
        // Wall face at z = 9.5 (near the centre line when turned); the vehicle's nose starts at z = 2.
        var wall = s.Box("wall", new Vector3(0, 0, 10), new Vector3(10, 2, 1), trigger: false);
        wall.Transform.LocalEulerAngles = new Vector3(0, wallYaw, 0);
        var car = s.Vehicle("car", new Vector3(0, 0, 0), new Vector3(0, 0, 5));

        // Unblocked, the car would travel 15 m; it reaches the straight wall after about 75 steps
        // and pushes against it for the rest.
        s.Steps(150);

        // Scraping along a turned wall may lose and regain contact; the first touch is one enter per side.
        var contacts = s.Events("collide");
        Assert.Equal(["collide wall car", "collide car wall"], contacts.Take(2));
        if (wallYaw == 0f) Assert.Equal(2, contacts.Count);
        Assert.Empty(s.Events("enter"));
        Assert.True(s.Engine.Physics.AreTouching(car.Collider, wall));
        // Still on the near side of the wall, held off by at least most of its half width.
        var local = wall.Transform.InverseTransformPoint(car.Root.Transform.Position);
        Assert.True(local.Z < -1.4f, $"car centre at {local.Z} in the wall's frame");
        // The wall face at 9.5 less the 2 m from the car's centre to its nose gives 7.5.
        if (wallYaw == 0f) Assert.InRange(car.Root.Transform.Position.Z, 7.4f, 7.6f);
        // Planar: no lift off the plane, no tipping.
        Assert.Equal(0f, car.Root.Transform.Position.Y, 3);
        var up = Vector3.Transform(Vector3.UnitY, car.Root.Transform.Rotation);
        Assert.True(up.Y > 0.9999f);
    }

    [Fact]
    public void Touching_the_wall_again_after_backing_off_is_a_new_collision_enter()
    {
        using var s = new PhysicsScene();
        s.Box("wall", new Vector3(0, 0, 10), new Vector3(10, 2, 1), trigger: false);
        var car = s.Vehicle("car", new Vector3(0, 0, 0), new Vector3(0, 0, 5));
        s.Steps(150);
        // Set on the driver, because a velocity set on the body would be overwritten before the
        // next step. Twenty steps back off about 2 m, and forty forward are enough to touch again.
        car.Driver.Velocity = new Vector3(0, 0, -5);
        s.Steps(20);
        car.Driver.Velocity = new Vector3(0, 0, 5);
        s.Steps(40);
        Assert.Equal(4, s.Events("collide").Count);
    }

    [Fact]
    public void Two_driven_vehicles_meeting_head_on_collide_once_and_neither_passes_through()
    {
        using var s = new PhysicsScene();
        var a = s.Vehicle("a", new Vector3(0, 0, 0), new Vector3(0, 0, 4));
        var b = s.Vehicle("b", new Vector3(0, 0, 12), new Vector3(0, 0, -4));

        // The noses start 8 m apart and close at 8 m/s, so they meet after about 50 steps.
        // Unblocked, the vehicles would have swapped sides by the end.
        s.Steps(100);

        Assert.Equal(["collide a b", "collide b a"], s.Events("collide"));
        Assert.True(b.Root.Transform.Position.Z - a.Root.Transform.Position.Z > 3.8f);
    }

    [Fact]
    public void A_solid_box_against_a_trigger_is_an_overlap_and_does_not_block()
    {
        using var s = new PhysicsScene();
        s.Box("gate", new Vector3(0, 0, 10), new Vector3(10, 2, 1), trigger: true);
        var car = s.Vehicle("car", Vector3.Zero, new Vector3(0, 0, 5));
        s.Steps(150);
        Assert.Empty(s.Events("collide"));
        // The gate ends at z = 10.5 and the car's tail is near 13 by now, so both sides have
        // reported leaving.
        Assert.Equal(2, s.Events("exit").Count);
        Assert.InRange(car.Root.Transform.Position.Z, 14.9f, 15.1f);
    }

    [Fact]
    public void A_wall_switched_off_lets_the_vehicle_through_and_switched_on_again_is_a_new_collision()
    {
        using var s = new PhysicsScene();
        var wall = s.Box("wall", new Vector3(0, 0, 10), new Vector3(10, 2, 1), trigger: false);
        var car = s.Vehicle("car", Vector3.Zero, new Vector3(0, 0, 5));
        s.Steps(150);
        Assert.Equal(2, s.Events("collide").Count);

        wall.Owner.SetActive(false);
        // One step takes the wall out of the world while the car moves only about 0.1 m, so it is
        // still at the wall when that returns.
        s.Steps(1);
        Assert.False(s.Engine.Physics.AreTouching(car.Collider, wall));
        wall.Owner.SetActive(true);
        s.Steps(5);

        Assert.Equal(4, s.Events("collide").Count);
        Assert.True(car.Root.Transform.Position.Z < 7.6f);
    }
}
