using System.Text.RegularExpressions;

namespace RoadCrew.Desktop.Tests;

/// <summary>
/// Every test of the repository is named as a sentence with underscores between its words
/// (`A_full_tank_lasts_the_level`), the one naming style of the code base. No analyser can ask
/// this of test methods, so the sources are read here.
/// </summary>
public sealed partial class TestNamingTests
{
    [Theory]
    [InlineData("The_menu_entry_starts_the_game", true)]
    [InlineData("Passes", true)]
    [InlineData("The_command_line_wins_over_CloseStoryLine", true)]
    [InlineData("TheMenuEntryStartsTheGame", false)]
    [InlineData("AScreenshotIsFollowedByANote", false)]
    public void A_name_is_a_sentence_when_its_words_are_underscored_or_it_is_one_word(string name, bool sentence)
    {
        Assert.Equal(sentence, IsSentence(name));
    }

    [Fact]
    public void Every_test_in_the_repository_is_named_as_a_sentence()
    {
        string tests = RepositoryFiles.PathOf("tests");
        var found = new List<string>();
        var offenders = new List<string>();
        foreach (string file in Directory.EnumerateFiles(tests, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(tests, file);
            if (relative.Contains("/obj/", StringComparison.Ordinal) || relative.Contains("/bin/", StringComparison.Ordinal)) continue;
            foreach (Match m in TestMethod().Matches(File.ReadAllText(file)))
            {
                string name = m.Groups["name"].Value;
                found.Add(name);
                if (!IsSentence(name)) offenders.Add(relative + ": " + name);
            }
        }

        // The sweep must have read the test sources: it finds this very test.
        Assert.Contains("Every_test_in_the_repository_is_named_as_a_sentence", found);
        Assert.True(offenders.Count == 0, "tests not named as underscored sentences:\n" + string.Join('\n', offenders));
    }

    private static bool IsSentence(string name) => name.Contains('_', StringComparison.Ordinal) || OneWord().IsMatch(name);

    [GeneratedRegex("^[A-Z][a-z0-9]*$")]
    private static partial Regex OneWord();

    // An xUnit attribute ([Fact], [Theory], [WindowFact] ...), whatever lines follow it, then the method.
    [GeneratedRegex(@"^\s*\[\w*(?:Fact|Theory)\b(?:(?!\n\s*public\s)[\s\S])*?\n\s*public\s+(?:async\s+)?[\w<>\[\]?]+\s+(?<name>\w+)\s*\(", RegexOptions.Multiline)]
    private static partial Regex TestMethod();
}
