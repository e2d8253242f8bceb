/*
 * Guards the strip under the top banner by opening scenes and panels and comparing the rectangles
 * of labels, buttons and sliders with the banner's. The worlds are settled first, so that the
 * banner is loaded, and preferences are set before the scene that should start with them is
 * loaded. Press finds and presses buttons as a player would, through the UI's hit test. The last
 * tests cover the larger rectangle banner, which must disappear when the player leaves the place
 * where it was opened.
 */
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Ads;

/// <summary>The top banner stays for the whole run, so no text or control may sit under it.</summary>
public sealed class BannerClearanceTests
{
    [Theory]
    [InlineData("MainMenu", 0, 0)]
    [InlineData("MainMenu", 1, 0)]
    [InlineData("GP", 0, 0)]
    [InlineData("GP", 0, 3)]
    [InlineData("GP", 0, 7)]
    [InlineData("GP", 0, 13)]
    public void Nothing_the_player_reads_or_presses_sits_under_the_top_banner(string scene, int next, int level)
    {
        using var world = new AdsWorld().Settled();
        // The manager and its banner outlive the scene change, so only the scene under the banner
        // differs from case to case.
        world.Engine.Prefs.SetInt("next", next);
        world.Engine.Prefs.SetInt("unlocklevel", level);
        world.GoTo(scene);
        // Let the level run, so the countdown and the level's meters are on screen.
        world.Engine.Clock.TimeScale = 1f;
        world.Frames(10);

        var banner = ShownBanner.RectFor(BannerSize.Standard, BannerPlace.TopCenter);
        // Without a banner really on screen, an empty list of covered widgets would prove nothing.
        Assert.Contains(world.Overlay.Banners, b => b.Rect == banner);
        var widgets = new List<Widget>();
        world.Engine.FindComponents(widgets);
        var covered = widgets
            .Where(w => w is Label or Button or Slider)
            .Where(w => Overlaps(w.CanvasRect, banner))
            .Select(w => w.Owner.Name)
            .ToList();
        // The list holds owner names, so a failure tells which objects are covered.
        Assert.Empty(covered);
    }

    // The screens opened over a panel, each by its buttons, as a player opens them.
    [Theory]
    [InlineData("MainMenu", "OpenControls")]
    [InlineData("MainMenu", "OpenSettings")]
    [InlineData("MainMenu", "OpenSettings", "OpenControls")]
    [InlineData("GP", "PauseGameButton", "OpenControls")]
    [InlineData("GP", "PauseGameButton", "OpenSettings")]
    [InlineData("GP", "PauseGameButton", "OpenSettings", "OpenControls")]
    public void Nothing_on_a_screen_opened_over_a_panel_sits_under_the_top_banner(string scene, params string[] presses)
    {
        using var world = new AdsWorld().Settled();
        world.Engine.Prefs.SetInt("unlocklevel", 3);
        world.GoTo(scene);
        // The level opens behind its start panel, which has to be dismissed before the pause
        // button can be reached.
        if (scene == "GP") Press(world, "startButton");
        foreach (var handler in presses)
        {
            // The order matters: a press opens the screen that holds the next button. For
            // "PauseGameButton", "OpenSettings", "OpenControls" the ad is closed after the pause,
            // then the settings open, then the controls on top of them.
            Press(world, handler);
            // The pause button asks for an interstitial: close it as the player would.
            if (world.Overlay.CoversGame) world.WatchAndClose();
        }

        var banner = ShownBanner.RectFor(BannerSize.Standard, BannerPlace.TopCenter);
        Assert.Contains(world.Overlay.Banners, b => b.Rect == banner);
        // Collects the list afresh, so that it describes the screens as they stand after the last
        // press.
        world.Engine.Ui.CollectDrawList();
        var drawn = world.Engine.Ui.DrawList.Where(w => w is Label or Button or Slider).ToList();
        // A close button in the list shows that the last screen really opened; otherwise the check
        // below could pass on the panel beneath it.
        Assert.Contains(drawn, w => w is Button { HandlerName: "CloseControls" or "CloseSettings" });
        Assert.Empty(drawn.Where(w => Overlaps(w.CanvasRect, banner)).Select(w => w.Owner.Path));
    }

    /// <summary>
    /// Presses the button with the given handler name, then runs two frames so that what it opens
    /// is in place for the next step. The test fails with the handler's name if no such button can
    /// be reached.
    /// </summary>
    private static void Press(AdsWorld world, string handler)
    {
        var buttons = new List<Button>();
        world.Engine.FindComponents(buttons);
        // The one a player can reach now: a screen on top covers the buttons under it.
        var button = buttons.FirstOrDefault(b => b.HandlerName == handler && world.Engine.Ui.HitTest(b.CanvasRect.Center) == b);
        Assert.True(button is not null && world.Engine.Ui.Press(button), handler + " could not be pressed");
        world.Frames(2);
    }

    /// <summary>
    /// Covers both values of "next" that the menu is tested with above, since the banner must be
    /// gone in either case.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_rectangle_banner_opened_in_the_level_does_not_follow_into_the_menu(int next)
    {
        using var world = new AdsWorld().Settled();
        world.GoTo("GP");
        world.Manager.RequestRectangleBanner();
        // The banner appears only once its load has completed.
        world.RunSeconds(AdsWorld.LoadDelay);
        Assert.Contains(world.Overlay.Banners, b => b.Size == BannerSize.MediumRectangle);

        world.Engine.Prefs.SetInt("next", next);
        world.GoTo("MainMenu");
        // Waits a full load delay in the menu, so a rectangle banner requested or completed late
        // would be caught too.
        world.RunSeconds(AdsWorld.LoadDelay);
        Assert.DoesNotContain(world.Overlay.Banners, b => b.Size == BannerSize.MediumRectangle);
        Assert.Contains(world.Overlay.Banners, b => b.Size == BannerSize.Standard);
    }

    [Fact]
    public void A_rectangle_banner_opened_on_the_pause_panel_goes_when_the_level_resumes()
    {
        using var world = new AdsWorld().Settled();
        world.GoTo("GP");
        var pause = world.Engine.FindByName("GamePausedPanel") ?? throw new InvalidOperationException("no pause panel");
        pause.SetActive(true);
        // A frame with the panel active has to pass before the banner is requested, and one after
        // it is hidden, so that the change is noticed.
        world.Frames();
        world.Manager.RequestRectangleBanner();
        world.RunSeconds(AdsWorld.LoadDelay);
        Assert.Contains(world.Overlay.Banners, b => b.Size == BannerSize.MediumRectangle);

        pause.SetActive(false);
        world.Frames();
        Assert.DoesNotContain(world.Overlay.Banners, b => b.Size == BannerSize.MediumRectangle);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: with a banner from
    /// Y 0 to 50, a label starting at Y 50 is clear of it.
    /// </summary>
    private static bool Overlaps(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
