using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Automation.Monkey;

/// <summary>
/// Watches every frame for game time passing behind something that covers the level: the pause,
/// fail or complete panel, the start panel, the extra-time offer, or a full-screen ad. What the
/// game does on purpose is let through, and nothing else: closing the pause panel (Escape or its
/// resume button) sets time running again whatever else is showing, so the level may run on behind
/// the panels that were up when the pause panel closed (the start panel, a result panel, the offer
/// until it freezes time again), until time next stands still. A panel that comes up later is not
/// excused, and a full-screen ad lets no game time through at all.
/// </summary>
public sealed class ClockWatch
{
    private readonly Engine _engine;
    private Scene? _scene;
    private GameManagerGP? _gm;
    private Covers _covers;
    private Covers _excused;
    private bool _pauseShown;

    /// <summary>A watch on an engine; call <see cref="AfterFrame"/> after each frame it runs.</summary>
    public ClockWatch(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
    }

    [Flags]
    private enum Covers
    {
        None = 0,
        Ad = 1,
        Pause = 2,
        Fail = 4,
        Complete = 8,
        Start = 16,
        Offer = 32,
    }

    /// <summary>What covered the level as the last frame ended ("" when nothing did).</summary>
    public string CoveredBy => Describe(_covers);

    /// <summary>Frames in which time ran behind a panel because the pause panel had been closed over it.</summary>
    public long FramesRunBehindPanelsAfterPause { get; private set; }

    /// <summary>
    /// Checks the frame that just ran against the state the previous frame left (what the player
    /// saw while this frame's time passed), then takes note of the state this frame leaves.
    /// </summary>
    /// <returns>null, or what went wrong</returns>
    public string? AfterFrame()
    {
        string? problem = null;
        if (_engine.Clock.DeltaTime > 0f && _covers != Covers.None)
        {
            if ((_covers & ~_excused) == Covers.None) FramesRunBehindPanelsAfterPause++;
            else problem = $"game time ran ({_engine.Clock.DeltaTime:0.####} s in frame {_engine.FrameCount}, time scale {_engine.Clock.TimeScale:0.##}) behind {Describe(_covers)}";
        }
        Observe();
        return problem;
    }

    private void Observe()
    {
        var gm = Controller();
        var covers = _engine.Ads.Overlay.IsShowing ? Covers.Ad : Covers.None;
        if (gm is not null)
        {
            if (IsOn(gm.GamePausedPanel)) covers |= Covers.Pause;
            if (IsOn(gm.GameFailPanel)) covers |= Covers.Fail;
            if (IsOn(gm.GameCompletePanel)) covers |= Covers.Complete;
            if (IsOn(gm.StartPanel)) covers |= Covers.Start;
            if (IsOn(gm.TimeRewardRewardedVideo)) covers |= Covers.Offer;
        }
        _covers = covers;

        // Closing the pause panel sets time running again, also over the start panel, the offer
        // or a result panel: those, and only those, may have time run behind them until it stands
        // still again. Neither the pause panel nor an ad is ever excused.
        bool pause = (covers & Covers.Pause) != 0;
        float scale = _engine.Clock.TimeScale;
        if (_pauseShown && !pause && scale > 0f) _excused = covers & ~Covers.Ad;
        if (scale == 0f || gm is null) _excused = Covers.None;
        _pauseShown = pause;
    }

    private GameManagerGP? Controller()
    {
        var scene = _engine.ActiveScene;
        if (scene != _scene)
        {
            _scene = scene;
            _gm = null;
            _pauseShown = false;
            _excused = Covers.None;
        }
        if (_gm is { Owner.IsDestroyed: true }) _gm = null;
        return _gm ??= _engine.FindComponent<GameManagerGP>();
    }

    private static bool IsOn(SceneObject? panel) => panel is { IsDestroyed: false, ActiveInHierarchy: true };

    private static string Describe(Covers covers)
    {
        if (covers == Covers.None) return "";
        var names = new List<string>(4);
        if ((covers & Covers.Ad) != 0) names.Add("a full-screen ad");
        if ((covers & Covers.Pause) != 0) names.Add("the pause panel");
        if ((covers & Covers.Fail) != 0) names.Add("the fail panel");
        if ((covers & Covers.Complete) != 0) names.Add("the complete panel");
        if ((covers & Covers.Start) != 0) names.Add("the start panel");
        if ((covers & Covers.Offer) != 0) names.Add("the extra-time offer");
        return string.Join(" and ", names);
    }
}
