/*
 * Checks that a box query on the physics world returns the overlapping colliders, in the order
 * they joined the world. Colliders join during a frame that steps physics, so the test runs one
 * frame without the late box and another with it before querying. Switched-off objects, disabled
 * colliders and distant boxes must be absent.
 */
using System.Numerics;
using RoadCrew.Platform.Physics;

namespace RoadCrew.Platform.Tests.Physics;

/// <summary>Looking up the colliders near a box through the physics' own tree instead of every component.</summary>
public sealed class BoxQueryTests : IDisposable
{
    private readonly PhysicsScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Colliders_overlapping_the_box_are_found_in_joining_order_and_the_rest_are_not()
    {
        var late = _s.Box("late", new Vector3(0f, 0f, 3f), Vector3.One, trigger: false);
        var far = _s.Box("far", new Vector3(40f, 0f, 0f), Vector3.One, trigger: false);
        // Spans x = 4.9 to 5.9, so it reaches 0.1 into the query box, which ends at 5.
        var edge = _s.Box("edge", new Vector3(5.4f, 0f, 0f), Vector3.One, trigger: true);
        var off = _s.Box("off", new Vector3(1f, 0f, 0f), Vector3.One, trigger: false);
        var disabled = _s.Box("disabled", new Vector3(2f, 0f, 0f), Vector3.One, trigger: false);
        var vehicle = _s.Vehicle("vehicle", new Vector3(-3f, 0f, 0f), Vector3.Zero);
        off.Owner.SetActive(false);
        disabled.Enabled = false;
        // Joins the world after the others, though it was made first.
        late.Owner.SetActive(false);
        _s.Engine.RunFrame(PhysicsScene.Step);
        late.Owner.SetActive(true);
        _s.Engine.RunFrame(PhysicsScene.Step);

        var found = new List<Collider>();
        _s.Engine.Physics.FindInBox(new Vector3(-5f, -1f, -1f), new Vector3(5f, 1f, 4f), found);

        // "late" comes last although it was created first.
        Assert.Equal(["edge", "vehicle", "late"], found.ConvertAll(c => c.Owner.Name));
        Assert.DoesNotContain(far, found);
        Assert.Contains(edge, found);
        Assert.Same(vehicle.Collider, found[1]);
    }
}
