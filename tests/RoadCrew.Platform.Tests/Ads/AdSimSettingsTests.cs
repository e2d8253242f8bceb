/*
 * Checks how AdSimSettings.Load turns a settings file into values and warnings. Each test object
 * gets its own temp folder, and the tests go through Read or build the path themselves before
 * calling Load. Warnings are collected in one list, so a test can tell a quiet fallback to
 * defaults from a reported one. The list starts empty for each case, because xUnit builds a new
 * object per case.
 */
using RoadCrew.Platform.Ads;

namespace RoadCrew.Platform.Tests.Ads;

public sealed class AdSimSettingsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "roadcrew-adset-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _warnings = [];

    public AdSimSettingsTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private AdSimSettings Read(string? text)
    {
        // Null leaves the folder without a file, while an empty text still writes one; the two
        // must stay apart, since a missing file is quiet and an empty one warns.
        var path = Path.Combine(_folder, AdSimSettings.FileName);
        if (text is not null) File.WriteAllText(path, text);
        return AdSimSettings.Load(path, _warnings.Add);
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_quietly()
    {
        var s = Read(null);

        Assert.Equal(1.0, s.FillRate);
        Assert.Equal(1.0, s.LoadDelaySeconds);
        Assert.False(s.FailLoads);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void Every_key_is_read_from_the_file_with_comments_and_trailing_commas()
    {
        var s = Read("""
            {
              // short ads for a quick play
              "fill-rate": 0.5, "secondary-fill-rate": "0.25", "load-delay": 0.2, "show-seconds": 3,
              "close-after": 1.5, "fail-loads": true, "fail-secondary-loads": "yes", "fail-shows": false,
              "fail-secondary-init": 1,
            }
            """);

        Assert.Equal(0.5, s.FillRate);
        Assert.Equal(0.25, s.SecondaryFillRate);
        Assert.Equal(0.2, s.LoadDelaySeconds);
        Assert.Equal(3, s.ShowSeconds);
        Assert.Equal(1.5, s.CloseAfterSeconds);
        Assert.True(s.FailLoads);
        Assert.True(s.FailSecondaryLoads);
        Assert.False(s.FailShows);
        Assert.True(s.FailSecondaryInit);
        Assert.Empty(_warnings);
    }

    [Theory]
    [InlineData("""{ "fill-rate": 2 }""", "fill-rate")]
    [InlineData("""{ "load-delay": -1 }""", "load-delay")]
    [InlineData("""{ "fail-shows": "maybe" }""", "fail-shows")]
    [InlineData("""{ "colour": "red" }""", "colour")]
    public void A_value_that_is_not_accepted_is_warned_about_and_the_rest_is_kept(string json, string key)
    {
        // Swaps the closing brace for a second, valid key: { "fill-rate": 2 } becomes {
        // "fill-rate": 2 , "show-seconds": 7 }. Reading 7 back proves that one refused key does
        // not drop its neighbours. This needs json to hold a single closing brace.
        var s = Read(json.Replace("}", """, "show-seconds": 7 }""", StringComparison.Ordinal));

        Assert.Equal(7, s.ShowSeconds);
        Assert.Equal(1.0, s.FillRate);
        Assert.Single(_warnings);
        Assert.Contains(key == "colour" ? "colour" : "is not", _warnings[0], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"fill-rate\": ")]
    public void A_file_that_cannot_be_read_gives_the_defaults_and_one_warning(string text)
    {
        var s = Read(text);

        Assert.Equal(1.0, s.FillRate);
        Assert.Single(_warnings);
    }

    [Theory]
    [InlineData("a folder", "is a folder")]
    [InlineData("a link to an endless device", "larger than 4 MB")]
    public void A_file_that_is_no_settings_file_at_all_gives_the_defaults_and_says_why(string kind, string said)
    {
        var path = Path.Combine(_folder, AdSimSettings.FileName);
        // The device behind the link never reaches an end, so Load has to stop at its size limit
        // for this case to finish. The case needs a system that has /dev/zero.
        if (kind == "a folder") Directory.CreateDirectory(path);
        else File.CreateSymbolicLink(path, "/dev/zero");

        var s = AdSimSettings.Load(path, _warnings.Add);

        Assert.Equal(1.0, s.FillRate);
        var warning = Assert.Single(_warnings);
        Assert.Contains(path, warning, StringComparison.Ordinal);
        Assert.Contains(said, warning, StringComparison.Ordinal);
    }
}
