/*
 * Feeds tagged volumes straight to TriggerInside, each call standing for one step of contact, and
 * checks the work meter, the road sections it breaks and the flattening of heaps. While
 * cuttermover is on, a cut volume adds one to roadHealth, and the new total is then compared with
 * the threshold that belongs to the volume's tag. The sections share that one meter, so a test
 * sets a starting total instead of cutting them in turn. Heaps take a separate path that uses only
 * their own height.
 */
using System.Numerics;
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Game.Tests.Mission;

public sealed class CuttingTests
{
    [Fact]
    public void With_the_cutter_off_a_cut_volume_does_not_move_the_meter()
    {
        using var f = new MissionFixture(3);
        f.Gm.cuttermover = false;
        var volume = f.Tagged("cut cube 3");
        // The calls made with the cutter off must not be saved up: the second run ends at 50, not
        // 100.
        for (int i = 0; i < 50; i++) f.Pm.TriggerInside(volume);
        Assert.Equal(0f, f.Pm.roadHealth.Value);

        f.Gm.cuttermover = true;
        for (int i = 0; i < 50; i++) f.Pm.TriggerInside(volume);
        Assert.Equal(50f, f.Pm.roadHealth.Value);
    }

    /// <summary>
    /// The thresholds run from 1000 for cube 5 to 5000 for cube 1, and the section index is the
    /// tag's number less one. The unit is added before the comparison, so a start of 999 breaks
    /// cube 5 and 998 does not. A total already past the mark, such as 3000 for cube 5, breaks it
    /// too.
    /// </summary>
    [Theory]
    [InlineData("cut cube 5", 999f, 4, true)]
    [InlineData("cut cube 5", 998f, 4, false)]
    [InlineData("cut cube 5", 3000f, 4, true)]
    [InlineData("cut cube 4", 1000f, 3, false)]
    [InlineData("cut cube 4", 1999f, 3, true)]
    [InlineData("cut cube 3", 2999f, 2, true)]
    [InlineData("cut cube 2", 3998f, 1, false)]
    [InlineData("cut cube 2", 3999f, 1, true)]
    [InlineData("cut cube 1", 4998f, 0, false)]
    public void A_section_breaks_when_the_shared_total_reaches_its_threshold(string tag, float start, int section, bool breaks)
    {
        using var f = new MissionFixture(3);
        f.Gm.cuttermover = true;
        f.Pm.roadHealth.Value = start;
        var volume = f.Tagged(tag);

        f.Pm.TriggerInside(volume);

        Assert.Equal(start + 1f, f.Pm.roadHealth.Value);
        Assert.Equal(breaks, volume.IsRemovalPending);
        Assert.Equal(breaks, f.Pm.PicesOfRoads[section].ActiveSelf);
        Assert.Equal(breaks ? 0.5f : 0f, f.Shake.shakeDuration);
        var pieces = f.Pm.cutcubes[section];
        for (int c = 0; c < 60; c++) Assert.Same(breaks ? f.Broken : f.Fresh, pieces.GetChild(c).GetComponent<MeshRenderer>()!.Material);
        // Only the first 60 pieces of a section are part of it.
        Assert.Same(f.Fresh, pieces.GetChild(60).GetComponent<MeshRenderer>()!.Material);
        for (int s = 0; s < 5; s++)
        {
            if (s != section) Assert.False(f.Pm.PicesOfRoads[s].ActiveSelf);
        }
        // Breaking sections 1 to 4 does not end the level, so the panel stays hidden and the gas
        // control stays on.
        Assert.False(f.Pm.levelCompletePanel.ActiveSelf);
        Assert.True(f.Pm.Gas.ActiveSelf);
    }

    [Fact]
    public void The_last_section_breaks_at_exactly_5000_and_completes_without_slow_motion()
    {
        using var f = new MissionFixture(3);
        f.Gm.cuttermover = true;
        f.Pm.roadHealth.Value = 4999f;
        var volume = f.Tagged("cut cube 1");

        f.Pm.TriggerInside(volume);

        Assert.True(volume.IsRemovalPending);
        Assert.True(f.Pm.PicesOfRoads[0].ActiveSelf);
        Assert.False(f.Pm.Gas.ActiveSelf);
        Assert.Equal(1f, f.Engine.Clock.TimeScale);
        Assert.Equal(0.02f, f.Engine.Clock.PhysicsStep);
        // One second of waiting, with a frame of slack on either side.
        Assert.InRange(f.FramesUntil(() => f.Pm.levelCompletePanel.ActiveSelf), 59, 61);
    }

    [Fact]
    public void Cut_cube_1_below_5000_only_adds_work()
    {
        using var f = new MissionFixture(3);
        f.Gm.cuttermover = true;
        f.Pm.roadHealth.Value = 4000f;
        var volume = f.Tagged("cut cube 1");
        // The total ends at 4998, past the thresholds of the other four sections, so it is the tag
        // that keeps this volume whole.
        for (int i = 0; i < 998; i++) f.Pm.TriggerInside(volume);
        Assert.Equal(4998f, f.Pm.roadHealth.Value);
        Assert.False(volume.IsRemovalPending);
        Assert.True(f.Pm.Gas.ActiveSelf);
    }

    [Fact]
    public void The_break_shakes_the_camera_for_half_a_second_then_it_rests_where_it_was()
    {
        using var f = new MissionFixture(3);
        f.Gm.cuttermover = true;
        // Lets start-up run before the rest position is read.
        f.Frames(1);
        var camera = f.Shake.Transform;
        var rest = camera.LocalPosition;
        f.Pm.roadHealth.Value = 999f;
        f.Pm.TriggerInside(f.Tagged("cut cube 5"));

        int moved = 0;
        // 29 frames stay just inside the half second of shaking; the three frames after the loop
        // carry it past the end.
        for (int i = 0; i < 29; i++)
        {
            f.Frames(1);
            float offset = Vector3.Distance(camera.LocalPosition, rest);
            Assert.InRange(offset, 0f, 1.7f + 1e-4f);
            if (offset > 0f) moved++;
        }
        // Asks for most frames, not all of them, so a few with no offset do not fail the test.
        Assert.True(moved > 20);
        f.Frames(3);
        Assert.Equal(rest, camera.LocalPosition);
        Assert.Equal(0f, f.Shake.shakeDuration);
    }

    /// <summary>
    /// A step looks at the height before it shrinks the heap: 0.12 shrinks twice and is switched
    /// off in the third step. From 0.5, exact arithmetic would give 40 shrinks and a 41st step, but
    /// repeated float subtraction ends slightly above a tenth and costs one more.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 42)]
    [InlineData(0.1f, 1)]
    [InlineData(0.05f, 1)]
    [InlineData(0.12f, 3)]
    public void A_heap_shrinks_one_hundredth_per_step_and_is_switched_off_once_at_or_below_a_tenth(float height, int offStep)
    {
        // At any level and with the cutter off: flattening needs neither.
        using var f = new MissionFixture(9);
        // Any use of the game manager on the heap path would now throw.
        f.Pm.GameManagerGPScript = null!;
        var heap = f.Tagged("buldozer", "Heap");
        heap.Transform.LocalScale = new Vector3(3f, height, 2f);

        int step = 0;
        // The limit of 100 turns a heap that never goes away into a failed assertion, not an
        // endless loop.
        while (heap.ActiveSelf && step < 100)
        {
            step++;
            f.Pm.TriggerInside(heap);
        }

        Assert.Equal(offStep, step);
        Assert.Equal(3f, heap.Transform.LocalScale.X);
        Assert.Equal(2f, heap.Transform.LocalScale.Z);
        Assert.InRange(heap.Transform.LocalScale.Y, 0f, 0.1f);
    }
}
