/*
 * Tests that an exception stays where it happened, be it in a component hook, a routine, a delayed
 * call, a button handler or queued main-thread work. Each test breaks one or two places, runs
 * frames through the fixture, then checks what went on working and what was logged. A place that
 * keeps failing is logged once, while FailureReported and FailureCount see every failure.
 */
using System.Numerics;
using RoadCrew.Platform.Timing;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Tests.Engine;

public sealed class FailureTests : IDisposable
{
    private readonly EngineFixture _f = new();

    /// <summary>
    /// A physics step as long as a frame lets the physics hook come due within the few frames a
    /// test runs.
    /// </summary>
    public FailureTests() => _f.Engine.Clock.PhysicsStep = EngineFixture.Frame;

    public void Dispose() => _f.Dispose();

    private int Warnings(string text) => _f.Engine.Log.Lines.Count(l => l.StartsWith("warning:", StringComparison.Ordinal) && l.Contains(text, StringComparison.Ordinal));

    [Theory]
    [InlineData("created")]
    [InlineData("activated")]
    [InlineData("started")]
    [InlineData("physics")]
    [InlineData("frame")]
    [InlineData("late")]
    public void A_failing_hook_ends_only_that_hook_and_is_logged_once(string hook)
    {
        _f.AddProbe("Before");
        var bad = _f.Scene.CreateObject("Bad");
        // Held off until FailIn is filled, since turning the object on is what runs the created
        // and activated hooks. AttachProbe leaves an object off if it found it off.
        bad.SetActive(false);
        var probe = _f.AttachProbe(bad);
        probe.FailIn.Add(hook);
        bad.SetActive(true);
        _f.AddProbe("After");
        _f.Run(5);
        // Turning it off and on activates it a second time, so a failing activated hook is also
        // tried for a repeated warning.
        bad.SetActive(false);
        bad.SetActive(true);
        _f.Run(5);

        foreach (var name in new[] { "Before", "After" })
        {
            // Five frames before the restart and five after it.
            Assert.Equal(10, _f.Journal.Count(l => l == name + ".frame"));
            Assert.Equal(10, _f.Journal.Count(l => l == name + ".late"));
        }
        // The failing component itself still gets its other hooks.
        Assert.Contains("Bad.frame", _f.Journal);
        Assert.Contains("Bad.late", _f.Journal);
        Assert.Equal(1, Warnings("fails in " + hook));
    }

    [Fact]
    public void A_failing_routine_step_ends_that_routine_only_and_is_logged_once()
    {
        var p = _f.AddProbe("P");
        var good = 0;
        var badRuns = 0;
        IEnumerator<Wait> Good()
        {
            while (true)
            {
                good++;
                yield return Wait.NextFrame;
            }
        }
        IEnumerator<Wait> Bad()
        {
            badRuns++;
            yield return Wait.NextFrame;
            throw new InvalidOperationException("routine broke");
        }
        p.StartRoutine(Good());
        var bad1 = p.StartRoutine(Bad());
        var bad2 = p.StartRoutine(Bad());

        _f.Run(10);

        // One step runs inside StartRoutine and one in each of the ten frames.
        Assert.Equal(11, good);
        Assert.Equal(2, badRuns);
        Assert.True(bad1.IsFinished);
        Assert.True(bad2.IsFinished);
        // Both routines come from the same method and fail with the same message, so they share
        // one warning.
        Assert.Equal(1, Warnings("routine broke"));
        Assert.Equal(10, _f.Journal.Count(l => l == "P.frame"));
    }

    [Fact]
    public void A_failing_delayed_call_does_not_stop_the_next_one()
    {
        var p = _f.AddProbe("P");
        var ran = false;
        // Both delays are shorter than a frame (0.01 s against about 0.0167 s), so the two calls
        // fall due together, the broken one queued first.
        p.Invoke(() => throw new InvalidOperationException("call broke"), 0.01f);
        p.Invoke(() => ran = true, 0.01f);

        _f.Run(3);

        Assert.True(ran);
        Assert.Equal(1, Warnings("call broke"));
    }

    [Fact]
    public void A_failing_button_handler_is_logged_once_and_other_buttons_and_frames_go_on()
    {
        _f.AddProbe("P");
        var bad = _f.AddWidget<Button>("Bad", new UiRect(0, 0, 100, 100));
        bad.Bind("BrokenHandler", () => throw new InvalidOperationException("handler broke"));
        _f.AddButton("Good", new UiRect(200, 0, 100, 100));

        for (int i = 0; i < 3; i++)
        {
            _f.Click(new Vector2(50, 50));
            _f.Click(new Vector2(250, 50));
        }

        Assert.Equal(3, bad.ClickCount);
        Assert.Equal(3, _f.Journal.Count(l => l == "Good.click"));
        Assert.Equal(1, Warnings("handler broke"));
        Assert.Equal(1, Warnings("BrokenHandler"));
        // Three rounds of two clicks, each with a pressed and a released frame: 3 × 2 × 2 = 12.
        Assert.Equal(12, _f.Journal.Count(l => l == "P.frame"));
    }

    [Fact]
    public void Two_places_that_fail_are_each_logged()
    {
        var p = _f.AddProbe("P");
        p.FailIn.Add("frame");
        p.FailIn.Add("late");

        _f.Run(3);

        // Repeats are dropped per failing place, not per component: both hooks belong to the same
        // probe.
        Assert.Equal(1, Warnings("fails in frame"));
        Assert.Equal(1, Warnings("fails in late"));
    }
    [Fact]
    public void Every_failure_is_reported_to_watchers_though_the_log_shows_each_place_once()
    {
        var reported = new List<string>();
        _f.Engine.FailureReported += reported.Add;
        var probe = _f.AddProbe("Bad");
        probe.FailIn.Add("frame");
        _f.Run(3);
        _f.Engine.MainThread.Post(() => throw new InvalidOperationException("handed-over work breaks"));
        _f.Run();

        // Three frames fail, then the queued work (run first in its frame) and that frame's hook.
        Assert.Equal(5, _f.Engine.FailureCount);
        Assert.Equal(5, reported.Count);
        // Reports 0 to 2 come from the first three frames and report 4 from the last one; report 3
        // is the queued work, checked below.
        Assert.All(reported.Where((_, i) => i != 3), l => Assert.EndsWith("Probe:Frame failed: InvalidOperationException: Bad fails in frame", l, StringComparison.Ordinal));
        Assert.Equal("main-thread queue:queued work failed: InvalidOperationException: handed-over work breaks", reported[3]);
        Assert.Equal(1, Warnings("Bad fails in frame"));
        Assert.Equal(1, Warnings("handed-over work breaks"));
    }
}
