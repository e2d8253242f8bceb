namespace RoadCrew.Desktop.Tests;

/// <summary>The real executable in a real (virtual) window.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void DemoSceneRunsAndItsScreenshotShowsAPicture()
    {
        string shot = Path.Combine(_folder, "demo.png");

        GameProcess.Result run = GameProcess.RunWithDisplay("--demo", "--data-dir", _folder, "--frames", "240", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        PngPixels png = PngPixels.Load(shot);
        Assert.Equal((1280, 800), (png.Width, png.Height));
        // A drawn scene has thousands of colours and no colour covering most of the picture.
        Assert.True(png.DistinctColours() > 1000, $"only {png.DistinctColours()} colours");
        Assert.True(png.LargestShare() < 0.5, $"one colour covers {png.LargestShare():P0}");
    }

    [WindowFact]
    public void GameStartsRunsAndQuitsAfterTheFramesAsked()
    {
        string shot = Path.Combine(_folder, "game.png");

        GameProcess.Result run = GameProcess.RunWithDisplay("--data-dir", _folder, "--frames", "120", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        PngPixels png = PngPixels.Load(shot);
        Assert.Equal((1280, 800), (png.Width, png.Height));
        // The storyline over the site: a real picture, not a cleared screen.
        Assert.True(png.DistinctColours() > 500, $"only {png.DistinctColours()} colours");
        Assert.True(png.LargestShare() < 0.5, $"one colour covers {png.LargestShare():P0}");
    }

    [WindowFact]
    public void TheGamesFullScreenRequestIsHonouredUnlessWindowedIsGiven()
    {
        GameProcess.Result plain = GameProcess.RunWithDisplay("--data-dir", _folder, "--frames", "20");
        GameProcess.Result windowed = GameProcess.RunWithDisplay("--data-dir", _folder, "--frames", "20", "--windowed");

        Assert.Equal((0, 0), (plain.ExitCode, windowed.ExitCode));
        Assert.Contains("display: borderless full screen", plain.Output, StringComparison.Ordinal);
        Assert.Contains("staying in a window (--windowed)", windowed.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("display: borderless full screen", windowed.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoAndExitsWithTwo()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        GameProcess.Result run = GameProcess.RunWithoutDisplay("--data-dir", _folder, "--frames", "5");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no display found", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled", run.Error, StringComparison.Ordinal);
    }
}
