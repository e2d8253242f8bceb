/*
 * Starts the game as a separate process and judges it by exit code, stderr, screenshot and the
 * files it leaves. Bad replay files are tried first; the later tests need a real replay, so
 * FinishLevel1 plays level 1 by script and the second process gets what the first one wrote to
 * disk. Sharing the window collection keeps these tests from running in parallel with the other
 * classes in it.
 */
namespace RoadCrew.Desktop.Tests;

/// <summary>Watching a replay from the command line (--replay FILE).</summary>
[Collection(WindowCollection.Name)]
public sealed class ReplayRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets an empty folder and
    /// Dispose removes it with all that the game wrote inside.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-replay-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The last two cases differ in the byte after the eight letters: with 3 the file passes as the
    /// right version and is then found too short, with 1 the version itself is refused.
    /// </summary>
    [Theory]
    [InlineData("", "it is not a RoadCrew replay")]
    [InlineData("RCREPLAY\u0003\u0000", "the replay is damaged: it ends too soon")]
    [InlineData("RCREPLAY\u0001\u0000", "it was recorded by another version of RoadCrew")]
    public void A_file_that_is_not_a_whole_replay_is_refused_before_any_window(string content, string reason)
    {
        string path = Path.Combine(_folder, "bad.rcreplay");
        // WriteAllText writes UTF-8 without a byte order mark, so these characters land as one
        // byte apiece and the empty string gives a file of zero bytes.
        File.WriteAllText(path, content);

        GameProcess.Result run = GameProcess.RunWithoutDisplay("--replay", path);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("roadcrew: " + path + " cannot be played: " + reason, run.Error, StringComparison.Ordinal);
        // Refusing a file must leave it as it was: not deleted, moved or rewritten.
        Assert.Equal(content, File.ReadAllText(path));
    }

    [Fact]
    public void A_replay_file_that_is_not_there_is_a_usage_error()
    {
        GameProcess.Result run = GameProcess.RunWithoutDisplay("--replay", Path.Combine(_folder, "none.rcreplay"));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Replay file not found", run.Error, StringComparison.Ordinal);
    }

    /// <summary>Finishes level 1 in a game of its own and returns the data folder it kept its best run in.</summary>
    private string FinishLevel1()
    {
        string data = Path.Combine(_folder, "data");
        string script = Path.Combine(_folder, "finish.scenario");
        File.WriteAllText(script, """
            pref unlock 0
            start-scene MainMenu
            click playButton
            click Level1
            frames 1
            click startButton
            drive-to tag:LevelComplete1 40
            until GameCompletePanel active 6
            """);
        GameProcess.Result finish = GameProcess.RunWithoutDisplay("--script", script, "--data-dir", data);
        // Checked here so that a failed drive shows the game's own output, not a missing replay
        // file later in the calling test.
        Assert.True(finish.ExitCode == 0, finish.Output + finish.Error);
        return data;
    }

    [Fact]
    public void A_best_run_kept_by_one_start_of_the_game_finishes_the_same_when_watched_in_the_next()
    {
        string data = FinishLevel1();
        // The replay is read in the test process to get its time and stars, which are then written
        // into the second script as the expected texts.
        var recorded = Game.Replays.Replay.Read(File.ReadAllBytes(Path.Combine(data, "replays", "level-01.rcreplay")));
        Assert.True(recorded.Finished);
        string watch = Path.Combine(_folder, "watch.scenario");
        // The recorded run's own time, as the run that recorded it measured it, must be what the replay's finish shows.
        File.WriteAllText(watch, $"""
            start-scene MainMenu
            click playButton
            click WatchBestRun1
            expect-active ReplayHud
            until GameCompletePanel active 40
            expect-text winningText "Great driving! The excavator is on site."
            expect-text RunTime "TIME {Game.Records.RunTimeText.Format(recorded.TakenMs)}"
            expect-text CompleteRecordView.ShownStars {recorded.Stars}
            """);

        GameProcess.Result run = GameProcess.RunWithoutDisplay("--script", watch, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
    }

    [WindowFact]
    public void A_kept_best_run_plays_in_a_window_and_touches_nothing_of_the_player()
    {
        string data = FinishLevel1();
        string kept = Path.Combine(data, "replays", "level-01.rcreplay");
        // The snapshot is taken after the level is finished and before the replay is watched, so
        // the comparison at the end covers the watching alone.
        var before = Directory.GetFiles(data, "*.json").ToDictionary(f => f, File.ReadAllBytes);
        string shot = Path.Combine(_folder, "replay.png");

        GameProcess.Result run = GameProcess.RunWithDisplay("--replay", kept, "--frames", "300", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        PngPixels png = PngPixels.Load(shot);
        Assert.Equal((1280, 800), (png.Width, png.Height));
        // A blank or single-colour window would also give a picture of the right size; the colour
        // count shows that a scene was drawn.
        Assert.True(png.DistinctColours() > 500, $"only {png.DistinctColours()} colours");
        foreach (var (file, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(file));
    }
}
