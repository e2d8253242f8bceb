using System.Globalization;

namespace RoadCrew.Desktop.Tests;

/// <summary>The window as the player left it: full screen or not, its size and place, kept in settings.json.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-winset-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SettingsFile => Path.Combine(_folder, "settings.json");

    private string Log() => File.ReadAllText(Path.Combine(_folder, "logs", "roadcrew.log"));

    [WindowFact(Needs = "xdotool")]
    public void F11_is_remembered_and_wins_over_the_games_full_screen_request_at_the_next_launch()
    {
        // The first start is full screen, as the game asks; F11 takes the player back to a window.
        string script = string.Create(CultureInfo.InvariantCulture, $$"""
            "{{GameProcess.ExecutablePath}}" --data-dir "{{_folder}}" &
            game=$!
            for i in $(seq 50); do xdotool search --name RoadCrew >/dev/null 2>&1 && break; sleep 0.2; done
            sleep 1.5
            xdotool keydown F11; sleep 0.15; xdotool keyup F11
            sleep 1
            kill $game
            wait $game
            """);
        GameProcess.Result first = GameProcess.RunShellWithDisplay(script);
        string firstLog = Log();
        int on = firstLog.IndexOf("display: borderless full screen", StringComparison.Ordinal);
        int off = firstLog.IndexOf("display: window", StringComparison.Ordinal);
        Assert.True(on >= 0 && off > on, "expected full screen, then a window:\n" + firstLog + first.Error);
        Assert.Contains("\"full-screen\": false", File.ReadAllText(SettingsFile), StringComparison.Ordinal);

        GameProcess.Result second = GameProcess.RunWithDisplay("--data-dir", _folder, "--frames", "30");
        string secondLog = Log();

        Assert.Equal(0, second.ExitCode);
        Assert.Contains("display: the game asked for full screen; keeping the player's choice (a window)", secondLog, StringComparison.Ordinal);
        Assert.DoesNotContain("display: borderless full screen", secondLog, StringComparison.Ordinal);

        // --fullscreen wins for one run and changes nothing stored.
        GameProcess.Result forced = GameProcess.RunWithDisplay("--data-dir", _folder, "--frames", "30", "--fullscreen");
        Assert.Equal(0, forced.ExitCode);
        Assert.Contains("display: borderless full screen", Log(), StringComparison.Ordinal);
        Assert.Contains("\"full-screen\": false", File.ReadAllText(SettingsFile), StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_remembered_wide_window_opens_where_it_was_and_the_picture_fills_it_edge_to_edge()
    {
        // 960 × 405 is wider than 16:10: the canvas grows to 1896 × 800 instead of showing bars, and
        // the picture saved is the window's own pixels.
        File.WriteAllText(SettingsFile, """
            {"window-width": 960, "window-height": 405, "window-x": 37, "window-y": 21}
            """);
        string shot = Path.Combine(_folder, "wide.png");

        GameProcess.Result run = GameProcess.RunWithDisplay("--data-dir", _folder, "--windowed", "--frames", "90", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        PngPixels png = PngPixels.Load(shot);
        Assert.Equal((960, 405), (png.Width, png.Height));
        // Bars would be one flat colour; the site runs right out to both edges.
        Assert.True(png.DistinctColoursInColumns(0, 60) > 50, $"left edge: {png.DistinctColoursInColumns(0, 60)} colours");
        Assert.True(png.DistinctColoursInColumns(png.Width - 60, 60) > 50, $"right edge: {png.DistinctColoursInColumns(png.Width - 60, 60)} colours");
        // And the place is kept as it was found.
        string settings = File.ReadAllText(SettingsFile);
        Assert.Contains("\"window-x\": 37", settings, StringComparison.Ordinal);
        Assert.Contains("\"window-y\": 21", settings, StringComparison.Ordinal);
        Assert.Contains("\"window-width\": 960", settings, StringComparison.Ordinal);
    }
}
