/*
 * Checks how the camera rig follows a machine: where the camera sits, how far the rig lags, when
 * it jumps instead of easing, and which machine it picks. The tests build a DrivingSite, drive or
 * move the machine directly, run frames and then compare the rig's transform with the machine's.
 * The rig object tracks the machine's own position, while the camera two levels below it adds the
 * offset behind and above, so lag is measured on the rig and framing on the camera.
 */
using System.Numerics;
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Feedback;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Driving;

public sealed class FollowCameraRigTests
{
    /// <summary>
    /// Goes from the rig to its pivot to the camera by child index, so both must stay the first
    /// child of their parent.
    /// </summary>
    private static SceneObject CameraOf(DrivingSite site) => site.Rig.GetChild(0).GetChild(0);

    /// <summary>
    /// Turns +Z by the rotation and measures the result in the ground plane: 0 is +Z, 90 is +X, and
    /// half a turn may come out as 180 or -180.
    /// </summary>
    private static float Yaw(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q);
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData("Excavator", null)]
    [InlineData("LinePainter", "Nozzle")]
    [InlineData("WaterTanker", null)]
    [InlineData("DumpTruck", "Bed")]
    [InlineData("SurfaceFinisher", null)]
    public void Camera_sits_behind_and_above_with_the_working_part_well_in_view(string machine, string? part)
    {
        using var site = new DrivingSite(VehicleControllerTests.Builder(machine), withWall: false);
        site.Frames(2);
        var cam = CameraOf(site).Transform;
        var toCam = cam.Position - site.Position;
        // The dot product is the camera's distance along the machine's forward axis; below -5
        // means more than 5 m behind it.
        Assert.True(Vector3.Dot(toCam, site.Machine.Transform.Forward) < -5f, $"camera at {cam.Position}");
        Assert.InRange(toCam.Y, 3f, 9f);
        // Driving, every machine's camera is on its centre line (the excavator at work: see CameraControlTests).
        Assert.Equal(0f, toCam.X, 0.01f);
        // The part that does the work (else the machine) is well inside the view (its half height is 27.5°).
        var seen = part is null ? site.Position + new Vector3(0f, 1.5f, 0f) : (FindOrNull(site.Machine, part) ?? throw new InvalidOperationException(part)).Transform.Position;
        var look = Vector3.Normalize(seen - cam.Position);
        // Rounding can push the dot product of two unit vectors slightly past 1, where Acos gives
        // NaN, hence the clamp.
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(look, cam.Forward), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(off < 20f, $"{part ?? machine} {off}° off the view axis");
    }

    [Fact]
    public void The_view_is_aimed_a_banner_lower_so_the_top_strip_covers_sky_and_not_what_is_ahead()
    {
        using var site = new DrivingSite(VehicleControllerTests.Builder("WaterTanker"), withWall: false);
        site.Frames(2);
        var cam = CameraOf(site);
        var rig = site.Rig.GetComponent<FollowCameraRig>()!;
        // The aim point is given in the rig's own space, so it turns and moves with the rig.
        var look = site.Rig.Transform.TransformPoint(new Vector3(0f, rig.LookHeight, rig.LookAhead));
        var seen = ScreenPointer.Project(cam.Transform.Position, cam.Transform.Rotation, cam.GetComponent<Camera>()!.FieldOfView, 1.6f, look, out bool front);
        Assert.True(front);
        // The banner takes the top 50 of the canvas's 800 pixels: what the camera looks at sits 50 px
        // below the middle, an eighth of half the height.
        Assert.Equal(0.125f, seen.Y, 0.01f);
        Assert.Equal(0f, seen.X, 0.01f);
    }

    /// <summary>
    /// Depth-first search by name that returns the first match, or null if there is none. The
    /// root's own name is not tested.
    /// </summary>
    private static SceneObject? FindOrNull(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (FindOrNull(child, name) is { } found) return found;
        }
        return null;
    }

    [Fact]
    public void Follows_a_driving_machine_closely_and_settles_behind_it_when_it_stops()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        site.Frames(1);
        float worst = 0f;
        // Keeps the largest gap seen after any frame, because the lag at the end of the drive
        // could be smaller than the peak.
        site.Hold(Key.W, 5f, () => worst = MathF.Max(worst, Vector3.Distance(site.Rig.Transform.Position, site.Position)));
        // A little lag conveys speed; never so much the truck runs off the screen.
        Assert.InRange(worst, 0.5f, 4f);
        // Space brakes the truck; the further two seconds give the rig time to close the remaining
        // gap.
        site.Hold(Key.Space, 2f);
        site.Seconds(2f);
        Assert.True(Vector3.Distance(site.Rig.Transform.Position, site.Position) < 0.05f);
    }

    [Fact]
    public void Following_does_not_depend_on_the_frame_rate()
    {
        // Drives for three seconds at the given step and returns the rig's offset from the truck.
        // Using the offset keeps small differences in distance driven out of the comparison.
        Vector3 RigAfterDrive(float frameStep)
        {
            using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
            site.Frames(1);
            site.Input.SetKey(Key.W, true);
            // Gives 90 frames at 1/30 s and 432 at 1/144 s. Rounding matters because the float
            // division may land just under the whole number.
            site.Frames((int)MathF.Round(3f / frameStep), frameStep);
            return site.Rig.Transform.Position - site.Position;
        }

        var slow = RigAfterDrive(1f / 30f);
        var fast = RigAfterDrive(1f / 144f);
        Assert.True(Vector3.Distance(slow, fast) < 0.2f, $"lag {slow} at 30 fps, {fast} at 144 fps");
    }

    [Fact]
    public void Turning_the_machine_swings_the_camera_round_smoothly()
    {
        using var site = new DrivingSite(MachineBuilder.LinePainter, withWall: false);
        site.Frames(2);
        // Turns the machine in place by 90 degrees without moving it, so only the rig's easing of
        // rotation is at work.
        site.Machine.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        site.Frames(1);
        float first = Yaw(site.Rig.Transform.Rotation);
        // One frame must start the swing without finishing it. Half a second later it must have
        // gained at least 20 degrees more and still be short of 90.
        Assert.InRange(first, 1f, 20f);
        site.Seconds(0.5f);
        float later = Yaw(site.Rig.Transform.Rotation);
        Assert.InRange(later, first + 20f, 89f);
        site.Seconds(3f);
        Assert.Equal(90f, Yaw(site.Rig.Transform.Rotation), 0.5f);
    }

    [Fact]
    public void Teleported_machine_gets_the_camera_at_once_even_with_time_frozen()
    {
        using var site = new DrivingSite(MachineBuilder.WaterTanker, withWall: false);
        site.Frames(2);
        // Scaled time stands still from here on, so a rig that eased by scaled time would never
        // arrive.
        site.Engine.Clock.TimeScale = 0f;
        var start = new Vector3(30f, 0f, -15f);
        site.Machine.Transform.SetPositionAndRotation(start, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        site.Frames(1);
        // The machine jumped about 33.5 m from the origin. The rig must be there after a single
        // frame, exactly and not just nearly.
        Assert.Equal(start, site.Rig.Transform.Position);
        // The absolute value accepts either sign of the half turn.
        Assert.Equal(180f, MathF.Abs(Yaw(site.Rig.Transform.Rotation)), 0.01f);

        // A small nudge while frozen is eased out over real time.
        site.Machine.Transform.Position = start + new Vector3(2f, 0f, 0f);
        site.Seconds(2f);
        Assert.True(Vector3.Distance(site.Rig.Transform.Position, site.Machine.Transform.Position) < 0.05f);
    }

    [Fact]
    public void The_rig_never_moves_the_camera_itself()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        var camera = CameraOf(site);
        Assert.Equal(Vector3.Zero, camera.Transform.LocalPosition);
        // Stands for an offset that something else, such as a shake, puts on the camera. The rig
        // has to leave the camera's local position and rotation alone, or it would wipe that
        // offset out while following.
        var shaken = new Vector3(0.6f, -0.3f, 0.2f);
        camera.Transform.LocalPosition = shaken;
        site.Hold(Key.W, 1f);
        Assert.Equal(shaken, camera.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, camera.Transform.LocalRotation);
    }

    [Fact]
    public void Handing_over_to_another_machine_moves_the_camera_to_it()
    {
        SceneObject? second = null;
        using var site = new DrivingSite(MachineBuilder.Excavator, withWall: false, extra: scene =>
        {
            // The extra callback runs before the site builds the rig, so both machines exist by
            // then. The second is switched off, which leaves the first as the only active
            // candidate.
            second = MachineBuilder.DumpTruck(scene, null, "Second");
            second.Transform.Position = new Vector3(-40f, 0f, 60f);
            second.SetActive(false);
        });
        site.Frames(2);
        var rig = site.Rig.GetComponent<FollowCameraRig>()!;
        Assert.Same(site.Controller, rig.Target);

        // Only the active flags change; nothing tells the rig about the handover. It must find the
        // new target itself within one frame.
        site.Machine.SetActive(false);
        second!.SetActive(true);
        site.Frames(1);
        Assert.Same(second.GetComponent<VehicleController>(), rig.Target);
        // The second machine is about 72 m away, and exact equality after one frame shows that the
        // rig jumps there instead of gliding across the site.
        Assert.Equal(second.Transform.Position, site.Rig.Transform.Position);
    }
}
