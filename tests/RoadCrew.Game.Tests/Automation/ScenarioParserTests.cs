/*
 * Checks how script text becomes commands and which faults stop it before the game runs.
 * ScenarioTokenizer splits one line into words; ScenarioScript.Parse builds numbered lines from
 * the whole text and throws a ScenarioParseException with the line number and the reason. The last
 * two tests go through a ScenarioFixture to see such faults, and one from a running script, come
 * out as a FAIL line. Line numbers start at 1, and 0 stands for a fault of the script as a whole.
 */
using RoadCrew.Game.Automation;

namespace RoadCrew.Game.Tests.Automation;

public class ScenarioParserTests
{
    /// <summary>
    /// Quotes keep spaces and # inside one word and can make an empty word. A backslash escapes a
    /// quote but stays in place before a character such as d, so a script writes \d+ as it is; the
    /// doubling in the rows belongs to the C# literals. A # opens a comment at the start of a word
    /// but not inside one, so tag:a#b stays whole.
    /// </summary>
    [Theory]
    [InlineData("click Play", new[] { "click", "Play" })]
    [InlineData("  wait\t 1.5  ", new[] { "wait", "1.5" })]
    [InlineData("expect-text Title \"Road Crew’s test\"", new[] { "expect-text", "Title", "Road Crew’s test" })]
    [InlineData("click \"tag:cut cube 5\" # a comment", new[] { "click", "tag:cut cube 5" })]
    [InlineData("expect-text Label \"say \\\"hi\\\"\"", new[] { "expect-text", "Label", "say \"hi\"" })]
    [InlineData("expect-text-matches Time \"^\\d+:\\d{2}$\"", new[] { "expect-text-matches", "Time", "^\\d+:\\d{2}$" })]
    [InlineData("expect-text Label \"# not a comment\"", new[] { "expect-text", "Label", "# not a comment" })]
    [InlineData("expect-text Label \"\"", new[] { "expect-text", "Label", "" })]
    [InlineData("print tag:a#b", new[] { "print", "tag:a#b" })]
    [InlineData("# only a comment", new string[0])]
    public void Splits_words_quotes_and_comments(string line, string[] expected)
    {
        var words = ScenarioTokenizer.Split(line, out _);
        Assert.Equal(expected, words);
    }

    [Fact]
    public void Keeps_line_numbers_and_the_text_as_written()
    {
        var script = ScenarioScript.Parse("\uFEFF# header\r\n\r\npref Sound 1\nstart-scene MainMenu\n  click \"Play Button\"   # go\nexpect-scene GP\n");
        // Assert.Collection also demands exactly as many lines as there are checks, four here.
        Assert.Collection(script.Lines,
            l => Assert.Equal((3, "pref Sound 1", "pref"), (l.Number, l.Text, l.Command)),
            l => Assert.Equal((4, "start-scene MainMenu"), (l.Number, l.Text)),
            l =>
            {
                // Text loses the indent and the trailing comment but keeps its quotes. Args holds
                // the words without quotes and without the command itself.
                Assert.Equal((5, "click \"Play Button\""), (l.Number, l.Text));
                Assert.Equal(["Play Button"], l.Args);
            },
            l => Assert.Equal((6, "expect-scene GP"), (l.Number, l.Text)));
    }

    /// <summary>
    /// A row holds a script, the line to be blamed and the start of the reason. Many rows have no
    /// expect line, so a fault in a line must be reported ahead of the complaint that the script
    /// checks nothing. The limits are 86400 s (24 x 3600) and 5184000 frames (86400 x 60). The
    /// value 99999999999 does not fit an int, yet it must be called too many frames and not a bad
    /// number.
    /// </summary>
    public static TheoryData<string, int, string> Faulty => new()
    {
        { "wait 1\nwiat 2", 2, "unknown command \"wiat\"" },
        { "click", 1, "wrong number of arguments; usage: click SELECTOR" },
        { "click A B", 1, "wrong number of arguments; usage: click SELECTOR" },
        { "wait soon", 1, "\"soon\" is not a number of seconds; usage: wait SECONDS" },
        { "wait -1", 1, "\"-1\" is not a number of seconds; usage: wait SECONDS" },
        { "wait 1,5", 1, "\"1,5\" is not a number of seconds; usage: wait SECONDS" },
        { "frames 2.5", 1, "\"2.5\" is not a number of frames; usage: frames N" },
        { "pref Sound yes", 1, "\"yes\" is not a whole number (the value); usage: pref KEY INT" },
        { "expect-pref Sound 1.5", 1, "\"1.5\" is not a whole number (the value); usage: expect-pref KEY INT" },
        { "until Banner gone 2", 1, "\"gone\" must be active, inactive or missing; usage: until SELECTOR active|inactive|missing SECONDS" },
        { "until Banner active", 1, "wrong number of arguments; usage: until SELECTOR active|inactive|missing SECONDS" },
        // waits that would never end in practice
        { "wait 1e30", 1, "\"1e30\" is more than a day (86400 s); usage: wait SECONDS" },
        { "wait 86400.5", 1, "\"86400.5\" is more than a day (86400 s)" },
        { "frames 2147483647", 1, "\"2147483647\" is more than a day of frames (5184000); usage: frames N" },
        { "frames 99999999999", 1, "\"99999999999\" is more than a day of frames (5184000)" },
        { "frames 5184001", 1, "\"5184001\" is more than a day of frames (5184000)" },
        { "until Banner active 1e9", 1, "\"1e9\" is more than a day (86400 s)" },
        { "hold-key W 100000", 1, "\"100000\" is more than a day (86400 s)" },
        { "drive 1 0 1e30", 1, "\"1e30\" is more than a day (86400 s)" },
        { "drive-to Zone 1e30", 1, "\"1e30\" is more than a day (86400 s)" },
        { "ad-close 1e30", 1, "\"1e30\" is more than a day (86400 s)" },
        { "hold Play 1e30", 1, "\"1e30\" is more than a day (86400 s)" },
        // a script has to check something
        { "pref Sound 1\nclick Play\nwait 1", 0, "the script checks nothing: add an expect-... or until line" },
        { "# nothing but a comment", 0, "the script checks nothing" },
        { "expect-log \"\"", 1, "the text is empty (it would match any line)" },
        { "key F13", 1, "unknown key \"F13\" (keys: Escape, Enter, Space, Up, Down, Left, Right, W, A, S, D, C, E, Q, R, P, Shift, F1, F2, F11, B, F," },
        { "key 3", 1, "unknown key \"3\" (keys: Escape, Enter, Space, Up," },
        { "pad Z", 1, "unknown pad button \"Z\" (buttons: A, B, X, Y, LeftShoulder, RightShoulder, Start, Select," },
        { "hold-pad A soon", 1, "\"soon\" is not a number of seconds; usage: hold-pad BUTTON SECONDS" },
        { "pad-axis Left 1 1", 1, "unknown pad axis \"Left\" (axes: LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger)" },
        { "pad-axis LeftX 2 1", 1, "\"2\" is not a number from -1 to 1 (axis value); usage: pad-axis AXIS VALUE SECONDS" },
        { "pad-axis RightTrigger -0.5 1", 1, "\"-0.5\" is not a number from 0 to 1 (trigger value); usage: pad-axis AXIS VALUE SECONDS" },
        { "hold-key W long", 1, "\"long\" is not a number of seconds; usage: hold-key KEY SECONDS" },
        { "expect-text-matches T \"(\"", 1, "bad pattern \"(\":" },
        { "expect-timescale fast", 1, "\"fast\" is not a number (the time scale); usage: expect-timescale FLOAT" },
        { "slider Volume loud", 1, "\"loud\" is not a number (the value); usage: slider SELECTOR VALUE" },
        { "wait 1\nclick \"Play", 2, "unterminated quote" },
        { "click \"Play\"x", 1, "a quoted argument must be followed by a space" },
        { "click Pl\"ay", 1, "a quote inside a word; quote the whole argument" },
        { "wait 1\npref Sound 1", 2, "pref must come before the first frame (put it at the top of the script)" },
        { "click Play\nstart-scene MainMenu", 2, "start-scene must come before the first frame (put it at the top of the script)" },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void Rejects_a_faulty_line_naming_it(string script, int line, string reason)
    {
        // Parsing alone must throw; no game is made for these rows.
        var e = Assert.Throws<ScenarioParseException>(() => ScenarioScript.Parse(script));
        Assert.Equal(line, e.LineNumber);
        // The start is enough, since some rows leave out the rest of the message, such as the end
        // of the key list or the regex engine's own words after a bad pattern.
        Assert.StartsWith(reason, e.Reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// The limits are inclusive: one frame more, or half a second more, is refused in Faulty. The
    /// scripts are parsed and not run. The last one needs no expect line because until counts as a
    /// check.
    /// </summary>
    [Theory]
    [InlineData("wait 86400\nexpect-scene GP")]
    [InlineData("frames 5184000\nexpect-scene GP")]
    [InlineData("until A missing 86400")]
    public void A_day_is_still_allowed(string script) => Assert.NotEmpty(ScenarioScript.Parse(script).Lines);

    [Fact]
    public void A_failing_line_is_echoed_cut_to_200_characters()
    {
        using var f = new ScenarioFixture();
        // Long enough that a single uncut copy of it would break both length limits below.
        string selector = new('x', 5000);
        var result = f.Run("start-scene MainMenu\nexpect-active " + selector);
        Assert.StartsWith("FAIL line 2: expect-active xxx", result.Summary, StringComparison.Ordinal);
        // Takes the echoed line from between the fixed start and the reason. If ": expected" were
        // missing, IndexOf would give -1 and the range would throw, so the test could not pass by
        // accident.
        string echoed = result.Summary["FAIL line 2: ".Length..result.Summary.IndexOf(": expected", StringComparison.Ordinal)];
        // The 200 include the three dots, which leaves 197 characters of the line itself: 14 for
        // "expect-active " and 183 of the selector.
        Assert.Equal(200, echoed.Length);
        Assert.EndsWith("...", echoed, StringComparison.Ordinal);
        // Bounds the reason as well as the echo, so the reason cannot repeat the 5000 characters
        // in full either.
        Assert.True(result.Summary.Length < 1200, $"{result.Summary.Length} characters");

        // The same limit for a line that fails in the parser, before a command gets to run.
        var parse = f.Run("wiat " + selector + "\nexpect-scene GP");
        Assert.True(parse.Summary.Length < 700, $"{parse.Summary.Length} characters");
    }

    [Fact]
    public void A_script_that_does_not_parse_fails_before_any_frame()
    {
        using var f = new ScenarioFixture();
        var result = f.Run("pref Sound 1\nwait 1\nclick \"Play");
        Assert.Equal(1, result.ExitCode);
        // The form is line number, text as written with its open quote, then the reason.
        Assert.Equal("FAIL line 3: click \"Play: unterminated quote", result.Summary);
        Assert.Equal(0, f.Engine.FrameCount);
        Assert.False(f.Engine.Prefs.HasKey("Sound"));
    }
}
