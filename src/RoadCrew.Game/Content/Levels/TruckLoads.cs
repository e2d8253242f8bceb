using System.Numerics;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>What the machines carry: the truck's barrels, broken road and four loads, the tanker's spray.</summary>
internal static class TruckLoads
{
    /// <summary>Loads the machines; the truck's barrels stay on it only on the levels listed.</summary>
    public static TruckLoadParts Build(Scene scene, VehicleParts vehicles, int[] barrelLevels)
    {
        var bed = vehicles.DumpTruck.FindChild(PartNames.Bed)!;

        // The barrels ride along on the two barrel runs only: placed one by one on the first,
        // shown one by one on the second (the set-up hides them all there first).
        var barrelGroup = Kit.Empty(scene, "Barrels", bed);
        barrelGroup.AddComponent<LevelGate>().Levels = barrelLevels;
        var barrels = new SceneObject[SiteCounts.BarrelPoints];
        for (int i = 0; i < barrels.Length; i++)
        {
            bool top = i >= 18;
            int j = top ? i - 18 : i;
            int rows = top ? 5 : 6;
            float x = (j % 3 - 1) * 0.72f;
            float z = ((j / 3) - (rows - 1) / 2f) * 0.7f;
            barrels[i] = LevelKit.Barrel(scene, LevelKit.N("Barrel", i + 1), barrelGroup, new Vector3(x, top ? 0.86f : 0f, z));
        }

        var slabs = Kit.Empty(scene, "RoadPieces", bed);
        slabs.SetActive(false);
        for (int i = 0; i < 7; i++)
        {
            var slab = Kit.Mesh(scene, LevelKit.N("Slab", i), slabs, MeshKind.Cube,
                new Vector3((i % 2 == 0 ? -0.45f : 0.45f), 0.2f + (i % 3) * 0.12f, -1.8f + i * 0.6f),
                new Vector3(1.1f, 0.25f, 0.8f), SiteMaterials.Rubble);
            slab.Transform.LocalEulerAngles = new Vector3((i % 3 - 1) * 8f, i * 37f % 360f, (i % 2 == 0 ? 6f : -7f));
        }

        var mud = Load(scene, bed, "MudLoad", SiteMaterials.Mud);
        var cement = Load(scene, bed, "CementLoad", LevelMaterials.Cement);
        var gravel = Load(scene, bed, "GravelLoad", LevelMaterials.Gravel);
        var asphalt = Load(scene, bed, "AsphaltLoad", SiteMaterials.AsphaltHeap);

        var bar = MachineBuilder.Part(vehicles.WaterTanker, PartNames.SprayBar);
        var water = Kit.Empty(scene, "Water", bar);
        water.SetActive(false);
        for (int i = 0; i < 5; i++)
        {
            var jet = Kit.Mesh(scene, LevelKit.N("Jet", i), water, MeshKind.Cone, new Vector3((i - 2) * 0.7f, -0.25f, -0.1f),
                new Vector3(0.5f, 0.45f, 0.5f), LevelMaterials.Water);
            jet.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        }
        return new TruckLoadParts
        {
            Barrels = barrels,
            RoadPieces = slabs,
            Mud = mud,
            Cement = cement,
            Gravel = gravel,
            Asphalt = asphalt,
            TankerWater = water,
        };
    }

    /// <summary>A load of five portions on the bed, front to back; the portions go one by one at the drops.</summary>
    private static TruckLoadParts.Load Load(Scene scene, SceneObject bed, string name, Material material)
    {
        var load = Kit.Empty(scene, name, bed);
        load.SetActive(false);
        var portions = new SceneObject[SiteCounts.PortionsPerLoad];
        for (int i = 0; i < portions.Length; i++)
        {
            portions[i] = LevelKit.Heap(scene, LevelKit.N("Portion", i + 1), load, new Vector3(0f, 0f, 1.7f - (i * 0.85f)),
                new Vector3(2.1f, 0.9f, 1.2f), material);
        }
        return new TruckLoadParts.Load { Shown = load, Portions = portions };
    }
}
