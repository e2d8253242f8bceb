using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content;

/// <summary>Builds the scene's content (placeholder).</summary>
public static class MenuScene
{
    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene) => Kit.Canvas(scene, "Canvas");
}
