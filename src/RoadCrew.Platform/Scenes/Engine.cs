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
/// one frame at a time in a fixed order of phases (see <see cref="RunFrame"/>).
/// </summary>
public sealed partial class Engine
{
    private readonly List<Behaviour> _frameHooks = [];
    private readonly List<Behaviour> _lateHooks = [];
    private readonly List<Behaviour> _physicsHooks = [];
    private readonly List<Behaviour> _allComponents = [];
    private readonly List<Behaviour> _pendingStarts = [];
    private readonly List<SceneObject> _pendingRemovals = [];
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedFailures = new(StringComparer.Ordinal);
    private int _nextObjectId;
    private long _nextSequence;
    private bool _componentsDirty;

    /// <summary>Creates an engine around a preferences store and an audio backend (silent when none).</summary>
    public Engine(PrefsStore prefs, IAudioBackend? audio = null, int randomSeed = 12345)
    {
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
        Ads = new AdNetworks(MainThread, Log, App, randomSeed);
        Ui.Overlay = Ads.Overlay;
    }

    /// <summary>The components that drawing and the UI read every frame, by kind.</summary>
    public ActiveComponents Active { get; } = new();

    /// <summary>The persistent integer store.</summary>
    public PrefsStore Prefs { get; }

    /// <summary>The sound output.</summary>
    public IAudioBackend Audio { get; set; }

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

    /// <summary>The ad networks (simulated unless the host puts others in).</summary>
    public AdNetworks Ads { get; }

    /// <summary>Holder of objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>The scene that runs now.</summary>
    public Scene? ActiveScene => Scenes.Current;

    /// <summary>Frames run so far.</summary>
    public long FrameCount => Clock.FrameCount;

    /// <summary>
    /// Runs one frame. Phases, in order:
    /// 1 the ad networks' real-time step, then the main-thread queue; 2 started hooks; 3 physics steps (physics-step hooks, world step, contact
    /// events); 4 UI pointer handling, then frame hooks; 5 due routines and delayed calls;
    /// 6 late-frame hooks; 7 drawing (done by the host after this call); 8 end of frame: removals,
    /// then a requested scene load.
    /// </summary>
    /// <param name="realDeltaSeconds">real time since the previous frame (capped at <see cref="GameClock.MaxFrameStep"/>)</param>
    public void RunFrame(float realDeltaSeconds)
    {
        Clock.BeginFrame(realDeltaSeconds);
        Ads.Tick(Clock.UnscaledDeltaTime);
        MainThread.Drain(Log);
        RunPendingStarts();
        RunPhysics();
        Ui.ProcessPointer();
        RunHooks(_frameHooks, HookKind.Frame);
        Routines.RunDue();
        RunHooks(_lateHooks, HookKind.LateFrame);
        EndFrame();
    }

    /// <summary>The end-of-frame phase on its own (removals, then a pending scene load); also used before the first frame.</summary>
    public void EndFrame()
    {
        ApplyRemovals();
        Scenes.ApplyPending();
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

    /// <summary>Logs a failure of a hook, routine step or handler once per place; the game goes on.</summary>
    public void ReportFailure(object place, string what, Exception e)
    {
        string key = (place is Behaviour b ? b.GetType().FullName : place.ToString()) + ":" + what;
        if (_reportedFailures.Add(key))
        {
            Log.Warn($"{key} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    internal int NextObjectId() => ++_nextObjectId;
}
