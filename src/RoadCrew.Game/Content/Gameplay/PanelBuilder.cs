using RoadCrew.Game.Content.Menu;
using RoadCrew.Game.Controls;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Settings;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>
/// The gameplay panels, all inactive: start (with the objective), pause, extra-time offer, fail,
/// level complete, a level's loading overlay and the loading panel. Buttons are bound by
/// <see cref="ControllerWiring"/>; the panel text labels are named for the components that fill them.
/// </summary>
internal static class PanelBuilder
{
    private static readonly ColorRgba Dim = MenuStyle.PanelDim;
    private static readonly ColorRgba Box = MenuStyle.PanelBox;
    private static readonly ColorRgba Title = MenuStyle.Yellow;
    private static readonly ColorRgba Grey = MenuStyle.PanelGrey;

    // The level whose excavator has the cutter and the arm sliders: its panels name their keys too.
    private const int ToolLevelIndex = 3;
    private const string DrivingKeys = "{Accelerate}/{BrakeReverse} or GAS/BRAKE to drive, {SteerLeft}/{SteerRight} to steer, {Back} to pause, {Recover} if stuck";
    private const string CameraKeys = "Camera: right mouse or {CameraLeft}/{CameraRight}/{CameraUp}/{CameraDown}, zoom {ZoomIn}/{ZoomOut}, {LookBack} look back, {CameraReset} behind";
    private const string ToolKeys = "{Cutter}: cutter on/off   {BoomRaise}/{BoomLower}: boom   {ArmRaise}/{ArmLower}: arm   {TurnLeft}/{TurnRight}: turn";

    /// <summary>Builds the panels; the pause, fail and complete texts are one per level, in level order.</summary>
    public static PanelParts Build(Scene scene, string[] pauseTexts, string[] failTexts, string[] completeTexts)
    {
        var canvas = Kit.Canvas(scene, "Panels", 10);
        // First, so it lies under every panel: a level paused while the truck loads must show the
        // pause panel, and let its buttons be pressed, over the banner.
        var overlay = LoadingTheTruck(scene, canvas);

        var start = Frame(scene, canvas, "StartPanel", "MISSION", 520);
        var objective = Kit.Label(scene, "StartMissionText", start.Box, new UiRect(50, 110, 580, 220), "", 32, wrap: true);
        KeyHint(Kit.Label(scene, "Hint", start.Box, new UiRect(40, 326, 600, 76), "", 20, color: Grey, wrap: true), DrivingKeys);
        var startButton = Kit.Button(scene, "StartButton", start.Box, new UiRect(215, 410, 250, 76), "START", "startButton", Noop, MenuStyle.GasGreen, captionSize: 34);
        startButton.PreferredFocus = true;
        start.Root.AddComponent<LevelTitle>().Title = start.Title;

        // Before the pause panel, so the pause panel opened over the offer lies on top of it.
        var offer = Frame(scene, canvas, "TimeRewardRewardedVideo", "RUNNING OUT OF TIME!", 370);
        Kit.Label(scene, "OfferText", offer.Box, new UiRect(50, 100, 580, 110), "Watch a short video to get 30 extra seconds?", 30, wrap: true);
        var watch = Kit.Button(scene, "WatchExtraTimeButton", offer.Box, new UiRect(40, 250, 300, 80), "+30 s  WATCH", "WatchExtraTimeVideo", Noop, MenuStyle.GasGreen);
        watch.PreferredFocus = true;
        var cancel = Kit.Button(scene, "CancelOfferButton", offer.Box, new UiRect(360, 250, 280, 80), "NO THANKS", "Canceladplay", Noop, Grey);

        var pause = Frame(scene, canvas, "GamePausedPanel", "PAUSED", 640);
        var pauseText = Kit.Label(scene, "pauseText", pause.Box, new UiRect(50, 100, 580, 120), "", 28, wrap: true);
        var resume = Kit.Button(scene, "ResumeButton", pause.Box, new UiRect(40, 240, 290, 72), "RESUME", "ResumeButton", Noop, MenuStyle.GasGreen);
        resume.PreferredFocus = true;
        var pauseRestart = Kit.Button(scene, "PauseRestartButton", pause.Box, new UiRect(40, 336, 290, 68), "RESTART", "RestartButton", Noop);
        var pauseMenu = Kit.Button(scene, "PauseMainmenuButton", pause.Box, new UiRect(350, 336, 290, 68), "MAIN MENU", "MainmenuButton", Noop);
        SettingsPanel? settings = null;
        Kit.Button(scene, "PauseSettingsButton", pause.Box, new UiRect(190, 426, 300, 64), "SETTINGS", "OpenSettings", () => settings?.Open(), Grey, captionSize: 26);
        var showBanner = Kit.Button(scene, "ShowBannerButton", pause.Box, new UiRect(40, 514, 290, 52), "MORE GAMES", "ShowRectangleBanner", Noop, Grey, captionSize: 22);
        var removeBanner = Kit.Button(scene, "RemoveBannerButton", pause.Box, new UiRect(350, 514, 290, 52), "HIDE GAMES", "RemoveRectangleBanner", Noop, Grey, captionSize: 22);
        KeyHint(Kit.Label(scene, "ToolKeys", pause.Box, new UiRect(30, 578, 620, 50), "", 19, color: Grey, wrap: true), CameraKeys);
        // The offer's answers wait under the pause panel opened over it (built here, after the
        // pause panel's box and before the screens that open over it).
        var strip = Kit.Panel(scene, "OfferStrip", pause.Root, OfferUnderPause.StripRect, Box);
        strip.Roundness = 0.2f;
        strip.BorderColor = Title;
        Kit.Label(scene, "StripText", strip.Owner, new UiRect(20, 6, 640, 30), "Watch a short video to get 30 extra seconds?", 22);
        canvas.AddComponent<OfferUnderPause>().Wire(offer.Root, offer.Box, watch, cancel, pause.Root, pause.Box.GetComponent<Panel>()!, strip.Owner);
        // The controls screen opens over the pause panel or over the settings screen on it (it is
        // built after both, so it covers them); its BACK shows again what was under it.
        ControlsScreen? controls = null;
        // On the pause panel, so Escape (which closes the pause panel) takes it away with it.
        settings = SettingsScreen.Build(scene, pause.Root, () => controls?.Owner.SetActive(true));
        settings.Owner.AddComponent<ClosesWithPanel>();
        // A banner opened from the pause panel must not stay over the steering buttons after resuming.
        pause.Root.AddComponent<RectangleBannerScope>();
        // Escape un-pauses and takes the controls screen away too.
        Kit.Button(scene, "ControlsButton", pause.Box, new UiRect(350, 240, 290, 72), "CONTROLS", "OpenControls",
            () => controls?.Owner.SetActive(true), Grey);
        controls = ControlsPanel.Build(scene, pause.Root, () => controls?.Owner.SetActive(false), backCloses: false);
        controls.Owner.AddComponent<ClosesWithPanel>();
        var pauseTextComponent = pause.Root.AddComponent<LevelPauseText>();
        pauseTextComponent.PauseTextStrings = pauseTexts;
        pauseTextComponent.pauseText = pauseText;

        var fail = Frame(scene, canvas, "GameFailPanel", "MISSION FAILED", 520);
        var failText = Kit.Label(scene, "failText", fail.Box, new UiRect(50, 100, 580, 130), "", 28, wrap: true);
        // Why the level was lost, under the level's own text (filled in as the panel comes up).
        var failReason = Kit.Label(scene, "FailReason", fail.Box, new UiRect(50, 222, 580, 34), "", 22, color: Title, bold: true);
        var failRestart = Kit.Button(scene, "FailRestartButton", fail.Box, new UiRect(40, 260, 290, 76), "RESTART", "RestartButton", Noop, MenuStyle.GasGreen);
        failRestart.PreferredFocus = true;
        var (failMenu, failReward) = EndButtons(scene, fail.Box, "FailMainmenuButton", "FailRewardButton");
        var failTextComponent = fail.Root.AddComponent<LevelfailText>();
        failTextComponent.FailTextStrings = failTexts;
        failTextComponent.failText = failText;

        var complete = Frame(scene, canvas, "GameCompletePanel", "LEVEL COMPLETE", 520);
        var winningText = Kit.Label(scene, "winningText", complete.Box, new UiRect(50, 100, 580, 130), "", 28, wrap: true);
        var next = Kit.Button(scene, "NextButton", complete.Box, new UiRect(40, 260, 290, 76), "NEXT", "NextButton", Noop, MenuStyle.GasGreen);
        next.PreferredFocus = true;
        var (completeMenu, completeReward) = EndButtons(scene, complete.Box, "CompleteMainmenuButton", "CompleteRewardButton");
        var completeTextComponent = complete.Root.AddComponent<PointsUpdation>();
        completeTextComponent.completeTextStrings = completeTexts;
        completeTextComponent.winningText = winningText;

        var loading = Loading(scene, canvas, "LoadingPanel");
        return new PanelParts
        {
            StartPanel = start.Root,
            StartMissionText = objective,
            StartButton = startButton,
            GamePausedPanel = pause.Root,
            ResumeButton = resume,
            PauseRestartButton = pauseRestart,
            PauseMenuButton = pauseMenu,
            ShowBannerButton = showBanner,
            RemoveBannerButton = removeBanner,
            TimeRewardRewardedVideo = offer.Root,
            WatchExtraTimeButton = watch,
            CancelOfferButton = cancel,
            GameFailPanel = fail.Root,
            FailReason = failReason,
            FailRestartButton = failRestart,
            FailMenuButton = failMenu,
            FailRewardButton = failReward,
            GameCompletePanel = complete.Root,
            NextButton = next,
            CompleteMenuButton = completeMenu,
            CompleteRewardButton = completeReward,
            LoadingOverlay = overlay,
            LoadingPanel = loading,
        };
    }

    private static void Noop() { }

    private static void KeyHint(Label label, string format)
    {
        var hint = label.Owner.AddComponent<ControlHintText>();
        hint.Target = label;
        hint.Format = format;
        hint.ToolFormat = ToolKeys;
        hint.ToolLevelIndex = ToolLevelIndex;
    }

    // The fail and complete panels end alike: the main menu beside their green button, the video
    // that unlocks a level under both.
    private static (Button Menu, Button Reward) EndButtons(Scene scene, SceneObject box, string menuName, string rewardName)
    {
        var menu = Kit.Button(scene, menuName, box, new UiRect(350, 260, 290, 76), "MAIN MENU", "MainmenuButton", Noop);
        var reward = Kit.Button(scene, rewardName, box, new UiRect(115, 380, 450, 64), "WATCH A VIDEO: UNLOCK A LEVEL", "ShowLevelRewarded", Noop, Grey, captionSize: 22);
        return (menu, reward);
    }

    private static (SceneObject Root, SceneObject Box, Label Title) Frame(Scene scene, SceneObject canvas, string name, string title, float height)
    {
        var root = Kit.Panel(scene, name, canvas, new UiRect(0, 0, UiSystem.LayoutWidth, UiSystem.LayoutHeight), Dim);
        root.Anchor = UiAnchor.Fill;
        float top = (UiSystem.LayoutHeight - height) / 2f;
        var box = Kit.Panel(scene, "Box", root.Owner, new UiRect(300, top, 680, height), Box);
        box.Roundness = 0.08f;
        box.BorderColor = Title;
        var label = Kit.Label(scene, "Title", box.Owner, new UiRect(20, 22, 640, 64), title, 46, color: Title, bold: true);
        root.Owner.SetActive(false);
        return (root.Owner, box.Owner, label);
    }

    // The level-5 load happens in the world: dim it and say what is going on instead of
    // blacking the screen out like a scene change.
    private static SceneObject LoadingTheTruck(Scene scene, SceneObject canvas)
    {
        var root = Kit.Panel(scene, "Loading", canvas, new UiRect(0, 0, UiSystem.LayoutWidth, UiSystem.LayoutHeight), Dim.WithAlpha(0.35f));
        root.Anchor = UiAnchor.Fill;
        var box = Kit.Panel(scene, "Box", root.Owner, new UiRect(390, 100, 500, 100), Box);
        box.Anchor = UiAnchor.Top;
        box.Roundness = 0.2f;
        box.BorderColor = Title;
        Kit.Label(scene, "Text", box.Owner, new UiRect(0, 20, 500, 60), "LOADING THE TRUCK...", 34, color: Title, bold: true);
        root.Owner.SetActive(false);
        return root.Owner;
    }

    private static SceneObject Loading(Scene scene, SceneObject canvas, string name)
    {
        var root = Kit.Panel(scene, name, canvas, new UiRect(0, 0, UiSystem.LayoutWidth, UiSystem.LayoutHeight), MenuStyle.LoadingScreen);
        root.Anchor = UiAnchor.Fill;
        Kit.Label(scene, "Text", root.Owner, new UiRect(0, 360, UiSystem.LayoutWidth, 80), "LOADING...", 48, color: Title, bold: true);
        root.Owner.SetActive(false);
        return root.Owner;
    }
}
