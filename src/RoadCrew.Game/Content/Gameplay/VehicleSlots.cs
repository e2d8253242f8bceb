/*
 * Builds five machines and an empty placeholder under one "Players" object, switches them off, and
 * hands them back with the follow camera and the cutter's audio source. Build gets the objects
 * from MachineBuilder, then FindCutterSound uses Collect to search the finished excavator. A
 * machine's index in the array is its slot number.
 */
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>The machines in their slots of <c>Players</c>, all inactive, and the follow camera rig.</summary>
internal static class VehicleSlots
{
    public static VehicleParts Build(Scene scene, SceneObject world)
    {
        var vehicles = Kit.Empty(scene, "Players", world);
        var unused = Kit.Empty(scene, "Slot0", vehicles);
        var excavator = MachineBuilder.Excavator(scene, vehicles, "Excavator");
        var linePainter = MachineBuilder.LinePainter(scene, vehicles, "LinePainter");
        var waterTanker = MachineBuilder.WaterTanker(scene, vehicles, "WaterTanker");
        var dumpTruck = MachineBuilder.DumpTruck(scene, vehicles, "DumpTruck");
        var finisher = MachineBuilder.SurfaceFinisher(scene, vehicles, "SurfaceFinisher");
        // The empty object takes index 0, so the excavator lands on 1 and the finisher on 5.
        // Changing this order renumbers the slots.
        SceneObject[] players = [unused, excavator, linePainter, waterTanker, dumpTruck, finisher];
        foreach (var p in players) p.SetActive(false);
        // The rig is not in the players array, so the loop above leaves its active state alone.
        var rig = MachineBuilder.FollowCamera(scene);
        return new VehicleParts
        {
            Players = players,
            Excavator = excavator,
            LinePainter = linePainter,
            WaterTanker = waterTanker,
            DumpTruck = dumpTruck,
            SurfaceFinisher = finisher,
            CutterSound = FindCutterSound(excavator),
            VehicleCam = rig,
            VehicleCamera = rig.GetChild(0).GetChild(0),
        };
    }

    /// <summary>
    /// Needs an object tagged Tags.Cutter in the excavator's tree, with the AudioSource on that
    /// same object. If several carry the tag, the first one found counts.
    /// </summary>
    private static AudioSource FindCutterSound(SceneObject excavator)
    {
        var found = new List<SceneObject>();
        Collect(excavator, Tags.Cutter, found);
        return found[0].GetComponent<AudioSource>()!;
    }

    /// <summary>
    /// Walks depth first, adding an object before its children, and tests the starting object too.
    /// </summary>
    private static void Collect(SceneObject o, string tag, List<SceneObject> found)
    {
        if (o.Tag == tag) found.Add(o);
        foreach (var c in o.Children) Collect(c, tag, found);
    }
}
