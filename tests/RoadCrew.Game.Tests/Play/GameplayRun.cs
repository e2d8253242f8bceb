using RoadCrew.Game.Content;
using RoadCrew.Game.Content.Levels;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Play;

/// <summary>
/// A game engine on a temporary data folder with the gameplay scene loaded for one level: the
/// game's own, or an engine holding only a gameplay scene built from another table of levels.
/// </summary>
internal sealed class GameplayRun : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly TempDataFolder _folder = new("roadcrew-gp-");

    public GameplayRun(int level, int? sound = null, Action<Engine>? beforeLoad = null, LevelTable? table = null)
    {
        Engine = table is null ? GameApp.Create(_folder.Path) : new Engine(_folder.NewPrefs(), new AdNetworks());
        if (table is not null) Engine.Scenes.Register(SceneNames.Gameplay, scene => GameplayScene.BuildParts(scene, table));
        Engine.Prefs.SetInt(PrefKeys.UnlockLevel, level);
        if (sound is { } s) Engine.Prefs.SetInt(PrefKeys.Sound, s);
        beforeLoad?.Invoke(Engine);
        GameApp.Start(Engine, SceneNames.Gameplay);
        Manager = Engine.FindComponent<GameManagerGP>()!;
    }

    public Engine Engine { get; }

    public GameManagerGP Manager { get; }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.RunFrame(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    public SceneObject Find(string name) => Engine.FindByName(name) ?? throw new InvalidOperationException("no object " + name);

    public void Dispose()
    {
        Engine.Dispose();
        _folder.Dispose();
    }
}
