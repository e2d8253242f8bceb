using System.Numerics;
using RoadCrew.Game.Content.Menu;
using RoadCrew.Game.Controls;
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content;

/// <summary>Builds the menu scene: the parked site in 3D, the three panels, the dialogs and the loading screen.</summary>
public static class MenuScene
{
    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Engine.Web.Allow(StorePages.All());
        SiteBackdrop.Build(scene, new Vector3(-1.5f, 3.4f, -7f), new Vector3(8f, 14f, 0f), engineIdles: false);

        var manager = scene.CreateObject("GameManager");
        var menu = manager.AddComponent<GameManagerMM>();
        // A rectangle banner opened in the gameplay scene would otherwise cover the menu's buttons.
        manager.AddComponent<RectangleBannerScope>();
        // The menu's tune; the sound toggle and the sound setting at start mute it with the rest.
        Kit.Audio(manager, MenuStyle.Clips.Music, loop: true, playOnActivate: true, volume: 0.45f);
        var clickObject = scene.CreateObject("Click", manager);
        var clickSource = Kit.Audio(clickObject, MenuStyle.Clips.Click);
        var clickClip = new AudioClip(MenuStyle.Clips.Click);
        menu.Asource = clickSource;
        menu.Aclip = clickClip;
        menu.soundOn = new Sprite(MenuStyle.Icons.SoundOn);
        menu.soundOff = new Sprite(MenuStyle.Icons.SoundOff);

        var canvas = Kit.Canvas(scene, "Canvas");
        bool muted = SoundRule.IsOff(scene.Engine);
        // The screens around the menu's panels click as its own buttons do.
        var click = new ClickSound(clickSource, clickClip);
        ControlsScreen? controls = null;
        SceneObject? mainPanel = null;
        var (main, toggle) = MainMenuPanel.Build(scene, canvas, menu, muted, () =>
        {
            // The controls screen stands in for the main menu panel, as the level-select panel does.
            // A settings screen open on that panel stays open under it, so BACK returns there.
            click.Play();
            controls?.Owner.SetActive(true);
            mainPanel?.SetActive(false);
        }, click);
        mainPanel = main;
        menu.MainMenuPanel = main;
        menu.sound = toggle;
        menu.LevelSelectionPanel = LevelSelectPanel.Build(scene, canvas, menu);
        menu.QuitPanel = MenuDialogs.Quit(scene, canvas, menu);
        controls = ControlsPanel.Build(scene, canvas, () =>
        {
            main.SetActive(true);
            controls?.Owner.SetActive(false);
        }, backCloses: true, click);
        menu.loadingScreen = MenuUi.LoadingScreen(scene, "LoadingScreen", canvas,
            "Tip: the countdown starts when you press Start. Take a look around first.");
    }
}
