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
        world.Engine.Prefs.SetInt("next", next);
        world.Engine.Prefs.SetInt("unlocklevel", level);
        world.GoTo(scene);
        // Let the level run, so the countdown and the level's meters are on screen.
        world.Engine.Clock.TimeScale = 1f;
        world.Frames(10);

        var banner = ShownBanner.RectFor(BannerSize.Standard, BannerPlace.TopCenter);
        Assert.Contains(world.Overlay.Banners, b => b.Rect == banner);
        var widgets = new List<Widget>();
        world.Engine.FindComponents(widgets);
        var covered = widgets
            .Where(w => w is Label or Button or Slider)
            .Where(w => Overlaps(w.CanvasRect, banner))
            .Select(w => w.Owner.Name)
            .ToList();
        Assert.Empty(covered);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_rectangle_banner_opened_in_the_level_does_not_follow_into_the_menu(int next)
    {
        using var world = new AdsWorld().Settled();
        world.GoTo("GP");
        world.Manager.RequestRectangleBanner();
        world.RunSeconds(AdsWorld.LoadDelay);
        Assert.Contains(world.Overlay.Banners, b => b.Size == BannerSize.MediumRectangle);

        world.Engine.Prefs.SetInt("next", next);
        world.GoTo("MainMenu");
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
        world.Frames();
        world.Manager.RequestRectangleBanner();
        world.RunSeconds(AdsWorld.LoadDelay);
        Assert.Contains(world.Overlay.Banners, b => b.Size == BannerSize.MediumRectangle);

        pause.SetActive(false);
        world.Frames();
        Assert.DoesNotContain(world.Overlay.Banners, b => b.Size == BannerSize.MediumRectangle);
    }

    private static bool Overlaps(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
