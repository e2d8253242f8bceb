/*
 * Drives machines through key and axis input on the real physics world and checks the path they
 * take, both on open ground and against the wall. DrivingSite supplies the machine, the wall and
 * the frame loop; a test sets keys, runs frames and reads position, heading and speed. Hold
 * releases its key without running another frame, so checks right after it still see the state
 * with the key down. Circumradius and Unwrap turn sampled positions and headings into a turning
 * radius and yaw rate.
 */
using System.Numerics;
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Physics;

namespace RoadCrew.Game.Tests.Driving;

/// <summary>Driving on the real physics world: which way the machines turn, how tight, and what stops them.</summary>
public sealed class SteeringAndWallTests
{
    [Theory]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.A, -1f)]
    [InlineData(Key.Left, -1f)]
    public void Steering_right_turns_clockwise_seen_from_above(Key steer, float side)
    {
        using var site = new DrivingSite(MachineBuilder.LinePainter, withWall: false);
        // Set directly and not released, so the machine keeps driving while Hold works the
        // steering key.
        site.Input.SetKey(Key.W, true);
        site.Hold(steer, 2f);
        // Heading grows toward +X (east of +Z north) for a right turn: clockwise from above.
        Assert.True(site.Heading * side > 20f, $"heading {site.Heading}");
        Assert.True(site.Position.X * side > 1f, $"at {site.Position}");
        // The steering key is already up, but no frame has run since, so the angle has not started
        // to spring back.
        Assert.True(site.Controller.SteerAngleDegrees * side > 0f);
    }

    [Fact]
    public void Backing_up_with_right_steer_swings_the_nose_left()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        site.Input.SetKey(Key.S, true);
        site.Hold(Key.D, 3f);
        Assert.True(site.Controller.Speed < -1f);
        // In reverse the speed is negative, which flips the sign of the yaw rate for the same
        // steering angle, so right steer gives a falling heading.
        Assert.True(site.Heading < -5f, $"heading {site.Heading}");
    }

    [Fact]
    public void Standing_machine_does_not_turn_on_the_spot()
    {
        using var site = new DrivingSite(MachineBuilder.WaterTanker, withWall: false);
        site.Hold(Key.D, 2f);
        Assert.Equal(0f, site.Heading, 0.01f);
        // Full steering input shows that the key did arrive, so the unchanged heading is due to
        // standing still.
        Assert.Equal(1f, site.Controller.SteerInput);
    }

    [Theory]
    [InlineData("DumpTruck", 0.3f)]
    [InlineData("DumpTruck", 1f)]
    [InlineData("Excavator", 1f)]
    [InlineData("SurfaceFinisher", 0.5f)]
    [InlineData("LinePainter", 0.7f)]
    public void Full_lock_drives_the_circle_the_bicycle_model_gives(string machine, float throttle)
    {
        using var site = new DrivingSite(VehicleControllerTests.Builder(machine), withWall: false);
        var c = site.Controller;
        site.Input.AxisThrottle = throttle;
        site.Input.SetKey(Key.D, true);
        // Speed and steering need to be steady before sampling, since the model's circle only
        // holds for constant values.
        site.Seconds(6f);

        // Three points on the path a quarter second apart give its radius; the heading gives the yaw rate.
        var points = new Vector3[3];
        float h0 = site.Heading;
        for (int i = 0; i < 3; i++) { points[i] = site.Position; site.Seconds(0.25f); }
        float h1 = site.Heading;
        float speed = c.Speed;
        // The bicycle model: radius is wheelbase over the tangent of the steering angle. A 3 m
        // wheelbase at 30 degrees would give 3 / 0.577, about 5.2 m. The limit is taken at the
        // speed reached, because the lock depends on speed.
        float expected = c.Wheelbase / MathF.Tan(c.SteerLimitDegrees(speed) * MathF.PI / 180f);

        Assert.Equal(c.MaxSpeed * throttle, speed, 0.05f);
        float radius = Circumradius(points[0], points[1], points[2]);
        Assert.Equal(expected, radius, expected * 0.03f);
        // The loop runs three quarter seconds between the two headings, hence 0.75. Unwrap is
        // needed when the heading passes 180: from 179 to -179 the raw difference is -358, the
        // real turn 2 degrees.
        float yawRate = Unwrap(h1 - h0) * MathF.PI / 180f / 0.75f;
        // On a circle the yaw rate is speed over radius; this ties the turning of the body to the
        // path it follows.
        Assert.Equal(speed / expected, yawRate, speed / expected * 0.03f);
        Assert.True(expected < 20f, $"turning circle {expected} m is too wide for a work site");
    }

    [Theory]
    [MemberData(nameof(VehicleControllerTests.Machines), MemberType = typeof(VehicleControllerTests))]
    public void A_wall_stops_the_machine_and_it_can_back_away(string machine)
    {
        using var site = new DrivingSite(VehicleControllerTests.Builder(machine));
        var c = site.Controller;
        var box = site.Machine.GetComponent<BoxCollider>()!;
        // Distance from the machine's origin to the front of its box. Added to Z it gives the
        // nose, as long as the machine faces +Z.
        float nose = box.Center.Z + box.Size.Z / 2f;
        site.Hold(Key.W, 18f);

        // W was held up to this point, so the wall has to keep the speed near zero against full
        // throttle.
        Assert.InRange(c.Speed, -0.05f, 0.5f);
        // The nose may stop up to 0.3 m short of the wall face or press 0.05 m into it.
        Assert.InRange(site.Position.Z + nose, DrivingSite.WallZ - 0.3f, DrivingSite.WallZ + 0.05f);
        Assert.Equal(0f, site.Position.X, 0.2f);
        Assert.Equal(0f, site.Heading, 2f);
        Assert.Equal(0f, site.Position.Y, 0.01f);

        site.Hold(Key.S, 3f);
        Assert.True(c.Speed < -1f);
        Assert.True(site.Position.Z + nose < DrivingSite.WallZ - 2f);
    }

    [Fact]
    public void Glancing_blow_slides_along_the_wall_instead_of_sticking()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck);
        // Heading 30 degrees meets the wall at a slant. Heading 90 would run parallel to it, so
        // the final range of 45 to 95 means the truck has been turned along the wall.
        site.Machine.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 30f * MathF.PI / 180f);
        site.Hold(Key.W, 8f);
        Assert.True(site.Position.Z < DrivingSite.WallZ, $"through the wall at {site.Position}");
        float x = site.Position.X;
        // No frame runs between the two holds, so the push is unbroken and the extra second must
        // still add over half a metre in X.
        site.Hold(Key.W, 1f);
        Assert.True(site.Position.X > x + 0.5f, "keeps moving along the wall");
        Assert.InRange(site.Heading, 45f, 95f);
    }

    [Fact]
    public void Machine_placed_partly_inside_a_wall_is_pushed_out_but_does_not_drive_off()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck);
        // Nose 0.5 m into the wall, as a careless start pose would put it.
        var box = site.Machine.GetComponent<BoxCollider>()!;
        // Solves for the origin that puts the front of the box at WallZ + 0.5; the wall's near
        // face is at WallZ.
        site.Machine.Transform.Position = new Vector3(0f, 0f, DrivingSite.WallZ + 0.5f - box.Center.Z - box.Size.Z / 2f);
        site.Seconds(3f);
        // Being pushed out moves the body, and the controller must not take that movement for
        // driving speed.
        Assert.Equal(0f, site.Controller.Speed, 0.05f);
        float nose = site.Position.Z + box.Center.Z + box.Size.Z / 2f;
        Assert.InRange(nose, DrivingSite.WallZ - 1f, DrivingSite.WallZ + 0.05f);
    }

    [Fact]
    public void Machine_parked_long_enough_to_fall_asleep_still_drives_off()
    {
        using var site = new DrivingSite(MachineBuilder.SurfaceFinisher);
        // Ten idle seconds give the physics body time to fall asleep. The second half repeats this
        // after a drive and a stop, then leaves in reverse.
        site.Seconds(10f);
        site.Hold(Key.W, 1f);
        Assert.True(site.Controller.Speed > 1f);
        Assert.True(site.Position.Z > 1f);
        site.Input.SetKey(Key.Space, true);
        site.Seconds(1f);
        site.Input.SetKey(Key.Space, false);
        site.Seconds(10f);
        site.Hold(Key.D, 0.5f);
        site.Hold(Key.S, 1f);
        Assert.True(site.Controller.Speed < -1f);
    }

    /// <summary>
    /// Radius of the circle through three points, seen from above: the product of the sides over
    /// four times the area. The cross product is twice the area, hence the factor 2. For (0,0),
    /// (1,1), (2,0) the sides multiply to 4 and cross is 2, giving radius 1. The points must not
    /// lie on one line, where cross is zero.
    /// </summary>
    private static float Circumradius(Vector3 a, Vector3 b, Vector3 c)
    {
        var p = new Vector2(a.X, a.Z);
        var q = new Vector2(b.X, b.Z);
        var r = new Vector2(c.X, c.Z);
        float ab = Vector2.Distance(p, q), bc = Vector2.Distance(q, r), ca = Vector2.Distance(r, p);
        float cross = MathF.Abs((q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X));
        return ab * bc * ca / (2f * cross);
    }

    /// <summary>
    /// Brings an angle difference into -180 to 180 by whole turns, leaving both ends as they are.
    /// </summary>
    private static float Unwrap(float degrees)
    {
        while (degrees > 180f) degrees -= 360f;
        while (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
