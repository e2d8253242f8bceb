using RoadCrew.Game.Content.Levels;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>Puts a <see cref="playerManager"/> on every machine, each wired to the same panels, loads and level objects.</summary>
internal static class MissionWiring
{
    /// <summary>The machines' mission components, in slot order.</summary>
    public static playerManager[] Build(SiteParts site, GameManagerGP gm)
    {
        // The mission hands over among seven entries; the scene has six slots, so one spare stays empty.
        var players = site.Vehicles.Players;
        var spare = Kit.Empty(site.Scene, "SpareSlot", players[0].Parent);
        spare.SetActive(false);
        var handOver = new SceneObject[SiteCounts.HandOverEntries];
        players.CopyTo(handOver, 0);
        handOver[players.Length] = spare;

        var machines = site.Vehicles.Machines;
        var managers = new playerManager[machines.Length];
        for (int i = 0; i < machines.Length; i++)
        {
            var pm = machines[i].AddComponent<playerManager>();
            pm.players = handOver;
            WireShared(pm, site, gm);
            WireLoads(pm, site.Content.Loads);
            foreach (var level in site.Content.Levels) level.WireMission(pm);
            managers[i] = pm;
        }
        // Every field is set in the scene as built; the level that is switched on then takes its own.
        var levels = site.Content.Levels;
        for (int i = 0; i < levels.Count; i++)
        {
            var wiring = site.Roots.Roots[i].AddComponent<LevelMissionWiring>();
            wiring.Level = levels[i];
            wiring.Missions = managers;
        }
        return managers;
    }

    /// <summary>What every level's mission shares: panels, controls, camera, road and meters.</summary>
    private static void WireShared(playerManager pm, SiteParts site, GameManagerGP gm)
    {
        var hud = site.Hud;
        pm.levelCompletePanel = site.Panels.GameCompletePanel;
        pm.Loading = site.Panels.LoadingOverlay;
        pm.PopUp = hud.PopUp;
        pm.PopupText = hud.PopupText;
        pm.GameOver = site.Panels.GameFailPanel;
        pm.Gas = hud.Gas;
        pm.Brake = hud.Brake;
        pm.vehicleCam = site.Vehicles.VehicleCam;
        pm.textures = site.Dressing.Textures;
        pm.GameManagerGPScript = gm;
        pm.cutcubes = site.Road.CutCubes;
        pm.PicesOfRoads = site.Road.PicesOfRoads;
        // The broken road lying on the sections is what the truck carries away.
        pm.PicesOfRoadsLevel5 = site.Road.PicesOfRoads;
        pm.brokenRoadPieces = SiteMaterials.BrokenRoad;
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
