using RoadCrew.Game.Frontend;
using RoadCrew.Game.Settings;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Menu;

/// <summary>
/// The settings screen (inactive): a dimmer over the panel it opens from, and a centred card with
/// the volumes, the display, the picture's resolution, the on-screen driving buttons and the way to the controls screen.
/// </summary>
public static class SettingsScreen
{
    private const float Width = 760f;
    // Clear of the top banner's place (the top 50 px) on the 800 px layout.
    private const float Height = 690f;
    private const float LabelX = 40f;
    private const float ControlX = 300f;
    private const float ControlWidth = 420f;

    /// <summary>Builds the screen under <paramref name="parent"/> (last, so it covers the panel) and returns its controller.</summary>
    /// <param name="scene">the scene</param>
    /// <param name="parent">the panel it opens over</param>
    /// <param name="openControls">what its CONTROLS button does</param>
    /// <param name="click">the click its buttons play (none on the pause panel, whose buttons are silent)</param>
    public static SettingsPanel Build(Scene scene, SceneObject parent, Action openControls, ClickSound? click = null)
    {
        var dim = Kit.Panel(scene, "SettingsScreen", parent, MenuUi.FullScreen, MenuStyle.Dim);
        dim.Anchor = UiAnchor.Fill;
        var root = dim.Owner;
        var panel = root.AddComponent<SettingsPanel>();
        panel.ChosenFace = MenuStyle.Yellow;
        panel.ChosenText = MenuStyle.Ink;
        panel.OtherFace = MenuStyle.Slate;
        panel.OtherText = MenuStyle.Cream;
        panel.OpenControls = openControls;
        panel.Click = click;

        var rect = new UiRect((UiSystem.LayoutWidth - Width) / 2f, (UiSystem.LayoutHeight - Height) / 2f, Width, Height);
        // Nearly opaque: the panel it opens over (the pause panel, say) must not show through the rows.
        var card = MenuUi.Card(scene, "SettingsCard", root, rect, MenuStyle.Card.WithAlpha(0.97f));
        card.BorderColor = MenuStyle.Yellow;
        var c = card.Owner;
        MenuUi.Title(scene, "Heading", c, new UiRect(20, 20, Width - 40, 60), "SETTINGS", 44, MenuStyle.Yellow);

        (panel.MasterSlider, panel.MasterValue) = Volume(scene, c, "MasterVolume", "Master volume", 96);
        (panel.EngineSlider, panel.EngineValue) = Volume(scene, c, "EngineVolume", "Engine volume", 152);
        (panel.EffectsSlider, panel.EffectsValue) = Volume(scene, c, "EffectsVolume", "Effects volume", 208);

        const float displayY = 278;
        RowLabel(scene, c, "DisplayLabel", "Display", displayY);
        const float half = (ControlWidth - 10f) / 2f;
        panel.FullScreenButton = Choice(scene, c, "FullScreen", "FULL SCREEN", "ChooseFullScreen", panel.ChooseFullScreen, ControlX, displayY, half);
        panel.WindowButton = Choice(scene, c, "Window", "WINDOW", "ChooseWindow", panel.ChooseWindow, ControlX + half + 10f, displayY, half);

        const float resolutionY = 346;
        RowLabel(scene, c, "ResolutionLabel", "Resolution", resolutionY);
        panel.FullResolutionButton = Choice(scene, c, "FullResolution", "FULL", "ChooseFullResolution", panel.ChooseFullResolution, ControlX, resolutionY, half);
        panel.FastResolutionButton = Choice(scene, c, "FastResolution", "FAST", "ChooseFastResolution", panel.ChooseFastResolution, ControlX + half + 10f, resolutionY, half);

        const float buttonsY = 414;
        RowLabel(scene, c, "DrivingButtonsLabel", "Driving buttons", buttonsY);
        const float third = (ControlWidth - 12f) / 3f;
        panel.AutomaticButton = Choice(scene, c, "Automatic", "AUTOMATIC", "ChooseAutomatic", panel.ChooseAutomatic, ControlX, buttonsY, third);
        panel.AlwaysButton = Choice(scene, c, "Always", "ALWAYS", "ChooseAlways", panel.ChooseAlways, ControlX + third + 6f, buttonsY, third);
        panel.NeverButton = Choice(scene, c, "Never", "NEVER", "ChooseNever", panel.ChooseNever, ControlX + (2f * (third + 6f)), buttonsY, third);
        var hint = Kit.Label(scene, "DrivingButtonsHint", c, new UiRect(ControlX, buttonsY + 60, ControlWidth, 50),
            "Automatic: the gas, brake and steering buttons step aside while you drive with keys or a gamepad.", 18,
            TextAlign.Left, MenuStyle.Cream.WithAlpha(0.8f), wrap: true);
        hint.VerticalAlign = VerticalAlign.Top;

        const float controlsY = 530;
        RowLabel(scene, c, "ControlsLabel", "Keys and gamepad", controlsY);
        MenuUi.Button(scene, "SettingsControls", c, new UiRect(ControlX, controlsY, ControlWidth, 56), "CONTROLS", "OpenControls",
            panel.ShowControls, MenuStyle.Slate, MenuStyle.Cream, 22);

        MenuUi.Button(scene, "SettingsBack", c, new UiRect((Width - 260f) / 2f, Height - 94f, 260, 70), "BACK", "CloseSettings", panel.Close,
            MenuStyle.Green, MenuStyle.Cream, 30, MenuStyle.Icons.Back);
        root.SetActive(false);
        return panel;
    }

    private static (Slider Slider, Label Value) Volume(Scene scene, SceneObject card, string name, string caption, float y)
    {
        RowLabel(scene, card, name + "Label", caption, y);
        var slider = Kit.Slider(scene, name, card, new UiRect(ControlX, y + 12, ControlWidth - 110, 30), 0f, 100f, GameSettings.DefaultVolume);
        slider.WholeNumbers = true;
        slider.FillColor = MenuStyle.Yellow;
        var value = Kit.Label(scene, name + "Value", card, new UiRect(ControlX + ControlWidth - 90, y, 90, 54), "100 %", 26, TextAlign.Right, MenuStyle.Cream, bold: true);
        return (slider, value);
    }

    private static void RowLabel(Scene scene, SceneObject card, string name, string text, float y) =>
        Kit.Label(scene, name, card, new UiRect(LabelX, y, ControlX - LabelX - 20, 54), text, 26, TextAlign.Left, MenuStyle.Cream);

    private static Button Choice(Scene scene, SceneObject card, string name, string caption, string handler, Action action, float x, float y, float width) =>
        MenuUi.Button(scene, name, card, new UiRect(x, y, width, 56), caption, handler, action, MenuStyle.Slate, MenuStyle.Cream, 20);
}
