using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Machines;
using RoadCrew.Game.Mission;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>The fifteen levels' own content, added to the gameplay scene under its level roots.</summary>
public static class LevelContent
{
    /// <summary>Adds every level's content and wires the vehicles' mission components.</summary>
    public static void Build(GameplaySceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        SceneObject[] vehicles = [parts.Excavator, parts.LinePainter, parts.WaterTanker, parts.DumpTruck, parts.SurfaceFinisher];
        var managers = new playerManager[vehicles.Length];
        for (int i = 0; i < vehicles.Length; i++) managers[i] = vehicles[i].AddComponent<playerManager>();
        var b = new LevelBuild(parts, managers);

        WireShared(b);
        AddTools(b);
        TruckLoads.Build(b);
        Level01.Build(b);
        Level02.Build(b);
        Level03.Build(b);
        Level04.Build(b);
        Level05.Build(b);
        Level06.Build(b);
        Level07.Build(b);
        Level08.Build(b);
        Level09.Build(b);
        Level10.Build(b);
        Level11.Build(b);
        Level12.Build(b);
        Level13.Build(b);
        Level14.Build(b);
        Level15.Build(b);
    }

    /// <summary>What every level's mission shares: panels, controls, camera, vehicles, road and meters.</summary>
    private static void WireShared(LevelBuild b)
    {
        var p = b.Parts;
        // The mission hands over among seven entries; the scene has six slots, so one spare stays empty.
        var spare = Kit.Empty(b.Scene, "SpareSlot", p.Players[0].Parent);
        spare.SetActive(false);
        SceneObject[] players = [.. p.Players, spare];
        b.Wire(pm =>
        {
            pm.levelCompletePanel = p.GameCompletePanel;
            pm.Loading = p.LoadingOverlay;
            pm.PopUp = p.PopUp;
            pm.PopupText = p.PopupText;
            pm.GameOver = p.GameFailPanel;
            pm.Gas = p.Gas;
            pm.Brake = p.Brake;
            pm.vehicleCam = p.VehicleCam;
            pm.players = players;
            pm.textures = p.Textures;
            pm.GameManagerGPScript = p.GameManager;
            pm.cutcubes = p.CutCubes;
            pm.PicesOfRoads = p.PicesOfRoads;
            // The broken road lying on the sections is what the truck carries away.
            pm.PicesOfRoadsLevel5 = p.PicesOfRoads;
            pm.brokenRoadPieces = p.BrokenRoadPieces;
            pm.roadHealth = p.RoadHealth;
            pm.progresstext = p.ProgressText;
            pm.textureprogress = p.TextureProgress;
            pm.textureprogresstext = p.TextureProgressText;
            pm.paintprogress = p.PaintProgress;
            pm.paintprogresstext = p.PaintProgressText;
        });
    }

    /// <summary>The camera shake, the texturing tools of the tanker and the finisher, the painter's nozzle.</summary>
    private static void AddTools(LevelBuild b)
    {
        var p = b.Parts;
        p.VehicleCamera.AddComponent<CameraShake>();
        AddTexturing(p, Tool(p.WaterTanker, "Chassis/Rear/SprayBar"));
        AddTexturing(p, Tool(p.SurfaceFinisher, "Chassis/Rear/Screed"));
        Tool(p.LinePainter, "Nozzle").AddComponent<paintScript>().paintmat = p.PaintMat;
    }

    private static void AddTexturing(GameplaySceneParts p, SceneObject tool)
    {
        var t = tool.AddComponent<scripttt>();
        t.sandmat = p.SandMat;
        t.SandWaterMat = p.WaterSandMat;
        t.gravelMat = p.GravelMat;
        t.lookMat = p.LookMat;
    }

    /// <summary>A machine's part by its path of names below the machine.</summary>
    internal static SceneObject Tool(SceneObject machine, string path)
    {
        var o = machine;
        foreach (var name in path.Split('/'))
        {
            o = o.FindChild(name) ?? throw new InvalidOperationException($"{machine.Name} has no {path}");
        }
        return o;
    }
}
