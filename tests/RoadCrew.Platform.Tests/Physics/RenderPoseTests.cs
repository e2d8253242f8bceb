/*
 * Checks the poses that physics hands out for drawing, which lie between two step poses, against
 * the transforms, which hold the latest step. A test runs whole steps with PhysicsScene.Steps,
 * then a frame that leaves part of a step over on the clock, and compares RenderPose, RenderMatrix
 * or RenderCorrection with a blend worked out by hand. That leftover carries on from frame to
 * frame, so adding, dropping or resizing a frame shifts the fractions expected after it. The
 * AssertNear overloads absorb float rounding.
 */
using System.Numerics;
using RoadCrew.Platform.Physics;

namespace RoadCrew.Platform.Tests.Physics;

public sealed class RenderPoseTests
{
    private const float Tolerance = 1e-4f;

    // A car driving along +X at 10 m/s while turning at 1 rad/s about Y.
    private static Vehicle TurningCar(PhysicsScene s)
    {
        // Each step of 0.02 s moves the car about 0.2 m and turns it 0.02 rad, so both position
        // and rotation have something to blend. The velocity goes through the driver, the turn
        // straight to the body.
        var car = s.Vehicle("car", new Vector3(1f, 0f, 2f), new Vector3(10f, 0f, 0f));
        car.Body.AngularVelocity = new Vector3(0f, 1f, 0f);
        return car;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    private static void AssertNear(Quaternion expected, Quaternion actual)
    {
        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // dropped and only closeness to 1 counts.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - Tolerance, $"expected {expected}, got {actual}");
    }

    private static void AssertNear(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int r = 0; r < 4; r++)
        {
            for (int c = 0; c < 4; c++)
            {
                Assert.True(MathF.Abs(expected[r, c] - actual[r, c]) < Tolerance, $"[{r},{c}]: expected {expected}, got {actual}");
            }
        }
    }

    [Theory]
    [InlineData(0.005f, 0.25f)]
    [InlineData(0.01f, 0.5f)]
    [InlineData(0.015f, 0.75f)]
    public void A_moving_body_is_drawn_between_its_last_two_step_poses_by_the_part_of_a_step_left_over(float frame, float fraction)
    {
        using var s = new PhysicsScene();
        var car = TurningCar(s);
        s.Steps(3);
        var before = car.Root.Transform.Position;
        var beforeTurn = car.Root.Transform.Rotation;
        s.Steps(1);
        var after = car.Root.Transform.Position;
        var afterTurn = car.Root.Transform.Rotation;

        // A frame of 0.005 s is 0.25 of a 0.02 s step: with x about 1.6 before and 1.8 after the
        // fourth step, the car is drawn near 1.65.
        s.Engine.RunFrame(frame); // no step in this frame
        Assert.Equal(fraction, s.Engine.Clock.PhysicsStepFraction, 4);
        Assert.Equal(after, car.Root.Transform.Position);

        var drawn = Vector3.Lerp(before, after, fraction);
        var drawnTurn = Quaternion.Slerp(beforeTurn, afterTurn, fraction);
        s.Engine.Physics.RenderPose(car.Root.Transform, out var position, out var rotation);
        AssertNear(drawn, position);
        AssertNear(drawnTurn, rotation);
        var scale = Matrix4x4.CreateScale(car.Root.Transform.LocalScale);
        AssertNear(scale * Matrix4x4.CreateFromQuaternion(drawnTurn) * Matrix4x4.CreateTranslation(drawn), s.Engine.Physics.RenderMatrix(car.Root));
    }

    [Fact]
    public void Drawn_poses_advance_evenly_from_frame_to_frame_although_steps_do_not()
    {
        using var s = new PhysicsScene();
        var car = s.Vehicle("car", Vector3.Zero, new Vector3(12f, 0f, 0f));
        s.Steps(1);
        float last = float.NaN;
        for (int frame = 0; frame < 30; frame++)
        {
            // A step moves the car 0.24 m, so the bare transform would jump by 0.24 or 0 m a
            // frame; the drawn one must gain 12 / 60 = 0.2 m each time.
            s.Engine.RunFrame(1f / 60f); // 50 steps a second, 60 frames: one frame in six has no step
            s.Engine.Physics.RenderPose(car.Root.Transform, out var p, out _);
            if (!float.IsNaN(last)) Assert.Equal(12f / 60f, p.X - last, 3);
            last = p.X;
        }
    }

    [Fact]
    public void Frozen_time_freezes_the_drawn_pose()
    {
        using var s = new PhysicsScene();
        var car = TurningCar(s);
        s.Steps(2);
        s.Engine.RunFrame(0.01f);
        var frozen = s.Engine.Physics.RenderMatrix(car.Root);

        // With time scaled to zero the half step left over stays as it is; at normal speed these
        // five frames would have brought four steps.
        s.Engine.Clock.TimeScale = 0f;
        for (int i = 0; i < 5; i++) s.Engine.RunFrame(1f / 60f);

        Assert.Equal(frozen, s.Engine.Physics.RenderMatrix(car.Root));
    }

    [Fact]
    public void A_shorter_physics_step_set_mid_step_never_draws_past_the_latest_pose()
    {
        using var s = new PhysicsScene();
        var car = TurningCar(s);
        s.Steps(2);
        s.Engine.RunFrame(0.015f);
        s.Engine.Clock.PhysicsStep = 0.005f; // more left over than a whole new step

        // The 0.015 s left over is now three times the new step, and the fraction is held at 1
        // instead of 3, which draws the latest pose.
        Assert.Equal(1f, s.Engine.Clock.PhysicsStepFraction);
        AssertNear(car.Root.Transform.LocalToWorld, s.Engine.Physics.RenderMatrix(car.Root));

        // Leftover 0.015 + 0.0025 s gives three steps of 0.005 and 0.0025 over; the next 0.005 s
        // adds just one step, so before and after are the two poses to blend.
        s.Engine.RunFrame(0.0025f); // three short steps, half of one left over
        var before = car.Root.Transform.Position;
        s.Engine.RunFrame(0.005f);
        var after = car.Root.Transform.Position;
        Assert.Equal(0.5f, s.Engine.Clock.PhysicsStepFraction, 3);
        s.Engine.Physics.RenderPose(car.Root.Transform, out var drawn, out _);
        AssertNear(Vector3.Lerp(before, after, 0.5f), drawn);
    }

    public enum Jump { TeleportRoot, TeleportParent, SwitchedOffAndOn }

    [Theory]
    [InlineData(Jump.TeleportRoot)]
    [InlineData(Jump.TeleportParent)]
    [InlineData(Jump.SwitchedOffAndOn)]
    public void A_body_moved_by_code_after_a_step_is_drawn_where_it_is_then_blends_on_from_there(Jump jump)
    {
        using var s = new PhysicsScene();
        var holder = s.Scene.CreateObject("holder");
        var car = TurningCar(s);
        car.Root.SetParent(holder);
        s.Steps(3);
        s.Engine.RunFrame(0.01f);

        var target = new Vector3(-40f, 0f, 75f);
        switch (jump)
        {
            case Jump.TeleportRoot:
                car.Root.Transform.SetPositionAndRotation(target, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f));
                break;
            case Jump.TeleportParent:
                // Only the holder is written, so the car's local pose stays the same and the jump
                // has to be noticed from its world pose.
                holder.Transform.Position += target - car.Root.Transform.Position;
                break;
            default:
                car.Root.SetActive(false);
                // This frame runs one step without the car and leaves the same 0.01 s over, so the
                // frames below have the same timing in the three cases.
                s.Engine.RunFrame(0.02f);
                car.Root.Transform.Position = target;
                car.Root.SetActive(true);
                break;
        }

        s.Engine.RunFrame(0.005f); // no step: drawn exactly where the transform is
        AssertNear(car.Root.Transform.LocalToWorld, s.Engine.Physics.RenderMatrix(car.Root));
        Assert.Equal(Matrix4x4.Identity, s.Engine.Physics.RenderCorrection(car.Root.Transform));

        var moved = car.Root.Transform.Position;
        s.Engine.RunFrame(0.02f); // one step, and part of the next
        float fraction = s.Engine.Clock.PhysicsStepFraction;
        // 0.015 + 0.02 s makes one step with 0.015 s over, about 0.75; the range makes sure a real
        // blend is tested and not one of its ends.
        Assert.InRange(fraction, 0.1f, 0.9f);
        s.Engine.Physics.RenderPose(car.Root.Transform, out var drawn, out _);
        AssertNear(Vector3.Lerp(moved, car.Root.Transform.Position, fraction), drawn);
    }

    [Fact]
    public void Objects_not_on_a_moving_body_are_drawn_as_their_transform_says()
    {
        using var s = new PhysicsScene();
        var car = TurningCar(s);
        var zone = s.Box("zone", new Vector3(3f, 0f, 4f), new Vector3(6f, 1f, 6f), trigger: true);
        var plain = s.Scene.CreateObject("plain");
        plain.Transform.LocalPosition = new Vector3(5f, 1f, -2f);
        plain.Transform.LocalEulerAngles = new Vector3(10f, 30f, 0f);
        plain.Transform.LocalScale = new Vector3(2f, 1f, 3f);
        var wall = s.Box("wall", new Vector3(-9f, 0f, 0f), Vector3.One, trigger: false);
        var pillar = s.Box("pillar", new Vector3(0f, 1f, 0f), Vector3.One, trigger: false, parent: wall.Owner);
        wall.Owner.AddComponent<RigidBody>().Kind = BodyKind.Static;
        s.Steps(2);
        s.Engine.RunFrame(0.01f);

        // Shows that blending is under way at this moment; without it the checks below would hold
        // even if everything were drawn by its transform.
        Assert.NotEqual(Matrix4x4.Identity, s.Engine.Physics.RenderCorrection(car.Root.Transform));
        foreach (var o in new[] { zone.Owner, plain, wall.Owner, pillar.Owner })
        {
            Assert.Equal(o.Transform.LocalToWorld, s.Engine.Physics.RenderMatrix(o));
            s.Engine.Physics.RenderPose(o.Transform, out var p, out var q);
            Assert.Equal(o.Transform.Position, p);
            Assert.Equal(o.Transform.Rotation, q);
        }
    }

    [Fact]
    public void Objects_under_a_moving_body_are_drawn_with_it_keeping_their_place_on_it()
    {
        using var s = new PhysicsScene();
        var car = TurningCar(s);
        var arm = s.Scene.CreateObject("arm", car.Root);
        arm.Transform.LocalPosition = new Vector3(0.5f, 1f, 2f);
        arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        var bucket = s.Scene.CreateObject("bucket", arm);
        bucket.Transform.LocalPosition = new Vector3(0f, -0.5f, 1.5f);
        bucket.Transform.LocalScale = new Vector3(1f, 0.5f, 2f);
        s.Steps(3);
        s.Engine.RunFrame(0.01f);
        // The arm swings by code between steps: drawn at its new place on the blended body.
        arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, -15f);

        // No frame runs after the swing, so the drawn matrix has to come from the arm's current
        // local pose and not from one kept at the last step.
        var bodyDrawn = s.Engine.Physics.RenderMatrix(car.Root);
        Matrix4x4.Invert(car.Root.Transform.LocalToWorld, out var toBody);
        foreach (var o in new[] { arm, bucket })
        {
            // Gives the object's place relative to the body's step pose; multiplying by the drawn
            // body matrix then puts it at the same place on the blended body.
            var onBody = o.Transform.LocalToWorld * toBody;
            AssertNear(onBody * bodyDrawn, s.Engine.Physics.RenderMatrix(o));
            s.Engine.Physics.RenderPose(o.Transform, out var p, out _);
            AssertNear(Vector3.Transform(Vector3.Zero, onBody * bodyDrawn), p);
        }
        Assert.NotEqual(Matrix4x4.Identity, s.Engine.Physics.RenderCorrection(bucket.Transform));
    }
}
