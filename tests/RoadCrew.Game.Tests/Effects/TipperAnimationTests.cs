using RoadCrew.Game.Effects;
using RoadCrew.Game.Mission;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Effects;

/// <summary>The dump truck tips its body when the mission drops a portion, and the portion slides off onto the ground.</summary>
public sealed class TipperAnimationTests : IDisposable
{
    private readonly SiteEffectsRun _site = new(5);
    private readonly playerManager _mission;
    private readonly TipperAnimation _tipper;
    private readonly SceneObject _bed;

    public TipperAnimationTests()
    {
        _mission = _site.Machine.GetComponent<playerManager>()!;
        _tipper = _site.Machine.GetComponent<TipperAnimation>()!;
        _bed = _site.Machine.FindChild("Bed")!;
        _site.Place(-2f, 150f);
    }

    public void Dispose() => _site.Dispose();

    private SceneObject[] Heaps => [.. Enumerable.Range(0, 2).Select(i => _site.Run.Find("SlideHeap" + i))];

    [Fact]
    public void A_drop_tips_the_body_up_and_back_down_to_exactly_where_it_rests()
    {
        var restPosition = _bed.Transform.LocalPosition;
        var restRotation = _bed.Transform.LocalRotation;
        _mission.dumpTruckmud.SetActive(true);
        _site.Run.Frames(2);
        Assert.False(_tipper.Tipping);

        // What the drop row does: the truck's first portion goes.
        _mission.drumptruckmudparts[0].SetActive(false);
        _site.Run.Seconds(0.7f);
        Assert.True(_tipper.Tipping);
        Assert.InRange(_tipper.Angle, 40f, 45f);
        // The load rides up with the body: the anchor is still on the floor, turned with it.
        Assert.True(_bed.Transform.Position.Y > 2.5f, $"bed at {_bed.Transform.Position}");
        var hoist = _site.Run.Find("TipRam0").GetComponent<HydraulicRam>()!;
        Assert.True(hoist.Length > 3f, $"hoist {hoist.Length} m");

        _site.Run.Seconds(3f);
        Assert.False(_tipper.Tipping);
        Assert.Equal(0f, _tipper.Angle);
        Assert.Equal(restPosition, _bed.Transform.LocalPosition);
        Assert.Equal(restRotation, _bed.Transform.LocalRotation);
        // The mission's switches are its own: the dropped portion stays gone, the rest stay on board.
        Assert.False(_mission.drumptruckmudparts[0].ActiveSelf);
        Assert.All(_mission.drumptruckmudparts.Skip(1), p => Assert.True(p.ActiveSelf));
    }

    [Fact]
    public void The_dropped_portion_slides_off_the_back_onto_the_ground_and_sinks_away()
    {
        _mission.dumpTruckmud.SetActive(true);
        _site.Run.Frames(2);
        Assert.All(Heaps, h => Assert.False(h.ActiveSelf));

        _mission.drumptruckmudparts[0].SetActive(false);
        _site.Run.Frames(1);
        var heap = Assert.Single(Heaps, h => h.ActiveSelf);
        Assert.Same(_mission.drumptruckmudparts[0].GetComponent<MeshRenderer>()!.Material, heap.GetComponent<MeshRenderer>()!.Material);

        _site.Run.Seconds(2f);
        // On the road behind the standing truck.
        var at = heap.Transform.Position;
        Assert.Equal(0.1f, at.Y, 3);
        Assert.True(at.Z < _site.Machine.Transform.Position.Z - 3f, $"heap at {at}, truck at {_site.Machine.Transform.Position}");
        Assert.InRange(at.X, -3.5f, -0.5f);

        _site.Run.Seconds(2.5f);
        Assert.False(heap.ActiveSelf);
    }

    [Fact]
    public void Portions_hidden_while_the_load_is_not_on_show_tip_nothing()
    {
        // The set-up of another level hides the parts of a load that is not shown at all.
        _mission.drumptruckmudparts[0].SetActive(false);
        _site.Run.Seconds(0.5f);
        Assert.False(_tipper.Tipping);
        _mission.dumpTruckmud.SetActive(true);
        _site.Run.Seconds(0.5f);
        Assert.False(_tipper.Tipping);
        Assert.All(Heaps, h => Assert.False(h.ActiveSelf));
    }
}
