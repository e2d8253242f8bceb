using System.Numerics;

namespace RoadCrew.Platform.Tests.Physics;

public sealed class TriggerEventTests
{
    [Fact]
    public void A_vehicle_driving_through_a_trigger_gets_enter_then_inside_every_step_then_exit()
    {
        using var s = new PhysicsScene();
        // Zone 2 m long at z = 10; the vehicle (4 m long) at 5 m/s moves 0.1 m per step.
        var zone = s.Box("zone", new Vector3(0, 0, 10), new Vector3(4, 1, 2), trigger: true);
        var car = s.Vehicle("car", new Vector3(0, 0, 0), new Vector3(0, 0, 5));

        s.Steps(200);

        var enters = s.Events("enter");
        Assert.Equal(["enter zone car", "enter car zone"], enters);
        Assert.Equal(["exit zone car", "exit car zone"], s.Events("exit"));
        // Overlap while |dz| < 3 (half lengths 2 + 1): from z = 7 to z = 13 is 6 m = 60 steps, give or take an edge.
        int insides = s.Events("inside").Count / 2;
        Assert.InRange(insides, 59, 61);
        int enterStep = int.Parse(s.Trace.First(l => l.Contains(" enter ", StringComparison.Ordinal)).Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains($"{enterStep} inside car zone", s.Trace);
        Assert.False(s.Engine.Physics.AreTouching(car.Collider, zone));
        Assert.InRange(car.Root.Transform.Position.Z, 19.9f, 20.1f);
    }
}
