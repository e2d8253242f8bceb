/*
 * Preferences and records are put into an engine first, then the main menu is started and the
 * level buttons are read after one frame. That order matters, because the tests check what the
 * menu shows from records that already exist. Setting PrefKeys.Next to 1 makes the menu open on
 * level select. Each test has its own engine and data folder.
 */
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Records;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Records;

/// <summary>Level select shows the stars and best time of each finished level on its open button.</summary>
public sealed class LevelSelectRecordTests : IDisposable
{
    private readonly TempDataFolder _folder = new("roadcrew-select-");
    private readonly Engine _engine;

    public LevelSelectRecordTests() => _engine = GameApp.Create(_folder.Path);

    /// <summary>
    /// The engine goes first, as its files lie in the folder disposed after it.
    /// </summary>
    public void Dispose()
    {
        _engine.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Buttons count from 1 and the records book from 0, so Button(1) shows the record submitted
    /// for level 0.
    /// </summary>
    private SceneObject Button(int level) => _engine.FindByName("Level" + level)!;

    private LevelRecordFace Face(int level) => Button(level).GetComponent<LevelRecordFace>()!;

    [Fact]
    public void Finished_open_levels_show_their_record_and_others_show_none()
    {
        // Unlock 2 opens levels 1 to 3, which leaves level 7 locked although it has a record.
        _engine.Prefs.SetInt(PrefKeys.Unlock, 2);
        var book = RecordsBook.Of(_engine)!;
        book.Submit(0, 65_349, 9_651, 1);
        book.Submit(1, 20_000, 85_000, 3);
        book.Submit(6, 30_000, 75_000, 3); // finished once, locked again after a progress reset
        _engine.Prefs.SetInt(PrefKeys.Next, 1);

        GameApp.Start(_engine, SceneNames.MainMenu);
        _engine.RunFrame(1f / 60f);

        Assert.True(_engine.FindByName("LevelSelectionPanel")!.ActiveInHierarchy);
        var cases = new (int Level, bool Shown, int Stars, string? Best)[]
        {
            (1, true, 1, "1:05.3"),
            (2, true, 3, "0:20.0"),
            (3, false, 0, null), // open, never finished
            (7, false, 0, null), // finished, but locked
        };
        foreach (var (level, shown, stars, best) in cases)
        {
            // The record strip is the button's last child. Its children 0 to 2 are the stars and
            // child 3 is the best time, so a change to that order breaks these lookups.
            var strip = Button(level).GetChild(Button(level).ChildCount - 1);
            Assert.Equal("Record", strip.Name);
            Assert.Equal(shown, strip.ActiveInHierarchy);
            Assert.Equal(stars, Face(level).ShownStars);
            if (best is not null) Assert.Equal(best, strip.GetChild(3).GetComponent<Label>()!.Text);
        }
    }

    [Fact]
    public void Filled_stars_match_the_rating()
    {
        _engine.Prefs.SetInt(PrefKeys.Next, 1);
        RecordsBook.Of(_engine)!.Submit(0, 40_000, 35_000, 2);
        GameApp.Start(_engine, SceneNames.MainMenu);
        _engine.RunFrame(1f / 60f);

        var strip = Button(1).GetChild(Button(1).ChildCount - 1);
        string[] sprites = [.. Enumerable.Range(0, 3).Select(i => strip.GetChild(i).GetComponent<Image>()!.Sprite!.Name)];
        Assert.Equal([IconNames.Star, IconNames.Star, IconNames.StarEmpty], sprites);
    }

    [Fact]
    public void Escape_closes_the_closing_screen_without_leaving_level_select()
    {
        _engine.Prefs.SetInt(PrefKeys.Unlock, 15);
        _engine.Prefs.SetInt(PrefKeys.Next, 1);
        // Index 14 is the last level, and its first finish makes the closing screen due. It is the
        // only finish here, so the total time is its own 60,000 ms and the stars are 2 of 15 × 3.
        RecordsBook.Of(_engine)!.Submit(14, 60_000, 30_000, 2);
        GameApp.Start(_engine, SceneNames.MainMenu);
        _engine.RunFrame(1f / 60f);
        var ending = _engine.FindByName("EndingScreen")!;
        Assert.True(ending.ActiveInHierarchy);
        Assert.Equal("1:00.0", _engine.FindByName("TotalTime")!.GetComponent<Label>()!.Text);
        Assert.Equal("2 of 45", _engine.FindByName("Stars")!.GetComponent<Label>()!.Text);

        // One key press may close only the topmost screen: level select stays, the quit panel does
        // not open, and the flag is cleared so the closing screen is no longer due.
        _engine.Input.Tap(Platform.Input.Key.Escape);
        _engine.RunFrame(1f / 60f);

        Assert.False(ending.ActiveInHierarchy);
        Assert.True(_engine.FindByName("LevelSelectionPanel")!.ActiveInHierarchy);
        Assert.False(_engine.FindByName("QuitPanel")!.ActiveInHierarchy);
        Assert.False(RecordsBook.Of(_engine)!.EndingPending);
    }
}
