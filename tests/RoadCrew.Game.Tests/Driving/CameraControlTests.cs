/*
 * Works the chase camera with simulated keys, mouse and pad in a running scene and measures where
 * it ends up relative to the machine. A test sets input on a DrivingSite, runs frames or seconds,
 * then reads the camera's transform or the rig's ShownDistance; keys, buttons and axes are set
 * back by hand, so the order of setting, running and clearing matters. Bearing and CameraBehind
 * measure along world axes and so need a machine that faces +Z. The later classes put a prop or
 * the site's own cabin behind the truck and check that the camera stops short of it.
 */
using System.Numerics;
using RoadCrew.Game.Content;
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Game.Controls;
using RoadCrew.Game.Driving;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Driving;

/// <summary>The player's hold on the chase camera: swing, tilt, zoom, look back, reset, and the way back behind the machine.</summary>
public sealed class CameraControlTests
{
    /// <summary>
    /// The camera is child 0 of the rig's child 0. A change to that hierarchy breaks this helper,
    /// CameraBehind and the lookup in the cabin test.
    /// </summary>
    private static Transform CameraOf(DrivingSite site) => site.Rig.GetChild(0).GetChild(0).Transform;

    private static FollowCameraRig RigOf(DrivingSite site) => site.Rig.GetComponent<FollowCameraRig>()!;

    // Where the camera stands seen from the machine: degrees round from straight behind (positive: on its left), distance and height.
    private static (float Round, float Distance, float Height) Bearing(DrivingSite site)
    {
        var offset = CameraOf(site).Position - site.Position;
        // Both terms are negated so that straight behind, offset (0, h, -d), gives Atan2(0, d) = 0
        // degrees, and straight to the left, (-d, h, 0), gives Atan2(d, 0) = 90. The result lies
        // between -180 and 180.
        float round = MathF.Atan2(-offset.X, -offset.Z) * 180f / MathF.PI;
        // The distance is measured flat, over X and Z; height is given apart, so a tilt can change
        // both.
        return (round, new Vector2(offset.X, offset.Z).Length(), offset.Y);
    }

    private static void HoldKey(DrivingSite site, Key key, float seconds) => site.Hold(key, seconds);

    [Theory]
    [InlineData(Key.J, -1f)]
    [InlineData(Key.L, 1f)]
    public void Keys_swing_the_view_round_the_machine(Key key, float towards)
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        site.Frames(2);
        HoldKey(site, key, 0.5f);
        // Turning the view right puts the camera on the machine's left, looking across it.
        var (round, _, _) = Bearing(site);
        // Multiplying by towards lets one range serve both keys: a bearing of -55 for J becomes
        // 55. For half a second, 40 to 70 degrees means a swing of 80 to 140 degrees a second.
        Assert.InRange(round * towards, 40f, 70f);
    }

    [Fact]
    public void A_right_button_drag_swings_and_tilts_the_view_and_a_left_button_drag_does_not()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        site.Frames(2);
        var before = Bearing(site);
        Drag(site, right: false, new Vector2(200f, 0f));
        // The third argument is a float and so a tolerance, here half a degree, not a number of
        // decimal places.
        Assert.Equal(before.Round, Bearing(site).Round, 0.5f);

        // Up on the screen is a smaller Y, hence the -100.
        Drag(site, right: true, new Vector2(200f, -100f));
        var after = Bearing(site);
        Assert.InRange(after.Round, 45f, 75f);
        // Dragged upwards, the camera rises to look down on the truck.
        Assert.True(after.Height > before.Height + 1f, $"height {before.Height} -> {after.Height}");
    }

    private static void Drag(DrivingSite site, bool right, Vector2 by)
    {
        var start = new Vector2(640f, 400f);
        // Eleven frames: the first presses at the start point and the other ten move a tenth of
        // the way each, 20 pixels a frame for a drag of 200.
        for (int i = 0; i <= 10; i++)
        {
            var at = start + by * (i / 10f);
            // The left button is the pointer's held flag, while the right one goes through
            // SetMouseExtras, whose second argument is the wheel.
            site.Input.SetPointer(at, held: !right);
            site.Input.SetMouseExtras(right, 0f);
            site.Frames(1);
        }
        // Lets go at the end point, so the release frame adds no movement.
        site.Input.SetPointer(start + by, held: false);
        site.Input.SetMouseExtras(false, 0f);
        site.Frames(1);
    }

    [Fact]
    public void Left_alone_the_view_goes_back_behind_the_machine_after_a_moment()
    {
        using var site = new DrivingSite(MachineBuilder.LinePainter, withWall: false);
        site.Frames(2);
        HoldKey(site, Key.L, 0.6f);
        float swung = Bearing(site).Round;
        // The two waits bound the pause: 1.5 s after the key the view may have moved by no more
        // than 1 degree, and after 4.5 s in all it must be within 2 degrees of straight behind.
        site.Seconds(1.5f);
        Assert.Equal(swung, Bearing(site).Round, 1f);
        site.Seconds(3f);
        Assert.Equal(0f, Bearing(site).Round, 2f);
    }

    [Fact]
    public void The_wheel_zooms_within_limits_and_the_reset_key_brings_the_usual_view_back_at_once()
    {
        using var site = new DrivingSite(MachineBuilder.WaterTanker, withWall: false);
        site.Frames(2);
        float usual = RigOf(site).ShownDistance;
        // Forty notches must reach the near limit. The 20 more below may change nothing, which
        // shows a real stop and not just the distance 40 notches happen to give.
        float closest = WheelNotches(site, 40, 1f);
        Assert.InRange(closest, usual * 0.3f, usual * 0.7f);
        Assert.Equal(closest, WheelNotches(site, 20, 1f), 0.01f);
        // Eighty this time, because zooming out starts from the near limit and has the whole range
        // to cross.
        float furthest = WheelNotches(site, 80, -1f);
        Assert.InRange(furthest, usual * 1.4f, usual * 2.5f);
        Assert.Equal(furthest, WheelNotches(site, 20, -1f), 0.01f);
        // Swings the view too, so the reset has both a zoom and a swing to undo.
        HoldKey(site, Key.L, 0.5f);

        // No settling time follows V, unlike the 3 s in WheelNotches, so a reset that eased back
        // slowly would fail.
        HoldKey(site, Key.V, 0.2f);
        site.Frames(1);
        Assert.Equal(usual, RigOf(site).ShownDistance, 0.05f);
        Assert.Equal(0f, Bearing(site).Round, 0.5f);
    }

    // Turns the wheel one notch a frame, then lets the camera settle; returns its distance.
    private static float WheelNotches(DrivingSite site, int notches, float direction)
    {
        for (int i = 0; i < notches; i++)
        {
            site.Input.SetMouseExtras(false, direction);
            site.Frames(1);
        }
        site.Seconds(3f);
        return RigOf(site).ShownDistance;
    }

    [Fact]
    public void Looking_back_faces_the_camera_rearwards_only_while_held()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        site.Frames(2);
        site.Input.SetKey(Key.B, true);
        site.Frames(2);
        var camera = CameraOf(site);
        // The dot product with the machine's forward is the distance in metres ahead of it; a
        // camera in its usual place gives a negative value.
        Assert.True(Vector3.Dot(camera.Position - site.Position, site.Machine.Transform.Forward) > 5f, "camera ahead of the truck");
        // -0.8 is the cosine of about 143 degrees, so the view may be up to 37 degrees off
        // straight back, which leaves room for a downward tilt.
        Assert.True(Vector3.Dot(camera.Forward, site.Machine.Transform.Forward) < -0.8f, "camera looking back");
        site.Input.SetKey(Key.B, false);
        // Two frames must be enough to return: letting go of B has neither the pause nor the slow
        // way back that follows a swing.
        site.Frames(2);
        Assert.Equal(0f, Bearing(site).Round, 0.5f);
    }

    [Fact]
    public void The_stick_swings_the_view_and_the_shoulders_zoom()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        site.Frames(2);
        float usual = RigOf(site).ShownDistance;
        site.Input.SetPadAxis(PadAxis.RightX, 1f);
        site.Seconds(0.5f);
        site.Input.SetPadAxis(PadAxis.RightX, 0f);
        // Read as soon as the stick is back at 0, before the view starts its own return. The range
        // is the one used for the keys, so a full stick must swing at a similar rate.
        Assert.InRange(Bearing(site).Round, 40f, 70f);
        site.Input.SetPadButton(PadButton.RightShoulder, true);
        site.Seconds(0.5f);
        site.Input.SetPadButton(PadButton.RightShoulder, false);
        Assert.True(RigOf(site).ShownDistance < usual * 0.8f);
    }

    // The excavator with its arm slider on screen, as on the cutting level.
    private static DrivingSite ExcavatorAtWork(out Slider arm)
    {
        // A lambda cannot capture an out parameter, so the slider passes through this local. The
        // extra callback has to run inside the DrivingSite constructor, as made! is read right
        // after it.
        Slider? made = null;
        var site = new DrivingSite(MachineBuilder.Excavator, withWall: false, extra: scene =>
        {
            var canvas = Kit.Canvas(scene, "Hud", 0);
            made = Kit.Slider(scene, "VerticalSlider", canvas, new UiRect(10, 10, 200, 20), -30f, 40f);
            // This component with its arm slider is what sets the site apart from a plain
            // excavator site. The caller owns the returned site and must dispose it.
            var tools = Kit.Empty(scene, "Tools").AddComponent<MachineToolKeys>();
            tools.ArmSlider = made;
        });
        arm = made!;
        return site;
    }

    [Fact]
    public void At_work_the_excavators_camera_stands_off_the_booms_side_with_the_cutter_in_the_middle_of_the_view()
    {
        // Both sites have the same machine and differ in the arm slider, so a difference between
        // the cameras comes from that.
        using var driving = new DrivingSite(MachineBuilder.Excavator, withWall: false);
        using var working = ExcavatorAtWork(out _);
        driving.Frames(2);
        working.Frames(2);
        // Driving, straight behind; at work, out on the right where the boom is.
        Assert.Equal(0f, (CameraOf(driving).Position - driving.Position).X, 0.01f);
        var cam = CameraOf(working);
        Assert.InRange((cam.Position - working.Position).X, 2f, 7f);
        var cutter = working.Engine.FindWithTag(Names.Tags.Cutter)!.Transform.Position;
        // The angle between the view axis and the line to the cutter. Rounding can put the dot
        // product of two unit vectors just above 1, where Acos gives NaN, so it is clamped first.
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(cutter - cam.Position), cam.Forward), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(off < 8f, $"cutter {off}° off the view axis");
    }

    [Fact]
    public void While_the_excavators_arm_sliders_are_up_the_shoulders_work_the_arm_and_not_the_zoom()
    {
        using var site = ExcavatorAtWork(out var arm);
        site.Frames(2);
        float usual = RigOf(site).ShownDistance;
        site.Input.SetPadButton(PadButton.RightShoulder, true);
        site.Seconds(0.5f);
        site.Input.SetPadButton(PadButton.RightShoulder, false);
        // On the dump truck the same half second of right shoulder brings the distance below 80%
        // of the usual; here it must stay within 0.01.
        Assert.Equal(usual, RigOf(site).ShownDistance, 0.01f);
        // The slider runs from -30 to 40 and the right shoulder moves it down. This check shows
        // that the button did something, so the unchanged zoom is not just lost input.
        Assert.True(arm.Value < -10f, $"arm slider at {arm.Value}");
        // The keys still zoom.
        HoldKey(site, Key.Equal, 0.5f);
        Assert.True(RigOf(site).ShownDistance < usual * 0.8f);
    }
}

/// <summary>The chase camera against scenery: it pulls in rather than pass through a marked prop, and goes back out once it is gone.</summary>
public sealed class CameraSceneryTests
{
    private static readonly Platform.Rendering.Material Bark = new("test-bark", new ColorRgba(0.4f, 0.3f, 0.2f));

    private static DrivingSite SiteWithProp(Vector3 at, Vector3 size, out SceneObject prop)
    {
        SceneObject? made = null;
        var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false, extra: scene =>
        {
            var group = Kit.Empty(scene, "Props");
            // The mark is on the group and not on the prop, so the camera has to honour it for the
            // children as well.
            group.AddComponent<SightBlocker>();
            made = Kit.Mesh(scene, "Prop", group, Platform.Rendering.MeshKind.Cube, at, size, Bark);
        });
        prop = made!;
        return site;
    }

    /// <summary>
    /// The truck faces +Z, so a camera behind it has the smaller Z; the minus sign makes that
    /// distance positive.
    /// </summary>
    private static float CameraBehind(DrivingSite site) => -(site.Rig.GetChild(0).GetChild(0).Transform.Position.Z - site.Position.Z);

    // How far behind the truck its camera stands with nothing in the way.
    private static float Usual()
    {
        // Measured on a site of its own after the same two frames the other tests run, so that the
        // figures can be compared.
        using var open = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        open.Frames(2);
        return CameraBehind(open);
    }

    [Fact]
    public void A_prop_between_the_camera_and_the_machine_pulls_the_camera_in_front_of_it_until_it_goes()
    {
        // A wall 6 m behind the truck, well short of the camera's usual place.
        float usual = Usual();
        // Guards the test itself: if the usual place were nearer than the wall, the range check
        // below would pass without the camera having been pulled in.
        Assert.True(usual > 9f);
        using var site = SiteWithProp(new Vector3(0f, 3f, -6f), new Vector3(4f, 6f, 1f), out var prop);
        site.Frames(2);
        float behind = CameraBehind(site);
        // The wall is centred 6 m behind and 1 m thick, so its near face is at 5.5 m.
        Assert.InRange(behind, 0f, 5.5f);

        // Switching the prop off is enough to clear the view; it stays in the scene.
        prop.SetActive(false);
        site.Frames(1);
        Assert.True(CameraBehind(site) < 6f, "goes back out smoothly, not in one jump");
        site.Seconds(3f);
        Assert.Equal(usual, CameraBehind(site), 0.1f);
    }

    [Fact]
    public void A_prop_beside_the_line_of_sight_or_below_it_changes_nothing()
    {
        // This prop spans x 5 to 7, clear of the line of sight at x 0, and the next one is 0.8 m
        // high, under the line. Both stand at the 6 m where the wall of the test above does block.
        using var beside = SiteWithProp(new Vector3(6f, 3f, -6f), new Vector3(2f, 6f, 2f), out _);
        using var low = SiteWithProp(new Vector3(0f, 0.4f, -6f), new Vector3(4f, 0.8f, 1f), out _);
        beside.Frames(2);
        low.Frames(2);
        float usual = Usual();
        Assert.Equal(usual, CameraBehind(beside), 0.01f);
        Assert.Equal(usual, CameraBehind(low), 0.01f);
    }
}

/// <summary>The site's own scenery is what the camera keeps out of: its fences, cabins, trees and signs.</summary>
public sealed class SiteSceneryCameraTests
{
    [Fact]
    public void Low_behind_a_truck_parked_by_the_yard_office_the_camera_stays_in_front_of_the_cabin()
    {
        using var run = new Play.GameplayRun(5);
        run.Frames(1);
        // Play has to be started before ActivePlayer is read, as the test relies on it not being
        // null.
        run.Manager.startButton();
        var truck = run.Manager.ActivePlayer!;
        // Nose east, 4.5 m out from the office cabin (x -39.3 to -36.7, 2.7 m high), which is behind it.
        truck.Transform.SetPositionAndRotation(new Vector3(-32.2f, 0f, -22f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        // A quarter turn about Y takes the nose from +Z to +X, and -36.7 + 4.5 gives the -32.2.
        // The two frames let the rig follow the moved truck before the view is lowered.
        run.Frames(2);
        // Brought down low, the camera's usual place would be inside the cabin's wall and beyond it.
        run.Engine.Input.SetKey(Key.K, true);
        run.Seconds(1.2f);
        run.Engine.Input.SetKey(Key.K, false);
        run.Frames(1);
        var camera = run.Find("vehicleCam").GetChild(0).GetChild(0).Transform;
        // With the nose towards +X, behind means a smaller X, and -36.7 is the cabin wall nearest
        // the truck.
        Assert.True(camera.Position.X > -36.7f, $"camera at {camera.Position}, in or behind the cabin");
        // Needed beside the check above: a camera higher than the 2.7 m cabin could see over it,
        // and then its X would say nothing about being held off the wall.
        Assert.True(camera.Position.Y < 2.7f, $"camera at {camera.Position} is not down at the cabin's height");
    }
}
