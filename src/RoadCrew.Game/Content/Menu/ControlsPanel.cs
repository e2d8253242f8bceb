using RoadCrew.Game.Controls;
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Menu;

/// <summary>The controls screen (inactive): a table of actions, their two keys and their pad controls, over a dimmed screen.</summary>
public static class ControlsPanel
{
    // The card keeps below the top banner's place, as every screen does: the banner is 50 px tall.
    private const float CardTop = 56f, CardWidth = 1060f, CardHeight = 732f;
    private const float ActionX = 40f, KeyX = 360f, KeyWidth = 170f, PadX = 740f;
    // The rows share what lies between the headers and the status line, however many actions there are.
    private const float RowsTop = 60f, RowsBottom = 640f, MaxRowHeight = 41f, RowGap = 4f;

    /// <summary>Builds the screen under a parent; <paramref name="close"/> hides it again and goes back.</summary>
    /// <param name="scene">the scene</param>
    /// <param name="parent">where it goes (the menu's canvas, or the pause panel)</param>
    /// <param name="close">what the back button does</param>
    /// <param name="backCloses">whether the back key closes it too (in the menu)</param>
    /// <param name="click">the click its buttons play (none on the pause panel, whose buttons are silent)</param>
    public static ControlsScreen Build(Scene scene, SceneObject parent, Action close, bool backCloses, ClickSound? click = null)
    {
        ArgumentNullException.ThrowIfNull(close);
        var dim = Kit.Panel(scene, "ControlsPanel", parent, MenuUi.FullScreen, MenuStyle.Dim.WithAlpha(0.9f));
        dim.Anchor = UiAnchor.Fill;
        var root = dim.Owner;
        // Nearly opaque, as the settings card: the screen it opens over (settings, the pause panel) must not show through the rows.
        var card = MenuUi.Card(scene, "ControlsCard", root, new UiRect((UiSystem.LayoutWidth - CardWidth) / 2f, CardTop, CardWidth, CardHeight),
            MenuStyle.Card.WithAlpha(0.97f));
        card.Roundness = 0.04f;
        var screen = root.AddComponent<ControlsScreen>();
        screen.Close = close;
        screen.BackCloses = backCloses;
        screen.Click = click;
        var c = card.Owner;

        // The title heads the actions' column; the other two columns have headers on its line.
        MenuUi.Title(scene, "Title", c, new UiRect(ActionX, 6, KeyX - ActionX - 20f, 50), "CONTROLS", 40, MenuStyle.Yellow, TextAlign.Left);
        Header(scene, c, "KEYS", KeyX, 2f * KeyWidth + 10f, TextAlign.Center);
        Header(scene, c, "GAMEPAD", PadX, 280f, TextAlign.Left);

        float pitch = MathF.Min(MaxRowHeight, MathF.Floor((RowsBottom - RowsTop) / PlayerControls.Count));
        float height = pitch - RowGap;
        int textSize = (int)MathF.Min(24f, pitch * 0.75f), captionSize = (int)MathF.Min(22f, pitch * 0.7f);
        var keys = new Button[PlayerControls.Count * 2];
        var pads = new Label[PlayerControls.Count];
        for (int a = 0; a < PlayerControls.Count; a++)
        {
            float y = RowsTop + a * pitch;
            var action = PlayerControls.All[a];
            Kit.Label(scene, "Action", c, new UiRect(ActionX, y, KeyX - ActionX - 10f, height), ControlNames.Of(action), textSize, TextAlign.Left, MenuStyle.Cream);
            for (int s = 0; s < 2; s++)
            {
                int slot = s, index = a;
                string handler = "Rebind" + action + (s + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                var b = MenuUi.Button(scene, handler, c, new UiRect(KeyX + s * (KeyWidth + 10f), y, KeyWidth, height), "",
                    handler, () => screen.Listen(index, slot), MenuStyle.Slate, MenuStyle.Cream, captionSize);
                b.Roundness = 0.3f;
                keys[a * 2 + s] = b;
            }
            pads[a] = Kit.Label(scene, "Pad", c, new UiRect(PadX, y, CardWidth - PadX - 20f, height), "", captionSize, TextAlign.Left, MenuStyle.Cream);
        }
        keys[0].PreferredFocus = true;
        screen.KeyButtons = keys;
        screen.PadLabels = pads;

        var status = Kit.Label(scene, "Status", c, new UiRect(40, RowsBottom + 4f, CardWidth - 80f, 30), ControlsScreen.IdleText, 21, TextAlign.Center,
            MenuStyle.Yellow, wrap: true);
        screen.Status = status;
        const float buttonsY = RowsBottom + 38f, buttonsHeight = CardHeight - buttonsY - 14f;
        MenuUi.Button(scene, "Back", c, new UiRect(40, buttonsY, 240, buttonsHeight), "BACK", "CloseControls", screen.Back,
            MenuStyle.Green, MenuStyle.Cream, 26, MenuStyle.Icons.Back);
        MenuUi.Button(scene, "Reset", c, new UiRect(CardWidth - 380f, buttonsY, 340, buttonsHeight), "RESET TO DEFAULTS", "ResetControls", screen.ResetToDefaults,
            MenuStyle.Red, MenuStyle.Cream, 24);
        root.SetActive(false);
        return screen;
    }

    private static void Header(Scene scene, SceneObject card, string text, float x, float width, TextAlign align) =>
        Kit.Label(scene, "Header", card, new UiRect(x, 26, width, 28), text, 20, align, MenuStyle.Yellow, bold: true);
}
