/*
 * Runs GameManagerMM handlers in a small menu scene where the main panel or the muted sprite is
 * null, and checks how far each one got. Build wires the manager inside the load callback and then
 * runs one frame, so the menu's start-up has acted before a test looks at it. Preferences that
 * start-up reads must therefore be stored before Build is called.
 */
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Frontend;

/// <summary>
/// A menu whose scene left a reference unset: the handler stops where it meets it and keeps what it
/// had already done.
/// </summary>
public sealed class MenuUnsetReferenceTests : IDisposable
{
    private readonly FrontendWorld _world = new();
    private GameManagerMM _menu = null!;
    private SceneObject _main = null!, _levels = null!, _quit = null!;
    private Image _toggleImage = null!;
    private AudioSource _music = null!;
    private readonly Sprite _sceneImage = new("scene-image");

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// With mainUnset the main panel object is still created and active, only not assigned, so a
    /// test can see that the handler left it alone.
    /// </summary>
    private void Build(bool mainUnset, bool soundOffUnset, bool quitShown = false)
    {
        _world.Load(scene =>
        {
            _main = scene.CreateObject("Main");
            _levels = scene.CreateObject("Levels");
            _levels.SetActive(false);
            _quit = scene.CreateObject("Quit");
            _quit.SetActive(quitShown);
            var manager = scene.CreateObject("Manager");
            _music = manager.AddComponent<AudioSource>();
            var toggle = scene.CreateObject("Sound");
            _toggleImage = toggle.AddComponent<Image>();
            _toggleImage.Sprite = _sceneImage;
            _menu = manager.AddComponent<GameManagerMM>();
            _menu.Asource = _music;
            _menu.Aclip = new AudioClip("click");
            _menu.MainMenuPanel = mainUnset ? null : _main;
            _menu.LevelSelectionPanel = _levels;
            _menu.QuitPanel = _quit;
            _menu.sound = toggle;
            _menu.soundOn = new Sprite("on");
            _menu.soundOff = soundOffUnset ? null : new Sprite("off");
        });
        _world.Frames(1);
    }

    /// <summary>
    /// Each row gives the state the level and quit panels must end in. QuitNo begins with the quit
    /// panel open, since hiding a closed panel would prove nothing.
    /// </summary>
    [Theory]
    [InlineData("playButton", true, false, false)]
    [InlineData("QuitButton", false, true, false)]
    [InlineData("QuitNo", false, false, true)]
    public void A_panel_switch_without_the_main_panel_still_does_its_first_step(string handler, bool levels, bool quit, bool quitShown)
    {
        Build(mainUnset: true, soundOffUnset: false, quitShown);
        // The handler is found by its exact public name, so renaming one fails here at run time
        // and not in the build. An exception leaving the handler would come out of Invoke and fail
        // the test.
        typeof(GameManagerMM).GetMethod(handler)!.Invoke(_menu, null);
        Assert.Equal(levels, _levels.ActiveSelf);
        Assert.Equal(quit, _quit.ActiveSelf);
        Assert.True(_main.ActiveSelf);
    }

    [Fact]
    public void Arriving_for_level_select_without_the_main_panel_opens_level_select_and_leaves_next_stored()
    {
        _world.Prefs.SetInt(PrefKeys.Next, 1);
        Build(mainUnset: true, soundOffUnset: false);
        Assert.True(_levels.ActiveSelf);
        Assert.Equal(1, _world.Prefs.GetInt(PrefKeys.Next));
    }

    [Fact]
    public void The_sound_toggle_without_its_muted_image_stores_and_mutes_but_keeps_the_image()
    {
        Build(mainUnset: false, soundOffUnset: true);
        _menu.SoundOnOff();
        Assert.Equal(1, _world.Prefs.GetInt(PrefKeys.Sound));
        Assert.True(_music.Mute);
        Assert.Same(_sceneImage, _toggleImage.Sprite);
    }
}
