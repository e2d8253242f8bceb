/*
 * Pins down which life-cycle hooks a component receives, and when, as its object is made, switched
 * on and off, reparented under an inactive object's state, removed or unloaded. Probes write their
 * hooks to the fixture's journal, and the order of its entries is what the tests compare.
 * Creation, activation and deactivation are journaled inside the call that causes them, while the
 * start hook waits for a frame. xUnit builds a new instance for each test, so no journal carries
 * over.
 */
namespace RoadCrew.Platform.Tests.Engine;

public sealed class HookOrderTests : IDisposable
{
    private readonly EngineFixture _f = new();

    /// <summary>
    /// Keeps physics entries at one per frame; with another step the exact lists below would gain
    /// or lose some.
    /// </summary>
    public HookOrderTests() => _f.Engine.Clock.PhysicsStep = EngineFixture.Frame; // one step per frame

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_component_is_created_and_started_once_and_activated_each_time_it_is_switched_on()
    {
        var p = _f.AddProbe("P");
        _f.Run(2);
        // Deactivation is journaled straight away, and the frame that follows adds nothing.
        // Switching on again brings a second activation but no second creation or start.
        p.Owner.SetActive(false);
        _f.Run();
        p.Owner.SetActive(true);
        _f.Run();
        p.Owner.Remove();
        _f.Run();

        Assert.Equal(
        [
            "P.created", "P.activated",
            "P.started", "P.physics", "P.frame", "P.late",
            "P.physics", "P.frame", "P.late",
            "P.deactivated",
            "P.activated",
            "P.physics", "P.frame", "P.late",
            "P.physics", "P.frame", "P.late", // the frame in which removal was asked for
            "P.deactivated", "P.destroyed",
        ], _f.Journal);
    }

    [Fact]
    public void Objects_made_off_or_under_an_off_parent_wait_for_switch_on_and_parents_wake_before_children()
    {
        var parentObj = _f.Scene.CreateObject("Parent");
        parentObj.SetActive(false);
        var parent = _f.AttachProbe(parentObj);
        // The object is already off, so this repeat must leave no entry either.
        parentObj.SetActive(false);
        var child = _f.AddProbe("Child", parentObj);
        _f.Run(3);
        Assert.Empty(_f.Journal);
        // The child's own switch stays on; it is the parent that keeps it inactive.
        Assert.False(child.Owner.ActiveInHierarchy);
        Assert.True(child.Owner.ActiveSelf);

        // No frame runs between these two calls, so the whole list comes from inside them. Going
        // on, the parent is created and activated before the child is touched; going off, the
        // child goes first.
        parentObj.SetActive(true);
        parentObj.SetActive(false);

        Assert.Equal(
        [
            "Parent.created", "Parent.activated", "Child.created", "Child.activated",
            "Child.deactivated", "Parent.deactivated",
        ], _f.Journal);
        Assert.False(parent.IsActiveAndEnabled);
    }

    [Fact]
    public void A_component_switched_off_before_its_first_frame_starts_when_it_comes_back()
    {
        var p = _f.AddProbe("P");
        // Creation and activation have already happened by now; only the start is still pending,
        // and it must outlast the time spent off.
        p.Owner.SetActive(false);
        _f.Run();
        Assert.DoesNotContain("P.started", _f.Journal);

        p.Owner.SetActive(true);
        _f.Run();

        Assert.Single(_f.Journal, "P.started");
        Assert.Contains("P.frame", _f.Journal);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_once_enabled_again()
    {
        var p = _f.AddProbe("P");
        // Here the component is disabled while its object stays active, and the pending start is
        // held back in the same way.
        p.Enabled = false;
        _f.Run(3);
        Assert.DoesNotContain("P.started", _f.Journal);
        Assert.DoesNotContain("P.frame", _f.Journal);

        p.Enabled = true;
        _f.Run();

        Assert.Single(_f.Journal, "P.started");
        Assert.Contains("P.frame", _f.Journal);
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_in_the_next_frame_before_any_frame_hook()
    {
        var p = _f.AddProbe("P");
        _f.Run();
        // Late is created in the middle of the frame phase but gets neither frame nor late hook in
        // that frame. Unsetting the hook keeps the second frame from adding another one.
        p.OnEachFrame = () => { _f.AddProbe("Late"); p.OnEachFrame = null; };
        _f.Journal.Clear();

        _f.Run(2);

        Assert.Equal(
        [
            "P.physics", "P.frame", "Late.created", "Late.activated", "P.late",
            "Late.started", "P.physics", "Late.physics", "P.frame", "Late.frame", "P.late", "Late.late",
        ], _f.Journal);
    }

    [Fact]
    public void Unloading_a_scene_switches_off_then_destroys_its_objects_children_first()
    {
        var root = _f.AddProbe("Root");
        _f.AddProbe("Kid", root.Owner);
        _f.Run();
        _f.Journal.Clear();

        // The unload is complete when this call returns, with no frame needed. Both objects are
        // switched off before either is destroyed.
        _f.Engine.Scenes.LoadNow("B");

        Assert.Equal(["Kid.deactivated", "Root.deactivated", "Kid.destroyed", "Root.destroyed"], _f.Journal);
    }
}
