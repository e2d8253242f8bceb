using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Puts a <see cref="playerManager"/> on every machine, each wired to the same panels, loads and level objects.</summary>
internal static class MissionWiring
{
    /// <summary>The machines' mission components, in slot order.</summary>
    public static playerManager[] Build(Scene scene, MissionInputs inputs)
    {
        // The mission hands over among seven entries; the scene has six slots, so one spare stays empty.
        var players = inputs.Vehicles.Players;
        var spare = Kit.Empty(scene, "SpareSlot", players[0].Parent);
        spare.SetActive(false);
        var handOver = new SceneObject[SiteCounts.HandOverEntries];
        players.CopyTo(handOver, 0);
        handOver[players.Length] = spare;

        var machines = inputs.Vehicles.Machines;
        var managers = new playerManager[machines.Length];
        for (int i = 0; i < machines.Length; i++)
        {
            var pm = machines[i].AddComponent<playerManager>();
            pm.players = handOver;
            WireShared(pm, inputs);
            WireLoads(pm, inputs.Content.Loads);
            foreach (var level in inputs.Content.Levels) level.WireMission(pm);
            managers[i] = pm;
        }
        return managers;
    }

    /// <summary>What every level's mission shares: panels, controls, camera, road and meters.</summary>
    private static void WireShared(playerManager pm, MissionInputs inputs)
    {
        var hud = inputs.Hud;
        pm.levelCompletePanel = inputs.Panels.GameCompletePanel;
        pm.Loading = inputs.Panels.LoadingOverlay;
        pm.PopUp = hud.PopUp;
        pm.PopupText = hud.PopupText;
        pm.GameOver = inputs.Panels.GameFailPanel;
        pm.Gas = hud.Gas;
        pm.Brake = hud.Brake;
        pm.vehicleCam = inputs.Vehicles.VehicleCam;
        pm.textures = inputs.Dressing.Textures;
        pm.GameManagerGPScript = inputs.GameManager;
        pm.cutcubes = inputs.Road.CutCubes;
        pm.PicesOfRoads = inputs.Road.PicesOfRoads;
        // The broken road lying on the sections is what the truck carries away.
        pm.PicesOfRoadsLevel5 = inputs.Road.PicesOfRoads;
        pm.brokenRoadPieces = Gameplay.SiteMaterials.BrokenRoad;
        pm.roadHealth = hud.CuttingMeter.Slider;
        pm.progresstext = hud.CuttingMeter.Text;
        pm.textureprogress = hud.TextureMeter.Slider;
        pm.textureprogresstext = hud.TextureMeter.Text;
        pm.paintprogress = hud.PaintMeter.Slider;
        pm.paintprogresstext = hud.PaintMeter.Text;
    }

    private static void WireLoads(playerManager pm, TruckLoadParts loads)
    {
        pm.dumpTruckbarrels = loads.Barrels;
        pm.dumpTruckRoadPieces = loads.RoadPieces;
        pm.dumpTruckmud = loads.Mud.Shown;
        pm.drumptruckmudparts = loads.Mud.Portions;
        pm.dumpTruckcement = loads.Cement.Shown;
        pm.drumptruckcementparts = loads.Cement.Portions;
        pm.dumpTruckgravel = loads.Gravel.Shown;
        pm.drumptruckgravelparts = loads.Gravel.Portions;
        pm.dumpTruckasphalt = loads.Asphalt.Shown;
        pm.drumptruckaspparts = loads.Asphalt.Portions;
        pm.waterTankWater = loads.TankerWater;
    }
}
