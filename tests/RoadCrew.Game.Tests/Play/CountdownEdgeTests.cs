/*
 * Pins the exact limits at which the countdown offers extra time or runs out, reading the result
 * one frame after the timer is set. START is never pressed, so time stands still and the timer
 * keeps its value.
 */
namespace RoadCrew.Game.Tests.Play;

public sealed class CountdownEdgeTests
{
    /// <summary>
    /// Both limits are inclusive: 15 offers extra time and 15.01 does not, while 0 is already a
    /// time-out and no longer an offer.
    /// </summary>
    [Theory]
    [InlineData(15.0f, true, false)]
    [InlineData(15.01f, false, false)]
    [InlineData(0.01f, true, false)]
    [InlineData(0.0f, false, true)]
    [InlineData(-3f, false, true)]
    public void Thresholds_hold_at_their_exact_values(float left, bool offer, bool timeOut)
    {
        // Frozen time keeps the value exact in the frame that tests it.
        using var run = new GameplayRun(0);
        run.Frames(1);
        run.Manager.MyTimer = left;
        run.Frames(1);
        Assert.Equal(offer, run.Manager.TimeRewardRewardedVideo!.ActiveSelf);
        // TimeOutPending starts true and drops once the time-out has been handled, hence the
        // negation.
        Assert.Equal(timeOut, !run.Manager.TimeOutPending);
        Assert.Equal(timeOut, !run.Manager.Gas!.ActiveSelf);
    }

    [Fact]
    public void Short_countdown_offers_extra_time_in_the_first_frame_behind_nothing_but_the_start_panel()
    {
        // The level's starting time is edited before the first frame, so the countdown begins at
        // 12 s, already below the offer's limit. The offer therefore opens while the start panel
        // is still up.
        using var scene = new EditedGameplayScene(2, parts => parts.GameManager.setTimer[2] = 12f);
        var gm = scene.Parts.GameManager;
        Assert.True(gm.StartPanel!.ActiveSelf);
        Assert.True(gm.TimeRewardRewardedVideo!.ActiveSelf);
        Assert.Equal(0f, scene.Engine.Clock.TimeScale);
        Assert.Equal(12f, gm.MyTimer);
    }
}
