/*
 * Brings the game to one named screen on the 1280 × 800 layout, notes how its widgets lie there,
 * then resizes the canvas of the same running game and checks that those findings still hold. Show
 * reaches the screen through saved prefs, a scene load and panels switched on by name. The
 * findings are the pairs of widgets that are apart, those clear of the top banner's place and
 * those that fill the layout; they must be taken before the first resize, because a widget's
 * CanvasRect follows the canvas.
 */
using RoadCrew.Game.Tests.Ads;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Settings;

/// <summary>
/// Every screen laid out for 1280 × 800 keeps its layout on the canvases of other window shapes:
/// nothing falls off the screen, nothing that was apart comes to overlap, and the top banner's
/// place stays clear.
/// </summary>
public sealed class AnyAspectLayoutTests
{
    // The canvases of a 1920 × 1080, a 1024 × 768 and a 2560 × 1080 window.
    private static readonly (int Width, int Height)[] Canvases = [(1422, 800), (1280, 960), (1896, 800)];

    /// <summary>
    /// Show takes these names apart, so the two belong together: a hud name must end in its level
    /// number, and a name without a case there is not refused but ends as plain driving with
    /// unlocklevel at 3.
    /// </summary>
    public static TheoryData<string> Screens =>
    [
        "intro", "menu", "settings", "controls", "quit", "reset", "level select", "ending",
        "start", "hud level 1", "hud level 4", "hud level 8", "hud level 14", "pause", "pause settings", "pause controls", "pause settings controls",
        "offer", "fail", "complete",
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_keeps_to_the_canvas_and_its_parts_stay_apart_at_any_aspect_ratio(string screen)
    {
        using var world = new AdsWorld().Settled();
        Show(world, screen);
        var ui = world.Engine.Ui;
        ui.CollectDrawList();
        // Panels are left out of the pairwise check, since a panel naturally lies under its own
        // contents. The list is a copy, so the same widget objects are measured on each canvas.
        var drawn = ui.DrawList.Where(w => w is Label or Button or Slider or Image).ToList();
        // Without this floor a blank screen would pass, having nothing to compare.
        Assert.True(drawn.Count >= 3, $"{screen}: only {drawn.Count} widgets on screen");
        var apartOnTheLayout = ApartPairs(drawn);
        // What keeps clear of the top banner on the layout must keep clear of it on every canvas.
        var layoutBanner = ShownBanner.RectFor(BannerSize.Standard, BannerPlace.TopCenter);
        var clearOfBanner = drawn.Where(w => !WidgetGeometry.Overlaps(w.CanvasRect, layoutBanner)).ToList();
        // Taken from the whole draw list, because dimmers are panels and the list above leaves
        // those out.
        var fullScreen = ui.DrawList.Where(w => w.CanvasRect == new UiRect(0, 0, UiSystem.LayoutWidth, UiSystem.LayoutHeight)).ToList();

        foreach (var (width, height) in Canvases)
        {
            ui.SetCanvasSize(width, height);
            foreach (var w in ui.DrawList)
            {
                var r = w.CanvasRect;
                // Half a unit of slack absorbs rounding: on the 1422 wide canvas a right edge at
                // 1422.4 passes and one at 1422.6 fails.
                Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f,
                    $"{screen} at {width} × {height}: {WidgetGeometry.PathOf(w)} at {r} is off the screen");
            }

            // Dimmers, loading screens and full-screen groups grow with the canvas: no strip of the game shows beside them.
            foreach (var w in fullScreen)
            {
                Assert.True(w.CanvasRect == new UiRect(0, 0, width, height), $"{screen} at {width} × {height}: {WidgetGeometry.PathOf(w)} covers only {w.CanvasRect}");
            }

            foreach (var (a, b) in apartOnTheLayout)
            {
                Assert.False(WidgetGeometry.Overlaps(a.CanvasRect, b.CanvasRect), $"{screen} at {width} × {height}: {WidgetGeometry.PathOf(a)} now overlaps {WidgetGeometry.PathOf(b)}");
            }

            var banner = ShownBanner.RectFor(BannerSize.Standard, BannerPlace.TopCenter, width, height);
            // A banner need not be up on this screen, but if one is, it must have moved with the
            // canvas. The check below keeps its place clear in both cases.
            if (world.Overlay.Banners.Any(b => b.Place == BannerPlace.TopCenter))
            {
                Assert.Contains(world.Overlay.Banners, b => b.Rect == banner);
            }

            var covered = clearOfBanner.Where(w => WidgetGeometry.Overlaps(w.CanvasRect, banner) && !IsUnderADimmer(w)).Select(WidgetGeometry.PathOf).ToList();
            Assert.True(covered.Count == 0, $"{screen} at {width} × {height}: under the top banner: {string.Join(", ", covered)}");
        }
    }

    private static void Show(AdsWorld world, string screen)
    {
        var engine = world.Engine;
        engine.Prefs.SetInt("firstplay", screen == "intro" ? 0 : 1);
        string[] words = screen.Split(' ');
        // The pref counts from zero: "hud level 14" gives 13, and a screen without a number gives
        // 3, the fourth level.
        int level = words[0] == "hud" ? int.Parse(words[^1], System.Globalization.CultureInfo.InvariantCulture) - 1 : 3;
        engine.Prefs.SetInt("unlocklevel", level);
        // This pref is what tells the menu and level select apart, as both just load MainMenu
        // below.
        engine.Prefs.SetInt("next", screen == "level select" ? 1 : 0);
        switch (screen)
        {
            case "intro":
                world.GoTo("Intro");
                return;
            case "menu":
            case "level select":
                world.GoTo("MainMenu");
                return;
            case "settings":
            case "quit":
            case "reset":
                world.GoTo("MainMenu");
                On(world, screen switch { "settings" => "SettingsScreen", "quit" => "QuitPanel", _ => "ResetConfirm" });
                return;
            case "controls":
                // It stands in for the main menu panel, as level select does.
                world.GoTo("MainMenu");
                On(world, "MainMenuPanel", false);
                On(world, "ControlsPanel");
                return;
            case "ending":
                engine.Prefs.SetInt("next", 1);
                world.GoTo("MainMenu");
                On(world, "EndingScreen");
                return;
        }

        world.GoTo("GP");
        if (screen == "start") return;
        engine.Clock.TimeScale = 1f;
        // The panel is switched off directly, not through its start button, so the clock's scale
        // is set by hand as well.
        On(world, "StartPanel", false);
        world.Frames(5);
        switch (screen)
        {
            case "pause":
                On(world, "GamePausedPanel");
                break;
            case "pause settings":
                On(world, "GamePausedPanel");
                // Panels are stacked here, not swapped, so the pause panel stays active below this
                // one.
                On(world, "SettingsScreen");
                break;
            case "pause controls":
                On(world, "GamePausedPanel");
                On(world, "ControlsPanel");
                break;
            case "pause settings controls":
                On(world, "GamePausedPanel");
                On(world, "SettingsScreen");
                On(world, "ControlsPanel");
                break;
            case "offer":
                On(world, "TimeRewardRewardedVideo");
                break;
            case "fail":
                On(world, "GameFailPanel");
                break;
            case "complete":
                On(world, "GameCompletePanel");
                break;
        }
    }

    private static void On(AdsWorld world, string name, bool active = true)
    {
        // A renamed object stops the test here; otherwise the wrong screen would be measured and
        // might pass.
        var obj = world.Engine.FindByName(name) ?? throw new InvalidOperationException("no " + name);
        obj.SetActive(active);
        world.Frames(2);
    }

    // Pairs on the same layer (between the same full-screen dimmers) that do not overlap: what lies
    // under a dimmer is not read together with what is drawn over it.
    private static List<(Widget, Widget)> ApartPairs(List<Widget> widgets)
    {
        var layers = new Dictionary<Widget, int>();
        int layer = 0;
        foreach (var w in widgets[0].Engine.Ui.DrawList)
        {
            // A dimmer opens a new layer and belongs to it: for a label, a dimmer and a button in
            // draw order the layers are 0, 1 and 1, so label and button are not paired.
            if (IsDimmer(w)) layer++;
            layers[w] = layer;
        }

        var pairs = new List<(Widget, Widget)>();
        for (int i = 0; i < widgets.Count; i++)
        {
            for (int j = i + 1; j < widgets.Count; j++)
            {
                if (layers[widgets[i]] == layers[widgets[j]] && !WidgetGeometry.Overlaps(widgets[i].CanvasRect, widgets[j].CanvasRect)) pairs.Add((widgets[i], widgets[j]));
            }
        }

        return pairs;
    }

    private static bool IsDimmer(Widget w) => w is Panel { BlocksPointer: true, Anchor.Horizontal: HorizontalAnchor.Stretch };

    // A full-screen dimmer over the whole canvas covers the banner's place as well: what it covers is not read.
    private static bool IsUnderADimmer(Widget w)
    {
        var ui = w.Engine.Ui;
        int index = -1;
        for (int i = 0; i < ui.DrawList.Count; i++) if (ui.DrawList[i] == w) index = i;
        for (int i = index + 1; i < ui.DrawList.Count; i++)
        {
            // Later in the draw list means drawn on top, so the search starts just after the
            // widget; a dimmer before it does not hide it.
            if (IsDimmer(ui.DrawList[i])) return true;
        }

        return false;
    }
}
