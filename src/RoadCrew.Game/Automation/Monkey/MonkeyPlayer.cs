using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Automation.Monkey;

/// <summary>
/// A seeded random player on the scenario runner. It plays a fresh game through the runner's own
/// commands (taps on what is on screen, keys, pad, driving, waits, ads) across the intro, the menu
/// and the levels, and stops at the first of: a failure the game logs; a frame in which game time
/// runs behind something that covers the level (see <see cref="ClockWatch"/>); the main menu no
/// longer reachable within a bounded number of actions (checked every few dozen actions). Quitting
/// and web links do not end the run: they are counted as outcomes seen. A failure comes with every
/// action as a scenario that replays it and fails where it did.
/// </summary>
public sealed class MonkeyPlayer
{
    private readonly MonkeyOptions _options;
    private readonly Engine _engine;
    private readonly Random _random;
    private readonly ScenarioContext _context;
    private readonly ClockWatch _watch;
    private readonly MonkeyMoves _moves;
    private readonly MonkeyHoming _homing;
    private readonly MonkeyReport _report;
    private string? _gameFailure;
    private int _adsShown;
    private int _linksOpened;
    private string _scene = "";
    private bool _failShown;
    private bool _completeShown;
    private bool _offerShown;
    private bool _pauseShown;

    private MonkeyPlayer(MonkeyOptions options, Engine engine, string dataFolder)
    {
        _options = options;
        _engine = engine;
        _random = new Random(options.Seed);
        _context = new ScenarioContext(engine, null, _ => { }, dataFolder) { AfterFrame = AfterFrame };
        _watch = new ClockWatch(engine);
        _moves = new MonkeyMoves(engine, () => _context.Shown, _random);
        _homing = new MonkeyHoming(engine, () => _context.Shown, _random, _moves);
        _report = new MonkeyReport(options);
    }

    /// <summary>Plays a fresh game in a data folder (which should be empty) and says how it went.</summary>
    /// <param name="options">seed and length of the run</param>
    /// <param name="dataFolder">the game's data folder</param>
    /// <param name="prepare">work on the engine before the game starts (a replay must get the same)</param>
    public static MonkeyReport Play(MonkeyOptions options, string dataFolder, Action<Engine>? prepare = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        using var engine = GameApp.Create(dataFolder);
        prepare?.Invoke(engine);
        return new MonkeyPlayer(options, engine, dataFolder).Play();
    }

    private MonkeyReport Play()
    {
        _engine.FailureReported += OnFailure;
        try
        {
            long frames = (long)Math.Ceiling(_options.SimulatedSeconds * 60.0);
            int untilHomeCheck = NextHomeCheck();
            StartingProgress();
            _context.EnsureStarted();
            StopOnGameFailure();
            while (_context.FramesRun < frames)
            {
                if (--untilHomeCheck <= 0)
                {
                    GoHome();
                    untilHomeCheck = NextHomeCheck();
                    continue;
                }
                Do(_moves.Next());
            }
            GoHome();
        }
        catch (MonkeyStop stop)
        {
            _report.Failure = stop.Message;
            _report.FinalCheck = stop.FinalCheck;
        }
        finally
        {
            _engine.FailureReported -= OnFailure;
            _report.Frames = _context.FramesRun;
            _report.Count("frames behind a result panel after the pause panel closed", _watch.FramesRunBehindPanelsAfterPause);
        }
        return _report;
    }

    /// <summary>Half the runs start with progress already made, so the later levels get played too.</summary>
    private void StartingProgress()
    {
        if (_random.NextDouble() < 0.5) return;
        Do("pref unlock " + _random.Next(0, 17).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (_random.NextDouble() < 0.7) Do("pref firstplay 1");
    }

    /// <summary>The bounded way back to the main menu; failing to find it is a stuck game.</summary>
    private void GoHome()
    {
        _homing.Begin();
        for (int step = 0; step < _options.ActionsToMenu; step++)
        {
            if (_homing.AtMainMenu())
            {
                _report.Count("main menu reached");
                return;
            }
            Do(_homing.Next());
        }
        if (_homing.AtMainMenu()) return;
        throw new MonkeyStop(
            $"stuck: the main menu was not reached within {_options.ActionsToMenu} actions of Escape, buttons, closing ads and waits (scene {_engine.ActiveScene?.Name}, covered by: {(_watch.CoveredBy.Length > 0 ? _watch.CoveredBy : "nothing")})",
            "expect-active GameManagerMM.MainMenuPanel");
    }

    private void Do(string line)
    {
        var words = ScenarioTokenizer.Split(line, out _);
        var command = ScenarioCommands.Find(words[0]) ?? throw new InvalidOperationException($"the random player wrote an unknown command: {line}");
        var args = words.GetRange(1, words.Count - 1);
        if (command.Check(args) is { } problem) throw new InvalidOperationException($"the random player wrote a bad line: {line}: {problem}");
        _report.Actions.Add(line);
        try
        {
            command.Run(_context, args);
        }
        catch (ScenarioFailureException e)
        {
            throw new MonkeyStop($"the random player's own line failed ({e.Message}); the player, not the game, is at fault", "expect-scene " + _engine.ActiveScene?.Name);
        }
        StopOnGameFailure();
        Observe();
    }

    private void AfterFrame()
    {
        StopOnGameFailure();
        // The replay's watch-clock line fails at this same frame.
        if (_watch.AfterFrame() is { } problem) throw new MonkeyStop(problem, "");
    }

    private void StopOnGameFailure()
    {
        if (_gameFailure is { } failure) throw new MonkeyStop("the game logged a failure: " + failure, "expect-scene " + _engine.ActiveScene?.Name);
    }

    private void OnFailure(string line) => _gameFailure ??= line;

    /// <summary>Counts what the player saw that is no failure: a quit asked for goes on as if the player had stayed.</summary>
    private void Observe()
    {
        var app = _engine.App;
        if (app.QuitRequested)
        {
            _report.Count("quits asked for");
            app.WithdrawQuit();
        }
        int links = _engine.Web.Opened.Count;
        if (links > _linksOpened) _report.Count("web links opened", links - _linksOpened);
        _linksOpened = links;
        int ads = _engine.Ads.Overlay.ShownCount;
        if (ads > _adsShown) _report.Count("full-screen ads", ads - _adsShown);
        _adsShown = ads;
        string scene = _engine.ActiveScene?.Name ?? "";
        if (scene != _scene) _report.Count("scene " + scene);
        _scene = scene;
        var gm = _engine.FindComponent<GameManagerGP>();
        bool fail = gm?.GameFailPanel is { ActiveInHierarchy: true };
        bool complete = gm?.GameCompletePanel is { ActiveInHierarchy: true };
        bool offer = gm?.TimeRewardRewardedVideo is { ActiveInHierarchy: true };
        bool pause = gm?.GamePausedPanel is { ActiveInHierarchy: true };
        if (fail && !_failShown) _report.Count("levels failed");
        if (complete && !_completeShown) _report.Count("levels completed");
        if (offer && !_offerShown) _report.Count("extra-time offers");
        if (pause && !_pauseShown) _report.Count("pauses");
        _failShown = fail;
        _completeShown = complete;
        _offerShown = offer;
        _pauseShown = pause;
    }

    private int NextHomeCheck() => _random.Next(_options.HomeCheckMin, _options.HomeCheckMax + 1);

    private sealed class MonkeyStop(string message, string finalCheck) : Exception(message)
    {
        public string FinalCheck { get; } = finalCheck;
    }
}
