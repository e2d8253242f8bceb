using System.Numerics;
using RoadCrew.Game.Content;
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Mission;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation.TestScenes;

/// <summary>
/// A flat range for the autopilot: the dump truck at the origin facing +Z, targets ahead, aside,
/// behind and far away, a zone that switches off on its own, and a parked machine whose controller
/// is off (so it is not the active vehicle even though it comes first).
/// </summary>
internal static class DriveRange
{
    private static readonly Material Ground = new("range-ground", new ColorRgba(0.4f, 0.5f, 0.3f));

    public static void Build(Scene scene)
    {
        Kit.SolidBox(scene, "Ground", null, new Vector3(0f, -0.5f, 0f), new Vector3(600f, 1f, 600f), Ground);

        var parked = MachineBuilder.LinePainter(scene, null, "Parked");
        parked.Transform.LocalPosition = new Vector3(-60f, 0f, -60f);
        parked.GetComponent<VehicleController>()!.Enabled = false;
        // Each machine's mission component points at its own marker; only the truck's is on.
        var parkedMark = Kit.Empty(scene, "ParkedMark");
        parkedMark.SetActive(false);
        Mission(scene, parked).PositionForLevel2 = parkedMark;

        var truck = MachineBuilder.DumpTruck(scene, null, "Truck");
        Mission(scene, truck).PositionForLevel2 = Kit.Empty(scene, "TruckMark");
        var digger = MachineBuilder.Excavator(scene, null, "Digger");
        digger.Transform.LocalPosition = new Vector3(60f, 0f, -60f);
        digger.SetActive(false);

        Kit.TriggerBox(scene, "Zone", null, new Vector3(20f, 1f, 40f), new Vector3(4f, 2f, 4f), "zone");
        Kit.TriggerBox(scene, "BehindZone", null, new Vector3(0f, 1f, -9f), new Vector3(3f, 2f, 2f), "behind");
        Kit.Empty(scene, "Marker", position: new Vector3(-25f, 0f, 15f));
        Kit.Empty(scene, "SideMarker", position: new Vector3(4f, 0f, 1f));
        var fleeting = Kit.TriggerBox(scene, "FleetingZone", null, new Vector3(0f, 1f, 150f), new Vector3(4f, 2f, 4f), "fleeting");
        var timer = Kit.Empty(scene, "Timer").AddComponent<SwitchLater>();
        timer.Target = fleeting;
        timer.Delay = 2f;
        var doomed = Kit.TriggerBox(scene, "DoomedZone", null, new Vector3(0f, 1f, 150f), new Vector3(4f, 2f, 4f), "doomed");
        var remover = Kit.Empty(scene, "Remover").AddComponent<SwitchLater>();
        remover.Target = doomed;
        remover.Delay = 1f;
        remover.Remove = true;
        // A wall square across the way to a marker: the autopilot must back off and go round it.
        Kit.SolidBox(scene, "Wall", null, new Vector3(40f, 1.5f, 60f), new Vector3(10f, 3f, 1f), Ground);
        Kit.Empty(scene, "WalledMarker", position: new Vector3(40f, 0f, 75f));
        MachineBuilder.FollowCamera(scene);
        var canvas = Kit.Canvas(scene, "Canvas");
        Kit.Button(scene, "PauseButton", canvas, new UiRect(1100, 20, 160, 80), "Pause", "OnPause", () => scene.Engine.Clock.TimeScale = 0f);
    }

    /// <summary>A mission component with the meters its start and frame hooks read (nothing else is wired).</summary>
    private static playerManager Mission(Scene scene, SceneObject vehicle)
    {
        var meters = Kit.Empty(scene, vehicle.Name + "Meters");
        var pm = vehicle.AddComponent<playerManager>();
        pm.roadHealth = meters.AddComponent<Slider>();
        pm.textureprogress = Kit.Empty(scene, "Texture", meters).AddComponent<Slider>();
        pm.paintprogress = Kit.Empty(scene, "Paint", meters).AddComponent<Slider>();
        pm.progresstext = Kit.Empty(scene, "CutText", meters).AddComponent<Label>();
        pm.textureprogresstext = Kit.Empty(scene, "TextureText", meters).AddComponent<Label>();
        pm.paintprogresstext = Kit.Empty(scene, "PaintText", meters).AddComponent<Label>();
        return pm;
    }
}
