using RoadCrew.Game.Automation;

namespace RoadCrew.Game.Tests.Automation;

public class ScenarioParserTests
{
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
        var script = ScenarioScript.Parse("\uFEFF# header\r\n\r\npref Sound 1\nstart-scene MainMenu\n  click \"Play Button\"   # go\n");
        Assert.Collection(script.Lines,
            l => Assert.Equal((3, "pref Sound 1", "pref"), (l.Number, l.Text, l.Command)),
            l => Assert.Equal((4, "start-scene MainMenu"), (l.Number, l.Text)),
            l =>
            {
                Assert.Equal((5, "click \"Play Button\""), (l.Number, l.Text));
                Assert.Equal(["Play Button"], l.Args);
            });
    }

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
        { "until Banner gone 2", 1, "\"gone\" must be active or inactive; usage: until SELECTOR active|inactive SECONDS" },
        { "until Banner active", 1, "wrong number of arguments; usage: until SELECTOR active|inactive SECONDS" },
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
        var e = Assert.Throws<ScenarioParseException>(() => ScenarioScript.Parse(script));
        Assert.Equal(line, e.LineNumber);
        Assert.StartsWith(reason, e.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_that_does_not_parse_fails_before_any_frame()
    {
        using var f = new ScenarioFixture();
        var result = f.Run("pref Sound 1\nwait 1\nclick \"Play");
        Assert.Equal(1, result.ExitCode);
        Assert.Equal("FAIL line 3: click \"Play: unterminated quote", result.Summary);
        Assert.Equal(0, f.Engine.FrameCount);
        Assert.False(f.Engine.Prefs.HasKey("Sound"));
    }
}
