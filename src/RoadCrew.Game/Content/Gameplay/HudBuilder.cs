/*
 * Builds the whole driving HUD on one canvas and returns its pieces in a HudParts for the wiring
 * to pick from. Buttons are made with empty handlers, since the controller does not exist yet;
 * ControllerWiring connects them afterwards. Rectangles are given in layout units, and an anchor
 * ties each box to a side or corner of the screen. The cutter button, arm sliders, meters and
 * popup start inactive and wait to be switched on. Meter is shared with FeedbackHudBuilder, so a
 * change to it also alters the work counter.
 */
using RoadCrew.Game.Content.Menu;
using RoadCrew.Game.Controls;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>The driving HUD: countdown, pause, gas, brake, steering, cutter and arm controls, work meters, popup.</summary>
internal static class HudBuilder
{
    /// <summary>Builds the HUD; the buttons bound to the controller are bound later by <see cref="ControllerWiring"/>.</summary>
    public static HudParts Build(Scene scene)
    {
        var hud = Kit.Canvas(scene, "Hud", 0);
        // Driving keys are the HUD's keys: the arrows steer here instead of moving a focus ring.
        hud.GetComponent<Canvas>()!.FocusNavigation = false;

        // Top right, beside the pause button: the top centre belongs to the ad banner.
        var timer = Kit.Panel(scene, "TimerObject", hud, new UiRect(1016, 14, 160, 62), MenuStyle.HudBacking, blocksPointer: false);
        timer.Roundness = 0.35f;
        timer.Anchor = UiAnchor.TopRight;
        // A child's rectangle is relative to its panel: starting at 0, 0 with the panel's own 160
        // by 62, the text fills the box.
        var timerText = Kit.Label(scene, "TimerText", timer.Owner, new UiRect(0, 0, 160, 62), "0:00", 40, bold: true);

        // Starts at x 1192, 16 units after the countdown box ends (1016 + 160 = 1176); widening
        // one means moving the other.
        var pause = Kit.Button(scene, "PauseButton", hud, new UiRect(1192, 14, 72, 72), "II", "PauseGameButton", static () => { }, MenuStyle.SteerGrey, captionSize: 34);
        // For the four pedals the object is kept, not the Button; ControllerWiring fetches the
        // component again for each machine. Their empty handlers are not rebound there, because
        // the machines are given the buttons themselves.
        var gas = Kit.Button(scene, "Gas", hud, new UiRect(1110, 580, 146, 190), "GAS", "Gas", static () => { }, MenuStyle.GasGreen, captionSize: 34).Owner;
        var brake = Kit.Button(scene, "brake", hud, new UiRect(956, 640, 136, 130), "BRAKE", "brake", static () => { }, MenuStyle.BrakeRed, captionSize: 28).Owner;
        var left = Kit.Button(scene, "SteerLeft", hud, new UiRect(28, 640, 130, 130), "LEFT", "SteerLeft", static () => { }, MenuStyle.SteerGrey).Owner;
        var right = Kit.Button(scene, "SteerRight", hud, new UiRect(174, 640, 130, 130), "RIGHT", "SteerRight", static () => { }, MenuStyle.SteerGrey).Owner;
        pause.Anchor = UiAnchor.TopRight;
        // The corner follows from the pedal's own x against the middle of the layout, so moving a
        // pedal across the middle also changes the corner it keeps to.
        foreach (var pedal in (ReadOnlySpan<SceneObject>)[gas, brake, left, right])
        {
            var button = pedal.GetComponent<Button>()!;
            button.IsTouchControl = true;
            // Each keeps to its corner of the screen, whatever its shape.
            button.Anchor = button.Rect.X > UiSystem.LayoutWidth / 2f ? UiAnchor.BottomRight : UiAnchor.BottomLeft;
        }

        // Lines up with the gas pedal, both at x 1110 and 146 wide, and ends at y 556, 24 units
        // above it.
        var cutter = Kit.Button(scene, "CutterButton", hud, new UiRect(1110, 410, 146, 146), "CUTTER", "CutterRotator", static () => { }, MenuStyle.Yellow, captionSize: 28);
        cutter.Anchor = UiAnchor.BottomRight;
        KeyHint(scene, cutter.Owner, new UiRect(0, 104, 146, 30), "key {Cutter}", TextAlign.Center, MenuStyle.Ink);
        cutter.Owner.SetActive(false);
        // The three groups are 78 high and 90 apart, which leaves 12 units between them: 300 to
        // 378, 390 to 468, 480 to 558. The two numbers before the key text are the slider's lowest
        // and highest value, and they differ for each joint.
        var boom = ArmSlider(scene, hud, "h_slider", "HorizontalSlider", "BOOM", 300, -35f, 40f, "{BoomRaise} up   {BoomLower} down");
        var arm = ArmSlider(scene, hud, "v_slider", "VerticalSlider", "ARM", 390, -30f, 40f, "{ArmRaise} up   {ArmLower} down");
        var turn = ArmSlider(scene, hud, "m_slider", "BodySlider", "TURN", 480, -120f, 120f, "{TurnLeft} left   {TurnRight} right");

        // The three meters, and the work counter, occupy the same rectangle, so showing two at
        // once would draw one over the other. Each bar's maximum is the amount of work itself, not
        // 100: with 300 surface tiles, a value of 150 fills half the bar.
        var cutting = Meter(scene, hud, "cutterHealthSlider", "roadHealth", "progresstext", "ROAD CUT", SiteCounts.CuttingSteps);
        var texturing = Meter(scene, hud, "TextureProgressSlider", "textureprogress", "textureprogresstext", "SURFACE", SiteCounts.SurfaceTiles);
        var painting = Meter(scene, hud, "paintProgressSlider", "paintprogress", "paintprogresstext", "LINES", SiteCounts.LineSegments);

        // Starts at y 100 to stay clear of the top row, where the meters end at 80 and the pause
        // button at 86.
        var popup = Kit.Panel(scene, "PopUp", hud, new UiRect(290, 100, 700, 110), MenuStyle.HudBacking, blocksPointer: false);
        popup.Roundness = 0.2f;
        popup.Anchor = UiAnchor.Top;
        popup.BorderColor = MenuStyle.Yellow;
        var popupText = Kit.Label(scene, "PopupText", popup.Owner, new UiRect(24, 8, 652, 94), "", 30, wrap: true);
        // Hidden and without text at first; whoever shows it has to fill PopupText too, or the box
        // comes up empty.
        popup.Owner.SetActive(false);
        return new HudParts
        {
            Root = hud,
            TimerObject = timer.Owner,
            TimerText = timerText,
            PauseButton = pause,
            Gas = gas,
            Brake = brake,
            SteerLeft = left,
            SteerRight = right,
            CutterButton = cutter,
            HSlider = boom,
            VSlider = arm,
            MSlider = turn,
            CuttingMeter = cutting,
            TextureMeter = texturing,
            PaintMeter = painting,
            PopUp = popup.Owner,
            PopupText = popupText,
        };
    }

    /// <summary>
    /// Returns the group, not the slider, so that one switch shows or hides the caption, bar and
    /// hint together; the wiring digs the slider out by its child index.
    /// </summary>
    private static SceneObject ArmSlider(Scene scene, SceneObject hud, string name, string sliderName, string caption, float y, float min, float max, string keys)
    {
        var back = Kit.Panel(scene, name, hud, new UiRect(24, y, 360, 78), MenuStyle.HudBacking, blocksPointer: false);
        back.Roundness = 0.25f;
        back.Anchor = UiAnchor.Left;
        // Must stay the first child, so that the slider made next gets index 1.
        Kit.Label(scene, "Caption", back.Owner, new UiRect(16, 4, 200, 28), caption, 22, TextAlign.Left, bold: true);
        var slider = Kit.Slider(scene, sliderName, back.Owner, new UiRect(18, 38, 324, 28), min, max);
        slider.FillColor = MenuStyle.Yellow;
        // After the slider: the wiring finds the slider as the group's second child.
        KeyHint(scene, back.Owner, new UiRect(120, 4, 222, 28), keys, TextAlign.Right, MenuStyle.SteerGrey);
        // Being inactive does not hide the slider from the wiring, which still finds it by index.
        back.Owner.SetActive(false);
        return back.Owner;
    }

    // The keys that work a tool, written on it from the player's bindings.
    private static void KeyHint(Scene scene, SceneObject owner, UiRect rect, string format, TextAlign align, ColorRgba color)
    {
        // The label starts empty: ControlHintText, given the label as target and the format with
        // its {action} names, supplies the words. It sits on the label's own object and so goes on
        // and off with the tool.
        var label = Kit.Label(scene, "Keys", owner, rect, "", 18, align, color);
        var hint = label.Owner.AddComponent<ControlHintText>();
        hint.Target = label;
        hint.Format = format;
    }

    /// <summary>A meter of the HUD's kind at the top left (inactive): caption, bar, figure.</summary>
    internal static MeterParts Meter(Scene scene, SceneObject hud, string name, string sliderName, string textName, string caption, float max)
    {
        // Position and size are fixed here, which is why every meter built by this method lands on
        // the same spot.
        var back = Kit.Panel(scene, name, hud, new UiRect(20, 14, 470, 66), MenuStyle.HudBacking, blocksPointer: false);
        back.Roundness = 0.3f;
        back.Anchor = UiAnchor.TopLeft;
        var label = Kit.Label(scene, "Caption", back.Owner, new UiRect(14, 4, 330, 26), caption, 20, TextAlign.Left, bold: true);
        // Shows progress only: it cannot be dragged, and its value runs from 0 to the caller's
        // max.
        var slider = Kit.Slider(scene, sliderName, back.Owner, new UiRect(14, 34, 340, 20), 0f, max, 0f, interactable: false);
        slider.FillColor = MenuStyle.GasGreen;
        // The opening figure suits the percentage meters; FeedbackHudBuilder blanks it for its
        // counter.
        var text = Kit.Label(scene, textName, back.Owner, new UiRect(360, 10, 100, 46), "0 % ", 30, TextAlign.Right, bold: true);
        back.Owner.SetActive(false);
        return new MeterParts { Group = back.Owner, Caption = label, Slider = slider, Text = text };
    }
}
