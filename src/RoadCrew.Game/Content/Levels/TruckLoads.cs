using System.Numerics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>What the machines carry: the truck's barrels, broken road and four loads, the tanker's spray.</summary>
internal static class TruckLoads
{
    public static void Build(LevelBuild b)
    {
        var scene = b.Scene;
        var bed = b.Bed;

        // The barrels ride along on the two barrel runs only: placed one by one on the first,
        // shown one by one on the second (the set-up hides them all there first).
        var barrelGroup = Kit.Empty(scene, "Barrels", bed);
        barrelGroup.AddComponent<LevelGate>().Levels = [2, 14];
        var barrels = new SceneObject[33];
        for (int i = 0; i < 33; i++)
        {
            bool top = i >= 18;
            int j = top ? i - 18 : i;
            int rows = top ? 5 : 6;
            float x = (j % 3 - 1) * 0.72f;
            float z = ((j / 3) - (rows - 1) / 2f) * 0.7f;
            barrels[i] = LevelKit.Barrel(scene, LevelKit.N("Barrel", i + 1), barrelGroup, new Vector3(x, top ? 0.86f : 0f, z));
        }
        b.Wire(pm => pm.dumpTruckbarrels = barrels);
        var gm = b.Parts.GameManager;
        gm.DumpTruckBarriorPArts = [.. gm.DumpTruckBarriorPArts, .. barrels];

        var slabs = Kit.Empty(scene, "RoadPieces", bed);
        slabs.SetActive(false);
        for (int i = 0; i < 7; i++)
        {
            var slab = Kit.Mesh(scene, LevelKit.N("Slab", i), slabs, MeshKind.Cube,
                new Vector3((i % 2 == 0 ? -0.45f : 0.45f), 0.2f + (i % 3) * 0.12f, -1.8f + i * 0.6f),
                new Vector3(1.1f, 0.25f, 0.8f), LevelMaterials.Rubble);
            slab.Transform.LocalEulerAngles = new Vector3((i % 3 - 1) * 8f, i * 37f % 360f, (i % 2 == 0 ? 6f : -7f));
        }
        b.Wire(pm => pm.dumpTruckRoadPieces = slabs);

        var mud = Load(scene, bed, "MudLoad", LevelMaterials.Mud, out var mudParts);
        var cement = Load(scene, bed, "CementLoad", LevelMaterials.Cement, out var cementParts);
        var gravel = Load(scene, bed, "GravelLoad", LevelMaterials.Gravel, out var gravelParts);
        var asphalt = Load(scene, bed, "AsphaltLoad", LevelMaterials.Asphalt, out var asphaltParts);
        b.Wire(pm =>
        {
            pm.dumpTruckmud = mud;
            pm.drumptruckmudparts = mudParts;
            pm.dumpTruckcement = cement;
            pm.drumptruckcementparts = cementParts;
            pm.dumpTruckgravel = gravel;
            pm.drumptruckgravelparts = gravelParts;
            pm.dumpTruckasphalt = asphalt;
            pm.drumptruckaspparts = asphaltParts;
        });

        var bar = LevelContent.Tool(b.Parts.WaterTanker, "Chassis/Rear/SprayBar");
        var water = Kit.Empty(scene, "Water", bar);
        water.SetActive(false);
        for (int i = 0; i < 5; i++)
        {
            var jet = Kit.Mesh(scene, LevelKit.N("Jet", i), water, MeshKind.Cone, new Vector3((i - 2) * 0.7f, -0.25f, -0.1f),
                new Vector3(0.5f, 0.45f, 0.5f), LevelMaterials.Water);
            jet.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        }
        b.Wire(pm => pm.waterTankWater = water);
    }

    /// <summary>A load of five portions on the bed, front to back; the portions go one by one at the drops.</summary>
    private static SceneObject Load(Scene scene, SceneObject bed, string name, Material material, out SceneObject[] portions)
    {
        var load = Kit.Empty(scene, name, bed);
        load.SetActive(false);
        portions = new SceneObject[5];
        for (int i = 0; i < 5; i++)
        {
            portions[i] = LevelKit.Heap(scene, LevelKit.N("Portion", i + 1), load, new Vector3(0f, 0f, 1.7f - i * 0.85f),
                new Vector3(2.1f, 0.9f, 1.2f), material);
        }
        return load;
    }
}
