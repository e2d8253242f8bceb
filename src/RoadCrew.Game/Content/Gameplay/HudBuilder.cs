using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>The driving HUD: countdown, pause, gas, brake, steering, cutter and arm controls, work meters, popup.</summary>
internal static class HudBuilder
{
    public static readonly ColorRgba Dark = ColorRgba.FromHex("#1B2430").WithAlpha(0.78f);
    public static readonly ColorRgba Yellow = ColorRgba.FromHex("#F2B705");
    public static readonly ColorRgba GasGreen = ColorRgba.FromHex("#3FA34D");
    public static readonly ColorRgba BrakeRed = ColorRgba.FromHex("#D0413B");
    public static readonly ColorRgba SteerGrey = ColorRgba.FromHex("#D9DDE2");

    /// <summary>Builds the HUD; the buttons bound to the controller are bound later by <see cref="ControllerWiring"/>.</summary>
    public static void Build(GameplaySceneParts parts)
    {
        var scene = parts.Scene;
        var hud = Kit.Canvas(scene, "Hud", 0);
        parts.Hud = hud;

        // Top right, beside the pause button: the top centre belongs to the ad banner.
        var timer = Kit.Panel(scene, "TimerObject", hud, new UiRect(1016, 14, 160, 62), Dark, blocksPointer: false);
        timer.Roundness = 0.35f;
        timer.Anchor = UiAnchor.TopRight;
        parts.TimerText = Kit.Label(scene, "TimerText", timer.Owner, new UiRect(0, 0, 160, 62), "0:00", 40, bold: true);
        parts.TimerObject = timer.Owner;

        parts.PauseButton = Kit.Button(scene, "PauseButton", hud, new UiRect(1192, 14, 72, 72), "II", "PauseGameButton", static () => { }, SteerGrey, captionSize: 34);
        parts.PauseButton.Anchor = UiAnchor.TopRight;
        parts.Gas = DrivingButton(Kit.Button(scene, "Gas", hud, new UiRect(1110, 580, 146, 190), "GAS", "Gas", static () => { }, GasGreen, captionSize: 34), UiAnchor.BottomRight);
        parts.Brake = DrivingButton(Kit.Button(scene, "brake", hud, new UiRect(956, 640, 136, 130), "BRAKE", "brake", static () => { }, BrakeRed, captionSize: 28), UiAnchor.BottomRight);
        parts.SteerLeft = DrivingButton(Kit.Button(scene, "SteerLeft", hud, new UiRect(28, 640, 130, 130), "LEFT", "SteerLeft", static () => { }, SteerGrey), UiAnchor.BottomLeft);
        parts.SteerRight = DrivingButton(Kit.Button(scene, "SteerRight", hud, new UiRect(174, 640, 130, 130), "RIGHT", "SteerRight", static () => { }, SteerGrey), UiAnchor.BottomLeft);

        parts.CutterButton = Kit.Button(scene, "CutterButton", hud, new UiRect(1110, 410, 146, 146), "CUTTER", "CutterRotator", static () => { }, Yellow, captionSize: 28).Owner;
        parts.CutterButton.GetComponent<Button>()!.Anchor = UiAnchor.BottomRight;
        parts.CutterButton.SetActive(false);
        parts.HSlider = ArmSlider(scene, hud, "h_slider", "HorizontalSlider", "BOOM", 300, -35f, 40f);
        parts.VSlider = ArmSlider(scene, hud, "v_slider", "VerticalSlider", "ARM", 390, -30f, 40f);
        parts.MSlider = ArmSlider(scene, hud, "m_slider", "BodySlider", "TURN", 480, -120f, 120f);

        (parts.CutterHealthSlider, parts.RoadHealth, parts.ProgressText) = Meter(scene, hud, "cutterHealthSlider", "roadHealth", "progresstext", "ROAD CUT", 5000f);
        (parts.TextureProgressSlider, parts.TextureProgress, parts.TextureProgressText) = Meter(scene, hud, "TextureProgressSlider", "textureprogress", "textureprogresstext", "SURFACE", 300f);
        (parts.PaintProgressSlider, parts.PaintProgress, parts.PaintProgressText) = Meter(scene, hud, "paintProgressSlider", "paintprogress", "paintprogresstext", "LINES", 75f);

        var popup = Kit.Panel(scene, "PopUp", hud, new UiRect(290, 100, 700, 110), Dark, blocksPointer: false);
        popup.Roundness = 0.2f;
        popup.Anchor = UiAnchor.Top;
        popup.BorderColor = Yellow;
        parts.PopupText = Kit.Label(scene, "PopupText", popup.Owner, new UiRect(24, 8, 652, 94), "", 30, wrap: true);
        parts.PopUp = popup.Owner;
        parts.PopUp.SetActive(false);
    }

    // Gas, brake and steering: kept to their corner, and shown as the player's on-screen buttons setting says.
    private static SceneObject DrivingButton(Button button, UiAnchor anchor)
    {
        button.Anchor = anchor;
        button.IsOnScreenControl = true;
        return button.Owner;
    }

    private static SceneObject ArmSlider(Scene scene, SceneObject hud, string name, string sliderName, string caption, float y, float min, float max)
    {
        var back = Kit.Panel(scene, name, hud, new UiRect(24, y, 360, 78), Dark, blocksPointer: false);
        back.Roundness = 0.25f;
        back.Anchor = UiAnchor.Left;
        Kit.Label(scene, "Caption", back.Owner, new UiRect(16, 4, 200, 28), caption, 22, TextAlign.Left, bold: true);
        var slider = Kit.Slider(scene, sliderName, back.Owner, new UiRect(18, 38, 324, 28), min, max);
        slider.FillColor = Yellow;
        back.Owner.SetActive(false);
        return back.Owner;
    }

    private static (SceneObject Group, Slider Slider, Label Text) Meter(Scene scene, SceneObject hud, string name, string sliderName, string textName, string caption, float max)
    {
        var back = Kit.Panel(scene, name, hud, new UiRect(20, 14, 470, 66), Dark, blocksPointer: false);
        back.Roundness = 0.3f;
        back.Anchor = UiAnchor.TopLeft;
        Kit.Label(scene, "Caption", back.Owner, new UiRect(14, 4, 220, 26), caption, 20, TextAlign.Left, bold: true);
        var slider = Kit.Slider(scene, sliderName, back.Owner, new UiRect(14, 34, 340, 20), 0f, max, 0f, interactable: false);
        slider.FillColor = GasGreen;
        var text = Kit.Label(scene, textName, back.Owner, new UiRect(360, 10, 100, 46), "0 % ", 30, TextAlign.Right, bold: true);
        back.Owner.SetActive(false);
        return (back.Owner, slider, text);
    }
}
