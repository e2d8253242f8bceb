using RoadCrew.Game.Content;
using RoadCrew.Game.Content.Levels;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Mission;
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

    /// <summary>A run of the level past its start panel: START pressed, one frame on.</summary>
    public static GameplayRun Started(int level, int? sound = null)
    {
        var run = new GameplayRun(level, sound);
        run.Frames(1);
        run.Manager.startButton();
        run.Frames(1);
        return run;
    }

    /// <summary>The mission of the machine the level is played with.</summary>
    public playerManager ActiveMission => Manager.ActivePlayer!.GetComponent<playerManager>()!;

    /// <summary>The mission of the machine switched on now (after a hand-over, the second one).</summary>
    public playerManager DrivingMission()
    {
        foreach (var p in Manager.Players)
        {
            if (p is not null && p.ActiveInHierarchy && p.GetComponent<playerManager>() is { } pm) return pm;
        }
        throw new InvalidOperationException("no vehicle is active");
    }

    /// <summary>The object shown now with a tag.</summary>
    public SceneObject Shown(string tag) =>
        Engine.FindWithTag(tag) ?? throw new InvalidOperationException($"nothing tagged \"{tag}\" is shown");

    public void Dispose()
    {
        Engine.Dispose();
        _folder.Dispose();
    }
}
