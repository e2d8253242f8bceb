using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Services;

namespace RoadCrew.Game.Replays;

/// <summary>
/// Plays a replay back in the real game: an engine of its own with throw-away preferences (set to
/// those the run started with), the gameplay scene loaded for the run's level, the clock and the
/// random seed and the focus put back as the run began, and then each recorded frame fed in exactly: its real
/// step, its canvas, its input, its cover, its extra-time reward. Between frames the canvas may be
/// set to the viewer's window for drawing; each frame runs on the canvas it was played on. The player's own progress, records and
/// settings are never touched (its settings are a copy of those the run began with).
/// </summary>
public sealed class ReplayPlayback : IFrameObserver, IDisposable
{
    private readonly ReplayFrames _frames;
    private readonly InputSnapshot _input = new();
    private readonly ReplayCover _cover = new();
    private readonly string _sandbox;
    private readonly Action _grantExtraTime;
    private ReplayFrameFlags _flags;
    private bool _disposed;

    private ReplayPlayback(Replay replay, Engine engine, string sandbox)
    {
        Replay = replay;
        Engine = engine;
        _sandbox = sandbox;
        _frames = new ReplayFrames(replay);
        _grantExtraTime = () => Engine.FindComponent<GameManagerGP>()?.My_Rewardtime();
    }

    /// <summary>The replay being played.</summary>
    public Replay Replay { get; }

    /// <summary>The engine the replay runs on (draw this one while it plays).</summary>
    public Engine Engine { get; }

    /// <summary>Recorded frames played so far.</summary>
    public int FramesPlayed { get; private set; }

    /// <summary>The real time the recorded run had taken by the end of the frames played so far, in seconds.</summary>
    public double RunSecondsPlayed { get; private set; }

    /// <summary>True once every recorded frame has been played.</summary>
    public bool IsFinished => _frames.Remaining == 0;

    /// <summary>True while an ad covered the game at this point of the run.</summary>
    public bool IsCovered => _cover.Covered;

    /// <summary>Sets up the replay's own game at the point the run began.</summary>
    public static ReplayPlayback Start(Replay replay, IAudioBackend? audio = null)
    {
        ArgumentNullException.ThrowIfNull(replay);
        string sandbox = Directory.CreateTempSubdirectory("roadcrew-replay-").FullName;
        var engine = GameApp.CreateForReplay(sandbox, replay.Settings, audio);
        foreach (var (key, value) in replay.Prefs) engine.Prefs.SetInt(key, value);
        // The level comes from the replay whatever its preferences say.
        engine.Prefs.SetInt(PrefKeys.UnlockLevel, replay.Level);
        var playback = new ReplayPlayback(replay, engine, sandbox);
        engine.Ui.Overlay = playback._cover;
        engine.Ui.SetCanvasSize(replay.CanvasWidth, replay.CanvasHeight);
        // Loaded as the game loads it, at the end of a frame, so the focus settles on it the same way.
        engine.Scenes.Load(SceneNames.Gameplay);
        engine.EndFrame();
        engine.Clock.Restore(replay.Clock);
        engine.Ui.Focus.Carry = replay.Focus;
        engine.Random.Reseed(replay.Seed);
        engine.FrameObserver = playback;
        return playback;
    }

    /// <summary>Plays the next recorded frame; false when the replay has ended.</summary>
    /// <exception cref="ReplayException">The frame is damaged (a file checked on reading never is).</exception>
    public bool Step()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        float step;
        try
        {
            if (!_frames.Next(_input, out _flags, out step)) return false;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            throw new ReplayException("the replay is damaged: " + e.Message, e);
        }
        Engine.Ui.SetCanvasSize(_frames.CanvasWidth, _frames.CanvasHeight);
        Engine.Input.RestoreFrom(_input);
        Engine.App.SetState((_flags & ReplayFrameFlags.Background) != 0 ? AppState.Background : AppState.Foreground);
        _cover.Covered = (_flags & ReplayFrameFlags.CoveredAtStart) != 0;
        // The reward reached the game through the main-thread queue at the start of its frame.
        if ((_flags & ReplayFrameFlags.ExtraTime) != 0) Engine.MainThread.Post(_grantExtraTime);
        Engine.RunFrame(step);
        FramesPlayed++;
        RunSecondsPlayed += step;
        return true;
    }

    /// <inheritdoc />
    public void FrameStarting(float realDeltaSeconds)
    {
    }

    /// <inheritdoc />
    public void QueueDrained() => _cover.Covered = (_flags & ReplayFrameFlags.CoveredAfterQueue) != 0;

    /// <inheritdoc />
    public void UiHandled() => _cover.Covered = (_flags & ReplayFrameFlags.CoveredAfterUi) != 0;

    /// <inheritdoc />
    public void RoutinesRun() => _cover.Covered = (_flags & ReplayFrameFlags.CoveredAfterRoutines) != 0;

    /// <inheritdoc />
    public void FrameEnded()
    {
    }

    /// <summary>Ends the replay's game and removes its throw-away folder.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Engine.FrameObserver = null;
        // Unloading the replay's scene stops its sounds too: no machine hums on after it.
        Engine.Dispose();
        try
        {
            Directory.Delete(_sandbox, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the system's temp cleaner; it holds nothing of the player's.
        }
    }
}
