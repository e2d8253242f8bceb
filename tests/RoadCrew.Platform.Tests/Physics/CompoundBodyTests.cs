/*
 * Checks which body a collider belongs to and that it moves, overlaps and blocks as part of that
 * body. Colliders are placed under a vehicle, moved there later, or added before the body
 * component, and steps are then run so that the world takes up the change. AttachedBody, the
 * touching state and the recorded events show the result.
 */
using System.Numerics;
using RoadCrew.Platform.Physics;

namespace RoadCrew.Platform.Tests.Physics;

public sealed class CompoundBodyTests
{
    [Fact]
    public void A_tool_swung_by_code_relative_to_its_body_is_moved_inside_the_body()
    {
        using var s = new PhysicsScene();
        var car = s.Vehicle("car", Vector3.Zero, Vector3.Zero);
        var arm = s.Scene.CreateObject("arm", car.Root);
        var tool = s.Box("tool", new Vector3(0, 0, 4), new Vector3(1, 1, 1), trigger: true, parent: arm);
        var zone = s.Box("zone", new Vector3(4, 0, 0), new Vector3(1, 1, 1), trigger: true);
        s.Steps(2);
        Assert.False(s.Engine.Physics.AreTouching(tool, zone));

        // The tool sits 4 m out along the arm, so a quarter turn puts it at (4, 0, 0), the centre
        // of the zone. The vehicle itself stands still, so only the move inside the body can cause
        // the overlap.
        arm.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // swings the tool from +Z to +X
        s.Steps(1);

        Assert.True(s.Engine.Physics.AreTouching(tool, zone));
        Assert.Equal(car.Body, tool.AttachedBody);
        Assert.Equal(["enter tool zone", "enter zone tool"], s.Events("enter"));
    }

    [Fact]
    public void A_static_box_put_under_a_vehicle_joins_its_body_and_rides_along()
    {
        using var s = new PhysicsScene();
        var car = s.Vehicle("car", Vector3.Zero, Vector3.Zero);
        var load = s.Box("load", new Vector3(0, 3, 20), new Vector3(1, 1, 1), trigger: true);
        var zone = s.Box("zone", new Vector3(0, 3, 12), new Vector3(1, 1, 1), trigger: true);
        s.Steps(1);
        Assert.Null(load.AttachedBody);

        load.Owner.SetParent(car.Root);
        // Set after the change of parent, so the position is read relative to the car and puts the
        // load 3 m above its origin.
        load.Transform.LocalPosition = new Vector3(0, 3, 0);
        car.Driver.Velocity = new Vector3(0, 0, 10);
        s.Steps(120); // 12 m: the load passes over the zone

        Assert.Equal(car.Body, load.AttachedBody);
        Assert.Equal(["enter load zone", "enter zone load"], s.Events("enter"));
        // The load leaves the zone once the car is past z = 13, as the zone ends at 12.5 and the
        // load reaches 0.5 behind its centre.
        Assert.Equal(["exit load zone", "exit zone load"], s.Events("exit"));
        Assert.Equal(car.Root.Transform.Position + new Vector3(0, 3, 0), load.Transform.Position);
    }

    [Fact]
    public void A_collider_added_before_its_body_component_still_moves_with_the_body()
    {
        using var s = new PhysicsScene();
        var o = s.Scene.CreateObject("cart");
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var body = o.AddComponent<RigidBody>();
        var zone = s.Box("zone", new Vector3(0, 0, 5), Vector3.One, trigger: true);
        s.Steps(1);
        Assert.Equal(body, box.AttachedBody);

        // Set once, with no driver to repeat it, and it holds: 20 steps at 5 m/s cover 2 m.
        body.Velocity = new Vector3(0, 0, 5);
        s.Steps(20);

        Assert.InRange(o.Transform.Position.Z, 1.99f, 2.01f);
        s.Steps(30);
        Assert.True(s.Engine.Physics.AreTouching(box, zone));
        // Only the zone reports, because the cart was put together by hand and not through the
        // scene's Box or Vehicle helper.
        Assert.Equal(["enter zone cart"], s.Events("enter"));
    }

    [Fact]
    public void Solid_child_boxes_add_to_the_body_and_block_like_its_own_box()
    {
        using var s = new PhysicsScene();
        var wall = s.Box("wall", new Vector3(0, 0, 10), new Vector3(10, 2, 1), trigger: false);
        var car = s.Vehicle("car", Vector3.Zero, new Vector3(0, 0, 5));
        // A bumper sticking out 1 m ahead of the nose.
        var bumper = s.Box("bumper", new Vector3(0, 0, 2.5f), new Vector3(2, 0.5f, 1), trigger: false, parent: car.Root);

        s.Steps(150);

        Assert.Equal(["collide wall bumper", "collide bumper wall"], s.Events("collide"));
        Assert.True(s.Engine.Physics.AreTouching(bumper, wall));
        // The bumper's front is 3 m ahead of the car's centre, so the car stops at 9.5 - 3 = 6.5
        // with its own nose at 8.5, a metre short of the wall.
        Assert.False(s.Engine.Physics.AreTouching(car.Collider, wall));
        Assert.InRange(car.Root.Transform.Position.Z, 6.4f, 6.6f);
    }
}
