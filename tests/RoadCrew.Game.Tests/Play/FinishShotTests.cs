using System.Numerics;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Mission;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Game.Tests.Play;

/// <summary>
/// The end of a level takes the pedals away: from then on the machine rolls to a stop whatever the
/// player still holds, so level 1's closing camera shows it parked in the work zone rather than an
/// empty bay.
/// </summary>
public sealed class FinishShotTests
{
    [Fact]
    public void Level_1s_closing_shot_shows_the_excavator_at_rest_in_the_work_zone_with_the_throttle_still_held()
    {
        using var run = new GameplayRun(0);
        run.Frames(1);
        run.Manager.startButton();
        var machine = run.Manager.ActivePlayer!;
        var drive = machine.GetComponent<VehicleController>()!;
        // Just short of the bay, heading straight for it at full throttle.
        machine.Transform.Position = new Vector3(-2f, 0f, 38f);
        machine.Transform.Rotation = Quaternion.Identity;
        run.Engine.Input.SetKey(Key.W, true);
        run.Seconds(4.5f);
        var cam = run.Find("Level1Cam");
        Assert.True(cam.ActiveSelf, "the closing shot has begun");
        Assert.True(drive.DrivingOver);
        Assert.Equal(0f, drive.Speed, 0.05f);

        // Stopped in the 7 m bay centred at z = 50 (its 4.2 m body at least half in), in the middle part of the shot.
        var at = machine.Transform.Position;
        Assert.InRange(at.Z, 45.5f, 54.5f);
        var look = Vector3.Normalize(at + new Vector3(0f, 1f, 0f) - cam.Transform.Position);
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(look, cam.Transform.Forward), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(off < cam.GetComponent<Camera>()!.FieldOfView / 3f, $"machine {off}° off the shot's axis");
    }

    [Fact]
    public void Held_keys_and_scripted_driving_no_longer_move_a_machine_once_a_result_routine_has_hidden_the_pedals()
    {
        using var run = new GameplayRun(2);
        run.Frames(1);
        run.Manager.startButton();
        var drive = run.Manager.ActivePlayer!.GetComponent<VehicleController>()!;
        run.Engine.Input.SetKey(Key.W, true);
        run.Seconds(2f);
        Assert.True(drive.Speed > 3f);

        // A "Gameover" collision: the failure routine hides gas and brake at once.
        run.Manager.ActivePlayer!.GetComponent<playerManager>()!.CollisionEnter(run.Engine.FindWithTag("Gameover")!);
        run.Engine.Input.AxisThrottle = 1f;
        run.Seconds(1.4f);
        Assert.Equal(0f, drive.Speed, 0.05f);
    }
}
