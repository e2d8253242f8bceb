/*
 * Drives simulated machines and checks how their speed and position answer to keys, axes,
 * on-screen buttons and outside changes to the body. Each test builds its own DrivingSite without
 * a wall, feeds input through site.Input or Hold, steps time with Frames or Seconds, then reads
 * the controller's Speed and the site's Position. Limits come mostly from the controller's own
 * MaxSpeed, MaxReverseSpeed and BrakeDeceleration, so retuning a machine moves the expected values
 * with it. No state is shared between tests, and a site is disposed when its test ends.
 */
using System.Numerics;
using RoadCrew.Game.Content;
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Driving;

public sealed class VehicleControllerTests
{
    public static TheoryData<string> Machines => ["Excavator", "LinePainter", "WaterTanker", "DumpTruck", "SurfaceFinisher"];

    /// <summary>
    /// Turns a name from Machines into its build method, so a new machine needs an entry in both
    /// places; an unknown name throws.
    /// </summary>
    internal static Func<Scene, SceneObject?, string, SceneObject> Builder(string machine) => machine switch
    {
        "Excavator" => MachineBuilder.Excavator,
        "LinePainter" => MachineBuilder.LinePainter,
        "WaterTanker" => MachineBuilder.WaterTanker,
        "DumpTruck" => MachineBuilder.DumpTruck,
        "SurfaceFinisher" => MachineBuilder.SurfaceFinisher,
        _ => throw new ArgumentOutOfRangeException(nameof(machine)),
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Throttle_accelerates_to_top_speed_and_never_beyond(string machine)
    {
        using var site = new DrivingSite(Builder(machine), withWall: false);
        var c = site.Controller;
        float fastest = 0f;
        float afterOneSecond = 0f;
        int frame = 0;
        // The callback samples the speed while the key is down, because the final speed alone
        // would not reveal a brief overshoot. At 60 frames a second, frame 60 marks one second.
        site.Hold(Key.W, 12f, () =>
        {
            fastest = MathF.Max(fastest, c.Speed);
            if (++frame == 60) afterOneSecond = c.Speed;
        });

        // The upper limit rules out a jump straight to top speed, the lower one a machine that
        // barely moves.
        Assert.InRange(afterOneSecond, 0.5f, c.MaxSpeed * 0.8f);
        Assert.Equal(c.MaxSpeed, c.Speed, 0.01f);
        Assert.True(fastest <= c.MaxSpeed + 1e-3f, $"reached {fastest} m/s");
        // Straight ahead along +Z, no drift to the side.
        Assert.True(site.Position.Z > c.MaxSpeed * 6f);
        Assert.Equal(0f, site.Position.X, 0.01f);
        Assert.Equal(0f, site.Position.Y, 0.001f);
    }

    [Fact]
    public void Top_speeds_suit_the_machines()
    {
        // Nothing is driven here: MaxSpeed is read from a freshly built machine, and the site is
        // disposed before the value is compared.
        float Top(string m) { using var s = new DrivingSite(Builder(m), false); return s.Controller.MaxSpeed; }

        Assert.Equal(5f, Top("Excavator"), 0.5f);
        Assert.Equal(12f, Top("DumpTruck"), 0.5f);
        Assert.InRange(Top("LinePainter"), 7f, 9f);
        Assert.InRange(Top("WaterTanker"), 7f, 9f);
        Assert.InRange(Top("SurfaceFinisher"), 7f, 9f);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.S)]
    [InlineData(Key.Down)]
    public void Brake_stops_a_moving_machine_within_its_braking_distance(Key brake)
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        var c = site.Controller;
        site.Hold(Key.W, 6f);
        float v = c.Speed;
        float z0 = site.Position.Z;
        int frames = 0;
        site.Input.SetKey(brake, true);
        // Stops at the first frame without forward speed, since S held longer would begin to
        // reverse. The cap of 600 frames, ten seconds, makes a brake that never stops the machine
        // fail the check below instead of looping forever.
        while (c.Speed > 0f && frames < 600) { site.Frames(1); frames++; }

        // Constant deceleration takes v / a seconds and v² / 2a metres. For example, 12 m/s at 6
        // m/s² would take 2 s and 12 m, so the distance check would accept 9.6 to 14.7 m.
        float expected = v / c.BrakeDeceleration;
        Assert.InRange(frames / 60f, expected - 0.05f, expected + 0.1f);
        float distance = site.Position.Z - z0;
        Assert.InRange(distance, 0.8f * v * v / (2f * c.BrakeDeceleration), 1.2f * v * v / (2f * c.BrakeDeceleration) + 0.3f);
    }

    [Fact]
    public void Space_holds_the_machine_still_while_S_backs_it_up_from_a_standstill()
    {
        using var site = new DrivingSite(MachineBuilder.LinePainter, withWall: false);
        var c = site.Controller;
        site.Hold(Key.Space, 2f);
        Assert.Equal(0f, c.Speed);
        Assert.Equal(Vector3.Zero, site.Position);

        site.Hold(Key.S, 5f);
        // Reverse shows as negative speed, so the limit is negated.
        Assert.Equal(-c.MaxReverseSpeed, c.Speed, 0.01f);
        Assert.True(site.Position.Z < -c.MaxReverseSpeed * 2f, $"at {site.Position}");
        Assert.True(c.MaxReverseSpeed < c.MaxSpeed);

        // Gas while rolling backwards brakes first, then drives ahead.
        site.Hold(Key.W, 0.2f);
        // A fifth of a second of gas may slow the roll backwards but must not yet turn it into
        // forward motion.
        Assert.InRange(c.Speed, -c.MaxReverseSpeed, 0f);
        site.Hold(Key.W, 3f);
        Assert.True(c.Speed > 1f);
    }

    [Fact]
    public void Letting_go_coasts_down_gently_to_a_stop()
    {
        using var site = new DrivingSite(MachineBuilder.WaterTanker, withWall: false);
        var c = site.Controller;
        site.Hold(Key.W, 6f);
        float v = c.Speed;
        site.Seconds(1f);
        // One second without input must cost between 1 and 2.5 m/s, far gentler than braking.
        Assert.InRange(c.Speed, v - 2.5f, v - 1f);
        site.Seconds(10f);
        Assert.Equal(0f, c.Speed);
        var parked = site.Position;
        site.Seconds(2f);
        Assert.Equal(parked, site.Position);
    }

    [Fact]
    public void Axes_drive_like_the_keys()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        var c = site.Controller;
        site.Input.AxisThrottle = 0.5f;
        site.Seconds(8f);
        // Half throttle settles at half the top speed, so the axis sets the speed aimed for and
        // not just the rate of gaining it.
        Assert.Equal(c.MaxSpeed * 0.5f, c.Speed, 0.05f);
        site.Input.AxisThrottle = 0f;
        site.Input.AxisBrake = 1f;
        site.Seconds(2f);
        // Unlike a held S key, a full brake axis rests at exactly zero; reversing takes a negative
        // throttle.
        Assert.Equal(0f, c.Speed);
        site.Input.AxisBrake = 0f;
        site.Input.AxisThrottle = -1f;
        site.Seconds(4f);
        Assert.Equal(-c.MaxReverseSpeed, c.Speed, 0.05f);
    }

    [Fact]
    public void Held_gas_button_drives_and_a_hidden_one_does_not()
    {
        using var site = new DrivingSite(MachineBuilder.LinePainter, withWall: false);
        var c = site.Controller;
        var canvas = Kit.Canvas(site.Engine.ActiveScene!, "Hud");
        // The click action is empty, so only the controller reading the held button can move the
        // machine. The pointer at (1175, 675) is the centre of the 150-unit square starting at
        // (1100, 600).
        var gas = Kit.Button(site.Engine.ActiveScene!, "Gas", canvas, new UiRect(1100, 600, 150, 150), "Gas", "Gas", () => { });
        c.GasButton = gas;
        var onGas = new Vector2(1175, 675);

        site.Input.SetPointer(onGas, held: true);
        site.Seconds(2f);
        Assert.True(gas.IsPressed);
        Assert.True(c.Speed > 4f, $"speed {c.Speed}");

        // Slid off the button: no longer held.
        site.Input.SetPointer(new Vector2(600, 400), held: true);
        site.Seconds(0.5f);
        float coasting = c.Speed;
        site.Seconds(0.5f);
        Assert.True(c.Speed < coasting);

        // Lifting the pointer for a frame makes the next touch a new press on the button.
        site.Input.SetPointer(onGas, held: false);
        site.Frames(1);
        site.Input.SetPointer(onGas, held: true);
        site.Frames(2);
        Assert.True(gas.IsPressed);
        // The pointer stays down on the button while it is hidden, so a falling speed shows that a
        // hidden button gives no gas.
        gas.Owner.SetActive(false);
        float before = c.Speed;
        site.Seconds(1f);
        Assert.True(c.Speed < before);
    }

    [Fact]
    public void Brake_button_brakes_and_then_backs_up()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        var c = site.Controller;
        var canvas = Kit.Canvas(site.Engine.ActiveScene!, "Hud");
        var brake = Kit.Button(site.Engine.ActiveScene!, "Brake", canvas, new UiRect(30, 600, 150, 150), "Brake", "Brake", () => { });
        c.BrakeButton = brake;
        site.Hold(Key.W, 3f);
        site.Input.SetPointer(new Vector2(100, 680), held: true);
        // Long enough to use up the speed gained in three seconds and then start rolling
        // backwards.
        site.Seconds(1.5f);
        Assert.True(c.Speed < 0f, $"speed {c.Speed}");
    }

    [Fact]
    public void Machine_switched_off_while_moving_starts_again_at_rest()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        var c = site.Controller;
        site.Hold(Key.W, 3f);
        Assert.True(c.Speed > 5f);
        site.Machine.SetActive(false);
        site.Seconds(1f);
        Assert.Equal(0f, c.Speed);
        site.Machine.SetActive(true);
        // Taken after switching back on, so the exact comparison below catches any leftover
        // motion.
        var at = site.Position;
        site.Seconds(2f);
        Assert.Equal(0f, c.Speed);
        Assert.Equal(at, site.Position);
        Assert.Equal(Vector3.Zero, site.Machine.GetComponent<RigidBody>()!.AngularVelocity);
    }

    [Fact]
    public void Velocity_zeroed_by_a_sequence_stops_the_machine_until_gas_is_given_again()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        var c = site.Controller;
        site.Hold(Key.W, 4f);
        // Writes to the body behind the controller's back; the controller must take up the new
        // velocity and not restore the speed it had before.
        site.Machine.GetComponent<RigidBody>()!.Velocity = Vector3.Zero;
        site.Frames(1);
        Assert.InRange(c.Speed, 0f, 0.1f);
        site.Seconds(1f);
        Assert.Equal(0f, c.Speed);
    }
}
