using RoadCrew.Game.Automation.TestScenes;
using System.Text.RegularExpressions;
using RoadCrew.Game.Driving;

namespace RoadCrew.Game.Tests.Automation;

/// <summary>The driving commands and the autopilot, on the real controller and physics.</summary>
public class DrivingCommandTests
{
    /// <summary>
    /// Hands the fixture over still open, so the caller must hold the result in a using and read
    /// the engine before that scope ends.
    /// </summary>
    private static ScenarioResultAndGame RunOnRange(string body)
    {
        var f = new ScenarioFixture();
        return new ScenarioResultAndGame(f, f.Run("start-scene " + AutomationTestScenes.Drive + "\n" + body));
    }

    public static TheoryData<string, string> Cases => new()
    {
        { "drive-to Zone", "ok" },
        { "drive-to tag:zone 30\ndrive-to Marker", "ok" },
        { "drive-to-point -30 -20", "ok" },
        { "drive-to BehindZone 20", "ok" },
        { "drive-to SideMarker 30", "ok" },
        { "drive-to FleetingZone 10\nexpect-inactive FleetingZone", "ok" },
        { "drive-to DoomedZone 10\nexpect-missing DoomedZone", "ok" },
        { "drive 1 0 1\nstop\ndrive -1 0.5 1\nstop", "ok" },
        { "drive-to-point 40 45\ndrive-to WalledMarker 40", "ok" },
        { "drive-to-point 40 50\nstop\ndrive-to WalledMarker 40", "ok" },
        { "drive-to-point 0 400 5", "FAIL line 2: drive-to-point 0 400 5: did not reach (0, 400) within 5 s (* m left)" },
        { "drive-to Digger", "FAIL line 2: drive-to Digger: Digger is switched off: nothing to drive to" },
        { "drive-to Nowhere", "FAIL line 2: drive-to Nowhere: nothing matches Nowhere" },
        { "drive-to tag:nothing", "FAIL line 2: drive-to tag:nothing: nothing matches tag:nothing" },
        { "drive 2 0 1", "FAIL line 2: drive 2 0 1: \"2\" is not a number from -1 to 1 (throttle); usage: drive THROTTLE STEER SECONDS" },
        { "drive 1 left 1", "FAIL line 2: drive 1 left 1: \"left\" is not a number from -1 to 1 (steer); usage: drive THROTTLE STEER SECONDS" },
        { "drive-to-point 1 north", "FAIL line 2: drive-to-point 1 north: \"north\" is not a number (z); usage: drive-to-point X Z [SECONDS]" },
        { "drive-to Zone soon", "FAIL line 2: drive-to Zone soon: \"soon\" is not a number of seconds; usage: drive-to SELECTOR [SECONDS]" },
        { "drive 1 0 1\nclick PauseButton\nstop", "FAIL line 4: stop: the vehicle still moves at * m/s after 15 s of braking; the game is paused (time scale 0)" },
        { "stop now", "FAIL line 2: stop now: wrong number of arguments; usage: stop" },
        { "expect-active playerManager.PositionForLevel2", "ok" },
    };

    /// <summary>
    /// Escaping comes first, so brackets and dots in the expected text are literal; only then is
    /// each escaped star turned back into a wildcard. The pattern is tied to the start but not to
    /// the end, so "ok" accepts whatever follows it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Drives_or_fails_clearly(string body, string expected)
    {
        // The trailing check only makes the script one the runner accepts; the outcome is the drive's.
        using var run = RunOnRange(body + "\nexpect-scene " + AutomationTestScenes.Drive);
        // "*" in an expected text stands for any run of characters (a speed, a distance).
        Assert.Matches("^" + Regex.Escape(expected).Replace("\\*", ".*", StringComparison.Ordinal), run.Result.Summary);
    }

    /// <summary>
    /// Counter does exist in the UI scene, so its row shows that the missing vehicle is reported
    /// even when the target can be found.
    /// </summary>
    [Theory]
    [InlineData("drive 1 0 1")]
    [InlineData("drive-to Counter")]
    [InlineData("stop")]
    public void Driving_needs_an_active_vehicle(string body)
    {
        using var f = new ScenarioFixture();
        var result = f.RunOnUi(body + "\nexpect-scene " + AutomationTestScenes.Ui);
        Assert.Equal($"FAIL line 2: {body}: no active vehicle (no vehicle controller is on)", result.Summary);
    }

    [Fact]
    public void A_time_out_while_paused_says_so()
    {
        using var f = new ScenarioFixture();
        // Freezing the clock before the run means no game time passes, yet the 2 s limit must
        // still run out. A limit counted in scaled time would never end this script.
        f.Engine.Clock.TimeScale = 0f;
        var result = f.Run("start-scene " + AutomationTestScenes.Drive + "\ndrive-to Zone 2\nexpect-scene " + AutomationTestScenes.Drive);
        Assert.Equal("FAIL line 2: drive-to Zone 2: did not reach Zone within 2 s (44.7 m left; the game is paused (time scale 0))", result.Summary);
    }

    [Fact]
    public void Arriving_hands_back_control_without_braking()
    {
        using var run = RunOnRange("drive-to Zone\nexpect-active Zone");
        Assert.True(run.Result.Passed, run.Result.OutputText);
        var input = run.Game.Engine.Input;
        // All three axes back at zero means the autopilot let go of the controls, brake included.
        Assert.Equal((0f, 0f, 0f), (input.AxisThrottle, input.AxisSteer, input.AxisBrake));
        var truck = run.Game.Engine.FindByName("Truck")!.GetComponent<VehicleController>()!;
        // A truck still rolling at more than 2 proves that arrival did not brake it; a zero brake
        // axis alone could also follow a full stop.
        Assert.True(truck.Speed > 2f, $"speed {truck.Speed}");
    }

    [Fact]
    public void A_target_close_behind_is_reached_in_reverse()
    {
        using var run = RunOnRange("drive-to BehindZone 20\nexpect-active BehindZone");
        Assert.True(run.Result.Passed, run.Result.OutputText);
        var truck = run.Game.Engine.FindByName("Truck")!;
        var forward = truck.Transform.Forward;
        // Still facing roughly +Z: it backed up rather than turning round.
        Assert.True(forward.Z > 0.8f, $"forward {forward}");
        // Speed is signed, so a value below zero means the truck is still rolling backwards when
        // the drive ends.
        Assert.True(truck.GetComponent<VehicleController>()!.Speed < 0f);
    }

    [Fact]
    public void A_point_is_reached_within_the_arrival_distance()
    {
        using var run = RunOnRange("drive-to-point -30 -20\nexpect-active Truck");
        Assert.True(run.Result.Passed, run.Result.OutputText);
        var p = run.Game.Engine.FindByName("Truck")!.Transform.Position;
        // Distance on the ground plane to (-30, -20), leaving height out. A truck at (-28, -20)
        // would give 2. Arrival does not brake, so a wait added to this script could carry the
        // truck out of range.
        float d = MathF.Sqrt(((p.X + 30f) * (p.X + 30f)) + ((p.Z + 20f) * (p.Z + 20f)));
        Assert.InRange(d, 0f, Autopilot.ArriveDistance);
    }

    [Fact]
    public void A_target_switched_off_on_the_way_ends_the_drive_when_it_goes()
    {
        using var run = RunOnRange("drive-to FleetingZone 10\nexpect-inactive FleetingZone");
        Assert.True(run.Result.Passed, run.Result.OutputText);
        // The zone goes at about 2 s, well inside the 10 s limit. A drive that ignored this and
        // ran to its limit would end far above the range.
        Assert.InRange(run.Game.Engine.Clock.Time, 1.99, 2.1);
    }

    [Fact]
    public void Stop_brakes_to_a_standstill_and_releases_the_brake()
    {
        using var run = RunOnRange("drive 1 0 2\nstop\nexpect-active Truck");
        Assert.True(run.Result.Passed, run.Result.OutputText);
        var truck = run.Game.Engine.FindByName("Truck")!;
        // A small band around zero, open to both signs because speed is negative in reverse.
        Assert.InRange(truck.GetComponent<VehicleController>()!.Speed, -0.05f, 0.05f);
        // Guards against a hollow pass: a truck that never moved would also be standing still with
        // its brake released.
        Assert.True(truck.Transform.Position.Z > 3f);
        Assert.Equal(0f, run.Game.Engine.Input.AxisBrake);
    }

    /// <summary>
    /// Owns the fixture: disposing this disposes the game whose engine the assertions read.
    /// </summary>
    private sealed record ScenarioResultAndGame(ScenarioFixture Game, RoadCrew.Game.Automation.ScenarioResult Result) : IDisposable
    {
        public void Dispose() => Game.Dispose();
    }
}
