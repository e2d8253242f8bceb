using RoadCrew.Game.Controls;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Menu;

/// <summary>The controls screen (inactive): a table of actions, their two keys and their pad controls, over a dimmed screen.</summary>
public static class ControlsPanel
{
    // Twenty-two rows fit between the headers and the status line.
    private const float RowTop = 116f, RowHeight = 25f, ButtonHeight = 23f;
    private const float ActionX = 150f, KeyX = 470f, KeyWidth = 170f, PadX = 850f;

    /// <summary>Builds the screen under a parent; <paramref name="close"/> hides it again and goes back.</summary>
    /// <param name="scene">the scene</param>
    /// <param name="parent">where it goes (the menu's canvas, or the pause panel)</param>
    /// <param name="close">what the back button does</param>
    /// <param name="backCloses">whether the back key closes it too (in the menu)</param>
    public static ControlsScreen Build(Scene scene, SceneObject parent, Action close, bool backCloses)
    {
        ArgumentNullException.ThrowIfNull(close);
        var dim = Kit.Panel(scene, "ControlsPanel", parent, MenuUi.FullScreen, MenuStyle.Dim.WithAlpha(0.9f));
        dim.Anchor = UiAnchor.Fill;
        var root = dim.Owner;
        var card = MenuUi.Card(scene, "ControlsCard", root, new UiRect(110, 16, 1060, 768));
        card.Roundness = 0.04f;
        var screen = root.AddComponent<ControlsScreen>();
        screen.Close = close;
        screen.BackCloses = backCloses;
        var c = card.Owner;

        MenuUi.Title(scene, "Title", c, new UiRect(0, 14, 1060, 56), "CONTROLS", 46, MenuStyle.Yellow);
        Header(scene, c, "ACTION", ActionX - 110f, 300f, TextAlign.Left);
        Header(scene, c, "KEYS", KeyX - 110f, 2f * KeyWidth + 10f, TextAlign.Center);
        Header(scene, c, "GAMEPAD", PadX - 110f, 300f, TextAlign.Left);

        var keys = new Button[PlayerControls.Count * 2];
        var pads = new Label[PlayerControls.Count];
        for (int a = 0; a < PlayerControls.Count; a++)
        {
            float y = RowTop + a * RowHeight - 16f;
            var action = PlayerControls.All[a];
            Kit.Label(scene, "Action", c, new UiRect(ActionX - 110f, y, 310, ButtonHeight), ControlNames.Of(action), 19, TextAlign.Left, MenuStyle.Cream);
            for (int s = 0; s < 2; s++)
            {
                int slot = s, index = a;
                string handler = "Rebind" + action + (s + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                var b = MenuUi.Button(scene, handler, c, new UiRect(KeyX - 110f + s * (KeyWidth + 10f), y, KeyWidth, ButtonHeight), "",
                    handler, () => screen.Listen(index, slot), MenuStyle.Slate, MenuStyle.Cream, 18);
                b.Roundness = 0.3f;
                keys[a * 2 + s] = b;
            }
            pads[a] = Kit.Label(scene, "Pad", c, new UiRect(PadX - 110f, y, 320, ButtonHeight), "", 18, TextAlign.Left, MenuStyle.Cream);
        }
        keys[0].PreferredFocus = true;
        screen.KeyButtons = keys;
        screen.PadLabels = pads;

        var status = Kit.Label(scene, "Status", c, new UiRect(40, 662, 980, 30), ControlsScreen.IdleText, 21, TextAlign.Center, MenuStyle.Yellow, wrap: true);
        screen.Status = status;
        MenuUi.Button(scene, "Back", c, new UiRect(40, 700, 240, 56), "BACK", "CloseControls", screen.Back,
            MenuStyle.Green, MenuStyle.Cream, 26, MenuStyle.Icons.Back);
        MenuUi.Button(scene, "Reset", c, new UiRect(680, 700, 340, 56), "RESET TO DEFAULTS", "ResetControls", screen.ResetToDefaults,
            MenuStyle.Red, MenuStyle.Cream, 24);
        root.SetActive(false);
        return screen;
    }

    private static void Header(Scene scene, SceneObject card, string text, float x, float width, TextAlign align) =>
        Kit.Label(scene, "Header", card, new UiRect(x, 70, width, 28), text, 20, align, MenuStyle.Yellow, bold: true);
}
