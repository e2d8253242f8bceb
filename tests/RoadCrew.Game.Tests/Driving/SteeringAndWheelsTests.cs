/*
 * Checks how steering input builds up and fades, how the lock depends on speed, and whether engine
 * sound and wheels match the motion. The tests drive a machine through DrivingSite's keys and read
 * the values on its VehicleController, AudioSource and wheel objects. Timing matters: consecutive
 * Hold calls with the same key act as one long press, because no frame runs between them.
 */
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Driving;

/// <summary>How a machine answers the steering, and what the player sees and hears of its drive: wheels and engine note.</summary>
public sealed class SteeringAndWheelsTests
{
    [Fact]
    public void Keyboard_steering_eases_in_and_springs_back()
    {
        using var site = new DrivingSite(MachineBuilder.LinePainter, withWall: false);
        var c = site.Controller;
        site.Hold(Key.D, 0.1f);
        // After six frames the input must be under way but not yet full.
        Assert.InRange(c.SteerInput, 0.2f, 0.6f);
        site.Hold(Key.D, 0.5f);
        // Exact equality: the input has to stop at full and not creep towards it or overshoot.
        Assert.Equal(1f, c.SteerInput);
        site.Seconds(0.1f);
        Assert.InRange(c.SteerInput, 0f, 0.7f);
        site.Seconds(0.3f);
        // By 0.4 s after release the input must be exactly zero, so no trace of steering is left.
        Assert.Equal(0f, c.SteerInput);
        site.Hold(Key.A, 1f);
        Assert.Equal(-1f, c.SteerInput);
        // Both held cancel out.
        site.Input.SetKey(Key.A, true);
        site.Input.SetKey(Key.D, true);
        site.Seconds(1f);
        Assert.Equal(0f, c.SteerInput);
    }

    [Fact]
    public void Steering_lock_narrows_as_speed_rises()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        var c = site.Controller;
        Assert.Equal(c.MaxSteerDegrees, c.SteerLimitDegrees(0f));
        // At top speed the lock is the full angle times the factor; the next check makes reverse
        // count by its absolute speed.
        Assert.Equal(c.MaxSteerDegrees * c.HighSpeedSteerFactor, c.SteerLimitDegrees(c.MaxSpeed), 0.001f);
        Assert.Equal(c.SteerLimitDegrees(3f), c.SteerLimitDegrees(-3f));
        // Beyond top speed the lock must not narrow further, so an overspeeding machine can still
        // steer.
        Assert.True(c.SteerLimitDegrees(c.MaxSpeed * 2f) >= c.SteerLimitDegrees(c.MaxSpeed));
    }

    [Fact]
    public void Engine_note_rises_with_speed_and_settles_back_at_rest()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        var engine = site.Machine.GetComponent<RoadCrew.Platform.Audio.AudioSource>()!;
        site.Frames(2);
        // The idle values are the baseline for both the rise and the return to rest.
        float idlePitch = engine.Pitch, idleVolume = engine.Volume;
        site.Hold(Key.W, 6f);
        Assert.True(engine.Pitch > idlePitch + 0.5f, $"pitch {idlePitch} -> {engine.Pitch}");
        Assert.True(engine.Volume > idleVolume + 0.3f);
        site.Hold(Key.Space, 3f);
        site.Frames(2);
        Assert.Equal(idlePitch, engine.Pitch, 0.02f);
        Assert.Equal(idleVolume, engine.Volume, 0.02f);
    }

    [Theory]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.A, -1f)]
    public void Front_wheels_show_the_steering(Key steer, float side)
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        var c = site.Controller;
        Assert.Equal(2, c.SteeredWheels.Count);
        // No throttle is given, so the truck stands and the wheels reach the full lock, not the
        // narrower one used at speed.
        site.Hold(steer, 1f);
        foreach (var wheel in c.SteeredWheels)
        {
            float yaw = wheel.Transform.LocalEulerAngles.Y;
            // Euler angles may be read back as 0 to 360; 330 then becomes -30, which can be
            // compared with a left lock.
            if (yaw > 180f) yaw -= 360f;
            Assert.Equal(c.MaxSteerDegrees * side, yaw, 0.1f);
        }
        site.Seconds(1f);
        Assert.All(c.SteeredWheels, w => Assert.Equal(0f, w.Transform.LocalEulerAngles.Y, 0.01f));
    }

    [Fact]
    public void Wheels_roll_at_the_ground_speed_and_stop_with_the_machine()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        var c = site.Controller;
        Assert.Equal(6, c.RollingWheels.Count);
        site.Hold(Key.W, 6f);
        // Hold has just released W. Pressing it again before the next frame keeps the speed steady
        // over the two measured frames.
        site.Input.SetKey(Key.W, true);
        // For a pure turn about X the quaternion holds the sine of half the angle in X and the
        // cosine in W, so twice the Atan2 is the roll angle.
        static float Angle(SceneObject o) => 2f * MathF.Atan2(o.Transform.LocalRotation.X, o.Transform.LocalRotation.W);
        float before = Angle(c.RollingWheels[0]);
        site.Frames(2);
        float turned = Angle(c.RollingWheels[0]) - before;
        // Adds a full turn if the angle wrapped between the two readings.
        if (turned < 0f) turned += 2f * MathF.PI;
        // Distance covered in two frames over the radius. At 6 m/s that is 0.2 m, which a 0.5 m
        // wheel would roll in 0.4 radians.
        Assert.Equal(c.Speed * 2f / 60f / c.WheelRadius, turned, 0.01f);
        Assert.All(c.RollingWheels, w => Assert.Equal(c.RollingWheels[0].Transform.LocalRotation, w.Transform.LocalRotation));

        site.Input.SetKey(Key.W, false);
        site.Hold(Key.Space, 2f);
        var parked = c.RollingWheels[0].Transform.LocalRotation;
        site.Seconds(1f);
        // Exact equality over a further second: a parked wheel must not creep at all.
        Assert.Equal(parked, c.RollingWheels[0].Transform.LocalRotation);
    }
}
