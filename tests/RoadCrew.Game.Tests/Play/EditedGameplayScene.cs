/*
 * Builds the gameplay scene from the shipped levels, lets the caller change its parts, and runs
 * the first frame. The preferences are stored before the load, because the scene starts for the
 * level they name. The build callback runs inside LoadNow, so the edit is in place before any
 * component sees a frame.
 */
using RoadCrew.Game.Content;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Content.Levels;
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Play;

/// <summary>The gameplay scene with an edit applied after it is built, loaded for one level.</summary>
internal sealed class EditedGameplayScene : IDisposable
{
    private readonly TempDataFolder _folder = new("roadcrew-gpe-");

    public EditedGameplayScene(int level, Action<GameplaySceneParts> edit, int sound = 0)
    {
        Engine = new Engine(_folder.NewPrefs(), new AdNetworks());
        Engine.Prefs.SetInt(PrefKeys.UnlockLevel, level);
        Engine.Prefs.SetInt(PrefKeys.Sound, sound);
        Engine.Scenes.Register(SceneNames.Gameplay, scene =>
        {
            Parts = GameplayScene.BuildParts(scene, LevelTable.Shipped);
            edit(Parts);
        });
        Engine.Scenes.LoadNow(SceneNames.Gameplay);
        // The first frame has already run when the constructor returns, so a test can check
        // first-frame behaviour straight away.
        Engine.RunFrame(1f / 60f);
    }

    public Engine Engine { get; }

    /// <summary>
    /// Filled by the build callback during the constructor's load, and replaced if the scene is
    /// loaded again.
    /// </summary>
    public GameplaySceneParts Parts { get; private set; } = null!;

    public void Dispose()
    {
        // The engine goes first, since its preferences come from the folder.
        Engine.Dispose();
        _folder.Dispose();
    }
}
