/*
 * Pins down the order of phases inside one engine frame, and how scaled time turns into whole
 * physics steps. Probes write each hook they receive to the fixture's journal, and the tests
 * compare that list or count its entries. A test sets things up between frames, clears the journal
 * so that set-up leaves no trace, then lets the fixture run frames. The two iterator helpers serve
 * as routines that do their work only after a wait.
 */
using System.Numerics;
using RoadCrew.Platform.Timing;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Tests.Engine;

public sealed class FrameOrderTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Nothing in the body runs until the engine first advances the routine. Started between
    /// frames, it journals its line in the very next frame, after the frame hooks and before the
    /// late hooks.
    /// </summary>
    private IEnumerator<Wait> NoteAfterAFrame(string line)
    {
        yield return Wait.NextFrame;
        _f.Journal.Add(line);
    }

    [Fact]
    public void One_frame_runs_its_phases_in_order_and_ends_with_removals_then_the_scene_load()
    {
        _f.Engine.Clock.PhysicsStep = EngineFixture.Frame; // exactly one physics step per frame
        var p = _f.AddProbe("P");
        var gone = _f.AddProbe("X");
        var button = _f.AddButton("Go", new UiRect(0, 0, 100, 100));
        _f.Run();

        // Everything below is set up between frames and lands in the next one.
        _f.Engine.MainThread.Post(() => _f.Journal.Add("queue"));
        // Creation and activation are journaled at once and wiped by the clear below, so only the
        // deferred start shows up in the expected list.
        _f.AddProbe("N");
        p.StartRoutine(NoteAfterAFrame("routine"));
        // Even a zero delay waits for the delayed phase. Had it run here, the clear would have
        // erased "delayed".
        p.Invoke(() => _f.Journal.Add("delayed"), 0f);
        _f.Engine.Input.SetPointer(new Vector2(50, 50), held: true);
        // Press and release both arrive before the frame, and still make one click.
        _f.Engine.Input.SetPointer(new Vector2(50, 50), held: false);
        // Both requests come from the middle of the frame phase, yet X still gets its frame and
        // late hooks, and P and N finish the frame before the load tears them down. The hook
        // unsets itself so that it acts once.
        p.OnEachFrame = () =>
        {
            gone.Owner.Remove();
            _f.Engine.Scenes.Load("B");
            p.OnEachFrame = null;
        };
        _f.Journal.Clear();

        _f.Run();

        Assert.Equal(
        [
            "queue",
            "N.started",
            "P.physics", "X.physics", "N.physics",
            "Go.click",
            "P.frame", "X.frame", "N.frame",
            "routine", "delayed",
            "P.late", "X.late", "N.late",
            "X.deactivated", "X.destroyed",
            "P.deactivated", "P.destroyed", "N.deactivated", "N.destroyed",
        ], _f.Journal);
        Assert.Equal("B", _f.Engine.ActiveScene!.Name);
        Assert.Equal(1, button.ClickCount);
    }

    [Fact]
    public void At_time_scale_zero_frame_hooks_run_but_physics_and_waits_stand_still()
    {
        var p = _f.AddProbe("P");
        var fired = false;
        // One flag serves both waits, so finding it false after 60 frames shows that neither ran
        // out.
        p.StartRoutine(WaitThen(0.05f, () => fired = true));
        p.Invoke(() => fired = true, 0.05f);
        _f.Engine.Clock.TimeScale = 0f;
        _f.Journal.Clear();

        _f.Run(60);

        Assert.Equal(60, _f.Journal.Count(l => l == "P.frame"));
        Assert.Equal(60, _f.Journal.Count(l => l == "P.late"));
        Assert.DoesNotContain("P.physics", _f.Journal);
        Assert.False(fired);
        Assert.Equal(0f, _f.Engine.Clock.DeltaTime);

        _f.Engine.Clock.TimeScale = 1f;
        // Three frames of 1/60 s add up to the 0.05 s waited for; the 60 frames at scale zero
        // added nothing.
        _f.Run(3);
        Assert.True(fired);
        Assert.Contains("P.physics", _f.Journal);
    }

    [Theory]
    [InlineData(0.02f, 1f / 60f, 60, 50)]   // 1 s of frames at the default step
    [InlineData(0.01f, 1f / 60f, 60, 100)]
    [InlineData(0.05f, 0.1f, 10, 20)]       // several steps in one frame
    [InlineData(0.02f, 0.5f, 4, 20)]        // a stall is capped at 0.1 s per frame
    public void Physics_runs_whole_steps_of_scaled_time(float step, float frame, int frames, int expectedSteps)
    {
        _f.AddProbe("P");
        _f.Engine.Clock.PhysicsStep = step;
        _f.Journal.Clear();

        // Steps are total time over step size: 10 frames of 0.1 s at 0.05 give 20. In the last
        // case 4 frames count as 0.4 s, giving 20 steps where the uncapped 2 s would give 100.
        _f.Run(frames, frame);

        Assert.Equal(expectedSteps, _f.Journal.Count(l => l == "P.physics"));
    }

    [Fact]
    public void Changing_the_physics_step_at_run_time_takes_effect_from_the_next_frame()
    {
        _f.AddProbe("P");
        _f.Run(30); // 0.5 s at 0.02: 25 steps
        // Set before the clear, so the count covers just the second 0.5 s: 50 steps at 0.01.
        _f.Engine.Clock.PhysicsStep = 0.01f;
        _f.Journal.Clear();
        _f.Run(30);

        Assert.Equal(50, _f.Journal.Count(l => l == "P.physics"));
    }

    private static IEnumerator<Wait> WaitThen(float seconds, Action then)
    {
        yield return Wait.ForSeconds(seconds);
        then();
    }
}
