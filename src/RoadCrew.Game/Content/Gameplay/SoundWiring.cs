using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Feedback;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Game.Sounds;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>
/// The site's sounds beyond the engines' hum and the cutter's buzz: every machine's reverse beeper and horn,
/// the tanker's spray and the painter's gun at work, the cutter grinding as it bites, a thud for
/// each barrel or load set down, a jingle on the complete panel and a sting on the fail panel.
/// Each is an ordinary audio source on an object of the scene, so the sound setting and the
/// moments that mute every source reach it like any other.
/// </summary>
internal static class SoundWiring
{
    public static void Build(SiteParts site, WorkCounter counter, playerManager[] missions)
    {
        var (scene, vehicles, hud, panels) = (site.Scene, site.Vehicles, site.Hud, site.Panels);
        foreach (var machine in vehicles.Machines)
        {
            var beeper = Kit.Empty(scene, "Beeper", machine);
            var beep = Kit.Audio(beeper, ClipNames.ReverseBeep, loop: true, volume: 0.5f);
            beep.Channel = AudioChannel.Engine;
            var reverse = machine.AddComponent<ReverseBeeper>();
            reverse.Machine = MachineBuilder.ControllerOf(machine);
            reverse.Source = beep;
            var horn = machine.AddComponent<MachineHorn>();
            horn.Machine = reverse.Machine;
            horn.Source = Kit.Audio(beeper, ClipNames.Horn, volume: 0.8f);
        }

        var tanker = MachineBuilder.ControllerOf(vehicles.WaterTanker);
        var water = site.Content.Loads.TankerWater;
        var spray = vehicles.WaterTanker.AddComponent<WorkSound>();
        spray.Source = Kit.Audio(MachineBuilder.Part(vehicles.WaterTanker, PartNames.SprayBar), ClipNames.Spray, loop: true, volume: 0.6f);
        spray.Source.Channel = AudioChannel.Engine;
        spray.Working = () => water.ActiveInHierarchy && MathF.Abs(tanker.Speed) > 0.5f && !tanker.DrivingOver;

        var painter = vehicles.LinePainter;
        var gun = painter.AddComponent<WorkSound>();
        gun.Source = Kit.Audio(MachineBuilder.Part(painter, PartNames.Nozzle), ClipNames.Spray, loop: true, volume: 0.45f);
        gun.Source.Channel = AudioChannel.Engine;
        gun.Source.Pitch = 1.6f;
        var painting = painter.GetComponent<playerManager>() ?? missions[0];
        gun.Count = () => painting.paintcounter;

        var grind = vehicles.Excavator.AddComponent<CutterLoad>();
        grind.Source = vehicles.CutterSound;
        grind.Meter = hud.CuttingMeter.Slider;

        counter.DropSound = Kit.Audio(hud.Root, ClipNames.Drop, volume: 0.9f);

        // Sources that wake with their panel keep the player's sound setting: the quiet component comes first.
        foreach (var (panel, clip) in (ReadOnlySpan<(SceneObject, string)>)[(panels.GameCompletePanel, ClipNames.Success), (panels.GameFailPanel, ClipNames.Fail)])
        {
            panel.AddComponent<MachineSoundSetting>();
            Kit.Audio(panel, clip, playOnActivate: true, volume: 0.8f);
        }
    }
}
