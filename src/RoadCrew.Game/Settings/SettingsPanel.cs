using System.Globalization;
using RoadCrew.Game.Content.Menu;
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Settings;

/// <summary>
/// The settings screen: three volume sliders, full screen or a window, the picture's resolution, when the on-screen driving
/// buttons show, and the way to the controls screen. It sits on the panel it was opened from (the
/// main menu, the pause panel) and changes nothing of that panel. Volumes are heard at once while a
/// slider is dragged and saved when it is let go, so a drag is one write, not one per frame. Its
/// buttons click where the panel under it clicks (in the menu).
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    private static readonly string[] Percentages = BuildPercentages();

    private GameSettings? _settings;

    /// <summary>Master, engine and effects volume sliders (0..100).</summary>
    public Slider? MasterSlider { get; set; }

    /// <inheritdoc cref="MasterSlider" />
    public Slider? EngineSlider { get; set; }

    /// <inheritdoc cref="MasterSlider" />
    public Slider? EffectsSlider { get; set; }

    /// <summary>The read-outs beside the sliders ("80 %").</summary>
    public Label? MasterValue { get; set; }

    /// <inheritdoc cref="MasterValue" />
    public Label? EngineValue { get; set; }

    /// <inheritdoc cref="MasterValue" />
    public Label? EffectsValue { get; set; }

    /// <summary>The display choices.</summary>
    public Button? FullScreenButton { get; set; }

    /// <inheritdoc cref="FullScreenButton" />
    public Button? WindowButton { get; set; }

    /// <summary>The resolution choices: the window's pixels, or the lighter stretched picture.</summary>
    public Button? FullResolutionButton { get; set; }

    /// <inheritdoc cref="FullResolutionButton" />
    public Button? FastResolutionButton { get; set; }

    /// <summary>The on-screen driving buttons choices.</summary>
    public Button? AutomaticButton { get; set; }

    /// <inheritdoc cref="AutomaticButton" />
    public Button? AlwaysButton { get; set; }

    /// <inheritdoc cref="AutomaticButton" />
    public Button? NeverButton { get; set; }

    /// <summary>Face and text of the chosen option, and of the others.</summary>
    public ColorRgba ChosenFace { get; set; } = MenuStyle.Yellow;

    /// <inheritdoc cref="ChosenFace" />
    public ColorRgba ChosenText { get; set; } = MenuStyle.Ink;

    /// <inheritdoc cref="ChosenFace" />
    public ColorRgba OtherFace { get; set; } = MenuStyle.Slate;

    /// <inheritdoc cref="ChosenFace" />
    public ColorRgba OtherText { get; set; } = MenuStyle.Cream;

    /// <summary>The click its buttons play, or null where the panel under it plays none (the pause panel).</summary>
    public ClickSound? Click { get; set; }

    /// <summary>Opens the controls screen over this one (its back button comes back here).</summary>
    public Action? OpenControls { get; set; }

    private GameSettings Settings => _settings ??= new GameSettings(Engine.Settings);

    /// <summary>Shows the screen (the opener's button).</summary>
    public void Open()
    {
        Click?.Play();
        Owner.SetActive(true);
    }

    /// <summary>Hides the screen (its back button).</summary>
    public void Close()
    {
        Click?.Play();
        Commit();
        Owner.SetActive(false);
    }

    /// <summary>The controls screen (its button; the opener plays the click).</summary>
    public void ShowControls() => OpenControls?.Invoke();

    /// <summary>Full screen from now on.</summary>
    public void ChooseFullScreen()
    {
        Click?.Play();
        Settings.FullScreen = true;
    }

    /// <summary>A window from now on.</summary>
    public void ChooseWindow()
    {
        Click?.Play();
        Settings.FullScreen = false;
    }

    /// <summary>The picture drawn at the window's own pixels from now on.</summary>
    public void ChooseFullResolution()
    {
        Click?.Play();
        Settings.Resolution = PictureResolution.Full;
    }

    /// <summary>The lighter picture, drawn at the layout's size and stretched, from now on.</summary>
    public void ChooseFastResolution()
    {
        Click?.Play();
        Settings.Resolution = PictureResolution.Fast;
    }

    /// <summary>On-screen driving buttons shown except while driving with keys or a pad.</summary>
    public void ChooseAutomatic()
    {
        Click?.Play();
        Settings.TouchControls = TouchControlsMode.Automatic;
    }

    /// <summary>On-screen driving buttons always shown.</summary>
    public void ChooseAlways()
    {
        Click?.Play();
        Settings.TouchControls = TouchControlsMode.Always;
    }

    /// <summary>On-screen driving buttons never shown.</summary>
    public void ChooseNever()
    {
        Click?.Play();
        Settings.TouchControls = TouchControlsMode.Never;
    }

    /// <inheritdoc />
    protected override void OnActivated()
    {
        // The sliders show what is stored, whatever changed it since the screen was last open.
        Show(MasterSlider, MasterValue, Settings.MasterVolume);
        Show(EngineSlider, EngineValue, Settings.EngineVolume);
        Show(EffectsSlider, EffectsValue, Settings.EffectsVolume);
        ShowChoices();
    }

    /// <inheritdoc />
    protected override void OnDeactivated() => Commit();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var mix = Engine.Mix;
        bool dragging = Engine.Input.PointerHeld;
        int master = Follow(MasterSlider, MasterValue, SettingKeys.MasterVolume, dragging);
        int engine = Follow(EngineSlider, EngineValue, SettingKeys.EngineVolume, dragging);
        int effects = Follow(EffectsSlider, EffectsValue, SettingKeys.EffectsVolume, dragging);
        // Heard at once, saved or not yet.
        mix.MasterVolume = master / 100f;
        mix.EngineVolume = engine / 100f;
        mix.EffectsVolume = effects / 100f;
        ShowChoices();
    }

    /// <summary>
    /// The slider's value, stored unless the pointer still holds it. Returns the value to hear now.
    /// </summary>
    private int Follow(Slider? slider, Label? readout, string key, bool dragging)
    {
        int stored = Settings.Volume(key);
        if (slider is null) return stored;
        int value = (int)MathF.Round(slider.Value);
        if (readout is not null) readout.Text = Percentages[Math.Clamp(value, 0, 100)];
        if (value != stored && !dragging) Settings.SetVolume(key, value);
        return value;
    }

    private void Commit()
    {
        if (_settings is null) return;
        Store(MasterSlider, SettingKeys.MasterVolume);
        Store(EngineSlider, SettingKeys.EngineVolume);
        Store(EffectsSlider, SettingKeys.EffectsVolume);
    }

    private void Store(Slider? slider, string key)
    {
        if (slider is not null) Settings.SetVolume(key, (int)MathF.Round(slider.Value));
    }

    private static void Show(Slider? slider, Label? readout, int value)
    {
        if (slider is not null) slider.Value = value;
        if (readout is not null) readout.Text = Percentages[value];
    }

    private void ShowChoices()
    {
        bool full = Engine.Display.IsFullScreen;
        Mark(FullScreenButton, full);
        Mark(WindowButton, !full);
        bool fast = Settings.Resolution == PictureResolution.Fast;
        Mark(FullResolutionButton, !fast);
        Mark(FastResolutionButton, fast);
        var controls = Settings.TouchControls;
        Mark(AutomaticButton, controls == TouchControlsMode.Automatic);
        Mark(AlwaysButton, controls == TouchControlsMode.Always);
        Mark(NeverButton, controls == TouchControlsMode.Never);
    }

    private void Mark(Button? button, bool chosen)
    {
        if (button is null) return;
        button.Color = chosen ? ChosenFace : OtherFace;
        button.TextColor = chosen ? ChosenText : OtherText;
    }

    private static string[] BuildPercentages()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + " %";
        return texts;
    }
}
