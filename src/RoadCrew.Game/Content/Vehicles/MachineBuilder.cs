using System.Numerics;
using RoadCrew.Game.Driving;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Vehicles;

/// <summary>
/// Builds the site's machines from primitives, each facing +Z with its origin on the ground under
/// its centre, and the chase camera rig. Every machine root carries a dynamic planar body, one solid
/// box, the looping engine sound and a <see cref="VehicleController"/> tuned to the machine.
/// </summary>
public static class MachineBuilder
{
    /// <summary>The clip of every machine's engine sound.</summary>
    public const string EngineClip = "engine";

    /// <summary>The clip of the excavator's road cutter.</summary>
    public const string CutterClip = "cutter";

    /// <summary>
    /// The excavator: tracks, a turning body tagged "body", the boom tagged "HorizontalPart" (its
    /// local X angle lifts it: negative raises, positive lowers), the arm tagged "VerticalPart"
    /// (positive X swings it down and in) and the cutter drum tagged "Cutter" at the arm's end, with a
    /// disabled animator spinning it about its axis and the cutter sound. Slow: 5 m/s.
    /// </summary>
    public static SceneObject Excavator(Scene scene, SceneObject? parent, string name) => ExcavatorBuilder.Build(scene, parent, name);

    /// <summary>The line painter: a small truck with its paint gun "Nozzle" (trigger) centred behind it, one level below the root.</summary>
    public static SceneObject LinePainter(Scene scene, SceneObject? parent, string name) => LinePainterBuilder.Build(scene, parent, name);

    /// <summary>The water tanker: spray bar trigger at root/Chassis/Rear/SprayBar, across the back.</summary>
    public static SceneObject WaterTanker(Scene scene, SceneObject? parent, string name) => WaterTankerBuilder.Build(scene, parent, name);

    /// <summary>The dump truck: the quickest machine (12 m/s); "Bed" is an empty anchor on the load floor for loads.</summary>
    public static SceneObject DumpTruck(Scene scene, SceneObject? parent, string name) => DumpTruckBuilder.Build(scene, parent, name);

    /// <summary>The surface finisher (paver): hopper in front, screed trigger at root/Chassis/Rear/Screed.</summary>
    public static SceneObject SurfaceFinisher(Scene scene, SceneObject? parent, string name) => SurfaceFinisherBuilder.Build(scene, parent, name);

    /// <summary>
    /// The chase camera rig: the named object with a <see cref="FollowCameraRig"/>, child 0 "Pivot",
    /// whose child 0 "Camera" carries the camera at rest at the pivot's origin.
    /// </summary>
    public static SceneObject FollowCamera(Scene scene, string name = "vehicleCam")
    {
        ArgumentNullException.ThrowIfNull(scene);
        var rig = Kit.Empty(scene, name);
        rig.AddComponent<FollowCameraRig>();
        var pivot = Kit.Empty(scene, "Pivot", rig, new Vector3(0f, 4.5f, -9f));
        var cameraObject = Kit.Empty(scene, "Camera", pivot);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Priority = 10;
        camera.FieldOfView = 55f;
        return rig;
    }

    /// <summary>A machine's part by its path of names below the machine (see <see cref="Names.PartNames"/>).</summary>
    public static SceneObject Part(SceneObject machine, string path)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(path);
        var o = machine;
        foreach (var name in path.Split('/'))
        {
            o = o.FindChild(name) ?? throw new InvalidOperationException($"{machine.Name} has no {path}");
        }
        return o;
    }

    /// <summary>The controller of a machine built here.</summary>
    public static VehicleController ControllerOf(SceneObject machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        return machine.GetComponent<VehicleController>() ?? throw new ArgumentException("not a machine", nameof(machine));
    }
}
