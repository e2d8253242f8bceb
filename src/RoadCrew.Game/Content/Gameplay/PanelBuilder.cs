using RoadCrew.Game.Content.Menu;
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
    private static readonly ColorRgba Dim = new(0.03f, 0.05f, 0.08f, 0.62f);
    private static readonly ColorRgba Box = ColorRgba.FromHex("#1F2A38").WithAlpha(0.96f);
    private static readonly ColorRgba Title = ColorRgba.FromHex("#F2B705");
    private static readonly ColorRgba Grey = ColorRgba.FromHex("#C9CED6");

    public static void Build(GameplaySceneParts parts)
    {
        var scene = parts.Scene;
        var canvas = Kit.Canvas(scene, "Panels", 10);
        parts.PanelCanvas = canvas;

        var start = Frame(scene, canvas, "StartPanel", "MISSION", 520);
        parts.StartMissionText = Kit.Label(scene, "StartMissionText", start.Box, new UiRect(50, 110, 580, 220), "", 32, wrap: true);
        Kit.Label(scene, "Hint", start.Box, new UiRect(50, 330, 580, 60), "W/S or GAS/BRAKE to drive, A/D to steer, Esc to pause", 20, color: Grey, wrap: true);
        parts.StartButton = Kit.Button(scene, "StartButton", start.Box, new UiRect(215, 410, 250, 76), "START", "startButton", Noop, HudBuilder.GasGreen, captionSize: 34);
        parts.StartPanel = start.Root;
        start.Root.AddComponent<LevelTitle>().Title = start.Title;

        var pause = Frame(scene, canvas, "GamePausedPanel", "PAUSED", 600);
        parts.PauseText = Kit.Label(scene, "pauseText", pause.Box, new UiRect(50, 100, 580, 120), "", 28, wrap: true);
        parts.ResumeButton = Kit.Button(scene, "ResumeButton", pause.Box, new UiRect(190, 240, 300, 72), "RESUME", "ResumeButton", Noop, HudBuilder.GasGreen);
        parts.PauseRestartButton = Kit.Button(scene, "PauseRestartButton", pause.Box, new UiRect(40, 336, 290, 68), "RESTART", "RestartButton", Noop);
        parts.PauseMenuButton = Kit.Button(scene, "PauseMainmenuButton", pause.Box, new UiRect(350, 336, 290, 68), "MAIN MENU", "MainmenuButton", Noop);
        SettingsPanel? settings = null;
        Kit.Button(scene, "PauseSettingsButton", pause.Box, new UiRect(190, 426, 300, 64), "SETTINGS", "OpenSettings", () => settings?.Open(), Grey, captionSize: 26);
        parts.ShowBannerButton = Kit.Button(scene, "ShowBannerButton", pause.Box, new UiRect(40, 518, 290, 52), "MORE GAMES", "ShowRectangleBanner", Noop, Grey, captionSize: 22);
        parts.RemoveBannerButton = Kit.Button(scene, "RemoveBannerButton", pause.Box, new UiRect(350, 518, 290, 52), "HIDE GAMES", "RemoveRectangleBanner", Noop, Grey, captionSize: 22);
        // On the pause panel, so Escape (which closes the pause panel) takes it away with it.
        settings = SettingsScreen.Build(scene, pause.Root);
        // A banner opened from the pause panel must not stay over the steering buttons after resuming.
        pause.Root.AddComponent<RectangleBannerScope>();
        parts.GamePausedPanel = pause.Root;
        var pauseTexts = pause.Root.AddComponent<LevelPauseText>();
        pauseTexts.PauseTextStrings = PanelTexts.Pause();
        pauseTexts.pauseText = parts.PauseText;

        var offer = Frame(scene, canvas, "TimeRewardRewardedVideo", "RUNNING OUT OF TIME!", 370);
        Kit.Label(scene, "OfferText", offer.Box, new UiRect(50, 100, 580, 110), "Watch a short video to get 30 extra seconds?", 30, wrap: true);
        parts.WatchExtraTimeButton = Kit.Button(scene, "WatchExtraTimeButton", offer.Box, new UiRect(40, 250, 300, 80), "+30 s  WATCH", "WatchExtraTimeVideo", Noop, HudBuilder.GasGreen);
        parts.CancelOfferButton = Kit.Button(scene, "CancelOfferButton", offer.Box, new UiRect(360, 250, 280, 80), "NO THANKS", "Canceladplay", Noop, Grey);
        parts.TimeRewardRewardedVideo = offer.Root;

        var fail = Frame(scene, canvas, "GameFailPanel", "MISSION FAILED", 520);
        parts.FailText = Kit.Label(scene, "failText", fail.Box, new UiRect(50, 100, 580, 130), "", 28, wrap: true);
        parts.FailRestartButton = Kit.Button(scene, "FailRestartButton", fail.Box, new UiRect(40, 260, 290, 76), "RESTART", "RestartButton", Noop, HudBuilder.GasGreen);
        (parts.FailMenuButton, parts.FailRewardButton) = EndButtons(scene, fail.Box, "FailMainmenuButton", "FailRewardButton");
        parts.GameFailPanel = fail.Root;
        var failTexts = fail.Root.AddComponent<LevelfailText>();
        failTexts.FailTextStrings = PanelTexts.Fail();
        failTexts.failText = parts.FailText;

        var complete = Frame(scene, canvas, "GameCompletePanel", "LEVEL COMPLETE", 520);
        parts.WinningText = Kit.Label(scene, "winningText", complete.Box, new UiRect(50, 100, 580, 130), "", 28, wrap: true);
        parts.NextButton = Kit.Button(scene, "NextButton", complete.Box, new UiRect(40, 260, 290, 76), "NEXT", "NextButton", Noop, HudBuilder.GasGreen);
        (parts.CompleteMenuButton, parts.CompleteRewardButton) = EndButtons(scene, complete.Box, "CompleteMainmenuButton", "CompleteRewardButton");
        parts.GameCompletePanel = complete.Root;
        var completeTexts = complete.Root.AddComponent<PointsUpdation>();
        completeTexts.completeTextStrings = PanelTexts.Complete();
        completeTexts.winningText = parts.WinningText;

        parts.LoadingOverlay = LoadingTheTruck(scene, canvas);
        parts.LoadingPanel = Loading(scene, canvas, "LoadingPanel");
    }

    private static void Noop() { }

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
        var root = Kit.Panel(scene, name, canvas, new UiRect(0, 0, UiSystem.LayoutWidth, UiSystem.LayoutHeight), ColorRgba.FromHex("#10161E"));
        root.Anchor = UiAnchor.Fill;
        Kit.Label(scene, "Text", root.Owner, new UiRect(0, 360, UiSystem.LayoutWidth, 80), "LOADING...", 48, color: Title, bold: true);
        root.Owner.SetActive(false);
        return root.Owner;
    }
}
