using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>The machines in their slots of <c>Players</c>, all inactive, and the follow camera rig.</summary>
internal static class VehicleSlots
{
    public static void Build(GameplaySceneParts parts)
    {
        var scene = parts.Scene;
        var vehicles = Kit.Empty(scene, "Players", parts.World);
        var unused = Kit.Empty(scene, "Slot0", vehicles);
        parts.Excavator = MachineBuilder.Excavator(scene, vehicles, "Excavator");
        parts.LinePainter = MachineBuilder.LinePainter(scene, vehicles, "LinePainter");
        parts.WaterTanker = MachineBuilder.WaterTanker(scene, vehicles, "WaterTanker");
        parts.DumpTruck = MachineBuilder.DumpTruck(scene, vehicles, "DumpTruck");
        parts.SurfaceFinisher = MachineBuilder.SurfaceFinisher(scene, vehicles, "SurfaceFinisher");
        parts.Players = [unused, parts.Excavator, parts.LinePainter, parts.WaterTanker, parts.DumpTruck, parts.SurfaceFinisher];
        foreach (var p in parts.Players) p.SetActive(false);
        parts.CutterSound = FindCutterSound(parts.Excavator);

        parts.VehicleCam = MachineBuilder.FollowCamera(scene);
        parts.VehicleCamera = parts.VehicleCam.GetChild(0).GetChild(0);
    }

    private static AudioSource FindCutterSound(SceneObject excavator)
    {
        var found = new List<SceneObject>();
        Collect(excavator, Tags.Cutter, found);
        return found[0].GetComponent<AudioSource>()!;
    }

    private static void Collect(SceneObject o, string tag, List<SceneObject> found)
    {
        if (o.Tag == tag) found.Add(o);
        foreach (var c in o.Children) Collect(c, tag, found);
    }
}
