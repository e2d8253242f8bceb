/*
 * Covers the percentage texts, the counters behind them and the completion they trigger, using a
 * MissionFixture in place of a full level. The first frame resets the counters and the two
 * progress meters, so tests that need a counter value set it after that frame. The next frame
 * compares the counter with its target, and a match sets CompleteOnce, slows the clock to 0.33 and
 * leads to the complete panel.
 */
using RoadCrew.Game.Mission;

namespace RoadCrew.Game.Tests.Mission;

public sealed class MeterTests
{
    /// <summary>
    /// The result is rounded to the nearest whole number, not cut off: 2 of 300 is 0.67 and gives
    /// 1, 74 of 75 is 98.67 and gives 99, and 4999 of 5000 already reads 100.
    /// </summary>
    [Theory]
    [InlineData(150f, 300f, "50 % ")]
    [InlineData(4999f, 5000f, "100 % ")]
    [InlineData(0f, 75f, "0 % ")]
    [InlineData(1f, 75f, "1 % ")]
    [InlineData(2f, 300f, "1 % ")]
    [InlineData(74f, 75f, "99 % ")]
    public void Percent_is_a_whole_number_followed_by_space_percent_space(float value, float full, string expected) =>
        Assert.Equal(expected, playerManager.PercentText(value, full));

    [Fact]
    public void The_scene_start_resets_counters_and_meters_and_every_frame_shows_the_percentages()
    {
        using var f = new MissionFixture(7);
        f.Pm.texturecounter = 12;
        f.Pm.paintcounter = 3;
        f.Pm.textureprogress.Value = 40f;
        f.Pm.paintprogress.Value = 9f;
        // Unlike the other meters, roadHealth keeps its value through the start; 250 of 5000 is
        // the 5 % expected below.
        f.Pm.roadHealth.Value = 250f;

        f.Frames(1);

        Assert.Equal(0, f.Pm.texturecounter);
        Assert.Equal(0, f.Pm.paintcounter);
        Assert.Equal(0f, f.Pm.textureprogress.Value);
        Assert.Equal(0f, f.Pm.paintprogress.Value);
        Assert.Equal(250f, f.Pm.roadHealth.Value);
        Assert.Equal("5 % ", f.Pm.progresstext.Text);
        Assert.Equal("0 % ", f.Pm.textureprogresstext.Text);

        f.Pm.textureprogress.Value = 150f;
        f.Pm.paintprogress.Value = 30f;
        // With the time scale at 0 the texts must still follow the meters: 150 of 300 is 50 %, 30
        // of 75 is 40 %.
        f.Engine.Clock.TimeScale = 0f;
        f.Frames(1);
        Assert.Equal("50 % ", f.Pm.textureprogresstext.Text);
        Assert.Equal("40 % ", f.Pm.paintprogresstext.Text);
    }

    /// <summary>
    /// Texture counts on levels 7, 8, 10 and 12, paint on 13. The false rows cover a wrong level,
    /// the wrong counter and values one off the target.
    /// </summary>
    [Theory]
    [InlineData(7, 300, 0, true)]
    [InlineData(8, 300, 0, true)]
    [InlineData(10, 300, 0, true)]
    [InlineData(12, 300, 0, true)]
    [InlineData(13, 0, 75, true)]
    [InlineData(9, 300, 0, false)]
    [InlineData(13, 300, 0, false)]
    [InlineData(7, 0, 75, false)]
    [InlineData(3, 300, 75, false)]
    [InlineData(7, 301, 0, false)]
    [InlineData(13, 0, 76, false)]
    [InlineData(7, 299, 0, false)]
    public void A_counter_completes_only_on_its_own_levels_and_only_at_its_exact_target(int level, int texture, int paint, bool completes)
    {
        using var f = new MissionFixture(level);
        f.Frames(1);
        f.Pm.texturecounter = texture;
        f.Pm.paintcounter = paint;

        f.Frames(1);

        Assert.Equal(completes, f.Pm.CompleteOnce);
        Assert.Equal(completes ? 0.33f : 1f, f.Engine.Clock.TimeScale);
    }

    /// <summary>
    /// The counter is compared for equality once a frame, so a value of 300 that no frame sees does
    /// not count.
    /// </summary>
    [Fact]
    public void A_counter_jumping_from_299_to_301_between_frames_never_completes()
    {
        using var f = new MissionFixture(10);
        f.Frames(1);
        f.Pm.texturecounter = 299;
        f.Frames(1);
        f.Pm.texturecounter += 2;
        f.Frames(200);
        Assert.False(f.Pm.CompleteOnce);
        Assert.False(f.Pm.levelCompletePanel.ActiveSelf);
        Assert.Equal(1f, f.Engine.Clock.TimeScale);
    }

    [Fact]
    public void The_completion_starts_once_even_while_the_counter_stays_at_its_target()
    {
        using var f = new MissionFixture(13);
        f.Frames(1);
        f.Pm.paintcounter = 75;
        f.Frames(1);
        // Taken just after the completing frame. A second start would push the number of routines
        // above it, while routines that end may lower it.
        int routines = f.Engine.Routines.ActiveCount;
        f.Frames(5);
        Assert.True(f.Pm.CompleteOnce);
        Assert.True(f.Engine.Routines.ActiveCount <= routines);
        Assert.NotEqual(-1, f.FramesUntil(() => f.Pm.levelCompletePanel.ActiveSelf));
    }

    [Fact]
    public void After_a_slow_motion_finish_the_1_s_wait_lasts_about_3_s_of_real_time()
    {
        using var f = new MissionFixture(1);
        f.Frames(1);
        double realStart = f.Engine.Clock.RealTime;
        long stepsStart = f.Engine.Clock.PhysicsStepCount;

        f.Pm.TriggerEnter(f.Tagged("levelcomplete"));
        Assert.NotEqual(-1, f.FramesUntil(() => f.Pm.levelCompletePanel.ActiveSelf));

        // One second of game time at a scale of 0.33 takes 1 / 0.33, about 3.03 s, of real time.
        double real = f.Engine.Clock.RealTime - realStart;
        Assert.InRange(real, 2.95, 3.1);
        // The finer physics step keeps about 50 steps per second of game time.
        long steps = f.Engine.Clock.PhysicsStepCount - stepsStart;
        // One game second divided by a step of 0.0066 s is about 152 steps; spread over 3.03 real
        // seconds that is about 50 per real second.
        Assert.InRange(steps, 145, 158);
        Assert.Equal(0f, f.Engine.Clock.TimeScale);
    }
}
