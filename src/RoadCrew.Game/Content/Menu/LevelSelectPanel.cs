/*
 * Builds the hidden level-select panel: title, progress hint, back button, the grid of level
 * buttons, the ad offer and, last, the closing overlay. One loop index ties everything about a
 * level together: its grid cell, job text, handler, record strip and place in the array given to
 * LevelsUpdation. Clicks go to the menu controller's handlers. Build returns the panel's root
 * still inactive, so the caller decides when it shows.
 */
using System.Globalization;
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Menu;

/// <summary>The level-select panel: fifteen level buttons in a 5 × 3 grid, back, and the extra-level offer.</summary>
public static class LevelSelectPanel
{
    /// <summary>The job of each level, shown under its number.</summary>
    public static readonly string[] Jobs =
    [
        "Drive to site", "Swap machines", "Set out barrels", "Cut the road", "Haul rubble",
        "Spread mud", "Bring cement", "Lay sand", "Wet the sand", "Bring gravel",
        "Spread gravel", "Bring asphalt", "Pave the road", "Paint lines", "Clear barrels",
    ];

    /// <summary>Builds the panel (inactive) under the canvas, wired to the menu controller.</summary>
    public static SceneObject Build(Scene scene, SceneObject canvas, GameManagerMM menu)
    {
        var panel = Kit.Panel(scene, "LevelSelectionPanel", canvas, MenuUi.FullScreen, new ColorRgba(0.05f, 0.07f, 0.09f, 0.72f));
        panel.Anchor = UiAnchor.Fill;
        var root = panel.Owner;
        root.SetActive(false);

        MenuUi.Title(scene, "Title", root, new UiRect(0, 58, UiSystem.LayoutWidth, 70), "SELECT LEVEL", 58, MenuStyle.Yellow).Anchor = UiAnchor.Top;
        var hint = Kit.Label(scene, "Progress", root, new UiRect(0, 128, UiSystem.LayoutWidth, 34),
            "Finish a level to open the next one.", 24, TextAlign.Center, MenuStyle.Cream);
        hint.Anchor = UiAnchor.Top;
        root.AddComponent<LevelProgressText>().Target = hint;
        MenuUi.Button(scene, "Back", root, new UiRect(40, 56, 170, 70), "BACK", "BackButton", menu.BackButton,
            MenuStyle.Slate, MenuStyle.Cream, 28, MenuStyle.Icons.Back).Anchor = UiAnchor.TopLeft;

        const int columns = 5;
        // The gaps are part of the layout around the buttons. A record strip's tab starts 8 above
        // the button's bottom edge and is 24 tall, so it reaches 16 into the 26 of gapY and leaves
        // 10 before the next row.
        const float w = 190f, h = 150f, gapX = 28f, gapY = 26f;
        float left = (UiSystem.LayoutWidth - (columns * w + (columns - 1) * gapX)) / 2f;
        // Three rows end at 178 + 3 * 150 + 2 * 26 = 680 and the last row's tabs at 696, just
        // above the ad button at 700. A taller button, a wider gapY or a fourth row would run into
        // it.
        const float top = 178f;

        var grid = Kit.Empty(scene, "LevelButtons", root);
        var handlers = menu.LevelHandlers();
        var buttons = new SceneObject[PrefKeys.LevelCount];
        for (int i = 0; i < PrefKeys.LevelCount; i++)
        {
            // Fills row by row: index 7 gives column 2, row 1, so x is left + 2 * 218 and y is 178
            // + 176 = 354. Jobs and handlers are read with the same index, so each needs at least
            // LevelCount entries in level order.
            int col = i % columns, row = i / columns;
            var rect = new UiRect(left + col * (w + gapX), top + row * (h + gapY), w, h);
            string number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var button = MenuUi.Button(scene, "Level" + number, grid, rect, number, "Level" + number, handlers[i],
                MenuStyle.Locked, MenuStyle.LockedText, 64);
            // Every button starts locked in both state and colours, the first level's too; the
            // face below is given the open and the locked colours to switch between.
            button.Interactable = false;
            // Every open level is a candidate; the furthest one open takes the focus.
            button.PreferredFocus = true;
            button.Roundness = 0.25f;
            var job = Kit.Label(scene, "Job", button.Owner, new UiRect(0, h - 40, w, 30), Jobs[i], 20, TextAlign.Center, MenuStyle.LockedText);
            var badge = Kit.Image(scene, "Lock", button.Owner, new UiRect((w - 64) / 2f, 26, 64, 64), new Sprite(MenuStyle.Icons.Lock), MenuStyle.LockedText);
            var face = button.Owner.AddComponent<LevelButtonFace>();
            face.Target = button;
            face.Subtitle = job;
            face.Number = number;
            face.OpenColor = MenuStyle.Yellow;
            face.OpenText = MenuStyle.Ink;
            face.LockedColor = MenuStyle.Locked;
            face.LockedText = MenuStyle.LockedText;
            face.LockBadge = badge.Owner;
            LevelRecordStrip.Build(scene, button, i);
            buttons[i] = button.Owner;
        }
        // Position in this array is the zero-based level, one less than the number on the button.
        root.AddComponent<LevelsUpdation>().levelButtons = buttons;

        MenuUi.Button(scene, "WatchAdForLevel", root, new UiRect(390, 700, 500, 70), "Watch an ad for one more level",
            "ShowLevelRewardedAd", menu.ShowLevelRewardedAd, MenuStyle.Orange, MenuStyle.Ink, 26, MenuStyle.Icons.Video).Anchor = UiAnchor.Bottom;
        // Has to stay the last child added here, or later siblings would be drawn over the closing
        // screen.
        EndingPanel.Build(scene, root);
        return root;
    }
}
