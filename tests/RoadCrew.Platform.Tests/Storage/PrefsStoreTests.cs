/*
 * Checks the everyday contract of PrefsStore: integers by key, saved on every change and found
 * again by a new store on the same path. Most tests write through one store or put a file in place
 * by hand, then call Open again and compare values, file text, set-aside files and warnings. A
 * save goes through prefs.json.tmp and a rename, and several tests use that temporary path to
 * imitate a crash or a failing disk. Each test works in a temporary folder of its own, which
 * Dispose deletes.
 */
using System.Text;
using System.Text.RegularExpressions;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Platform.Tests.Storage;

public sealed partial class PrefsStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "roadcrew-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _warnings = [];

    public PrefsStoreTests() => Directory.CreateDirectory(_folder);

    private string PrefsPath => Path.Combine(_folder, "prefs.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private PrefsStore Open() => new(PrefsPath, _warnings.Add);

    private string[] CorruptFiles() => Directory.GetFiles(_folder, "prefs.json.corrupt-*");

    /// <summary>
    /// The set-aside name ends in a stamp that goes down to the second, with nothing after it when
    /// the name is still free.
    /// </summary>
    [GeneratedRegex(@"^prefs\.json\.corrupt-\d{8}T\d{6}Z$")]
    private static partial Regex CorruptName();

    [Fact]
    public void Values_survive_a_new_store_on_the_same_file()
    {
        var store = Open();
        store.SetInt("LevelReached", 7);
        store.SetInt("Sound", 0);
        // The lowest int there is, so the sign and the full range have to survive the round trip
        // through text.
        store.SetInt("Negative", int.MinValue);
        store.SetInt("LevelReached", 8);

        var reopened = Open();

        Assert.Equal(8, reopened.GetInt("LevelReached"));
        // A stored zero and an absent key both read as 0, so only HasKey can tell them apart.
        Assert.True(reopened.HasKey("Sound"));
        Assert.Equal(0, reopened.GetInt("Sound"));
        Assert.Equal(int.MinValue, reopened.GetInt("Negative"));
        Assert.Empty(_warnings);
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void An_absent_key_reads_zero_and_keys_are_case_sensitive()
    {
        var store = Open();
        store.SetInt("Sound", 1);

        Assert.Equal(0, store.GetInt("missing"));
        Assert.False(store.HasKey("missing"));
        Assert.False(store.HasKey("sound"));
        Assert.Equal(0, store.GetInt("sound"));
    }

    [Fact]
    public void Delete_all_empties_the_store_and_survives_reopening()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);

        // Nothing else is called before the file is opened again, so DeleteAll has to save the
        // empty state itself.
        store.DeleteAll();

        Assert.False(store.HasKey("a"));
        Assert.Empty(store.Snapshot());
        var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.Empty(reopened.Snapshot());
    }

    [Fact]
    public void The_file_is_pretty_printed_with_keys_in_ordinal_order()
    {
        var store = Open();
        store.SetInt("b", 2);
        store.SetInt("a", -1);
        store.SetInt("B", 30);

        // Ordinal order goes by character code, so "B" (66) comes before "a" (97). The text is
        // compared exactly, down to the plain line feeds and the one at the end.
        Assert.Equal("{\n  \"B\": 30,\n  \"a\": -1,\n  \"b\": 2\n}\n", File.ReadAllText(PrefsPath));
        Assert.Equal(["B", "a", "b"], store.Snapshot().Keys);
    }

    [Fact]
    public void Snapshot_is_a_copy_not_a_live_view()
    {
        var store = Open();
        store.SetInt("a", 1);

        var snapshot = store.Snapshot();
        // Changing one key and adding another covers both ways in which a live view would show
        // through.
        store.SetInt("a", 2);
        store.SetInt("b", 3);

        Assert.Equal(1, snapshot["a"]);
        Assert.False(snapshot.ContainsKey("b"));
    }

    [Theory]
    [InlineData("truncated", "{\n  \"LevelReached\": 7,\n  \"Sou")]
    [InlineData("empty", "")]
    [InlineData("whitespace only", "  \n\t")]
    [InlineData("NUL-filled", "\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0")]
    [InlineData("not JSON", "LevelReached=7")]
    [InlineData("an array", "[1, 2]")]
    [InlineData("a bare number", "7")]
    [InlineData("a string value", "{\"LevelReached\": \"7\"}")]
    [InlineData("a fractional value", "{\"LevelReached\": 7.5}")]
    [InlineData("a value beyond int", "{\"LevelReached\": 3000000000}")]
    [InlineData("a nested object", "{\"LevelReached\": {\"n\": 7}}")]
    [InlineData("null", "{\"LevelReached\": null}")]
    [InlineData("trailing content", "{\"LevelReached\": 7} {}")]
    public void An_unreadable_file_is_moved_aside_and_the_store_starts_empty(string why, string content)
    {
        // Only labels the case in the test runner; the assignment marks the parameter as used.
        _ = why;
        // Written and compared as bytes, so the set-aside file has to match the original exactly,
        // whatever it holds.
        var original = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(PrefsPath, original);

        var store = Open();

        // Nothing can be kept in these cases: either the text as a whole is not one JSON object,
        // or its only value is not an int. So no new prefs.json is written until something is set.
        Assert.Empty(store.Snapshot());
        Assert.False(File.Exists(PrefsPath));
        var corrupt = Assert.Single(CorruptFiles());
        Assert.Matches(CorruptName(), Path.GetFileName(corrupt));
        Assert.Equal(original, File.ReadAllBytes(corrupt));
        var warning = Assert.Single(_warnings);
        Assert.Contains(corrupt, warning, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', warning);

        // Starting fresh means saving works again, without a second warning.
        store.SetInt("LevelReached", 1);
        Assert.Equal(1, Open().GetInt("LevelReached"));
        Assert.Single(_warnings);
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_does_not_overwrite_the_first()
    {
        File.WriteAllText(PrefsPath, "first");
        // Two opens this close together normally get the same stamp, so the second file needs
        // another name. CorruptFiles matches any ending, and the contents are sorted because the
        // listing promises no order.
        _ = Open();
        File.WriteAllText(PrefsPath, "second");
        _ = Open();

        var contents = CorruptFiles().Select(File.ReadAllText).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["first", "second"], contents);
        Assert.Equal(2, _warnings.Count);
    }

    [Theory]
    [InlineData("comments", "// saved by the game\n{ /* level */ \"LevelReached\": 7, \"Sound\": 1 }")]
    [InlineData("trailing comma", "{\"LevelReached\": 7, \"Sound\": 1,}")]
    [InlineData("byte order mark", "\uFEFF{\"LevelReached\": 7, \"Sound\": 1}")]
    [InlineData("escaped key", "{\"Level\\u0052eached\": 7, \"Sound\": 1}")]
    public void Hand_edited_files_are_read(string why, string content)
    {
        _ = why;
        File.WriteAllText(PrefsPath, content, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        var store = Open();

        Assert.Equal(7, store.GetInt("LevelReached"));
        Assert.Equal(1, store.GetInt("Sound"));
        Assert.Empty(_warnings);
        Assert.Empty(CorruptFiles());
    }

    [Fact]
    public void An_empty_object_is_a_valid_empty_store()
    {
        // Unlike an empty file, this is valid JSON, so it stays in place and brings no warning.
        File.WriteAllText(PrefsPath, "{}");

        Assert.Empty(Open().Snapshot());
        Assert.Empty(_warnings);
        Assert.True(File.Exists(PrefsPath));
    }

    [Fact]
    public void A_crash_before_the_rename_keeps_the_last_complete_save()
    {
        var store = Open();
        store.SetInt("LevelReached", 4);
        // What a crash mid-save leaves: the new content written to the temporary file, not renamed.
        File.WriteAllText(PrefsPath + ".tmp", "{\n  \"LevelReached\": 9,\n  \"Sou");

        var reopened = Open();

        Assert.Equal(4, reopened.GetInt("LevelReached"));
        // Opening the store clears away the unfinished file and takes nothing from it: the level
        // is 4, not 9.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Empty(_warnings);
        Assert.Empty(CorruptFiles());
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        // Two folders are missing here, so creating only the last one would not be enough.
        var path = Path.Combine(_folder, "not", "yet", "prefs.json");

        var store = new PrefsStore(path, _warnings.Add);
        store.SetInt("Sound", 1);

        Assert.Equal(Path.GetFullPath(path), store.FilePath);
        Assert.Equal(1, new PrefsStore(path).GetInt("Sound"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_failed_save_warns_once_keeps_the_value_and_recovers()
    {
        var store = Open();
        store.SetInt("LevelReached", 1);
        // A directory where the temporary file must go makes every save fail, even as root.
        Directory.CreateDirectory(PrefsPath + ".tmp");

        // Both saves fail, yet only the first may warn, and the value in memory moves on
        // regardless.
        store.SetInt("LevelReached", 2);
        store.SetInt("LevelReached", 3);

        Assert.Equal(3, store.GetInt("LevelReached"));
        Assert.Single(_warnings);
        // The file still holds the last save that worked. This store is opened without the
        // callback, so nothing it might report is counted in the list.
        Assert.Equal(1, new PrefsStore(PrefsPath).GetInt("LevelReached"));

        Directory.Delete(PrefsPath + ".tmp");
        // The value equals the one already in memory, but the file is behind. The store has to
        // write it all the same and not skip it as unchanged.
        store.SetInt("LevelReached", 3);

        Assert.Equal(3, Open().GetInt("LevelReached"));
        Assert.Single(_warnings);
    }
}
