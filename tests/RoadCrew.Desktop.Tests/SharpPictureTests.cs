using System.Globalization;

namespace RoadCrew.Desktop.Tests;

/// <summary>
/// A 1920 × 1080 screen, whose 1422 × 800 canvas is drawn scaled: the pointer still lands on the
/// control under it, and the saved picture is the window's own pixels with the HUD in its corner.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SharpPictureTests : IDisposable
{
    private const string Screen = "1920x1080";

    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-sharp-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact(Needs = "xdotool")]
    public void A_click_on_a_full_resolution_screen_lands_on_the_button_under_it_and_the_screenshot_key_saves_window_pixels()
    {
        // CONTINUE's centre in window pixels: canvas (1040, 705) times 1.35. Read as canvas pixels it would be off the button.
        string script = string.Create(CultureInfo.InvariantCulture, $$"""
            "{{GameProcess.ExecutablePath}}" --fullscreen --data-dir "{{_folder}}" &
            game=$!
            for i in $(seq 50); do xdotool search --name RoadCrew >/dev/null 2>&1 && break; sleep 0.2; done
            sleep 1.5
            xdotool mousemove 1404 952
            sleep 0.3
            xdotool mousedown 1; sleep 0.15; xdotool mouseup 1
            sleep 1.5
            xdotool keydown F2; sleep 0.15; xdotool keyup F2
            sleep 1
            kill $game
            wait $game
            """);

        GameProcess.Result run = GameProcess.RunShellOnScreen(Screen, script);

        string prefs = File.ReadAllText(Path.Combine(_folder, "prefs.json"));
        Assert.True(prefs.Contains("\"firstplay\": 1", StringComparison.Ordinal), "the click did not reach CONTINUE: " + prefs + run.Error);
        string shot = Assert.Single(Directory.GetFiles(Path.Combine(_folder, "screenshots"), "roadcrew-*.png"));
        PngPixels png = PngPixels.Load(shot);
        Assert.Equal((1920, 1080), (png.Width, png.Height));
    }

    [WindowFact(Needs = "xvfb-run")]
    public void At_full_resolution_a_running_level_is_saved_at_window_size_with_the_clock_and_pause_button_top_right() =>
        AssertHudInCorner("full", sharp: true);

    [WindowFact(Needs = "xvfb-run")]
    public void At_fast_resolution_the_stretched_picture_is_saved_at_window_size_with_the_hud_in_the_same_place() =>
        AssertHudInCorner("fast", sharp: false);

    private void AssertHudInCorner(string resolution, bool sharp)
    {
        string scenario = Path.Combine(_folder, "hud.scenario");
        string shot = Path.Combine(_folder, "hud.png");
        File.WriteAllText(scenario, $"""
            pref firstplay 1
            setting full-screen true
            setting resolution {resolution}
            start-scene MainMenu
            frames 5
            key Enter
            key Enter
            expect-scene GP
            until StartPanel active 5
            frames 1
            key Enter
            frames 30
            screenshot {shot}
            """);
        string script = $"\"{GameProcess.ExecutablePath}\" --data-dir \"{_folder}\" --script \"{scenario}\" --show";

        GameProcess.Result run = GameProcess.RunShellOnScreen(Screen, script);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}{run.Error}");
        PngPixels png = PngPixels.Load(shot);
        Assert.Equal((1920, 1080), (png.Width, png.Height));
        // The pause button's light face and the clock's dark slate box, 1.35 times their canvas places.
        AssertNear(png, 1810, 40, (217, 221, 226));
        AssertNear(png, 1870, 100, (217, 221, 226));
        AssertNear(png, 1580, 60, (52, 70, 88));
        AssertNear(png, 1760, 95, (46, 60, 76));
        // The clock's white digits on slate: drawn at the window's pixels their edges are hard
        // (about 60 steps between neighbours); stretched from the canvas they blur (about 10).
        int edges = HardEdges(png, 1570, 25, 1775, 100);
        if (sharp) Assert.True(edges >= 40, $"{edges} hard edges in the clock: the text is soft");
        else Assert.True(edges <= 25, $"{edges} hard edges in the clock: not the stretched picture");
    }

    // Neighbours across a row whose green differs by more than half the range.
    private static int HardEdges(PngPixels png, int left, int top, int right, int bottom)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                int a = (int)((png.Rgba[(y * png.Width) + x] >> 16) & 0xff);
                int b = (int)((png.Rgba[(y * png.Width) + x + 1] >> 16) & 0xff);
                if (Math.Abs(a - b) > 120) count++;
            }
        }

        return count;
    }

    private static void AssertNear(PngPixels png, int x, int y, (int R, int G, int B) expected)
    {
        uint c = png.Rgba[(y * png.Width) + x];
        (int r, int g, int b) = ((int)(c >> 24), (int)((c >> 16) & 0xff), (int)((c >> 8) & 0xff));
        bool near = Math.Abs(r - expected.R) <= 12 && Math.Abs(g - expected.G) <= 12 && Math.Abs(b - expected.B) <= 12;
        Assert.True(near, $"pixel ({x}, {y}) is ({r}, {g}, {b}), expected about {expected}");
    }
}
