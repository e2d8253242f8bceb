using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Automation.Monkey;

/// <summary>
/// Watches every frame for game time passing behind something that covers the level: the pause,
/// fail or complete panel, the start panel, the extra-time offer, or a full-screen ad. What the
/// game does on purpose is let through, and nothing else: closing the pause panel (Escape or its
/// resume button) sets time running again whatever else is showing, so the level may run behind
/// the start or a result panel from then on, and behind the offer until the offer freezes it
/// again, until time next stands still. A full-screen ad lets no game time through at all.
/// </summary>
public sealed class ClockWatch
{
    private readonly Engine _engine;
    private Scene? _scene;
    private GameManagerGP? _gm;
    private string _coveredBy = "";
    private bool _pauseShown;
    private bool _resumedFromPause;
    private bool _allowedBehindPanels;

    /// <summary>A watch on an engine; call <see cref="AfterFrame"/> after each frame it runs.</summary>
    public ClockWatch(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
    }

    /// <summary>What covered the level as the last frame ended ("" when nothing did).</summary>
    public string CoveredBy => _coveredBy;

    /// <summary>Frames in which time ran behind a panel because the pause panel had been closed.</summary>
    public long FramesRunBehindPanelsAfterPause { get; private set; }

    /// <summary>
    /// Checks the frame that just ran against the state the previous frame left (what the player
    /// saw while this frame's time passed), then takes note of the state this frame leaves.
    /// </summary>
    /// <returns>null, or what went wrong</returns>
    public string? AfterFrame()
    {
        string? problem = null;
        if (_engine.Clock.DeltaTime > 0f && _coveredBy.Length > 0)
        {
            bool adOnly = _coveredBy.Contains("full-screen ad", StringComparison.Ordinal);
            if (_allowedBehindPanels && !adOnly) FramesRunBehindPanelsAfterPause++;
            else problem = $"game time ran ({_engine.Clock.DeltaTime:0.####} s in frame {_engine.FrameCount}, time scale {_engine.Clock.TimeScale:0.##}) behind {_coveredBy}";
        }
        Observe();
        return problem;
    }

    private void Observe()
    {
        var gm = Controller();
        var covers = new List<string>(4);
        if (_engine.Ads.Overlay.IsShowing) covers.Add("a full-screen ad");
        bool pause = false;
        if (gm is not null)
        {
            pause = IsOn(gm.GamePausedPanel);
            if (pause) covers.Add("the pause panel");
            if (IsOn(gm.GameFailPanel)) covers.Add("the fail panel");
            if (IsOn(gm.GameCompletePanel)) covers.Add("the complete panel");
            if (IsOn(gm.StartPanel)) covers.Add("the start panel");
            if (IsOn(gm.TimeRewardRewardedVideo)) covers.Add("the extra-time offer");
        }
        _coveredBy = string.Join(" and ", covers);

        // Closing the pause panel sets time running again, also over the start panel, the offer
        // or a result panel; that lasts until time stands still again.
        float scale = _engine.Clock.TimeScale;
        if (_pauseShown && !pause && scale > 0f) _resumedFromPause = true;
        if (scale == 0f || gm is null) _resumedFromPause = false;
        _pauseShown = pause;
        _allowedBehindPanels = _resumedFromPause && !pause;
    }

    private GameManagerGP? Controller()
    {
        var scene = _engine.ActiveScene;
        if (scene != _scene)
        {
            _scene = scene;
            _gm = null;
            _pauseShown = false;
            _resumedFromPause = false;
        }
        if (_gm is { Owner.IsDestroyed: true }) _gm = null;
        return _gm ??= _engine.FindComponent<GameManagerGP>();
    }

    private static bool IsOn(SceneObject? panel) => panel is { IsDestroyed: false, ActiveInHierarchy: true };
}
