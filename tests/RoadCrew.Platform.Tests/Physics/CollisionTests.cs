using System.Numerics;

namespace RoadCrew.Platform.Tests.Physics;

public sealed class CollisionTests
{
    [Fact]
    public void A_driven_vehicle_hitting_a_static_wall_reports_one_collision_enter_on_both_sides_and_is_stopped()
    {
        using var s = new PhysicsScene();
        // Wall face at z = 9.5; the vehicle's nose starts at z = 2.
        var wall = s.Box("wall", new Vector3(0, 0, 10), new Vector3(10, 2, 1), trigger: false);
        var car = s.Vehicle("car", new Vector3(0, 0, 0), new Vector3(0, 0, 5));

        s.Steps(150);

        Assert.Equal(["collide wall car", "collide car wall"], s.Events("collide"));
        Assert.Empty(s.Events("enter"));
        Assert.True(s.Engine.Physics.AreTouching(car.Collider, wall));
        float nose = car.Root.Transform.Position.Z + 2f;
        Assert.InRange(nose, 9.3f, 9.55f);
        // Planar: no drift off the plane, no tipping.
        Assert.Equal(0f, car.Root.Transform.Position.Y, 3);
        Assert.Equal(0f, car.Root.Transform.Position.X, 2);
    }
}
