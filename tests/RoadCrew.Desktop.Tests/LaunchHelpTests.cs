/*
 * Holds the two help texts, the README and the exit code table to one another. Help gets a text
 * from LaunchCommandLine, Listed cuts the option column out of it with a regular expression, and
 * the results are compared with the expected lists below or with the README's tables. A new,
 * renamed or moved option therefore has to be changed in the parser, in these lists and in the
 * README together.
 */
using System.Text.RegularExpressions;
using RoadCrew.Desktop.Cli;

namespace RoadCrew.Desktop.Tests;

/// <summary>--help shows what players use and the exit codes; --help-all adds the developer options.</summary>
public sealed partial class LaunchHelpTests
{
    /// <summary>
    /// Compared in order and letter for letter, placeholders included, so moving an option within
    /// the help text fails the tests too.
    /// </summary>
    private static readonly string[] PlayerOptions = ["--windowed", "--fullscreen", "--data-dir <DIR>", "--verbose", "--replay <FILE>", "-h, --help", "--help-all", "--version"];

    /// <summary>
    /// In --help-all these follow the player options, in this order.
    /// </summary>
    private static readonly string[] DeveloperOptions =
    [
        "--script <FILE>", "--show", "--frames <N>", "--screenshot <FILE>", "--demo",
        "--ad-fill-rate <RATE>", "--ad-secondary-fill-rate <RATE>", "--ad-load-delay <SECONDS>", "--ad-show-seconds <SECONDS>",
        "--ad-close-after <SECONDS>", "--ad-fail-loads [<true|false>]", "--ad-fail-secondary-loads [<true|false>]",
        "--ad-fail-shows [<true|false>]", "--ad-fail-secondary-init [<true|false>]",
    ];

    /// <summary>
    /// Also asserts success and an empty error stream, so each test that asks for a help text
    /// checks those as well.
    /// </summary>
    private static string Help(string option)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        ParseOutcome outcome = LaunchCommandLine.Parse([option], output, error);
        Assert.Equal((ExitCodes.Success, ""), (outcome.ExitCode, error.ToString()));
        return output.ToString();
    }

    /// <summary>The options a help text lists: the first column of its two option sections.</summary>
    private static List<string> Listed(string help)
    {
        var listed = new List<string>();
        foreach (Match row in OptionRow().Matches(help)) listed.Add(row.Groups[1].Value);

        return listed;
    }

    [Fact]
    public void Help_lists_the_players_options_only_and_points_to_help_all()
    {
        string help = Help("--help");

        // Equality, not containment: a developer option that slips into the short help fails here.
        Assert.Equal(PlayerOptions, Listed(help));
        Assert.Contains("roadcrew --help-all", help, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_all_lists_the_developer_options_in_a_section_of_their_own()
    {
        string help = Help("--help-all");

        Assert.Equal([.. PlayerOptions, .. DeveloperOptions], Listed(help));
        Assert.True(
            help.IndexOf("Developer and testing options:", StringComparison.Ordinal) < help.IndexOf("--script <FILE>", StringComparison.Ordinal),
            help);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--help-all")]
    public void Both_helps_explain_the_exit_codes(string option)
    {
        string help = Help(option);
        // Cuts away what comes before the heading, so the matches below can't be met by the option
        // rows. A missing heading gives -1, and the slice throws.
        string codes = help[help.IndexOf("Exit codes:", StringComparison.Ordinal)..];

        Assert.Matches(@"\n  0  The game was closed, or a --script scenario passed\.", codes);
        Assert.Matches(@"\n  1  A --script scenario failed", codes);
        Assert.Matches(@"\n  2  Bad arguments", codes);
    }

    [Theory]
    [InlineData("--scrpt", "--script")]
    [InlineData("--ad-load-dely", "--ad-load-delay")]
    public void A_mistyped_developer_option_is_still_suggested(string typed, string suggested)
    {
        // The short help hides these options, but suggestions must still draw on the full set.
        var error = new StringWriter();

        ParseOutcome outcome = LaunchCommandLine.Parse([typed, "1"], TextWriter.Null, error);

        Assert.Equal(ExitCodes.Usage, outcome.ExitCode);
        Assert.Contains($"Did you mean '{suggested}' instead of '{typed}'?", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_readmes_tables_split_the_options_as_the_two_helps_do_and_its_exit_codes_are_theirs()
    {
        string readme = File.ReadAllText(RepositoryFiles.PathOf("README.md"));
        int players = readme.IndexOf("## Command-line options", StringComparison.Ordinal);
        int developers = readme.IndexOf("### Developer and testing options", StringComparison.Ordinal);
        // The next level-two heading ends the developer section. A "### " heading doesn't match,
        // as its third # stands where the space is wanted.
        int after = readme.IndexOf("\n## ", developers, StringComparison.Ordinal);
        Assert.True(players >= 0 && developers > players && after > developers, "README: the option sections are missing");

        List<string> playersHelp = LongNames(Listed(Help("--help")));
        List<string> developersHelp = LongNames(Listed(Help("--help-all")));
        // The long help repeats the player options, so taking them away leaves the developer ones.
        developersHelp.RemoveAll(playersHelp.Contains);

        // Both sides are sorted, so the README may order its rows freely, but a missing, extra or
        // doubled option still fails.
        Assert.Equal(playersHelp.Order(StringComparer.Ordinal), ReadmeOptions(readme[players..developers]).Order(StringComparer.Ordinal));
        Assert.Equal(developersHelp.Order(StringComparer.Ordinal), ReadmeOptions(readme[developers..after]).Order(StringComparer.Ordinal));

        // "Exit codes: 0 ..., 1 ..., 2 ..." names the codes --help explains, in order.
        int codesAt = readme.IndexOf("Exit codes:", players, StringComparison.Ordinal);
        // The paragraph runs to the next blank line; numbers further down the README are not read
        // as codes.
        string codes = readme[codesAt..readme.IndexOf("\n\n", codesAt, StringComparison.Ordinal)];
        var named = new List<int>();
        foreach (Match code in ReadmeExitCode().Matches(codes))
        {
            named.Add(int.Parse(code.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal([0, 1, 2], named);
        // Ties the README to the table in ExitCodes, order included.
        Assert.Equal(named, ExitCodes.Meanings.Select(m => m.Code));
    }

    // "-h, --help" and "--ad-fail-loads [<true|false>]" are listed by their long names.
    private static List<string> LongNames(List<string> listed) =>
        [.. listed.Select(row => row.Split(' ').Last(word => word.StartsWith("--", StringComparison.Ordinal)))];

    private static List<string> ReadmeOptions(string section) =>
        [.. ReadmeOptionRow().Matches(section).Select(row => row.Groups[1].Value)];

    /// <summary>
    /// A row is two spaces, one or more dashed names joined by ", ", at most one placeholder, then
    /// at least two spaces before the description. "  -h, --help  Show" would give "-h, --help".
    /// Exit code rows such as "  0  The game" don't match, since they start with no dash.
    /// </summary>
    [GeneratedRegex(@"^  (-\S+(?:, -\S+)*(?: \[?<[^>]+>\]?)?)  ", RegexOptions.Multiline)]
    private static partial Regex OptionRow();

    /// <summary>
    /// Takes a table row whose first cell is one code span and keeps just the name: "| `--frames
    /// &lt;N&gt;` |" gives "--frames". The name has to be a long one, which is why the help's rows
    /// go through LongNames first.
    /// </summary>
    [GeneratedRegex(@"^\| `(--[a-z-]+)[^`]*` \|", RegexOptions.Multiline)]
    private static partial Regex ReadmeOptionRow();

    /// <summary>
    /// A code is one digit after ": " or ", " and before a space, so "Exit codes: 0 closed, 1
    /// failed" gives 0 and 1. Digits elsewhere in the sentence are passed over.
    /// </summary>
    [GeneratedRegex(@"(?:: |, )(\d) ")]
    private static partial Regex ReadmeExitCode();
}
