/*
 * Checks the excavator of level 3: the button that switches its cutter and the sliders that pose
 * its arm and body. The moving parts are found by tag, as "Cutter", "HorizontalPart" and "body".
 * Button effects are read straight after the call, but slider values reach the parts only when a
 * frame runs. The slider tests never press START, so posing must work while time is frozen.
 */
using System.Numerics;
using RoadCrew.Game.Machines;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Game.Tests.Play;

public sealed class ExcavatorControlsTests
{
    [Fact]
    public void Cutter_button_toggles_flag_animation_and_sound()
    {
        using var run = new GameplayRun(3);
        run.Frames(1);
        run.Manager.startButton();
        var cutter = run.Engine.FindWithTag("Cutter")!;
        var spin = cutter.GetComponent<Animator>()!;
        var sound = cutter.GetComponent<AudioSource>()!;

        run.Manager.CutterRotator(sound);
        Assert.True(run.Manager.cuttermover);
        Assert.True(spin.Enabled);
        Assert.True(sound.IsPlaying);
        // An enabled animator alone proves little, so the drum's rotation is compared across three
        // frames to show that it really turns.
        var before = cutter.Transform.LocalRotation;
        run.Frames(3);
        Assert.NotEqual(before, cutter.Transform.LocalRotation);

        run.Manager.CutterRotator(sound);
        Assert.False(run.Manager.cuttermover);
        Assert.False(spin.Enabled);
        // Switching off pauses the sound rather than stopping it.
        Assert.True(sound.IsPaused);
    }

    [Fact]
    public void First_press_starts_the_cutter_whatever_the_scene_left_running()
    {
        using var run = new GameplayRun(3);
        run.Frames(1);
        var cutter = run.Engine.FindWithTag("Cutter")!;
        var sound = cutter.GetComponent<AudioSource>()!;
        // The animator and the sound are started behind the manager's back. The press must follow
        // the manager's own flag, still false, and switch on; toggling the animator's state would
        // switch the cutter off instead.
        cutter.GetComponent<Animator>()!.Enabled = true;
        sound.Play();
        run.Manager.CutterRotator(sound);
        Assert.True(run.Manager.cuttermover);
        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void Sliders_drive_only_their_own_axis_and_start_at_zero()
    {
        using var run = new GameplayRun(3);
        run.Frames(1);
        var arm = run.Engine.FindComponent<ExcavatorScript>()!;
        Assert.Equal(0f, arm.HorizontalSlider!.Value);
        var boom = run.Engine.FindWithTag("HorizontalPart")!.Transform;
        var body = run.Engine.FindWithTag("body")!.Transform;
        // The axes that the sliders do not own get odd angles first. Moving the boom slider to 25
        // must give (25, 10, 5), changing X alone, and the body slider changes Y alone.
        boom.LocalEulerAngles = new Vector3(0f, 10f, 5f);
        body.LocalEulerAngles = new Vector3(3f, 0f, 0f);
        arm.HorizontalSlider.Value = 25f;
        arm.BodySlider!.Value = 30f;
        run.Frames(1);
        Assert.Equal(new Vector3(25f, 10f, 5f), boom.LocalEulerAngles);
        Assert.Equal(new Vector3(3f, 30f, 0f), body.LocalEulerAngles);
        // A slider value is an absolute angle, not a speed: back at 0, the boom returns to 0 and
        // stays there over five frames.
        arm.HorizontalSlider.Value = 0f;
        run.Frames(5);
        Assert.Equal(0f, boom.LocalEulerAngles.X);
    }

    [Fact]
    public void Arm_sliders_reach_the_road_with_the_drum()
    {
        using var run = new GameplayRun(3);
        run.Frames(1);
        var arm = run.Engine.FindComponent<ExcavatorScript>()!;
        // The slider's top end lowers the drum to within half a metre of the ground, and its
        // bottom end lifts it above 3 m.
        arm.HorizontalSlider!.Value = arm.HorizontalSlider.MaxValue;
        run.Frames(1);
        float drumY = run.Engine.FindWithTag("Cutter")!.Transform.Position.Y;
        Assert.InRange(drumY, 0f, 0.5f);
        arm.HorizontalSlider.Value = arm.HorizontalSlider.MinValue;
        run.Frames(1);
        Assert.True(run.Engine.FindWithTag("Cutter")!.Transform.Position.Y > 3f);
    }
}
