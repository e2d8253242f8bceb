using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Services;
using RoadCrew.Platform.Storage;
using RoadCrew.Platform.Timing;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Scenes;

/// <summary>
/// The engine: owns the clock, the scenes, physics, UI, audio, input and the services, and runs
/// one frame at a time in a fixed order of phases (see <see cref="RunFrame"/>). Dispose it when
/// done: that unloads its scenes and frees the physics world's native memory and the ad
/// networks' thread.
/// </summary>
public sealed partial class Engine : IDisposable
{
    private readonly List<Behaviour> _frameHooks = [];
    private readonly List<Behaviour> _lateHooks = [];
    private readonly List<Behaviour> _physicsHooks = [];
    private readonly List<Behaviour> _allComponents = [];
    private readonly ComponentKinds _kinds;
    private readonly NameIndex _names = new();
    private readonly List<Behaviour> _pendingStarts = [];
    private readonly List<SceneObject> _pendingRemovals = [];
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedFailures = new(StringComparer.Ordinal);
    private int _nextObjectId;
    private long _nextSequence;
    private bool _componentsDirty;

    /// <summary>Creates an engine around a preferences store, its ad networks and an audio backend (silent when none).</summary>
    /// <param name="prefs">The stored preferences.</param>
    /// <param name="ads">The ad networks the game talks to (<c>new AdNetworks()</c> for the simulated ones); the engine owns them from now on.</param>
    /// <param name="audio">The sound output; silent when null.</param>
    /// <param name="randomSeed">Seed of <see cref="Random"/>.</param>
    public Engine(PrefsStore prefs, AdNetworks ads, IAudioBackend? audio = null, int randomSeed = 12345)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(ads);
        ObjectDisposedException.ThrowIf(ads.IsDisposed, ads);
        if (ads.HasEngine) throw new ArgumentException("these ad networks already belong to an engine", nameof(ads));
        _kinds = new ComponentKinds(_allComponents);
        Prefs = prefs;
        Audio = audio ?? new SilentAudioBackend();
        Log = new GameLog();
        Clock = new GameClock();
        Routines = new RoutineScheduler(this);
        Scenes = new SceneDirector(this);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Input = new InputState();
        Display = new DisplaySettings();
        App = new AppLifetime();
        Web = new WebLinks(Log);
        MainThread = new MainThreadQueue();
        Random = new RandomSource(randomSeed);
        PersistentScene = new Scene(this, "(persistent)", -1) { IsRunning = true };
        Ads = ads;
        ads.Attach(MainThread, Log, App);
        Ui.Overlay = Ads.Overlay;
        Input.CoveredNow = () => Ui.IsCoveredByOverlay;
    }

    /// <summary>The components that drawing and the UI read every frame, by kind.</summary>
    public ActiveComponents Active { get; } = new();

    /// <summary>The persistent integer store.</summary>
    public PrefsStore Prefs { get; }

    /// <summary>The player's settings, kept apart from the preferences (in memory unless the host gives a file).</summary>
    public SettingsStore Settings { get; init; } = new(null);

    /// <summary>The sound output.</summary>
    public IAudioBackend Audio { get; set; }

    /// <summary>The player's volumes, which the sound output applies on top of each source's own.</summary>
    public AudioMix Mix { get; } = new();

    /// <summary>Holds the game's sound while the game is in the background.</summary>
    internal SoundHold SoundHold { get; } = new();

    /// <summary>The diagnostic log.</summary>
    public GameLog Log { get; }

    /// <summary>Time scale, frame step and physics step.</summary>
    public GameClock Clock { get; }

    /// <summary>Routines and delayed calls.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>The scenes of the build and scene loading.</summary>
    public SceneDirector Scenes { get; }

    /// <summary>Colliders, bodies and contact events.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>The UI canvas: widgets, pointer hit-testing.</summary>
    public UiSystem Ui { get; }

    /// <summary>Keys, pointer and gamepad, fed from outside before each frame.</summary>
    public InputState Input { get; }

    /// <summary>Display requests (resolution, full screen, sleep timeout).</summary>
    public DisplaySettings Display { get; }

    /// <summary>Quit requests and app state (foreground, background).</summary>
    public AppLifetime App { get; }

    /// <summary>Opening web addresses from the game's fixed list.</summary>
    public WebLinks Web { get; }

    /// <summary>Work handed over from other threads, run at the start of the next frame.</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>Random numbers for gameplay effects.</summary>
    public RandomSource Random { get; }

    /// <summary>The ad networks, as given by whoever started the engine.</summary>
    public AdNetworks Ads { get; }

    /// <summary>Holder of objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>
    /// True while an overlay (a full-screen ad) covers the whole game. The game is then in the
    /// background, like a phone app behind an ad: frames still run, but from the next frame on no
    /// scaled time passes (no physics step, no routine wait, a zero frame step) and the game's sound
    /// is paused at the output until the frame after the cover has gone, and no key, axis or pointer
    /// press reaches the game meanwhile. The time scale and the sources' own state (playing, mute)
    /// are left alone, so whatever the game sets them to takes effect once uncovered.
    /// </summary>
    public bool IsCovered => Ui.IsCoveredByOverlay;

    /// <summary>Told where each frame has got to (a run recorder, a replay); null for none.</summary>
    public IFrameObserver? FrameObserver { get; set; }

    /// <summary>The scene that runs now.</summary>
    public Scene? ActiveScene => Scenes.Current;

    /// <summary>Frames run so far.</summary>
    public long FrameCount => Clock.FrameCount;

    /// <summary>
    /// Runs one frame. Phases, in order:
    /// 1 the ad networks' real-time step, then the main-thread queue, then the UI takes the keys its focus
    /// will use (so nothing else sees them); 2 started hooks; 3 physics steps (physics-step hooks, world step, contact
    /// events); 4 UI pointer handling, then keyboard and pad focus, then frame hooks; 5 due routines and delayed calls;
    /// 6 late-frame hooks; 7 drawing (done by the host after this call); 8 end of frame: removals,
    /// then a requested scene load, then whatever left the physics world is taken out of it, then the
    /// focus is brought up to date.
    /// </summary>
    /// <param name="realDeltaSeconds">real time since the previous frame (capped at <see cref="GameClock.MaxFrameStep"/>)</param>
    public void RunFrame(float realDeltaSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var observer = FrameObserver;
        observer?.FrameStarting(realDeltaSeconds);
        // Behind a full-screen ad the game is in the background: no scaled time, no input.
        bool covered = IsCovered;
        Clock.BeginFrame(realDeltaSeconds, held: covered);
        Input.BeginFrame(covered);
        SoundHold.Set(this, covered);
        Ads.Tick(Clock.UnscaledDeltaTime);
        MainThread.Drain(this);
        observer?.QueueDrained();
        Ui.TakeNavigationInput();
        RunPendingStarts();
        RunPhysics();
        Ui.ProcessPointer();
        Ui.ProcessFocus();
        observer?.UiHandled();
        RunHooks(_frameHooks, HookKind.Frame);
        Routines.RunDue();
        observer?.RoutinesRun();
        RunHooks(_lateHooks, HookKind.LateFrame);
        EndFrame();
        observer?.FrameEnded();
    }

    /// <summary>The end-of-frame phase on its own (removals, a pending scene load, physics release); also used before the first frame.</summary>
    public void EndFrame()
    {
        ApplyRemovals();
        Scenes.ApplyPending();
        Physics.ReleaseLeft();
        // A panel a hook opened, or a new scene, has its focus before it is drawn.
        Ui.Focus.Refresh();
        Input.EndFrame();
        CompactComponentLists();
    }

    private void RunPhysics()
    {
        int steps = Clock.TakePhysicsSteps();
        for (int s = 0; s < steps; s++)
        {
            RunHooks(_physicsHooks, HookKind.PhysicsStep);
            Physics.Step(Clock.PhysicsStep);
        }
    }

    private void RunPendingStarts()
    {
        // Components activated by a start hook start in the same pass, before any frame hook.
        for (int guard = 0; guard < 16 && _pendingStarts.Count > 0; guard++)
        {
            int count = _pendingStarts.Count;
            for (int i = 0; i < count; i++)
            {
                var c = _pendingStarts[i];
                c.StartQueued = false;
                if (c.Started || c.Destroyed) continue;
                if (!c.IsActiveAndEnabled) continue;
                c.Started = true;
                try { c.OnStarted(); }
                catch (Exception e) { ReportFailure(c, "start", e); }
            }
            _pendingStarts.RemoveRange(0, count);
        }
    }

    private enum HookKind { Frame, LateFrame, PhysicsStep }

    private void RunHooks(List<Behaviour> list, HookKind kind)
    {
        // Index loop: components created during the pass are appended and run in it.
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Destroyed || !c.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case HookKind.Frame: c.OnFrame(); break;
                    case HookKind.LateFrame: c.OnLateFrame(); break;
                    default: c.OnPhysicsStep(); break;
                }
            }
            catch (Exception e)
            {
                ReportFailure(c, kind.ToString(), e);
            }
        }
    }

    /// <summary>
    /// Raised for every failure of a hook, routine step, handler or queued work, with its line
    /// ("Type:what failed: Exception: message"), also for the repeats the log leaves out.
    /// </summary>
    public event Action<string>? FailureReported;

    /// <summary>Failures of hooks, routine steps, handlers and queued work so far (repeats included).</summary>
    public int FailureCount { get; private set; }

    /// <summary>Logs a failure of a hook, routine step or handler once per place; the game goes on.</summary>
    public void ReportFailure(object place, string what, Exception e)
    {
        ArgumentNullException.ThrowIfNull(place);
        ArgumentNullException.ThrowIfNull(e);
        string key = (place is Behaviour b ? b.GetType().FullName : place.ToString()) + ":" + what;
        string line = $"{key} failed: {e.GetType().Name}: {e.Message}";
        FailureCount++;
        if (_reportedFailures.Add(key)) Log.Warn(line);
        FailureReported?.Invoke(line);
    }

    internal int NextObjectId() => ++_nextObjectId;
}
