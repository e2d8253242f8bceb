/*
 * One engine plays level 1 several times, loading the gameplay scene anew for each run, and the
 * tests look at the file kept for that level. Run ends a run in one of two ways: with the complete
 * panel at a given clock, or with the clock at zero and the fail panel.
 */
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Game.Replays;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Replays;

/// <summary>Only a level's best run is kept: a slower finish or a failed run leaves the kept file as it is.</summary>
public sealed class BestRunShelfTests : IDisposable
{
    private readonly TempDataFolder _folder = new("roadcrew-shelf-");
    private readonly Engine _engine;

    public BestRunShelfTests()
    {
        _engine = GameApp.Create(_folder.Path);
        // The gameplay scene is loaded without going through level select, so the level is chosen
        // here: index 0, the one Kept points to.
        _engine.Prefs.SetInt(PrefKeys.UnlockLevel, 0);
    }

    public void Dispose()
    {
        _engine.Dispose();
        _folder.Dispose();
    }

    private string Kept => ReplayShelf.Of(_engine)!.PathFor(0);

    /// <summary>One run of level 1 (countdown 75 s) that ends with <paramref name="left"/> seconds on the clock, or runs out.</summary>
    private void Run(float? left)
    {
        _engine.Scenes.LoadNow(SceneNames.Gameplay);
        var gm = _engine.FindComponent<GameManagerGP>()!;
        _engine.RunFrame(1f / 60f);
        gm.startButton();
        _engine.RunFrame(1f / 60f);
        if (left is { } l)
        {
            // The clock comes before the panel, since the finish time is taken from it.
            gm.MyTimer = l;
            gm.GameCompletePanel!.SetActive(true);
            _engine.RunFrame(1f / 60f);
        }
        else
        {
            gm.MyTimer = 0f;
            // 120 frames of 1/60 s are two seconds, enough for the fail panel to appear.
            for (int i = 0; i < 120; i++) _engine.RunFrame(1f / 60f);
            Assert.True(gm.GameFailPanel!.ActiveInHierarchy);
        }
    }

    [Fact]
    public void The_kept_run_changes_only_for_a_faster_finish()
    {
        // From 75 s, 50 s left is a 25 s run. The next, with 40 s left, took 35 s and the failed
        // one has no time, so the bytes stay; 60 s left is a 15 s run and replaces them.
        Run(50f);
        Assert.Equal("level-01.rcreplay", Path.GetFileName(Kept));
        var first = File.ReadAllBytes(Kept);
        Assert.Equal(25_000, Replay.Read(first).TakenMs);

        Run(40f);
        Assert.Equal(first, File.ReadAllBytes(Kept));
        Run(null);
        Assert.Equal(first, File.ReadAllBytes(Kept));

        Run(60f);
        var faster = Replay.Read(File.ReadAllBytes(Kept));
        Assert.Equal(15_000, faster.TakenMs);
        Assert.True(faster.Finished);
        Assert.Equal(3, faster.Stars);
    }

    [Fact]
    public void A_shelf_that_cannot_be_written_warns_and_the_game_goes_on()
    {
        // A file where the replays folder should be.
        Directory.CreateDirectory(_folder.Path);
        // With a file of that name in place the folder cannot be created, so keeping the run
        // fails. That may only cost a log line.
        File.WriteAllText(Path.Combine(_folder.Path, ReplayShelf.FolderName), "not a folder");

        Run(50f);

        Assert.Contains(_engine.Log.Lines, l => l.Contains("could not keep the best run", StringComparison.Ordinal));
        Assert.True(_engine.FindComponent<GameManagerGP>()!.GameCompletePanel!.ActiveInHierarchy);
    }
}
