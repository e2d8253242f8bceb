using System.Runtime.CompilerServices;
using RoadCrew.Game.Content.Replays;
using RoadCrew.Game.Controls;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Timing;

namespace RoadCrew.Game.Replays;

/// <summary>
/// Switches the game between play and watching a replay. The host (and the scenario runner)
/// runs every frame through <see cref="RunFrame"/> and draws <see cref="Shown"/>. While a replay
/// plays, the game itself waits where it was (level select) and the player's input is the
/// viewer's: the back control (Escape, or B on a pad) or the leave control ends the replay (and, once it has finished,
/// any click or Enter, Space or A), the camera controls look round the replay's machine, and nothing of it reaches the run.
/// The game's own sounds (the menu tune, the idling machine) are paused meanwhile, so only the replay is heard.
/// A replay keeps the pace of the run it recorded whatever the viewer's frame rate: each viewer frame
/// plays the recorded frames that fall within it (none, one or a few), so a run recorded at 30 frames
/// a second neither races on a 60 Hz screen nor crawls on a slow one.
/// </summary>
public sealed class ReplayTheatre
{
    private static readonly ConditionalWeakTable<Engine, ReplayTheatre> Theatres = new();

    // A viewer frame plays at most this many recorded ones; a viewer too slow to keep up sees the replay slow down instead of stalling.
    private const int MostFramesPerView = 6;

    // Sums of the same steps can differ in their last bits: a recorded frame this close to due is due.
    private const double DueSlackSeconds = 1e-6;

    private readonly List<AudioSource> _sources = [];
    private readonly List<AudioSource> _hushed = [];
    private readonly List<FollowCameraRig> _rigs = [];
    private ReplayHud? _hud;
    private double _watchedSeconds;

    /// <summary>A theatre for the game on <paramref name="live"/>.</summary>
    public ReplayTheatre(Engine live)
    {
        ArgumentNullException.ThrowIfNull(live);
        Live = live;
    }

    /// <summary>The player's game.</summary>
    public Engine Live { get; }

    /// <summary>The replay playing now, or null.</summary>
    public ReplayPlayback? Playing { get; private set; }

    /// <summary>The engine to draw: the replay's while one plays, else the game's.</summary>
    public Engine Shown => Playing?.Engine ?? Live;

    /// <summary>Why the last replay asked for could not be played, or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>The theatre of an engine's game, or null.</summary>
    public static ReplayTheatre? Of(Engine engine) => Theatres.TryGetValue(engine, out var t) ? t : null;

    /// <summary>Makes <paramref name="theatre"/> the one for the game on <paramref name="engine"/>.</summary>
    public static void Attach(Engine engine, ReplayTheatre theatre) => Theatres.AddOrUpdate(engine, theatre);

    /// <summary>Plays the best run of a level index from the shelf; false (see <see cref="Problem"/>) when it cannot.</summary>
    public bool WatchBest(int level)
    {
        var shelf = ReplayShelf.Of(Live);
        if (shelf is null || !shelf.Has(level))
        {
            Problem = "No best run of this level is kept yet.";
            return false;
        }
        try
        {
            return Watch(ReplayShelf.Load(shelf.PathFor(level)));
        }
        catch (ReplayException e)
        {
            // The player is told why in a short note; which file it was goes to the log.
            string why = e.InnerException is ReplayException reason ? reason.Message : e.Message;
            Problem = "This best run cannot be played: " + why;
            Live.Log.Warn("This best run cannot be played: " + e.Message);
            return false;
        }
    }

    /// <summary>Starts playing a replay over the game.</summary>
    public bool Watch(Replay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        Leave();
        Problem = null;
        // Heard as the run sounded, unless the viewer has the sound off.
        Playing = ReplayPlayback.Start(replay, SoundRule.IsOff(Live) ? null : Live.Audio);
        _watchedSeconds = 0;
        Hush();
        _hud = ReplayHudBuilder.Build(Playing.Engine, replay);
        FitToViewer(Playing.Engine);
        // The camera is the viewer's to look round with; the recorded keys and pointer never reach it.
        _rigs.Clear();
        Playing.Engine.FindAllComponents(_rigs);
        foreach (var rig in _rigs) rig.LookInput = Live.Input;
        _rigs.Clear();
        return true;
    }

    /// <summary>Runs one frame: of the game, or of the replay with the viewer's controls.</summary>
    public void RunFrame(float realDeltaSeconds)
    {
        var playing = Playing;
        if (playing is null)
        {
            Live.RunFrame(realDeltaSeconds);
            return;
        }
        var viewer = Live.Input;
        if (PlayerControls.WentDown(viewer, GameAction.Back) || LeavePressed(viewer) || (playing.IsFinished && AnyPress(viewer)))
        {
            Leave();
            viewer.EndFrame();
            return;
        }
        try
        {
            PlayDueFrames(playing, viewer, realDeltaSeconds);
        }
        catch (ReplayException e)
        {
            Problem = e.Message;
            Live.Log.Warn(e.Message);
            Leave();
            viewer.EndFrame();
            return;
        }
        FitToViewer(playing.Engine);
        _hud?.Show(playing.IsCovered, playing.IsFinished);
        viewer.EndFrame();
    }

    /// <summary>Ends the replay (if one plays) and returns to the game as it was.</summary>
    public void Leave()
    {
        var playing = Playing;
        if (playing is null) return;
        Playing = null;
        _hud = null;
        playing.Dispose();
        Wake();
    }

    private void PlayDueFrames(ReplayPlayback playing, InputState viewer, float realDeltaSeconds)
    {
        _watchedSeconds += Math.Clamp(realDeltaSeconds, 0f, GameClock.MaxFrameStep);
        for (int n = 0; n < MostFramesPerView; n++)
        {
            if (playing.IsFinished || playing.RunSecondsPlayed + DueSlackSeconds >= _watchedSeconds) return;
            // The viewer's presses and wheel turns of this frame reach the replay's camera once, however many frames it plays.
            if (n > 0) viewer.EndFrame();
            playing.Step();
        }
        // Behind after the most a frame may play: the replay slows for this frame rather than owing it.
        _watchedSeconds = Math.Min(_watchedSeconds, playing.RunSecondsPlayed);
    }

    private void Hush()
    {
        _sources.Clear();
        Live.FindComponents(_sources);
        foreach (var source in _sources)
        {
            if (!source.IsPlaying) continue;
            source.Pause();
            _hushed.Add(source);
        }
        _sources.Clear();
    }

    // Only what the replay paused, and only if nothing else has stopped or restarted it meanwhile.
    private void Wake()
    {
        foreach (var source in _hushed)
        {
            if (source.IsPaused && source.IsActiveAndEnabled) source.Play();
        }
        _hushed.Clear();
    }

    // Each frame runs on the canvas it was played on; it is shown, and the viewer points, on the viewer's.
    private void FitToViewer(Engine replay) => replay.Ui.SetCanvasSize(Live.Ui.CanvasWidth, Live.Ui.CanvasHeight);

    // Once the run is over, the result panel's buttons are the recorded run's: a click or a press on them takes the viewer out.
    private static bool AnyPress(InputState viewer) =>
        (viewer.PointerWentDown && viewer.PointerPresent) || viewer.IsKeyDown(Key.Enter) || viewer.IsKeyDown(Key.Space) || viewer.IsPadButtonDown(PadButton.A);

    private bool LeavePressed(InputState viewer) =>
        _hud is not null && viewer.PointerWentDown && viewer.PointerPresent && _hud.LeaveRect.Contains(viewer.Pointer);
}
