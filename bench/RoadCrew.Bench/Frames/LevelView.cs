using RoadCrew.Game;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Bench.Frames;

/// <summary>
/// A level of the gameplay scene running, as a player sees it a moment after pressing start, with
/// its machine driving straight up its lane (put back on its start pose every lap, so it keeps
/// crossing tiles without ever finishing the level).
/// </summary>
internal sealed class LevelView : IDisposable
{
    private const int LapFrames = 900;
    private readonly string _folder;
    private readonly GameManagerGP _gm;
    private readonly SceneObject _machine;
    private readonly Transform _start;
    private int _frames;

    public LevelView(int level, bool drive)
    {
        Level = level;
        _folder = Directory.CreateTempSubdirectory("roadcrew-frames-").FullName;
        Engine = GameApp.Create(_folder);
        Engine.Prefs.SetInt(PrefKeys.UnlockLevel, level);
        GameApp.Start(Engine, SceneNames.Gameplay);
        Engine.RunFrame(1f / 60f);
        _gm = Engine.FindComponent<GameManagerGP>()!;
        _gm.startButton();
        _gm.MyTimer = 3000f;
        _machine = _gm.ActivePlayer!;
        _start = _gm.StartingPositions[level]!;
        Engine.Input.AxisThrottle = drive ? 1f : 0f;
        // Let the chase camera settle behind the machine.
        for (int i = 0; i < 120; i++) Frame(1f / 60f);
    }

    public int Level { get; }

    public Engine Engine { get; }

    /// <summary>One engine frame of <paramref name="dt"/> real seconds.</summary>
    public void Frame(float dt)
    {
        // Held far from the offer and the time-out, however long the run.
        _gm.MyTimer = 3000f;
        if (++_frames % LapFrames == 0)
        {
            _machine.Transform.Position = _start.Position;
            _machine.Transform.Rotation = _start.Rotation;
        }

        Engine.RunFrame(dt);
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
