/*
 * Pins down the timing of routines and delayed calls, which run on scaled game time. A routine is
 * an iterator that yields a Wait; the engine resumes it in the routine phase of a frame once the
 * deadline is reached, and its steps record the frame number or a text. A test starts work through
 * a probe, runs a set number of frames and compares what was recorded. Unless a length is passed,
 * Run uses frames of 1/60 s, so 0.1 s is 6 frames. A routine belongs to the component that started
 * it and ends when the object is switched off or removed.
 */
using RoadCrew.Platform.Timing;

namespace RoadCrew.Platform.Tests.Engine;

public sealed class RoutineTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly Probe _p;

    public RoutineTests() => _p = _f.AddProbe("P");

    public void Dispose() => _f.Dispose();

    private long Frame => _f.Engine.FrameCount;

    /// <summary>Waits the given seconds again and again, writing the frame of each step.</summary>
    private IEnumerator<Wait> Chain(float seconds, int count, List<long> frames)
    {
        for (int i = 0; i < count; i++)
        {
            yield return Wait.ForSeconds(seconds);
            frames.Add(Frame);
        }
    }

    /// <summary>
    /// Each frame adds its length times the time scale: at scale 2 a frame of 1/60 s adds 1/30 s,
    /// so one second takes 30 frames. In the last row 0.25 s lies between frames 2 and 3 of 0.1 s,
    /// so the wait ends in frame 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f, 1f, 60)]
    [InlineData(2f, 1f / 60f, 1f, 30)]
    [InlineData(0.5f, 1f / 60f, 1f, 120)]
    [InlineData(1f, 0.02f, 1f, 50)]      // 0.02 is just below 1/50 in floats: must not cost a frame
    [InlineData(1f, 1f / 60f, 0.05f, 3)] // a wait that spans frames
    [InlineData(1f, 0.1f, 0.25f, 3)]
    public void A_wait_ends_in_the_first_frame_that_reaches_its_scaled_deadline(float timeScale, float frame, float wait, long expectedFrame)
    {
        _f.Engine.Clock.TimeScale = timeScale;
        var frames = new List<long>();
        _p.StartRoutine(Chain(wait, 1, frames));

        _f.Run(checked((int)expectedFrame + 5), frame);

        Assert.Equal([expectedFrame], frames);
    }

    [Fact]
    public void At_time_scale_zero_no_wait_ends_and_the_time_is_kept_for_later()
    {
        var frames = new List<long>();
        _f.Run(30); // half the wait passes
        // Starts after frame 30. Frames 31 to 60 use half of the second, the 200 frozen frames add
        // nothing, and the other half takes 30 more: 60 + 200 + 30 = 290.
        _p.StartRoutine(Chain(1f, 1, frames));
        _f.Run(30);
        _f.Engine.Clock.TimeScale = 0f;
        _f.Run(200);
        Assert.Empty(frames);

        _f.Engine.Clock.TimeScale = 1f;
        _f.Run(40);
        Assert.Equal([290L], frames);
    }

    [Fact]
    public void A_frame_that_passes_several_deadlines_runs_each_step_due_in_order()
    {
        var frames = new List<long>();
        // The same frame number repeated means that the routine is resumed again within the frame
        // until its next deadline lies ahead.
        _p.StartRoutine(Chain(0.03f, 5, frames));

        _f.Run(1, 0.1f); // deadlines 0.03, 0.06, 0.09 fall in this frame
        Assert.Equal([1L, 1L, 1L], frames);
        _f.Run(1, 0.1f); // 0.12 and 0.15
        Assert.Equal([1L, 1L, 1L, 2L, 2L], frames);
    }

    [Fact]
    public void Chains_of_waits_count_from_the_previous_deadline_and_do_not_drift()
    {
        // 0.1 s frames against 0.25 s waits: each step lands up to 0.05 s late; counting from
        // "now" would add that up and fall to one step every three frames.
        var frames = new List<long>();
        _p.StartRoutine(Chain(0.25f, 40, frames));

        _f.Run(100, 0.1f);

        Assert.Equal(40, frames.Count);
        // Deadline k falls at 2.5 * k frames, rounded up: 3, 5, 8, 10 and so on to 100, the last
        // frame run. The small subtraction keeps whole results from being rounded up to the next
        // frame.
        for (int k = 1; k <= 40; k++) Assert.Equal((long)Math.Ceiling(2.5 * k - 1e-9), frames[k - 1]);
    }

    [Fact]
    public void A_next_frame_wait_resumes_in_the_next_frame_even_when_started_before_the_routine_phase()
    {
        var frames = new List<long>();
        IEnumerator<Wait> TwoFrames()
        {
            frames.Add(Frame);
            yield return Wait.NextFrame;
            frames.Add(Frame);
            yield return Wait.NextFrame;
            frames.Add(Frame);
        }
        // Starts the routine in the frame hook, before the routine phase of the same frame, which
        // must not count as the next frame. Clearing the hook keeps it to one routine.
        _p.OnEachFrame = () => { _p.StartRoutine(TwoFrames()); _p.OnEachFrame = null; };

        _f.Run(5);

        Assert.Equal([1L, 2L, 3L], frames);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_ends_when_its_object_is_switched_off_or_removed_and_does_not_come_back(bool remove)
    {
        var frames = new List<long>();
        var routine = _p.StartRoutine(Chain(0.1f, 100, frames));
        _f.Run(12); // two steps
        Assert.Equal(2, frames.Count);

        if (remove) _p.Owner.Remove();
        else _p.Owner.SetActive(false);
        _f.Run(30);
        // Only a switched-off object can be brought back; the 30 frames after it would give five
        // more steps if the routine had survived.
        if (!remove) _p.Owner.SetActive(true);
        _f.Run(30);

        Assert.Equal(2, frames.Count);
        Assert.True(routine.IsFinished);
        Assert.Equal(0, _f.Engine.Routines.ActiveCount);
    }

    [Fact]
    public void A_routine_ends_when_an_ancestor_is_switched_off()
    {
        var child = _f.AddProbe("C", _p.Owner);
        var frames = new List<long>();
        var routine = child.StartRoutine(Chain(0.1f, 100, frames));

        // No frame runs between the two calls, so the routine has to end through the switch
        // itself, not through a look at the object in the next frame.
        _p.Owner.SetActive(false);
        _p.Owner.SetActive(true);
        _f.Run(30);

        Assert.Empty(frames);
        Assert.True(routine.IsFinished);
    }

    [Fact]
    public void Starting_a_routine_again_makes_a_new_instance_from_its_beginning()
    {
        var lines = new List<string>();
        IEnumerator<Wait> Count(string who)
        {
            for (int i = 0; ; i++)
            {
                lines.Add(who + i);
                yield return Wait.ForSeconds(0.1f);
            }
        }
        var first = _p.StartRoutine(Count("a"));
        _f.Run(13); // a0 a1 a2
        _p.Owner.SetActive(false);
        _p.Owner.SetActive(true);
        var second = _p.StartRoutine(Count("b"));
        _f.Run(6);

        Assert.NotSame(first, second);
        Assert.True(first.IsFinished);
        Assert.False(second.IsFinished);
        Assert.Equal(["a0", "a1", "a2", "b0", "b1"], lines);
    }

    [Fact]
    public void A_routine_started_on_a_switched_off_object_never_runs()
    {
        var ran = false;
        IEnumerator<Wait> Body()
        {
            // Calling an iterator method runs none of its body, so this is set only if the engine
            // takes a first step.
            ran = true;
            yield break;
        }
        _p.Owner.SetActive(false);

        var routine = _p.StartRoutine(Body());
        _f.Run(3);

        Assert.False(ran);
        Assert.True(routine.IsFinished);
    }

    [Fact]
    public void Stopping_all_routines_of_one_component_leaves_the_others_running()
    {
        var other = _f.AddProbe("Q");
        var mine = new List<long>();
        var theirs = new List<long>();
        _p.StartRoutine(Chain(0.1f, 10, mine));
        other.StartRoutine(Chain(0.1f, 10, theirs));

        _p.StopAllRoutines();
        _f.Run(13);

        Assert.Empty(mine);
        Assert.Equal(2, theirs.Count);
    }

    [Fact]
    public void A_delayed_call_runs_once_when_its_scaled_delay_has_passed()
    {
        var at = new List<long>();
        _p.Invoke(() => at.Add(Frame), 0.5f);
        _f.Engine.Clock.TimeScale = 0f;
        _f.Run(100);
        _f.Engine.Clock.TimeScale = 1f;

        // 0.5 s is 30 frames, and the 100 frozen ones push the call to frame 130. The 70 frames
        // left over would show a second call.
        _f.Run(100);

        Assert.Equal([130L], at);
    }

    [Fact]
    public void Delayed_calls_due_in_the_same_frame_run_in_the_order_of_their_due_times()
    {
        var order = new List<string>();
        _p.Invoke(() => order.Add("late"), 0.09f);
        _p.Invoke(() => order.Add("early"), 0.01f);
        _p.Invoke(() => order.Add("zero"), 0f);
        // Has the same due time as "early", so the order of asking decides and it comes second.
        _p.Invoke(() => order.Add("early too"), 0.01f);

        _f.Run(1, 0.1f);

        Assert.Equal(["zero", "early", "early too", "late"], order);
    }

    [Fact]
    public void A_delayed_call_of_a_removed_object_is_dropped()
    {
        var ran = false;
        _p.Invoke(() => ran = true, 0.2f);
        // The object goes at the end of frame 1, well before the call is due around frame 12.
        _p.Owner.Remove();

        _f.Run(30);

        Assert.False(ran);
    }
}
