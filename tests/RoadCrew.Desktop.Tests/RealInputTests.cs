using System.Globalization;

namespace RoadCrew.Desktop.Tests;

/// <summary>The player's real mouse and keyboard, sent by xdotool to the game's window.</summary>
[Collection(WindowCollection.Name)]
public sealed class RealInputTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-input-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact(Needs = "xdotool")]
    public void Click_screenshot_and_full_screen_keys_reach_the_game()
    {
        // The CONTINUE button's centre on the canvas; --windowed keeps the window at canvas size.
        string script = string.Create(CultureInfo.InvariantCulture, $$"""
            "{{GameProcess.ExecutablePath}}" --windowed --data-dir "{{_folder}}" &
            game=$!
            for i in $(seq 50); do xdotool search --name RoadCrew >/dev/null 2>&1 && break; sleep 0.2; done
            sleep 1
            w=$(xdotool search --name RoadCrew | head -1)
            xdotool mousemove --window "$w" 990 712
            sleep 0.3
            xdotool mousedown 1; sleep 0.15; xdotool mouseup 1
            sleep 1.5
            xdotool keydown F2; sleep 0.15; xdotool keyup F2
            sleep 1
            xdotool keydown F11; sleep 0.15; xdotool keyup F11
            sleep 1
            xdotool keydown alt; xdotool keydown Return; sleep 0.15; xdotool keyup Return; xdotool keyup alt
            sleep 1
            kill $game
            wait $game
            """);

        GameProcess.Result run = GameProcess.RunShellWithDisplay(script);

        string prefs = File.ReadAllText(Path.Combine(_folder, "prefs.json"));
        Assert.True(prefs.Contains("\"firstplay\": 1", StringComparison.Ordinal), "the click did not close the storyline: " + prefs + run.Error);
        string[] shots = Directory.GetFiles(Path.Combine(_folder, "screenshots"), "roadcrew-*.png");
        Assert.Single(shots);
        Assert.Equal((1280, 800), (PngPixels.Load(shots[0]).Width, PngPixels.Load(shots[0]).Height));
        // The player's keys toggle even under --windowed: F11 goes full screen, Alt+Enter comes back.
        string log = File.ReadAllText(Path.Combine(_folder, "logs", "roadcrew.log"));
        int on = log.IndexOf("display: borderless full screen", StringComparison.Ordinal);
        int off = log.IndexOf("display: window", StringComparison.Ordinal);
        Assert.True(on >= 0 && off > on, "expected full screen, then window:\n" + log);
    }

    [WindowFact(Needs = "xdotool")]
    public void A_screenshot_is_followed_by_a_short_note_that_is_not_in_the_picture_itself()
    {
        // Three shots: the first before any note, the second while the first shot's note shows, the last after it has gone.
        string script = string.Create(CultureInfo.InvariantCulture, $$"""
            "{{GameProcess.ExecutablePath}}" --windowed --data-dir "{{_folder}}" &
            game=$!
            for i in $(seq 50); do xdotool search --name RoadCrew >/dev/null 2>&1 && break; sleep 0.2; done
            sleep 1.5
            xdotool keydown F2; sleep 0.15; xdotool keyup F2
            sleep 0.8
            xdotool keydown F2; sleep 0.15; xdotool keyup F2
            sleep 4
            xdotool keydown F2; sleep 0.15; xdotool keyup F2
            sleep 0.5
            kill $game
            wait $game
            """);

        GameProcess.Result run = GameProcess.RunShellWithDisplay(script);

        string[] shots = Directory.GetFiles(Path.Combine(_folder, "screenshots"), "roadcrew-*.png");
        Array.Sort(shots, StringComparer.Ordinal);
        Assert.True(shots.Length == 3, $"{shots.Length} screenshots\n{run.Error}");
        int[] marks = [.. shots.Select(NoteBorderPixels)];
        // The intro's own yellow is in every shot; the note's border adds to it in the second only.
        Assert.True(Math.Abs(marks[2] - marks[0]) < 20, $"a note in a shot taken without one: {string.Join(", ", marks)}");
        Assert.True(marks[1] > marks[0] + 300, $"the first shot's note was not on screen for the second: {string.Join(", ", marks)}");
    }

    // Yellow pixels along the top edge of the note's box, low in the middle of the 1280 x 800 canvas.
    private static int NoteBorderPixels(string png)
    {
        var image = PngPixels.Load(png);
        int count = 0;
        for (int y = 688; y <= 693; y++)
        {
            for (int x = 400; x < 880; x++)
            {
                uint c = image.Rgba[(y * image.Width) + x];
                uint r = c >> 24, g = (c >> 16) & 0xff, b = (c >> 8) & 0xff;
                if (r > 225 && g is > 170 and < 230 && b < 60) count++;
            }
        }

        return count;
    }
}
