/*
 * Runs levels on a silent audio backend and checks sound in two ways. Sources that keep playing
 * are found by clip name and asked for IsPlaying, Mute, Pitch or Volume, while one-shots show up
 * in the backend's running count and last clip. Most tests fire the mission's triggers, collisions
 * or routines directly and hold keys only where movement matters, then run frames so that the
 * sources can react.
 */
using System.Numerics;
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Game.Tests.Play;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Feedback;

/// <summary>
/// The site's sounds at their moments: reverse beeper, spray, the cutter grinding, a thud per drop,
/// a jingle and a sting on the result panels; and the sound setting and the moments that mute
/// every source reach each of them like any other source.
/// </summary>
public sealed class SiteSoundTests
{
    /// <summary>
    /// The optional sound value is the stored setting, where 1 means off and 0 means on.
    /// </summary>
    private static GameplayRun Running(int level, int? sound = null) => GameplayRun.Started(level, sound);

    /// <summary>
    /// Inactive objects are searched too, because the result panels' sources are looked up before
    /// the panels appear. Single throws when the clip sits on no source or on more than one, so a
    /// duplicate fails the test as well.
    /// </summary>
    private static AudioSource SourceOn(SceneObject obj, string clip)
    {
        var found = new List<AudioSource>();
        obj.GetComponentsInChildren(found, includeInactive: true);
        return found.Single(s => s.Clip?.Name == clip);
    }

    /// <summary>
    /// The cast holds only while the run's engine is built on the silent backend; any other backend
    /// throws here.
    /// </summary>
    private static SilentAudioBackend Backend(GameplayRun run) => (SilentAudioBackend)run.Engine.Audio;

    [Fact]
    public void The_beeper_sounds_while_the_truck_backs_up_and_stops_when_it_drives_on()
    {
        using var run = Running(2);
        var beeper = SourceOn(run.Manager.ActivePlayer!, ClipNames.ReverseBeep);
        Assert.False(beeper.IsPlaying);
        run.Engine.Input.SetKey(Key.S, true);
        run.Seconds(1.5f);
        Assert.True(beeper.IsPlaying);
        Assert.False(beeper.Mute);
        run.Engine.Input.SetKey(Key.S, false);
        run.Engine.Input.SetKey(Key.W, true);
        run.Seconds(1f);
        Assert.False(beeper.IsPlaying);
    }

    [Fact]
    public void The_horn_blasts_once_per_press_of_H_or_pad_A_and_never_behind_the_pause_panel()
    {
        using var run = Running(2);
        var horn = SourceOn(run.Manager.ActivePlayer!, ClipNames.Horn);
        var input = run.Engine.Input;
        // The count covers every one-shot of the run, so tests compare with a baseline taken just
        // before the action.
        int before = Backend(run).OneShotCount;
        input.SetKey(Key.H, true);
        // H stays down for a whole second yet may add only one blast; pad A adds the second, which
        // makes the expected before + 2.
        run.Seconds(1f);
        input.SetKey(Key.H, false);
        run.Frames(1);
        input.SetPadButton(PadButton.A, true);
        run.Frames(2);
        input.SetPadButton(PadButton.A, false);
        run.Frames(1);
        Assert.Equal(before + 2, Backend(run).OneShotCount);
        Assert.Equal(ClipNames.Horn, Backend(run).LastOneShot!.Name);
        Assert.False(horn.Mute);

        run.Manager.PauseGameButton();
        run.Frames(1);
        // This is a fresh press, so the unchanged count below comes from the pause and not from a
        // key still held.
        input.SetKey(Key.H, true);
        run.Frames(2);
        input.SetKey(Key.H, false);
        Assert.Equal(before + 2, Backend(run).OneShotCount);
    }

    [Fact]
    public void The_tanker_sprays_aloud_only_with_its_water_on_and_moving()
    {
        using var run = Running(8);
        var tanker = run.Manager.ActivePlayer!;
        var spray = SourceOn(tanker, ClipNames.Spray);
        run.Engine.Input.SetKey(Key.W, true);
        run.Seconds(1f);
        Assert.False(spray.IsPlaying);
        // W stays held, so turning the water on is the only thing that changes between the silent
        // check and this one.
        tanker.GetComponent<playerManager>()!.TriggerEnter(run.Engine.FindWithTag(Tags.Water)!);
        run.Frames(2);
        Assert.True(spray.IsPlaying);
        // Nothing turns the water off here, so it is the loss of movement that has to silence the
        // spray.
        run.Engine.Input.SetKey(Key.W, false);
        run.Engine.Input.SetKey(Key.Space, true);
        run.Seconds(2f);
        Assert.False(spray.IsPlaying);
    }

    [Fact]
    public void The_painters_gun_hisses_while_it_paints_and_falls_quiet_after()
    {
        using var run = Running(13);
        var painter = run.Manager.ActivePlayer!;
        var gun = SourceOn(painter, ClipNames.Spray);
        var nozzle = MachineBuilder.Part(painter, PartNames.Nozzle).GetComponent<Machines.paintScript>()!;
        // One touched segment keeps the gun going for a moment only: it is heard two frames later
        // and quiet after another second.
        nozzle.Touch(run.Engine.FindWithTag(Tags.LineSegment)!);
        run.Frames(2);
        Assert.True(gun.IsPlaying);
        run.Seconds(1f);
        Assert.False(gun.IsPlaying);
    }

    [Fact]
    public void The_cutter_grinds_lower_and_louder_while_it_cuts_the_road()
    {
        using var run = Running(3);
        var excavator = run.Manager.ActivePlayer!;
        var cutter = SourceOn(excavator, MachineBuilder.CutterClip);
        // Off the road, where the drum spins free.
        excavator.Transform.SetPositionAndRotation(new Vector3(-2f, 0f, -10f), Quaternion.Identity);
        run.Engine.Ui.Press(run.Manager.CutterButton!.GetComponent<Platform.Ui.Button>()!);
        run.Seconds(1f);
        Assert.True(cutter.IsPlaying);
        // The free-spinning values are the baseline; cutting must move both by more than 0.1,
        // pitch down and volume up.
        float freePitch = cutter.Pitch, freeVolume = cutter.Volume;
        // Into the last section, where the cutting starts.
        excavator.Transform.SetPositionAndRotation(new Vector3(-2f, 0f, 270f), Quaternion.Identity);
        run.Seconds(1f);
        Assert.True(cutter.Pitch < freePitch - 0.1f, $"pitch {freePitch} -> {cutter.Pitch}");
        Assert.True(cutter.Volume > freeVolume + 0.1f, $"volume {freeVolume} -> {cutter.Volume}");
        excavator.Transform.Position = new Vector3(-2f, 0f, -10f);
        run.Seconds(1f);
        // Leaving the road has to bring the pitch back to within 0.02, so the change may not stick
        // after the first cut.
        Assert.Equal(freePitch, cutter.Pitch, 0.02f);
    }

    [Fact]
    public void Each_barrel_set_out_thuds_once()
    {
        using var run = Running(2);
        var pm = run.Manager.ActivePlayer!.GetComponent<playerManager>()!;
        int before = Backend(run).OneShotCount;
        pm.TriggerEnter(run.Engine.FindWithTag(Tags.Point(1))!);
        run.Frames(2);
        pm.TriggerEnter(run.Engine.FindWithTag(Tags.Point(2))!);
        run.Frames(2);
        // Two points and four frames must give exactly two thuds, which rules out a sound repeated
        // on each frame.
        Assert.Equal(before + 2, Backend(run).OneShotCount);
        Assert.Equal(ClipNames.Drop, Backend(run).LastOneShot!.Name);
    }

    [Fact]
    public void The_complete_panel_plays_its_jingle_and_the_fail_panel_its_sting_as_they_come_up()
    {
        using var won = Running(0);
        var jingle = SourceOn(won.Manager.GameCompletePanel!, ClipNames.Success);
        won.Manager.ActivePlayer!.GetComponent<playerManager>()!.TriggerEnter(won.Engine.FindWithTag(Tags.LevelComplete1)!);
        // The jingle must still be silent 4 s after the finish and be playing by 5.5 s, so a
        // change to the panel's delay has to stay within that window.
        won.Seconds(4f);
        Assert.False(jingle.IsPlaying);
        won.Seconds(1.5f);
        Assert.True(won.Manager.GameCompletePanel!.ActiveInHierarchy);
        Assert.True(jingle.IsPlaying);
        Assert.False(jingle.Mute);

        // The first run is disposed only when the method ends, so two engines are alive side by
        // side from here on.
        using var lost = Running(0);
        var sting = SourceOn(lost.Manager.GameFailPanel!, ClipNames.Fail);
        lost.Manager.ActivePlayer!.GetComponent<playerManager>()!.CollisionEnter(lost.Engine.FindWithTag(Tags.Gameover)!);
        lost.Seconds(2f);
        Assert.True(sting.IsPlaying);
        Assert.False(sting.Mute);
    }

    [Fact]
    public void With_sound_off_the_new_sources_stay_muted_when_they_come_on()
    {
        using var run = Running(0, sound: 1);
        var machine = run.Manager.ActivePlayer!;
        Assert.True(SourceOn(machine, ClipNames.ReverseBeep).Mute);
        Assert.True(SourceOn(run.Find("Hud"), ClipNames.Drop).Mute);
        machine.GetComponent<playerManager>()!.TriggerEnter(run.Engine.FindWithTag(Tags.LevelComplete1)!);
        run.Seconds(5.5f);
        var jingle = SourceOn(run.Manager.GameCompletePanel!, ClipNames.Success);
        // The setting works through Mute and not by holding playback back: the jingle does play,
        // unheard.
        Assert.True(jingle.IsPlaying);
        Assert.True(jingle.Mute);
    }

    [Fact]
    public void A_finish_mutes_every_new_source_that_is_on_with_the_rest()
    {
        using var run = Running(8);
        var tanker = run.Manager.ActivePlayer!;
        var sources = new[] { SourceOn(tanker, ClipNames.ReverseBeep), SourceOn(tanker, ClipNames.Spray), SourceOn(run.Find("Hud"), ClipNames.Drop) };
        // Checking that the sources start unmuted makes the later check prove a change.
        Assert.All(sources, s => Assert.False(s.Mute));
        tanker.GetComponent<playerManager>()!.StartRoutine(tanker.GetComponent<playerManager>()!.GameCompleteRoutine());
        run.Frames(1);
        Assert.All(sources, s => Assert.True(s.Mute));
        // The finish mutes the sources themselves; the player's stored setting must still read 0,
        // sound on.
        Assert.Equal(0, PrefsSound(run));
    }

    private static int PrefsSound(GameplayRun run) => run.Engine.Prefs.GetInt(PrefKeys.Sound);
}
