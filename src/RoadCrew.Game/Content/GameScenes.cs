using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content;

/// <summary>Registers the three scenes of the build, in build order.</summary>
public static class GameScenes
{
    /// <summary>Registers intro (build index 0), menu and gameplay scenes, and the store pages the game may open.</summary>
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(SceneNames.Intro, IntroScene.Build);
        engine.Scenes.Register(SceneNames.MainMenu, MenuScene.Build);
        engine.Scenes.Register(SceneNames.Gameplay, GameplayScene.Build);
    }
}
