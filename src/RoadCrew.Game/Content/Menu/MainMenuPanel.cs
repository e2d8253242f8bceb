using RoadCrew.Game.Frontend;
using RoadCrew.Game.Settings;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Menu;

/// <summary>The main menu panel: title, play, settings, rate, more games, quit, the sound toggle, cross-promotion and the reset.</summary>
public static class MainMenuPanel
{
    /// <summary>Names of the four cross-promoted games, in the order of their handlers.</summary>
    public static readonly string[] PromoNames = ["Harbour Crane", "Bridge Trucks", "Snow Plough", "Quarry Loader"];

    /// <summary>Builds the panel (active) under the canvas; returns it and the sound toggle.</summary>
    /// <param name="scene">the scene</param>
    /// <param name="canvas">the menu's canvas</param>
    /// <param name="menu">the menu's controller, whose handlers the buttons call</param>
    /// <param name="muted">whether the sound setting is off, for the toggle's first image</param>
    /// <param name="openControls">what the CONTROLS buttons (here and on the settings screen) do</param>
    /// <param name="click">the click of the settings screen's buttons</param>
    public static (SceneObject Panel, SceneObject SoundToggle) Build(Scene scene, SceneObject canvas, GameManagerMM menu, bool muted, Action openControls,
        ClickSound? click)
    {
        var root = MenuUi.Group(scene, "MainMenuPanel", canvas);

        MenuUi.Title(scene, "Title", root, new UiRect(60, 50, 700, 110), "ROAD CREW", 104, MenuStyle.Yellow, TextAlign.Left).Anchor = UiAnchor.TopLeft;
        var tag = Kit.Label(scene, "Tagline", root, new UiRect(66, 158, 700, 40), "Rebuild the valley road, one job at a time.", 28,
            TextAlign.Left, MenuStyle.Cream);
        tag.Shadow = true;
        tag.Anchor = UiAnchor.TopLeft;

        var card = MenuUi.Card(scene, "Buttons", root, new UiRect(60, 230, 400, 440));
        card.Anchor = UiAnchor.Left;
        var c = card.Owner;
        MenuUi.Button(scene, "Play", c, new UiRect(30, 24, 340, 92), "PLAY", "playButton", menu.playButton,
            MenuStyle.Yellow, MenuStyle.Ink, 48, MenuStyle.Icons.Play).PreferredFocus = true;
        SettingsPanel? settings = null;
        MenuUi.Button(scene, "Settings", c, new UiRect(30, 132, 340, 62), "SETTINGS", "OpenSettings", () => settings?.Open(),
            MenuStyle.Slate, MenuStyle.Cream, 28);
        MenuUi.Button(scene, "RateUs", c, new UiRect(30, 206, 340, 62), "RATE US", "RateUs", menu.RateUs,
            MenuStyle.Orange, MenuStyle.Ink, 28, MenuStyle.Icons.Star);
        MenuUi.Button(scene, "MoreGames", c, new UiRect(30, 280, 340, 62), "MORE GAMES", "moreGames", menu.moreGames,
            MenuStyle.Slate, MenuStyle.Cream, 28);
        MenuUi.Button(scene, "Quit", c, new UiRect(30, 354, 340, 62), "QUIT", "QuitButton", menu.QuitButton,
            MenuStyle.Red, MenuStyle.Cream, 28);

        // The toggle's own image shows the stored setting from the first frame.
        var toggle = MenuUi.Button(scene, "Sound", root, new UiRect(1176, 30, 76, 76), null, "SoundOnOff", menu.SoundOnOff,
            MenuStyle.Slate, MenuStyle.Cream);
        toggle.Roundness = 0.5f;
        toggle.Anchor = UiAnchor.TopRight;
        var icon = toggle.Owner.AddComponent<Image>();
        icon.Anchor = UiAnchor.TopRight;
        icon.Rect = new UiRect(toggle.Rect.X + 14, toggle.Rect.Y + 14, 48, 48);
        icon.Sprite = new Sprite(muted ? MenuStyle.Icons.SoundOff : MenuStyle.Icons.SoundOn);
        icon.Color = MenuStyle.Cream;

        Promo(scene, root, menu);

        MenuUi.Button(scene, "Controls", root, new UiRect(986, 30, 176, 76), "CONTROLS", "OpenControls", openControls,
            MenuStyle.Slate, MenuStyle.Cream, 24).Anchor = UiAnchor.TopRight;

        SceneObject? confirm = null;
        MenuUi.Button(scene, "ResetProgress", root, new UiRect(60, 724, 230, 48), "Reset progress", "OpenResetConfirm",
            () => confirm?.SetActive(true), MenuStyle.Slate.WithAlpha(0.85f), MenuStyle.Cream, 22).Anchor = UiAnchor.BottomLeft;
        // Last on this panel, so the open dialog covers it; Escape to the quit panel takes it away with the menu.
        confirm = MenuDialogs.Reset(scene, root, menu);
        // The build's version in the bottom-right corner, under the cross-promotion strip.
        Kit.Label(scene, "Version", root, new UiRect(1040, 776, 200, 20), "v" + GameVersion.Text, 16, TextAlign.Right,
            MenuStyle.Cream.WithAlpha(0.7f)).Anchor = UiAnchor.BottomRight;
        // Like the reset dialog it belongs to this panel: Escape to the quit panel takes it away with the menu.
        settings = SettingsScreen.Build(scene, root, openControls, click);
        return (root, toggle.Owner);
    }

    private static void Promo(Scene scene, SceneObject root, GameManagerMM menu)
    {
        var strip = MenuUi.Card(scene, "MoreFromUs", root, new UiRect(600, 630, 640, 142));
        strip.Anchor = UiAnchor.BottomRight;
        Kit.Label(scene, "Heading", strip.Owner, new UiRect(0, 6, 640, 32), "More games from our crew", 22, TextAlign.Center, MenuStyle.Cream);
        Action[] handlers = [menu.InGameAd1, menu.InGameAd2, menu.InGameAd3, menu.InGameAd4];
        ColorRgba[] faces =
        [
            ColorRgba.FromHex("#2E7DBA"), ColorRgba.FromHex("#7A4FB5"), ColorRgba.FromHex("#3AA7A0"), ColorRgba.FromHex("#B5652E"),
        ];
        for (int i = 0; i < handlers.Length; i++)
        {
            string handler = "InGameAd" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            MenuUi.Button(scene, handler, strip.Owner, new UiRect(16 + i * 156, 46, 140, 80), PromoNames[i], handler, handlers[i],
                faces[i], MenuStyle.Cream, 20);
        }
    }
}
