/*
 * Runs SettingsStore against real files in a temporary folder. xUnit builds a new instance for
 * each test case, so folder and warning list are never shared between cases, and Dispose deletes
 * the folder afterwards. A typical test prepares the settings file, opens a store through Open,
 * then checks the values, the warnings and what is left on disk. Persistence is checked by opening
 * a second store on the same path, with no flush or close in between, so a setter has to save
 * before it returns.
 */
using System.Text;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Platform.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-settings-").FullName;
    /// <summary>
    /// Open hands this list's Add to the store as its warning callback. Stores opened within one
    /// test therefore share the list, and a count covers them all.
    /// </summary>
    private readonly List<string> _warnings = [];

    private string SettingsPath => Path.Combine(_folder, "settings.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private SettingsStore Open() => new(SettingsPath, _warnings.Add);

    private string[] CorruptFiles() => Directory.GetFiles(_folder, "settings.json.corrupt-*");

    [Fact]
    public void Every_kind_of_value_survives_a_new_store_on_the_same_file()
    {
        var store = Open();
        store.SetInt("master-volume", 35);
        store.SetBool("full-screen", false);
        store.SetString("on-screen-controls", "never");
        store.SetStrings("keys.brake", ["Space", "S"]);

        var reopened = Open();

        Assert.Equal(35, reopened.GetInt("master-volume", 100));
        Assert.False(reopened.GetBool("full-screen"));
        Assert.Equal("never", reopened.GetString("on-screen-controls"));
        Assert.Equal(["Space", "S"], reopened.GetStrings("keys.brake"));
        Assert.Empty(_warnings);
        // Saving goes through a sibling file ending in ".tmp", which must be gone once the save
        // has succeeded.
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    [Fact]
    public void Absent_values_and_values_of_another_kind_read_as_the_default()
    {
        // Each value has a kind the store accepts, but not the one its getter asks for. Loading
        // therefore gives no warning, and the mismatch only shows when the value is read.
        File.WriteAllText(SettingsPath, """{"volume": "loud", "flag": 1, "text": 7, "list": "Space"}""");
        var store = Open();

        Assert.Equal(100, store.GetInt("volume", 100));
        Assert.Equal(100, store.GetInt("missing", 100));
        Assert.True(store.GetBool("flag", true));
        // The true above could also come from converting 1 to a bool. Asking without a default and
        // getting null shows that the number is not converted.
        Assert.Null(store.GetBool("flag"));
        Assert.Null(store.GetString("text"));
        Assert.Null(store.GetStrings("list"));
        Assert.Null(store.GetString("missing"));
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// 49.6 must round to 50, not be cut to 49. 1e12 lies far beyond int.MaxValue (about 2.1e9), so
    /// it has to be clamped to 100 without overflowing on the way.
    /// </summary>
    [Theory]
    [InlineData("150", 100)]
    [InlineData("-3", 0)]
    [InlineData("80.0", 80)]
    [InlineData("49.6", 50)]
    [InlineData("1e12", 100)]
    [InlineData("-1e12", 0)]
    public void Numbers_edited_by_hand_are_brought_into_range(string written, int expected)
    {
        File.WriteAllText(SettingsPath, "{\"volume\": " + written + "}");

        Assert.Equal(expected, Open().GetInt("volume", 100, 0, 100));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void Removing_a_value_brings_back_the_default_after_a_restart()
    {
        var store = Open();
        store.SetBool("full-screen", true);
        store.Remove("full-screen");

        Assert.Null(Open().GetBool("full-screen"));
        Assert.False(Open().HasKey("full-screen"));
    }

    [Fact]
    public void Changes_are_announced_with_their_key_but_an_unchanged_value_is_not()
    {
        var store = Open();
        var changed = new List<string>();
        store.Changed += changed.Add;

        store.SetInt("master-volume", 50);
        store.SetInt("master-volume", 50);
        store.SetStrings("keys", ["A"]);
        store.SetStrings("keys", ["A"]);
        store.Remove("keys");
        store.Remove("keys");

        // Six calls give three notices: the first SetInt, the first SetStrings and the first
        // Remove. The repeated SetStrings stays silent only if lists are compared by their
        // elements, and removing an absent key counts as no change.
        Assert.Equal(["master-volume", "keys", "keys"], changed);
    }

    [Theory]
    [InlineData("truncated", "{\n  \"master-volume\": 7,\n  \"eff")]
    [InlineData("empty", "")]
    [InlineData("not JSON", "master-volume=7")]
    [InlineData("an array", "[1, 2]")]
    [InlineData("NUL-filled", "\0\0\0\0\0\0\0\0")]
    public void A_file_that_is_not_a_json_object_is_moved_aside_and_defaults_apply(string why, string content)
    {
        // The label only makes the case readable in the test results; the discard counts as a use
        // of the parameter.
        _ = why;
        byte[] original = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(SettingsPath, original);

        var store = Open();

        Assert.Empty(store.Keys());
        var corrupt = Assert.Single(CorruptFiles());
        Assert.Equal(original, File.ReadAllBytes(corrupt));
        var warning = Assert.Single(_warnings);
        Assert.Contains(corrupt, warning, StringComparison.Ordinal);

        // With the bad file moved aside the path is free again, so this save must be readable by a
        // new store without a second warning.
        store.SetInt("master-volume", 20);
        Assert.Equal(20, Open().GetInt("master-volume", 100));
        Assert.Single(_warnings);
    }

    [Fact]
    public void Unusable_entries_are_dropped_and_named_while_the_rest_is_kept()
    {
        // The comment and the trailing comma are tolerated. An object, a null and a list holding a
        // number are not: "keys" is dropped whole, without keeping its "A".
        const string content = """
            // tuned by hand
            {"master-volume": 40, "window": {"x": 3}, "keys": ["A", 2], "nothing": null, "full-screen": false,}
            """;
        File.WriteAllText(SettingsPath, content);

        var store = Open();

        Assert.Equal(40, store.GetInt("master-volume", 100));
        Assert.False(store.GetBool("full-screen"));
        Assert.Equal(["full-screen", "master-volume"], store.Keys());
        var warning = Assert.Single(_warnings);
        Assert.Contains("\"window\", \"keys\", \"nothing\"", warning, StringComparison.Ordinal);
        // The original is set aside whole; the file now holds what was kept.
        Assert.Equal(content, File.ReadAllText(Assert.Single(CorruptFiles())));
        // No setter has run, so the cleaned file must have been written while the store was
        // opening.
        Assert.Equal(40, new SettingsStore(SettingsPath).GetInt("master-volume", 100));
        Assert.False(new SettingsStore(SettingsPath).HasKey("window"));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_stays_in_place_and_the_settings_live_in_memory()
    {
        // A folder where the file should be cannot be opened as a file, even by root.
        Directory.CreateDirectory(SettingsPath);
        File.WriteAllText(Path.Combine(SettingsPath, "keep.txt"), "mine");

        var store = Open();
        store.SetInt("master-volume", 10);

        Assert.Equal(10, store.GetInt("master-volume", 100));
        Assert.True(Directory.Exists(SettingsPath));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(SettingsPath, "keep.txt")));
        Assert.Empty(CorruptFiles());
        Assert.Contains("could not be read", Assert.Single(_warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void A_huge_file_is_not_read_into_memory_and_not_overwritten()
    {
        using (var file = File.Create(SettingsPath))
        {
            // Sets the length to one byte past the limit without writing any content. A save over
            // this file would shrink it, which the length check below would catch.
            file.SetLength(CappedFile.DefaultMaxBytes + 1);
        }

        var store = Open();
        store.SetInt("master-volume", 10);

        Assert.Equal(10, store.GetInt("master-volume", 100));
        Assert.Equal(CappedFile.DefaultMaxBytes + 1, new FileInfo(SettingsPath).Length);
        Assert.Empty(CorruptFiles());
        Assert.Contains("larger than", Assert.Single(_warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void A_leftover_temporary_file_is_removed_and_the_last_save_kept()
    {
        var store = Open();
        store.SetInt("master-volume", 60);
        // Cut-off JSON, as an interrupted save could leave. Its value differs from the saved 60,
        // so reading the wrong file would show.
        File.WriteAllText(SettingsPath + ".tmp", "{\"master-volume\": 1");

        Assert.Equal(60, Open().GetInt("master-volume", 100));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_failed_save_warns_once_and_keeps_the_value()
    {
        var store = Open();
        // A folder at the temporary path makes every save fail. It is created after Open, so
        // loading is not affected.
        Directory.CreateDirectory(SettingsPath + ".tmp");

        store.SetInt("master-volume", 30);
        store.SetInt("engine-volume", 30);

        Assert.Equal(30, store.GetInt("master-volume", 100));
        // Two saves failed, yet only the first may warn.
        Assert.Single(_warnings);
        Assert.False(File.Exists(SettingsPath));
    }

    [Fact]
    public void A_store_without_a_file_keeps_values_in_memory_and_writes_nothing()
    {
        var store = new SettingsStore(null, _warnings.Add);
        store.SetString("on-screen-controls", "always");

        Assert.Null(store.FilePath);
        Assert.Equal("always", store.GetString("on-screen-controls"));
        Assert.Empty(Directory.GetFileSystemEntries(_folder));
    }

    [Fact]
    public void The_file_is_pretty_printed_with_keys_in_ordinal_order()
    {
        var store = Open();
        store.SetString("b", "x");
        store.SetInt("a", 1);
        store.SetStrings("B", ["Q"]);

        // Ordinal order compares character codes, so "B" (66) comes before "a" (97) and "b" (98),
        // whatever the order of the calls. The exact text also fixes "\n" line ends on every
        // platform and a final newline.
        Assert.Equal("{\n  \"B\": [\n    \"Q\"\n  ],\n  \"a\": 1,\n  \"b\": \"x\"\n}\n", File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void A_key_written_twice_by_hand_does_not_cost_the_file()
    {
        File.WriteAllText(SettingsPath, """{"master-volume": 10, "engine-volume": 5, "master-volume": 20}""");

        var store = Open();

        Assert.Equal(5, store.GetInt("engine-volume", 100));
        // The last occurrence wins: 20, not 10.
        Assert.Equal(20, store.GetInt("master-volume", 100));
    }

    [Theory]
    [InlineData("comments", "// mine\n{ /* quiet */ \"master-volume\": 25 }")]
    [InlineData("trailing comma", "{\"master-volume\": 25,}")]
    [InlineData("byte order mark", "\uFEFF{\"master-volume\": 25}")]
    public void Hand_edited_files_are_read(string why, string content)
    {
        _ = why;
        File.WriteAllText(SettingsPath, content, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        Assert.Equal(25, Open().GetInt("master-volume", 100));
        Assert.Empty(_warnings);
        Assert.Empty(CorruptFiles());
    }
}
