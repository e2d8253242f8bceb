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
    public static void Build(Scene scene) => BuildParts(scene, LevelTable.Shipped);

    /// <summary>Fills the scene from a table of levels and returns what was built (also used by tests and tools).</summary>
    internal static GameplaySceneParts BuildParts(Scene scene, LevelTable table)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(table);
        var world = Kit.Empty(scene, "World");
        var openGround = SceneryBuilder.Build(scene, world);
        var road = RoadBuilder.Build(scene, world);
        var dressing = WorksDressingBuilder.Build(scene, world);
        var roots = LevelRootsBuilder.Build(scene, world, table);
        var vehicles = VehicleSlots.Build(scene, world);
        var hud = HudBuilder.Build(scene);
        var feedback = FeedbackHudBuilder.Build(scene, hud);
        var panels = PanelBuilder.Build(scene, table.PauseTexts(), table.FailTexts(), table.CompleteTexts());
        var content = LevelContent.Build(scene, table, roots, dressing, vehicles);
        var site = new SiteParts
        {
            Scene = scene,
            World = world,
            Table = table,
            OpenGround = openGround,
            Road = road,
            Dressing = dressing,
            Roots = roots,
            Vehicles = vehicles,
            Hud = hud,
            Feedback = feedback,
            Panels = panels,
            Content = content,
        };
        var gm = ControllerWiring.Build(site);
        RecordsBlock.Build(scene, gm, panels.GameCompletePanel);
        var missions = MissionWiring.Build(site, gm);
        var counter = FeedbackWiring.Build(site, gm, missions);
        SoundWiring.Build(site, counter, missions);
        EffectsBuilder.Build(site);
        // The controller sets the scene up as it wakes: as the last root it wakes after
        // everything it switches and after every audio source the sound rule must reach.
        gm.Owner.AddComponent<PauseOnFocusLoss>();
        gm.Owner.SetParent(world);
        gm.Owner.SetParent(null);
        return new GameplaySceneParts(site, gm, missions);
    }
}
