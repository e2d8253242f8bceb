/*
 * Checks the oriented box query against the colliders' real shapes and against objects being
 * switched on and off. A helper runs the query and returns owner names, which the tests compare
 * after stepping the scene so that the colliders have joined the world. Switching off hides a
 * collider from queries at once, while switching on takes effect only with the next physics step.
 */
using System.Numerics;
using RoadCrew.Platform.Physics;

namespace RoadCrew.Platform.Tests.Physics;

public sealed class OverlapQueryTests
{
    /// <summary>
    /// Takes half extents and a turn about the vertical axis in degrees. Names are sorted, so the
    /// expected lists do not depend on the order in which the query finds things.
    /// </summary>
    private static List<string> Hits(PhysicsScene s, Vector3 center, float yawDegrees, Vector3 half)
    {
        var hits = new List<Collider>();
        s.Engine.Physics.OverlapBox(center, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f), half, hits);
        return [.. hits.Select(c => c.Owner.Name).Order(StringComparer.Ordinal)];
    }

    [Fact]
    public void A_box_query_finds_solids_and_triggers_it_overlaps_by_their_exact_shape()
    {
        using var s = new PhysicsScene();
        s.Box("wall", new Vector3(0f, 0.5f, 10f), new Vector3(10f, 1f, 1f), trigger: false);
        s.Box("zone", new Vector3(6f, 0.5f, 0f), new Vector3(2f, 1f, 2f), trigger: true);
        // A long thin box across the diagonal: its bounding box takes in (-1.2, -1.2), its shape passes 4 m off.
        var slanted = s.Box("slanted", new Vector3(-4f, 0.5f, -4f), new Vector3(0.4f, 1f, 8f), trigger: false);
        slanted.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 4f);
        s.Steps(1);

        // The query box ends at z = 9.6 and the wall begins at 9.5, so an overlap of 0.1 is enough
        // to be found.
        Assert.Equal(["wall"], Hits(s, new Vector3(0f, 0.5f, 9f), 0f, new Vector3(1f, 0.4f, 0.6f)));
        Assert.Equal(["zone"], Hits(s, new Vector3(4.5f, 0.5f, 0f), 0f, new Vector3(0.6f, 0.4f, 0.6f)));
        Assert.Empty(Hits(s, new Vector3(-1.2f, 0.5f, -1.2f), 45f, new Vector3(0.5f, 0.4f, 0.5f)));
        Assert.Equal(["slanted", "wall", "zone"], Hits(s, new Vector3(0f, 0.5f, 0f), 0f, new Vector3(7f, 1f, 10f)));
    }

    [Fact]
    public void Colliders_switched_off_are_not_found_and_ones_switched_on_are_found_after_the_next_step()
    {
        using var s = new PhysicsScene();
        var zone = s.Box("zone", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), trigger: true);
        s.Steps(1);
        var around = new Vector3(1f, 1f, 1f);
        Assert.Equal(["zone"], Hits(s, Vector3.Zero, 0f, around));

        zone.Owner.SetActive(false);
        // No frame has ended since the switch, so the query itself must leave the collider out.
        Assert.Empty(Hits(s, Vector3.Zero, 0f, around));
        // Out of the world at the end of the frame; back on, it joins at the next step.
        s.Engine.EndFrame();
        zone.Owner.SetActive(true);
        // Active again but not yet stepped, so it is still absent from the world.
        Assert.Empty(Hits(s, Vector3.Zero, 0f, around));
        s.Steps(1);
        Assert.Equal(["zone"], Hits(s, Vector3.Zero, 0f, around));
    }
}
