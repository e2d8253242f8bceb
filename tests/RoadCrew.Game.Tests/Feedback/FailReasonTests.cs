/*
 * Brings a level to its lost state and reads two labels from the fail panel: FailReason, which
 * changes with the cause, and failText, which keeps the level's own wording. A test runs one
 * frame, calls startButton, then places the machine in front of an obstacle or shortens MyTimer,
 * and lets simulated time pass until the panel is up.
 */
using System.Numerics;
using RoadCrew.Game.Tests.Play;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Feedback;

/// <summary>The fail panel says why, under the level's own text: what the machine ran into, or the clock.</summary>
public sealed class FailReasonTests
{
    private static string Reason(GameplayRun run) => run.Find("FailReason").GetComponent<Label>()!.Text;

    private static string PartText(GameplayRun run) => run.Find("failText").GetComponent<Label>()!.Text;

    // Level 3's obstacles: a parked car, a trench and a cabin along the road.
    [Theory]
    [InlineData(7.5f, 90f, "You hit a parked car.")]
    [InlineData(8.5f, 190f, "You drove into the fenced-off trench.")]
    [InlineData(-9.5f, 280f, "You hit a site cabin.")]
    public void Driving_into_an_obstacle_names_it_under_the_level_s_fail_text(float x, float z, string reason)
    {
        // Level indexes count from 0, so 2 is level 3.
        using var run = new GameplayRun(2);
        run.Frames(1);
        run.Manager.startButton();
        run.Manager.ActivePlayer!.Transform.SetPositionAndRotation(new Vector3(x, 0f, z), Quaternion.Identity);
        run.Engine.Input.SetKey(Key.W, true);
        run.Seconds(5f);
        Assert.True(run.Manager.GameFailPanel!.ActiveInHierarchy);
        Assert.Equal(reason, Reason(run));
        // The level's text blames the clock even after a crash, so only the separate reason label
        // tells the player what happened.
        Assert.Equal("Time’s up! Some barrels never reached the road.", PartText(run));
    }

    [Fact]
    public void Running_out_of_time_says_so()
    {
        using var run = new GameplayRun(2);
        run.Frames(1);
        run.Manager.startButton();
        run.Manager.Canceladplay();
        run.Manager.MyTimer = 0.5f;
        run.Seconds(2.5f);
        Assert.True(run.Manager.GameFailPanel!.ActiveInHierarchy);
        Assert.Equal("Time ran out.", Reason(run));
    }

    [Fact]
    public void A_crash_just_before_the_clock_runs_out_is_the_reason_given()
    {
        using var run = new GameplayRun(2);
        run.Frames(1);
        run.Manager.startButton();
        run.Manager.Canceladplay();
        run.Manager.ActivePlayer!.Transform.SetPositionAndRotation(new Vector3(7.5f, 0f, 96f), Quaternion.Identity);
        run.Engine.Input.SetKey(Key.W, true);
        // The machine starts 6 units nearer the car than in the crash test above, so it hits
        // within the 1.2 s left. The 4 s run then goes well past zero, which gives the clock its
        // chance to replace the reason.
        run.Manager.MyTimer = 1.2f;
        run.Seconds(4f);
        Assert.True(run.Manager.GameFailPanel!.ActiveInHierarchy);
        Assert.Equal("You hit a parked car.", Reason(run));
    }
}
