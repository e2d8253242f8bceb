using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Game.Machines;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>The levels' own content, built from their rows under their roots, and the machines' tools and loads.</summary>
internal static class LevelContent
{
    /// <summary>Adds the tools, the loads and every row's content.</summary>
    public static LevelContentParts Build(Scene scene, LevelTable table, LevelRootParts roots, WorksDressingParts dressing, VehicleParts vehicles)
    {
        AddTools(vehicles);
        var loads = TruckLoads.Build(scene, vehicles, table.LevelsOf<BarrelLevel>());
        var levels = new LevelParts[table.Count];
        for (int i = 0; i < levels.Length; i++)
        {
            var row = table.Rows[i];
            var site = new LevelSite { Scene = scene, Root = roots.Roots[i], Start = row.Start.Position, Dressing = dressing };
            levels[i] = row.Kind.Build(site);
            foreach (var obstacle in row.Obstacles) obstacle.Build(scene, site.Root);
        }
        return new LevelContentParts { Levels = levels, Loads = loads };
    }

    /// <summary>The camera shake, the texturing tools of the tanker and the finisher, the painter's nozzle.</summary>
    private static void AddTools(VehicleParts vehicles)
    {
        vehicles.VehicleCamera.AddComponent<CameraShake>();
        AddTexturing(MachineBuilder.Part(vehicles.WaterTanker, PartNames.SprayBar));
        AddTexturing(MachineBuilder.Part(vehicles.SurfaceFinisher, PartNames.Screed));
        MachineBuilder.Part(vehicles.LinePainter, PartNames.Nozzle).AddComponent<paintScript>().paintmat = SiteMaterials.Paint;
    }

    private static void AddTexturing(SceneObject tool)
    {
        var t = tool.AddComponent<scripttt>();
        t.sandmat = SiteMaterials.Sand;
        t.SandWaterMat = SiteMaterials.WetSand;
        t.gravelMat = SiteMaterials.Gravel;
        t.lookMat = SiteMaterials.Asphalt;
    }
}
