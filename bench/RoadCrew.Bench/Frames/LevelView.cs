using RoadCrew.Game;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using System.Numerics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Bench.Frames;

/// <summary>
/// A level of the gameplay scene running, as a player sees it a moment after pressing start, with
/// its machine driving straight up its lane (put back on its start pose every lap, so it keeps
/// crossing tiles without ever finishing the level). The same lap can be run as bare physics
/// steps of the same world, the baseline of the headless frame benchmarks.
/// </summary>
internal sealed class LevelView : IDisposable
{
    private readonly string _folder;
    private readonly GameManagerGP _gm;
    private readonly SceneObject _machine;
    private readonly int _lapFrames;
    private Vector3 _startPosition;
    private Quaternion _startRotation;
    private Jitter2.Dynamics.RigidBody? _body;
    private int _frames;

    public LevelView(int level, bool drive, int lapFrames = 900)
    {
        Level = level;
        _lapFrames = lapFrames;
        _folder = Directory.CreateTempSubdirectory("roadcrew-frames-").FullName;
        Engine = GameApp.Create(_folder);
        Engine.Prefs.SetInt(PrefKeys.UnlockLevel, level);
        GameApp.Start(Engine, SceneNames.Gameplay);
        Engine.RunFrame(1f / 60f);
        _gm = Engine.FindComponent<GameManagerGP>()!;
        _gm.startButton();
        _gm.MyTimer = 3000f;
        _machine = _gm.ActivePlayer!;
        _startPosition = _gm.StartingPositions[level]!.Position;
        _startRotation = _gm.StartingPositions[level]!.Rotation;
        Engine.Input.AxisThrottle = drive ? 1f : 0f;
        // Let the chase camera settle behind the machine.
        for (int i = 0; i < 120; i++) Frame(1f / 60f);
    }

    public int Level { get; }

    /// <summary>The level's controller.</summary>
    public GameManagerGP Manager => _gm;

    /// <summary>The machine being driven.</summary>
    public SceneObject Machine => _machine;

    /// <summary>Where every lap starts from now on; the machine is put there at once.</summary>
    public void StartLapsAt(Vector3 position, Quaternion rotation)
    {
        _startPosition = position;
        _startRotation = rotation;
        _machine.Transform.Position = position;
        _machine.Transform.Rotation = rotation;
    }

    /// <summary>
    /// Makes the scene hold <paramref name="times"/> the road tiles: copies of every renderer of
    /// the commonest cube material (the tiles), drawn only, laid out as further stretches of road
    /// behind the start, 330 m apart: within the far plane, out of the view. Returns the number of copies.
    /// </summary>
    public int MultiplyTiles(int times)
    {
        var all = new List<MeshRenderer>();
        Engine.FindComponents(all);
        var counts = new Dictionary<Material, int>(ReferenceEqualityComparer.Instance);
        foreach (MeshRenderer r in all)
        {
            if (r.Mesh != MeshKind.Cube || r.Material is null) continue;
            counts[r.Material] = counts.GetValueOrDefault(r.Material) + 1;
        }

        Material tiles = null!;
        int most = 0;
        foreach (var pair in counts)
        {
            if (pair.Value > most)
            {
                most = pair.Value;
                tiles = pair.Key;
            }
        }

        Scene scene = Engine.ActiveScene!;
        int made = 0;
        for (int k = 1; k < times; k++)
        {
            foreach (MeshRenderer r in all)
            {
                if (!ReferenceEquals(r.Material, tiles)) continue;
                SceneObject copy = scene.CreateObject("TileCopy");
                copy.Transform.LocalPosition = r.Transform.Position - new Vector3(0f, 0f, 330f * k);
                copy.Transform.LocalRotation = r.Transform.Rotation;
                copy.Transform.LocalScale = r.Transform.LossyScale;
                var drawn = copy.AddComponent<MeshRenderer>();
                drawn.Mesh = r.Mesh;
                drawn.Size = r.Size;
                drawn.Offset = r.Offset;
                drawn.Material = tiles;
                made++;
            }
        }

        return made;
    }

    public Engine Engine { get; }

    /// <summary>Opens the level's pause panel, as the pause button does.</summary>
    public void Pause() => _gm.PauseGameButton();

    /// <summary>One engine frame of <paramref name="dt"/> real seconds; true when it began a new lap.</summary>
    public bool Frame(float dt)
    {
        // Held far from the offer and the time-out, however long the run.
        _gm.MyTimer = 3000f;
        bool lap = ++_frames % _lapFrames == 0;
        if (lap)
        {
            _machine.Transform.Position = _startPosition;
            _machine.Transform.Rotation = _startRotation;
        }

        Engine.RunFrame(dt);
        return lap;
    }

    /// <summary>The physics library alone: one step of the same world, the laps put back on the body itself.</summary>
    public void BareStep(float dt)
    {
        _body ??= _machine.GetComponent<Platform.Physics.RigidBody>()!.Slot.Handle!;
        if (++_frames % _lapFrames == 0)
        {
            _body.Position = _startPosition;
            _body.Orientation = _startRotation;
        }

        Engine.Physics.JitterWorld.Step(dt, false);
    }

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
