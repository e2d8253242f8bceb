/*
 * Checks when object removals and scene loads take effect: both are asked for during a frame and
 * carried out at its end. The fixture starts in scene A, registered before B, and probes write
 * their hooks to its journal. A test makes the request from a frame hook or before Run, may use
 * LateCheck to look at the engine later in the same frame, and asserts the outcome once Run
 * returns. xUnit builds a new instance for each test, so each gets its own engine, released
 * through Dispose.
 */
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Timing;

namespace RoadCrew.Platform.Tests.Engine;

public sealed class RemovalAndSceneTests : IDisposable
{
    /// <summary>
    /// Scene B holds one object tagged "b", so finding that tag proves that B was really built.
    /// </summary>
    private readonly EngineFixture _f = new(buildB: s => s.CreateObject("FromB").Tag = "b");

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_removed_object_stays_until_the_end_of_the_frame()
    {
        var p = _f.AddProbe("P");
        var doomed = _f.AddProbe("Doomed", p.Owner);
        var grandchild = _f.AddProbe("Grandchild", doomed.Owner);
        doomed.Owner.Tag = "doomed";
        _f.Run();
        bool seenInLate = false;
        // The hook swaps itself for an empty action, so the removal is asked for once, in the
        // middle of the frame.
        p.OnEachFrame = () =>
        {
            doomed.Owner.Remove();
            p.OnEachFrame = () => { };
        };
        var checker = _f.Scene.CreateObject("Checker").AddComponent<LateCheck>();
        // Late hooks run after frame hooks, so this sees the object between request and
        // destruction: still active and found by tag, yet marked as pending.
        checker.Check = () => seenInLate = _f.Engine.FindWithTag("doomed") == doomed.Owner
            && doomed.Owner.IsRemovalPending && !doomed.Owner.IsDestroyed && doomed.Owner.ActiveInHierarchy;
        _f.Run();
        _f.Journal.Clear();

        Assert.True(seenInLate);
        Assert.True(doomed.Owner.IsDestroyed);
        Assert.True(grandchild.Owner.IsDestroyed);
        Assert.False(doomed.Owner.ActiveInHierarchy);
        Assert.Equal(0, p.Owner.ChildCount);
        Assert.Null(_f.Engine.FindWithTag("doomed"));
        Assert.Null(_f.Engine.FindComponent<LateCheck>()?.Owner.FindChild("Doomed"));

        _f.Run();
        Assert.DoesNotContain(_f.Journal, l => l.StartsWith("Doomed", StringComparison.Ordinal));
    }

    [Fact]
    public void Removing_twice_or_removing_a_child_of_a_removed_object_is_harmless()
    {
        var p = _f.AddProbe("P");
        var c = _f.AddProbe("C", p.Owner);
        p.Owner.Remove();
        p.Owner.Remove();
        // C already goes down with its parent; its own request must not add a second destroyed
        // hook.
        c.Owner.Remove();

        _f.Run();

        Assert.Single(_f.Journal, "P.destroyed");
        Assert.Single(_f.Journal, "C.destroyed");
    }

    [Fact]
    public void A_scene_load_happens_at_the_end_of_the_frame_and_a_persistent_object_survives_it()
    {
        var keep = _f.AddProbe("Keep");
        keep.Owner.MarkPersistent();
        keep.Owner.Tag = "keep";
        var steps = 0;
        IEnumerator<Wait> Tick()
        {
            while (true)
            {
                // Counts scaled time: at scale 0.5 the 60 frames run below (one second) give 0.5
                // s, about five steps, of which the test asks for four.
                yield return Wait.ForSeconds(0.1f);
                steps++;
            }
        }
        keep.StartRoutine(Tick());
        var temp = _f.AddProbe("Temp");
        var sceneA = _f.Scene;
        _f.Engine.Clock.TimeScale = 0.5f;
        _f.Engine.Clock.PhysicsStep = 0.01f;
        string? sceneInLateHook = null;
        // The frame hook runs before the late hook, so Late still reading "A" shows that Load only
        // queues the request.
        temp.OnEachFrame = () => _f.Engine.Scenes.Load("B");
        var late = sceneA.CreateObject("Late").AddComponent<LateCheck>();
        late.Check = () => sceneInLateHook = _f.Engine.ActiveScene!.Name;
        _f.Run();

        Assert.Equal("A", sceneInLateHook);
        Assert.Equal("B", _f.Engine.ActiveScene!.Name);
        Assert.False(sceneA.IsRunning);
        Assert.True(temp.Owner.IsDestroyed);
        Assert.False(keep.Owner.IsDestroyed);
        Assert.True(keep.Owner.ActiveInHierarchy);
        Assert.Same(keep.Owner, _f.Engine.FindWithTag("keep"));
        Assert.NotNull(_f.Engine.FindWithTag("b"));
        Assert.Same(keep.Owner, _f.Engine.FindByName("Keep"));
        Assert.Equal(0.5f, _f.Engine.Clock.TimeScale);
        Assert.Equal(0.01f, _f.Engine.Clock.PhysicsStep);

        _f.Journal.Clear();
        _f.Run(60);
        Assert.DoesNotContain("Keep.created", _f.Journal);
        Assert.DoesNotContain("Keep.deactivated", _f.Journal);
        Assert.Contains("Keep.frame", _f.Journal);
        Assert.True(steps >= 4);
    }

    [Theory]
    [InlineData("B", "B")]
    [InlineData("missing", "A")]
    public void Loads_by_name_replace_the_scene_and_unknown_names_are_logged_and_ignored(string name, string expected)
    {
        _f.Engine.Scenes.Load(name);
        _f.Run();

        Assert.Equal(expected, _f.Engine.ActiveScene!.Name);
        Assert.Equal(expected == "A", _f.Engine.Log.Contains("no scene named \"missing\""));
    }

    [Theory]
    [InlineData(1, "B")]
    [InlineData(0, "A")]
    [InlineData(7, "A")]
    [InlineData(-1, "A")]
    public void Loads_by_build_index_follow_the_order_of_registration(int index, string expected)
    {
        // An ignored index and a reload of A both end in a scene named "A"; only the reference
        // tells them apart.
        var before = _f.Scene;
        _f.Engine.Scenes.Load(index);
        _f.Run();

        Assert.Equal(expected, _f.Engine.ActiveScene!.Name);
        Assert.Equal(index is 0 or 1, !ReferenceEquals(before, _f.Engine.ActiveScene)); // reloading gives a fresh scene
    }

    [Fact]
    public void Only_the_last_load_asked_for_in_a_frame_happens()
    {
        _f.Engine.Scenes.Load("B");
        _f.Engine.Scenes.Load("A");
        // Read after both requests, so the rise by one comes from the single load done at the end
        // of the frame.
        var count = _f.Engine.Scenes.LoadCount;

        _f.Run();

        Assert.Equal(count + 1, _f.Engine.Scenes.LoadCount);
        Assert.Equal("A", _f.Engine.ActiveScene!.Name);
    }

    private sealed class LateCheck : Behaviour
    {
        public Action? Check { get; set; }

        protected internal override void OnLateFrame() => Check?.Invoke();
    }
}
