using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Content.Levels;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content;

/// <summary>
/// The gameplay scene "GP": the whole road works site with all fifteen levels' content at once,
/// nearly all of it inactive until the controller sets the scene up for the chosen level.
/// </summary>
public static class GameplayScene
{
    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene) => BuildParts(scene);

    /// <summary>Fills the scene and returns its parts (also used by tests and tools).</summary>
    public static GameplaySceneParts BuildParts(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var parts = new GameplaySceneParts
        {
            Scene = scene,
            RoadMat = SiteMaterials.Road,
            BrokenRoadPieces = SiteMaterials.BrokenRoad,
            SandMat = SiteMaterials.Sand,
            WaterSandMat = SiteMaterials.WetSand,
            GravelMat = SiteMaterials.Gravel,
            LookMat = SiteMaterials.Asphalt,
            PaintMat = SiteMaterials.Paint,
            UnpaintedLineMat = SiteMaterials.UnpaintedLine,
        };
        parts.World = Kit.Empty(scene, "World");
        SceneryBuilder.Build(parts);
        RoadBuilder.Build(parts);
        WorksDressingBuilder.Build(parts);
        BuildLevelRoots(parts);
        VehicleSlots.Build(parts);
        HudBuilder.Build(parts);
        PanelBuilder.Build(parts);
        ControllerWiring.Build(parts);
        LevelContent.Build(parts);
        // The controller sets the scene up as it wakes: as the last root it wakes after
        // everything it switches and after every audio source the sound rule must reach.
        var controller = parts.GameManager.Owner;
        controller.AddComponent<PauseOnFocusLoss>();
        controller.SetParent(parts.World);
        controller.SetParent(null);
        return parts;
    }

    private static void BuildLevelRoots(GameplaySceneParts parts)
    {
        var scene = parts.Scene;
        var levels = Kit.Empty(scene, "Levels", parts.World);
        var poses = Kit.Empty(scene, "StartingPositions", parts.World);
        parts.Levels = new SceneObject[15];
        parts.StartingPositions = new SceneObject[15];
        for (int i = 0; i < 15; i++)
        {
            string n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var root = Kit.Empty(scene, "Level" + n, levels);
            root.SetActive(false);
            parts.Levels[i] = root;
            var (position, yaw) = SiteLayout.StartPose(i);
            parts.StartingPositions[i] = Kit.Empty(scene, "StartPosition" + n, poses, position, yaw);
        }
    }
}
