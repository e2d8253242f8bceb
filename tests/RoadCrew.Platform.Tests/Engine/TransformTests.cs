/*
 * Checks the arithmetic of object transforms: local position, rotation, Euler angles and scale,
 * and the world values worked out through the parent chain. Angles are in degrees, with +Z as
 * forward and +X as right, and are applied as roll, pitch, yaw. Written Euler angles are kept as
 * they are until the rotation is set, after which they are read back from it. Computed results are
 * compared through Near and SameRotation, which allow for float rounding.
 */
using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Tests.Engine;

public sealed class TransformTests : IDisposable
{
    private const float Tolerance = 1e-4f;
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// For unit quaternions the dot product is the cosine of half the angle between them, so an
    /// absolute value near 1 means the same turn.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual)
    {
        // q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - Tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// In the last row the roll takes +X to +Y, where the yaw about Y leaves it, while the yaw
    /// takes +Z to +X.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Facings => new()
    {
        // local Euler angles (degrees), then where +Z (forward) and +X (right) end up
        { new Vector3(0, 0, 0), Vector3.UnitZ, Vector3.UnitX },
        { new Vector3(0, 90, 0), Vector3.UnitX, -Vector3.UnitZ },
        { new Vector3(0, 180, 0), -Vector3.UnitZ, -Vector3.UnitX },
        { new Vector3(90, 0, 0), -Vector3.UnitY, Vector3.UnitX },
        { new Vector3(0, 0, 90), Vector3.UnitZ, Vector3.UnitY },
        // roll first, then pitch, then yaw: pitch down, then the yaw only spins the right vector
        { new Vector3(90, 90, 0), -Vector3.UnitY, -Vector3.UnitZ },
        { new Vector3(0, 90, 90), Vector3.UnitX, Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Facings))]
    public void Euler_angles_turn_the_object_as_expected(Vector3 euler, Vector3 forward, Vector3 right)
    {
        var t = _f.Scene.CreateObject("o").Transform;
        t.LocalEulerAngles = euler;

        Near(forward, t.Forward);
        Near(right, t.Right);
    }

    /// <summary>
    /// The pitch stays within 90 degrees of level (350 is -10), so the angles can be read back
    /// unchanged. Beyond that a turn has a second form: (100, 0, 0) is the same rotation as (80,
    /// 180, 180).
    /// </summary>
    public static TheoryData<Vector3> AnglesInRange => new()
    {
        new Vector3(10, 20, 30),
        new Vector3(350, 5, 0),
        new Vector3(45, 270, 315),
        new Vector3(80, 190, 179),
        new Vector3(0, 359, 1),
    };

    [Theory]
    [MemberData(nameof(AnglesInRange))]
    public void Euler_angles_read_back_from_the_rotation_match_what_was_written(Vector3 euler)
    {
        var t = _f.Scene.CreateObject("o").Transform;
        t.LocalRotation = EulerAngles.ToQuaternion(euler); // not the cached path

        Near(euler, t.LocalEulerAngles);
    }

    [Fact]
    public void Euler_angles_read_back_wrapped_into_0_to_360_after_a_rotation_change()
    {
        var t = _f.Scene.CreateObject("o").Transform;
        t.LocalEulerAngles = new Vector3(0, -90, 0);
        Assert.Equal(new Vector3(0, -90, 0), t.LocalEulerAngles); // exactly what was written

        t.LocalRotation = t.LocalRotation; // any rotation change reads from the rotation
        Near(new Vector3(0, 270, 0), t.LocalEulerAngles);
    }

    [Fact]
    public void World_position_and_rotation_go_through_the_parent_chain_and_can_be_set_back()
    {
        var parent = _f.Scene.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = _f.Scene.CreateObject("child", parent.Owner).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        child.LocalEulerAngles = new Vector3(0, 90, 0);

        Near(new Vector3(12, 0, 0), child.Position); // 1 forward, doubled, turned to +X
        SameRotation(EulerAngles.ToQuaternion(new Vector3(0, 180, 0)), child.Rotation);
        Near(-Vector3.UnitZ, child.Forward);
        Near(new Vector3(2, 2, 2), child.LossyScale);

        // The offset from the parent is (0, 4, 0); the yaw leaves Y alone and the parent's scale
        // of 2 halves it to (0, 2, 0).
        child.Position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), child.LocalPosition);
        Near(new Vector3(10, 4, 0), child.Position);

        // The local rotation has to undo the parent's yaw of 90 degrees, hence -90.
        child.Rotation = Quaternion.Identity;
        SameRotation(EulerAngles.ToQuaternion(new Vector3(0, -90, 0)), child.LocalRotation);
        SameRotation(Quaternion.Identity, child.Rotation);
    }

    [Fact]
    public void Points_map_to_world_and_back_with_scale()
    {
        var t = _f.Scene.CreateObject("o").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        t.LocalScale = new Vector3(1, 1, 3);

        // Scale, rotate, then move: (0, 0, 1) becomes (0, 0, 3), then (3, 0, 0), then (4, 2, 3).
        // Scaling after the turn would give (2, 2, 3).
        var world = t.TransformPoint(new Vector3(0, 0, 1));
        Near(new Vector3(4, 2, 3), world);
        Near(new Vector3(0, 0, 1), t.InverseTransformPoint(world));
    }

    [Fact]
    public void Reparenting_keeps_the_local_transform()
    {
        var a = _f.Scene.CreateObject("a").Transform;
        a.LocalPosition = new Vector3(5, 0, 0);
        var o = _f.Scene.CreateObject("o").Transform;
        o.LocalPosition = new Vector3(1, 0, 0);

        // Only the parent changes, so the world position jumps from x = 1 to 5 + 1 = 6.
        o.Owner.SetParent(a.Owner);

        Near(new Vector3(1, 0, 0), o.LocalPosition);
        Near(new Vector3(6, 0, 0), o.Position);
    }

    [Fact]
    public void Every_change_moves_the_version_on()
    {
        var t = _f.Scene.CreateObject("o").Transform;
        int v = t.Version;
        t.LocalPosition = Vector3.One;
        t.LocalEulerAngles = Vector3.One;
        t.LocalRotation = Quaternion.Identity;
        // The scale of a new object is already one, so the version counts writes, even those that
        // leave the value as it was.
        t.LocalScale = Vector3.One;

        Assert.Equal(v + 4, t.Version);
    }
}
