using RoadCrew.Game.Mission;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Play;

/// <summary>
/// A level whose finish has begun is won, whatever the countdown does during the finish's wait:
/// level 1's camera shot waits 5 s, a slow-motion finish waits 1 s of scaled time (3 s of play).
/// </summary>
public sealed class CompletionAgainstClockTests
{
    private static playerManager Driving(GameplayRun run) => run.DrivingMission();

    private static SceneObject Shown(GameplayRun run, string tag) => run.Shown(tag);

    /// <summary>Level 1 ends in its camera shot, level 2 (after the hand-over) in a slow-motion finish.</summary>
    private static void ReachTheFinish(GameplayRun run, int level)
    {
        if (level == 1)
        {
            Driving(run).TriggerEnter(Shown(run, "medium"));
            run.Frames(1);
            Driving(run).TriggerEnter(Shown(run, "levelcomplete"));
        }
        else
        {
            Driving(run).TriggerEnter(Shown(run, "LevelComplete1"));
        }
    }

    /// <summary>A running level whose extra-time offer came at 15 s and was declined.</summary>
    private static GameplayRun PastTheOffer(int level)
    {
        var run = new GameplayRun(level);
        run.Frames(1);
        run.Manager.startButton();
        run.Manager.MyTimer = 14f;
        run.Frames(1);
        Assert.True(run.Manager.TimeRewardRewardedVideo!.ActiveSelf);
        run.Manager.Canceladplay();
        run.Frames(1);
        return run;
    }

    [Theory]
    [InlineData(0, 2f)]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0.2f)]
    public void Reaching_the_finish_with_seconds_left_wins_even_when_the_clock_runs_out_during_the_finish(int level, float left)
    {
        using var run = PastTheOffer(level);
        run.Manager.MyTimer = left;

        ReachTheFinish(run, level);
        run.Seconds(8f);

        Assert.True(run.Manager.GameCompletePanel!.ActiveSelf);
        Assert.False(run.Manager.GameFailPanel!.ActiveSelf);
        Assert.True(run.Manager.TimerObject!.ActiveSelf);
        Assert.False(run.Manager.TimeRewardRewardedVideo!.ActiveSelf);
        Assert.Equal(0f, run.Engine.Clock.TimeScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_extra_time_offer_does_not_interrupt_a_finish(int level)
    {
        using var run = new GameplayRun(level);
        run.Frames(1);
        run.Manager.startButton();
        run.Frames(1);
        run.Manager.MyTimer = 16f;

        ReachTheFinish(run, level);
        run.Seconds(8f);

        Assert.False(run.Manager.TimeRewardRewardedVideo!.ActiveSelf);
        Assert.True(run.Manager.GameCompletePanel!.ActiveSelf);
    }

    [Fact]
    public void Running_out_before_the_finish_still_fails_the_level()
    {
        using var run = PastTheOffer(0);
        run.Manager.MyTimer = 0.1f;
        run.Seconds(2f);

        Assert.True(run.Manager.GameFailPanel!.ActiveSelf);
        Assert.False(run.Manager.GameCompletePanel!.ActiveSelf);
    }
}
