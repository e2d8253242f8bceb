using RoadCrew.Platform.Services;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Ads;

/// <summary>
/// The two ad networks the game talks to, and the simulation behind them: no real network is ever
/// reached. Whoever starts the engine makes them and gives them to it, which then owns them (they
/// go with <see cref="Scenes.Engine.Dispose"/>). The simulated networks run on real (unscaled)
/// frame time, so ads keep going while the game's time scale is 0; their results are raised on a
/// thread of their own, one per engine, and handed over to the main thread through
/// <see cref="MainThreadQueue"/>.
/// </summary>
public sealed class AdNetworks : IDisposable
{
    /// <summary>The seed of the simulation's chances when none is given.</summary>
    public const int DefaultSeed = 12345;

    private readonly List<(double Due, long Order, Action Work)> _pending = [];
    private readonly Lock _gate = new();
    private readonly Random _random;
    private SdkThread? _thread;
    private AppLifetime? _app;
    private long _order;
    private int _gameTurn;
    private bool _disposed;

    /// <summary>Simulated networks; they start working once given to an engine.</summary>
    /// <param name="seed">Seed of the fill-rate chances, so that runs repeat.</param>
    public AdNetworks(int seed = DefaultSeed)
    {
        _random = new Random(seed);
        Overlay = new AdOverlay();
        SimulatedMain = new SimulatedMainAdSdk(this);
        SimulatedSecondary = new SimulatedSecondaryAdSdk(this);
        Main = SimulatedMain;
        Secondary = SimulatedSecondary;
    }

    /// <summary>How the simulated networks behave; changes apply to the next load or show.</summary>
    public AdSimSettings Settings { get; set; } = new();

    /// <summary>What the simulated networks put on screen (also the UI's pointer overlay).</summary>
    public AdOverlay Overlay { get; }

    /// <summary>The main network the game uses.</summary>
    public IMainAdSdk Main { get; set; }

    /// <summary>The secondary network the game uses.</summary>
    public ISecondaryAdSdk Secondary { get; set; }

    /// <summary>The simulated main network (for tools and tests).</summary>
    public SimulatedMainAdSdk SimulatedMain { get; }

    /// <summary>The simulated secondary network (for tools and tests).</summary>
    public SimulatedSecondaryAdSdk SimulatedSecondary { get; }

    /// <summary>The games the simulated ads promote, in turn.</summary>
    public IReadOnlyList<CrossPromotedGame> PromotedGames { get; set; } =
    [
        new("Harbour Crane Master", "Stack the containers before the ship sails", ColorRgba.FromHex("#1F6FB2")),
        new("Snow Plough Rescue", "Clear the mountain pass before nightfall", ColorRgba.FromHex("#4FA3C7")),
        new("Quarry Loader", "Blast the rock face and fill the trucks", ColorRgba.FromHex("#B5651D")),
        new("River Bridge Crew", "Span the river one girder at a time", ColorRgba.FromHex("#3C8D40")),
    ];

    /// <summary>The wall clock ads are dated by (a fake one in tests).</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>Real seconds the simulation has run.</summary>
    public double Now { get; private set; }

    internal MainThreadQueue MainThread { get; private set; } = new();

    internal GameLog Log { get; private set; } = new();

    /// <summary>True once given to an engine.</summary>
    internal bool HasEngine => _app is not null;

    /// <summary>True once stopped.</summary>
    internal bool IsDisposed => _disposed;

    /// <summary>The networks' own thread, once an event has been raised on it (for tests).</summary>
    internal Thread? WorkerThread => _thread?.Worker;

    /// <summary>Joins the networks to the engine that owns them: its main-thread queue, log and app state.</summary>
    internal void Attach(MainThreadQueue mainThread, GameLog log, AppLifetime app)
    {
        MainThread = mainThread;
        Log = log;
        _app = app;
        app.StateChanged += SimulatedMain.OnAppState;
    }

    /// <summary>
    /// Stops the simulation: its thread ends, nothing pending is raised any more, and every
    /// subscription it holds (the app's state, the game's app-state handlers) is dropped.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_app is not null) _app.StateChanged -= SimulatedMain.OnAppState;
        SimulatedMain.DropSubscribers();
        lock (_gate) _pending.Clear();
        _thread?.Dispose();
    }

    /// <summary>Advances the simulation by a real frame step: due results, then the ad on screen.</summary>
    internal void Tick(float realSeconds)
    {
        Now += realSeconds;
        while (TakeDue(out var work)) work();
        Overlay.Advance(realSeconds);
    }

    /// <summary>Runs work on the main thread once a real delay has passed (at the next frame at the earliest).</summary>
    internal void After(double seconds, Action work)
    {
        lock (_gate) _pending.Add((Now + Math.Max(0, seconds), _order++, work));
    }

    /// <summary>Raises a network event on the network's own thread and waits until it has been raised.</summary>
    internal void Raise(Action raise)
    {
        if (_disposed) return;
        _thread ??= new SdkThread();
        _thread.Run(raise, e => Log.Warn($"ad network listener failed: {e.GetType().Name}: {e.Message}"));
    }

    /// <summary>True with the probability given (seeded, so runs repeat).</summary>
    internal bool Chance(double probability)
    {
        if (probability >= 1) return true;
        if (probability <= 0) return false;
        lock (_gate) return _random.NextDouble() < probability;
    }

    internal CrossPromotedGame NextGame()
    {
        var games = PromotedGames;
        return games[_gameTurn++ % games.Count];
    }

    private bool TakeDue(out Action work)
    {
        lock (_gate)
        {
            int best = -1;
            for (int i = 0; i < _pending.Count; i++)
            {
                var p = _pending[i];
                if (p.Due > Now + 1e-9) continue;
                if (best < 0 || p.Due < _pending[best].Due || (p.Due == _pending[best].Due && p.Order < _pending[best].Order)) best = i;
            }
            if (best < 0)
            {
                work = null!;
                return false;
            }
            work = _pending[best].Work;
            _pending.RemoveAt(best);
            return true;
        }
    }
}
