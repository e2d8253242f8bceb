/*
 * The star rating and the time text are checked as plain functions, the records book through a
 * real file in a temporary folder. To prove that something was saved, a test opens a second book
 * on the same path and reads it there. Level indexes run from 0 to 14, while the file's keys count
 * from level01 to level15. One test goes through GameApp.Create, to see the records and the
 * preferences side by side.
 */
using RoadCrew.Game.Records;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Game.Tests.Records;

/// <summary>The records file: best finishes, stars, the closing screen's flag, and a damaged file.</summary>
public sealed class RecordsBookTests : IDisposable
{
    private readonly TempDataFolder _folder = new("roadcrew-records-");

    public void Dispose() => _folder.Dispose();

    private string RecordsPath => Path.Combine(_folder.Path, RecordsBook.FileName);

    /// <summary>
    /// Each call makes a new store on the same path, so a later Open sees only what an earlier book
    /// has written to disk. The folder is created first so that the store can write.
    /// </summary>
    private RecordsBook Open(List<string>? warnings = null)
    {
        Directory.CreateDirectory(_folder.Path);
        return new RecordsBook(new PrefsStore(RecordsPath, warnings is null ? null : warnings.Add));
    }

    /// <summary>
    /// Both limits count as reached: 50,000 of 75,000 is two thirds and earns three stars, one
    /// millisecond less earns two. More time left than the countdown still gives three.
    /// </summary>
    [Theory]
    [InlineData(50_000, 75_000, 3)] // exactly two thirds left
    [InlineData(49_999, 75_000, 2)]
    [InlineData(25_000, 75_000, 2)] // exactly a third
    [InlineData(24_999, 75_000, 1)]
    [InlineData(0, 75_000, 1)]
    [InlineData(80_000, 75_000, 3)]
    [InlineData(100, 300, 2)]       // a third of an odd countdown is not rounded away
    public void Stars_follow_the_share_of_the_countdown_left(int leftMs, int countdownMs, int stars) =>
        Assert.Equal(stars, StarRating.For(leftMs, countdownMs));

    /// <summary>
    /// Tenths are cut off, not rounded: 59,999 ms reads 0:59.9 and never 1:00.0. A negative time
    /// reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00.0")]
    [InlineData(65_349, "1:05.3")]
    [InlineData(59_999, "0:59.9")]
    [InlineData(600_000, "10:00.0")]
    [InlineData(-40, "0:00.0")]
    public void Times_read_as_minutes_seconds_and_tenths(long ms, string text) => Assert.Equal(text, RunTimeText.Format(ms));

    [Fact]
    public void Only_a_faster_finish_replaces_the_best_and_every_finish_is_counted()
    {
        // Submit returns true only when the finish becomes the best. The 61,000 ms finish leaves
        // time and stars alone but raises the count to 2.
        var book = Open();
        Assert.Null(book.Level(4));
        Assert.True(book.Submit(4, 60_000, 45_000, 2));
        Assert.False(book.Submit(4, 61_000, 44_000, 2));
        Assert.Equal(new LevelRecord(60_000, 45_000, 2, 2), book.Level(4));
        Assert.True(book.Submit(4, 30_000, 75_000, 3));

        var reopened = Open();
        Assert.Equal(new LevelRecord(30_000, 75_000, 3, 3), reopened.Level(4));
        Assert.Equal(1, reopened.FinishedCount);
        Assert.Equal(3, reopened.TotalStars);
        Assert.Equal(30_000, reopened.TotalBestMs);
    }

    /// <summary>
    /// The nearest indexes outside 0 to 14. Refusing them must not even create the file.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(15)]
    public void A_level_index_outside_the_levels_books_nothing(int level)
    {
        var book = Open();
        Assert.False(book.Submit(level, 10_000, 5_000, 3));
        Assert.Null(book.Level(level));
        Assert.False(File.Exists(RecordsPath));
    }

    [Fact]
    public void The_closing_screen_is_due_once_after_the_first_finish_of_the_last_level()
    {
        // Index 13 is the last but one and must not raise the flag. It is read through a fresh
        // book, so it has to survive a restart. Once shown, even a faster finish of the last level
        // does not raise it again.
        var book = Open();
        book.Submit(13, 50_000, 100_000, 3);
        Assert.False(book.EndingPending);
        book.Submit(14, 50_000, 40_000, 2);
        Assert.True(Open().EndingPending);
        book.EndingShown();
        book.Submit(14, 40_000, 50_000, 3);
        Assert.False(Open().EndingPending);
    }

    [Fact]
    public void A_last_level_already_finished_before_does_not_bring_the_closing_screen()
    {
        // level15 is index 14. The stored best makes this finish a repeat, so nothing is due
        // although 60,000 ms beats 70,000.
        File.WriteAllText(Combine(RecordsBook.FileName), """{ "level15.best-ms": 70000, "level15.stars": 2 }""");
        var book = Open();
        book.Submit(14, 60_000, 30_000, 2);
        Assert.False(book.EndingPending);
    }

    [Fact]
    public void A_damaged_records_file_is_set_aside_and_the_preferences_are_untouched()
    {
        Directory.CreateDirectory(_folder.Path);
        // The JSON breaks off after a comma and cannot be parsed. It is moved to a name with
        // ".corrupt-" in it and causes one warning, while the preferences file must stay the same
        // to the last character.
        File.WriteAllText(RecordsPath, "{ \"level01.best-ms\": 18000, ");
        File.WriteAllText(Combine(GameApp.PrefsFileName), "{ \"unlock\": 3 }\n");
        var warnings = new List<string>();

        using var engine = GameApp.Create(_folder.Path, warn: warnings.Add);

        Assert.Null(RecordsBook.Of(engine)!.Level(0));
        Assert.Equal(3, engine.Prefs.GetInt("unlock"));
        Assert.Single(warnings);
        Assert.Contains(Directory.GetFiles(_folder.Path), f => Path.GetFileName(f).StartsWith(RecordsBook.FileName + ".corrupt-", StringComparison.Ordinal));
        Assert.Equal("{ \"unlock\": 3 }\n", File.ReadAllText(Combine(GameApp.PrefsFileName)));
    }

    [Fact]
    public void Unusable_entries_read_as_unfinished_or_are_brought_into_range()
    {
        // A negative best time counts as never finished. For level02, 7 stars come down to 3, −3
        // ms left comes up to 0, and the missing finish count reads as 1.
        File.WriteAllText(Combine(RecordsBook.FileName),
            """{ "level01.best-ms": -5, "level01.stars": 3, "level02.best-ms": 9000, "level02.stars": 7, "level02.left-ms": -3 }""");
        var book = Open();
        Assert.Null(book.Level(0));
        Assert.Equal(new LevelRecord(9000, 0, 3, 1), book.Level(1));
    }

    private string Combine(string name)
    {
        Directory.CreateDirectory(_folder.Path);
        return Path.Combine(_folder.Path, name);
    }
}
