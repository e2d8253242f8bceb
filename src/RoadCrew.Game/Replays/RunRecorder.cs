using System.Diagnostics.CodeAnalysis;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Game.Records;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Services;
using RoadCrew.Platform.Timing;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Replays;

/// <summary>
/// Records every level run of the game: from the first frame of a gameplay scene until its
/// complete or fail panel comes up, each frame's real step, the player's input and whether an ad
/// covered the game, together with everything the run starts from. A run that beats the level's
/// best time is kept on the shelf; any other run is dropped.
/// <para>
/// What a run depends on besides the input, and how each is pinned down: real frame steps (they
/// feed the frame step and the physics accumulator) are recorded; so is the canvas's shape, which
/// decides where the anchored controls the pointer presses sit; the clock as the run begins
/// (time, accumulator, time scale, physics step) and the focus (whether its ring shows) are recorded; the random numbers start from a
/// fresh seed that is recorded; the preferences and settings the level reads are recorded; ads that come up at
/// the level start, on the pause or result panels or for extra time are recorded as the frames
/// they covered the game, and an extra-time reward as the frame it arrived in.
/// </para>
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "Its streams are over memory only: nothing to release.")]
public sealed class RunRecorder : IFrameObserver
{
    private readonly Engine _engine;
    private readonly ReplayShelf? _shelf;
    private readonly MemoryStream _buffer = new(64 * 1024);
    private readonly BinaryWriter _writer;
    private readonly InputSnapshot _input = new();
    private readonly InputSnapshot _previousInput = new();
    private readonly InputSnapshot _blank = new();
    private int _sceneLoad = -1;
    private GameManagerGP? _controller;
    private LevelRunWatch? _watch;
    private bool _recording;
    private int _frames;
    private float _step;
    private float _previousStep;
    private ReplayFrameFlags _flags;
    private (int Width, int Height) _canvas;
    private (int Width, int Height) _firstCanvas;
    private int _grantsSeen;
    private int _seed;
    private ClockState _clock;
    private FocusCarry _focus;
    private KeyValuePair<string, int>[] _prefs = [];
    private KeyValuePair<string, string>[] _settings = [];

    /// <summary>A recorder for the game on <paramref name="engine"/>, keeping best runs on <paramref name="shelf"/>.</summary>
    public RunRecorder(Engine engine, ReplayShelf? shelf)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        _shelf = shelf;
        _writer = new BinaryWriter(_buffer);
    }

    /// <summary>The latest run that reached its complete or fail panel (kept or not).</summary>
    public Replay? LastRun { get; private set; }

    /// <summary>True while a level run is being recorded.</summary>
    public bool IsRecording => _recording;

    /// <inheritdoc />
    public void FrameStarting(float realDeltaSeconds)
    {
        // Scenes are told apart by their load, so a finished scene is not held on to.
        int load = _engine.Scenes.LoadCount;
        if (_recording && load != _sceneLoad) Stop(); // left without an outcome: dropped
        if (!_recording && load != _sceneLoad && _engine.ActiveScene is { Name: SceneNames.Gameplay }) Begin(load);
        if (!_recording) return;
        if (_frames >= Replay.MaxFrames)
        {
            Stop();
            return;
        }
        // The engine treats a step the same way: nothing below zero, nothing above its cap.
        _step = realDeltaSeconds >= 0f ? MathF.Min(realDeltaSeconds, GameClock.MaxFrameStep) : 0f;
        _engine.Input.CaptureTo(_input);
        _flags = ReplayFrameFlags.None;
        var canvas = (_engine.Ui.CanvasWidth, _engine.Ui.CanvasHeight);
        if (_frames == 0) _firstCanvas = canvas;
        else if (canvas != _canvas) _flags |= ReplayFrameFlags.CanvasResized;
        _canvas = canvas;
        if (_engine.IsCovered) _flags |= ReplayFrameFlags.CoveredAtStart;
        if (_engine.App.State == AppState.Background) _flags |= ReplayFrameFlags.Background;
    }

    /// <inheritdoc />
    public void QueueDrained()
    {
        if (_recording && _engine.IsCovered) _flags |= ReplayFrameFlags.CoveredAfterQueue;
    }

    /// <inheritdoc />
    public void UiHandled()
    {
        if (_recording && _engine.IsCovered) _flags |= ReplayFrameFlags.CoveredAfterUi;
    }

    /// <inheritdoc />
    public void RoutinesRun()
    {
        if (_recording && _engine.IsCovered) _flags |= ReplayFrameFlags.CoveredAfterRoutines;
    }

    /// <inheritdoc />
    public void FrameEnded()
    {
        if (!_recording) return;
        int grants = _watch?.ExtraTimeGrants ?? 0;
        if (grants > _grantsSeen) _flags |= ReplayFrameFlags.ExtraTime;
        _grantsSeen = grants;
        ReplayFrames.Write(_writer, _flags, _step, _previousStep, _frames == 0, _canvas, _input, _frames == 0 ? _blank : _previousInput);
        _previousInput.CopyFrom(_input);
        _previousStep = _step;
        _frames++;
        var controller = _controller;
        if (controller is null) return;
        bool complete = controller.GameCompletePanel is { ActiveInHierarchy: true };
        if (complete || controller.GameFailPanel is { ActiveInHierarchy: true }) Finish(complete);
    }

    private void Begin(int load)
    {
        _sceneLoad = load;
        _controller = _engine.FindComponent<GameManagerGP>();
        _watch = _controller?.Owner.GetComponent<LevelRunWatch>();
        _recording = true;
        _frames = 0;
        _grantsSeen = 0;
        _previousStep = 0f;
        _buffer.SetLength(0);
        _clock = _engine.Clock.Capture();
        _focus = _engine.Ui.Focus.Carry;
        // A fresh seed for each run, taken from the game's own sequence, so runs still differ.
        _seed = _engine.Random.NextInt();
        _engine.Random.Reseed(_seed);
        var prefs = _engine.Prefs.Snapshot();
        _prefs = new KeyValuePair<string, int>[prefs.Count];
        int i = 0;
        foreach (var pair in prefs) _prefs[i++] = pair;
        var keys = _engine.Settings.Keys();
        _settings = new KeyValuePair<string, string>[keys.Count];
        for (i = 0; i < keys.Count; i++) _settings[i] = new(keys[i], _engine.Settings.ValueText(keys[i]) ?? "null");
    }

    private void Stop()
    {
        _recording = false;
        _controller = null;
        _watch = null;
    }

    private void Finish(bool complete)
    {
        _writer.Flush();
        var finish = complete ? _watch?.Finish : null;
        var replay = new Replay
        {
            GameVersion = GameVersion.Text,
            Level = finish?.Level ?? _engine.Prefs.GetInt(PrefKeys.UnlockLevel),
            Finished = complete,
            TakenMs = finish?.TakenMs ?? 0,
            Stars = finish?.Stars ?? 0,
            Seed = _seed,
            Clock = _clock,
            Focus = _focus,
            CanvasWidth = _firstCanvas.Width,
            CanvasHeight = _firstCanvas.Height,
            Prefs = _prefs,
            Settings = _settings,
            FrameCount = _frames,
            Frames = _buffer.ToArray(),
        };
        LastRun = replay;
        bool best = complete && _watch is { FinishWasBest: true };
        Stop();
        if (best) _shelf?.Keep(replay);
    }
}
