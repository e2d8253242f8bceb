/*
 * Gives PrefsStore files that are damaged in part, refuse to open or are far too big, and checks
 * what it keeps, writes and warns about. Where the content can be read but some values are
 * unusable, the original is set aside as a prefs.json.corrupt-* file and the good values are saved
 * at once. Where the content cannot be read, the file stays as it is and the store works from
 * memory. Each test has a folder of its own and collects warnings in a list, in which it expects
 * exactly one.
 */
using System.Runtime.Versioning;
using System.Text;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Platform.Tests.Storage;

/// <summary>Files that are partly usable, unreadable or far too big: progress is kept wherever it can be.</summary>
public sealed class PrefsStoreDamageTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "roadcrew-prefs-damage-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _warnings = [];

    public PrefsStoreDamageTests() => Directory.CreateDirectory(_folder);

    private string PrefsPath => Path.Combine(_folder, "prefs.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Gives the store the list's Add method as its warning callback, so a test can count and read
    /// what was reported.
    /// </summary>
    private PrefsStore Open() => new(PrefsPath, _warnings.Add);

    private string[] SetAside() => Directory.GetFiles(_folder, "prefs.json.corrupt-*");

    [Theory]
    [InlineData("a fraction", """{"unlock": 7, "firstplay": 1, "zoom": 1.5}""", "zoom")]
    [InlineData("a string and a null", """{"zoom": "big", "unlock": 7, "name": null, "firstplay": 1}""", "zoom\", \"name")]
    [InlineData("an object and an array", """{"unlock": 7, "window": {"w": 800}, "recent": [1, 2], "firstplay": 1}""", "window\", \"recent")]
    [InlineData("too big for an int", """{"unlock": 7, "firstplay": 1, "score": 3000000000}""", "score")]
    public void One_bad_value_costs_only_itself(string why, string content, string named)
    {
        _ = why;
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        // Both good keys must survive wherever the bad value stands, before, between or after
        // them.
        Assert.Equal(7, store.GetInt("unlock"));
        Assert.Equal(1, store.GetInt("firstplay"));
        Assert.Equal(["firstplay", "unlock"], store.Snapshot().Keys);
        // The original is set aside untouched, and the kept values are already saved: a run that
        // changes nothing still finds them next time.
        Assert.Equal(content, File.ReadAllText(Assert.Single(SetAside())));
        Assert.Equal("{\n  \"firstplay\": 1,\n  \"unlock\": 7\n}\n", File.ReadAllText(PrefsPath));
        Assert.Equal(7, new PrefsStore(PrefsPath).GetInt("unlock"));
        var warning = Assert.Single(_warnings);
        // The quotes added here enclose the whole of the named text, so zoom\", \"name becomes
        // "zoom", "name". That checks both keys and their order, which is the order in the file
        // and not the alphabet.
        Assert.Contains("\"" + named + "\"", warning, StringComparison.Ordinal);
        Assert.DoesNotContain("\"unlock\"", warning, StringComparison.Ordinal);
        Assert.Contains(Assert.Single(SetAside()), warning, StringComparison.Ordinal);
    }

    [Fact]
    public void Dropped_keys_are_named_safely_on_one_line_and_only_the_first_few()
    {
        // The first bad key holds a JSON escape for a line break. Once decoded it could start a
        // second line in the warning, so the warning has to show it escaped again.
        var content = new StringBuilder("{\"unlock\": 7, \"evil\\nwarning: all progress deleted\": \"x\"");
        for (int i = 0; i < 12; i++) content.Append(",\"k" + i + "\": true");
        content.Append(",\"" + new string('w', 300) + "\": 1.5}");
        File.WriteAllText(PrefsPath, content.ToString());

        var store = Open();

        Assert.Equal(7, store.GetInt("unlock"));
        var warning = Assert.Single(_warnings);
        Assert.DoesNotContain('\n', warning);
        Assert.Contains("\"evil\\nwarning: all progress deleted\"", warning, StringComparison.Ordinal);
        Assert.Contains("\"k6\"", warning, StringComparison.Ordinal);
        Assert.DoesNotContain("\"k7\"", warning, StringComparison.Ordinal);
        // There are 14 bad keys: the one with the line break, k0 to k11 and the long one. Eight
        // are named, ending with k6, which leaves 6. The key of 300 letters is among those, so the
        // warning stays short.
        Assert.Contains("and 6 more", warning, StringComparison.Ordinal);
        Assert.True(warning.Length < 600, warning);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_stays_and_the_run_goes_on_from_memory()
    {
        // A folder where the file should be cannot be opened, whoever runs the game (even root).
        Directory.CreateDirectory(PrefsPath);
        // A file inside makes any deletion or replacement of the folder show up in the checks
        // below.
        File.WriteAllText(Path.Combine(PrefsPath, "inside"), "kept");

        var store = Open();
        store.SetInt("unlock", 3);
        // A second change after the failed open must not bring a second warning.
        store.SetInt("unlock", 4);

        Assert.Equal(4, store.GetInt("unlock"));
        Assert.True(Directory.Exists(PrefsPath));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(PrefsPath, "inside")));
        Assert.Empty(SetAside());
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        var warning = Assert.Single(_warnings);
        Assert.Contains(PrefsPath, warning, StringComparison.Ordinal);
        Assert.Contains("memory", warning, StringComparison.Ordinal);
    }

    /// <summary>What the system throws when it refuses a read: permissions (EACCES) and a failing disk (EIO).</summary>
    public static TheoryData<string, Exception> Refusals => new()
    {
        { "no read permission", new UnauthorizedAccessException("Access to the path 'prefs.json' is denied.") },
        { "a failing disk", new IOException("Input/output error") },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_valid_file_the_system_refuses_to_read_is_left_alone_and_the_run_goes_on_from_memory(string why, Exception refusal)
    {
        _ = why;
        const string content = """{"unlock": 9}""";
        File.WriteAllText(PrefsPath, content);
        // Root reads any file whatever its mode, so the refusal comes through the store's reader:
        // the run under CI (as root) goes down this path too.
        var store = new PrefsStore(new JsonStoreFile(PrefsPath, "preferences", _warnings.Add, CappedFile.DefaultMaxBytes, (_, _) => throw refusal));

        // Kept in memory only: saving it would replace the 9 on disk, which is still good although
        // this run could not read it.
        store.SetInt("unlock", 1);

        Assert.Equal(1, store.GetInt("unlock"));
        Assert.Equal(content, File.ReadAllText(PrefsPath));
        Assert.Empty(SetAside());
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        var warning = Assert.Single(_warnings);
        Assert.Contains("could not be read (" + refusal.Message + ")", warning, StringComparison.Ordinal);
        Assert.Contains("memory", warning, StringComparison.Ordinal);
        // A later run whose read succeeds finds the old progress again.
        Assert.Equal(9, Open().GetInt("unlock"));
    }

    /// <summary>
    /// Takes the same path as the test above, but with real permission bits in place of a thrown
    /// exception.
    /// </summary>
    [NotRootFact]
    [UnsupportedOSPlatform("windows")]
    public void A_valid_file_without_read_permission_is_not_treated_as_damaged()
    {
        const string content = """{"unlock": 9}""";
        File.WriteAllText(PrefsPath, content);
        File.SetUnixFileMode(PrefsPath, UnixFileMode.None);

        var store = Open();
        store.SetInt("unlock", 1);

        // The test needs the permission back before it can look at the file itself.
        File.SetUnixFileMode(PrefsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(content, File.ReadAllText(PrefsPath));
        Assert.Empty(SetAside());
        Assert.Equal(1, store.GetInt("unlock"));
        Assert.Contains("could not be read", Assert.Single(_warnings), StringComparison.Ordinal);
        Assert.Equal(9, Open().GetInt("unlock"));
    }

    [Theory]
    [InlineData("a link to an endless device")]
    [InlineData("a file over 4 MB")]
    public void A_file_far_too_big_is_not_read_and_not_overwritten(string kind)
    {
        // The padded file is valid JSON with 12 characters before the spaces and 1 after them, 13
        // bytes over 4 MB, so its size is the only reason to refuse it.
        if (kind == "a link to an endless device") File.CreateSymbolicLink(PrefsPath, "/dev/zero");
        else File.WriteAllText(PrefsPath, "{\"unlock\": 9" + new string(' ', 4 * 1024 * 1024) + "}");
        long size = new FileInfo(PrefsPath).Length;

        var store = Open();
        store.SetInt("unlock", 2);

        Assert.Equal(2, store.GetInt("unlock"));
        Assert.Contains("larger than 4 MB", Assert.Single(_warnings), StringComparison.Ordinal);
        Assert.Empty(SetAside());
        Assert.Equal(size, new FileInfo(PrefsPath).Length);
        // A save that renames a new file into place would put an ordinary file where the link was,
        // so the link's target is checked as well.
        if (kind == "a link to an endless device") Assert.Equal("/dev/zero", new FileInfo(PrefsPath).LinkTarget);
    }
}
