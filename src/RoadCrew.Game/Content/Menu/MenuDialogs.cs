/*
 * Builds the menu's two confirmation dialogs, each hidden until something activates the root it
 * returns. Both put the destructive choice on the left in red and the harmless one on the right in
 * green with the preferred focus. They differ in who closes them: the quit buttons only call the
 * menu controller, while the reset dialog hides itself through a local function.
 */
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Menu;

/// <summary>The quit confirmation and the full-reset confirmation.</summary>
public static class MenuDialogs
{
    /// <summary>The quit panel (inactive), with a place for the sponsor's rectangle banner.</summary>
    public static SceneObject Quit(Scene scene, SceneObject canvas, GameManagerMM menu)
    {
        var (root, card) = MenuUi.Dialog(scene, "QuitPanel", canvas, 620, 400, "QUIT THE GAME?",
            "Your crew keeps every level you have opened.");
        MenuUi.Button(scene, "QuitYes", card, new UiRect(60, 190, 230, 80), "YES, QUIT", "QuitYes", menu.QuitYes,
            MenuStyle.Red, MenuStyle.Cream, 30);
        MenuUi.Button(scene, "QuitNo", card, new UiRect(330, 190, 230, 80), "NO, STAY", "QuitNo", menu.QuitNo,
            MenuStyle.Green, MenuStyle.Cream, 30).PreferredFocus = true;
        MenuUi.Button(scene, "ShowOffer", card, new UiRect(60, 300, 360, 60), "See today’s sponsor offer", "ShowRectangleBanner",
            menu.ShowRectangleBanner, MenuStyle.Slate, MenuStyle.Cream, 22);
        MenuUi.Button(scene, "HideOffer", card, new UiRect(440, 300, 120, 60), "Hide", "RemoveRectangleBanner",
            menu.RemoveRectangleBanner, MenuStyle.Slate, MenuStyle.Cream, 22);
        // Attached to the dialog's root, the object that is switched on and off, rather than to
        // the card inside it.
        root.AddComponent<RectangleBannerScope>();
        root.SetActive(false);
        return root;
    }

    /// <summary>The reset confirmation (inactive): the reset only happens when the player accepts it here.</summary>
    public static SceneObject Reset(Scene scene, SceneObject canvas, GameManagerMM menu)
    {
        var (root, card) = MenuUi.Dialog(scene, "ResetConfirm", canvas, 640, 330, "ERASE ALL PROGRESS?",
            "Every level but the first is locked again, and the story plays at the next start. This cannot be undone.");
        // Shared by both buttons, so either answer hides the dialog; only ERASE touches the saved
        // data first.
        void Close() => root.SetActive(false);
        MenuUi.Button(scene, "Erase", card, new UiRect(60, 210, 240, 80), "ERASE", "savedatadelete",
            () => { menu.savedatadelete(); Close(); }, MenuStyle.Red, MenuStyle.Cream, 30);
        // Takes the focus so that a confirm press made without looking keeps the progress.
        MenuUi.Button(scene, "Keep", card, new UiRect(340, 210, 240, 80), "KEEP", "CloseResetConfirm", Close,
            MenuStyle.Green, MenuStyle.Cream, 30).PreferredFocus = true;
        root.SetActive(false);
        return root;
    }
}
