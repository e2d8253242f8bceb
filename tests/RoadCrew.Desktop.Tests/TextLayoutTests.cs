/*
 * Checks how text is wrapped into lines and how characters are mapped to ones the font can draw.
 * Wrapping is measured with a fake font of 10 px per character, so each expected break can be
 * worked out by counting. The glyph tests cover the mapping of single characters and the list of
 * codepoints the atlases carry.
 */
using RoadCrew.Desktop.Text;

namespace RoadCrew.Desktop.Tests;

public sealed class TextLayoutTests
{
    /// <summary>Every character 10 px wide: widths are easy to reason about.</summary>
    private sealed class Monospace : ITextMetrics
    {
        public float Measure(ReadOnlySpan<char> text) => text.Length * 10f;
    }

    /// <summary>
    /// Cuts each line out of the source by its Start and Length, so wrong offsets show up as wrong
    /// text.
    /// </summary>
    private static string[] Wrap(string text, float width)
    {
        var lines = new List<TextLine>();
        TextLayout.Wrap(text, width, new Monospace(), lines);
        return [.. lines.Select(l => text.Substring(l.Start, l.Length))];
    }

    /// <summary>
    /// "road crew" is 9 characters, 90 px: it fits at 90 and breaks at 89. Spaces at a break belong
    /// to neither line, a word too long is split by characters, and a character wider than the
    /// limit still gets a line.
    /// </summary>
    [Theory]
    [InlineData("", 100f, new[] { "" })]
    [InlineData("road crew", 1000f, new[] { "road crew" })]
    [InlineData("road crew", 90f, new[] { "road crew" })]
    [InlineData("road crew", 89f, new[] { "road", "crew" })]
    [InlineData("cut the old road", 80f, new[] { "cut the", "old road" })]
    [InlineData("a  b", 10f, new[] { "a", "b" })]
    [InlineData("excavator", 40f, new[] { "exca", "vato", "r" })]
    [InlineData("one\ntwo three", 70f, new[] { "one", "two", "three" })]
    [InlineData("line\r\n\r\nnext", 100f, new[] { "line", "", "next" })]
    [InlineData("it\u2019s done", 70f, new[] { "it\u2019s", "done" })]
    [InlineData("x", 1f, new[] { "x" })]
    public void Lines_break_at_spaces_and_explicit_breaks(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Wrap(text, width));
    }

    [Fact]
    public void Trailing_spaces_do_not_count_towards_a_lines_width()
    {
        var lines = new List<TextLine>();
        TextLayout.Wrap("go   now", 45f, new Monospace(), lines);

        // "go" counts 20 px without its three spaces; the whole text would need 80, more than the
        // 45 allowed.
        Assert.Equal(new TextLine(0, 2, 20f), lines[0]);
        Assert.Equal(30f, lines[1].Width);
    }

    /// <summary>
    /// A no-break space becomes a plain one and an unsupported character a question mark, even when
    /// the font has the marks.
    /// </summary>
    [Theory]
    [InlineData('\u2019', true, "\u2019")]
    [InlineData('\u2019', false, "'")]
    [InlineData('\u201C', false, "\"")]
    [InlineData('\u2014', false, "-")]
    [InlineData('\u2026', false, "...")]
    [InlineData('\u2026', true, "\u2026")]
    [InlineData('\u00D7', false, "x")]
    [InlineData('A', false, "A")]
    [InlineData('\u00A0', true, " ")]
    [InlineData('\u4E2D', true, "?")]
    public void Marks_map_to_what_the_font_can_draw(char c, bool fontHasMarks, string expected)
    {
        Span<int> mapped = stackalloc int[GlyphSet.MaxExpansion];

        // Map fills the span and returns how many slots it used: three for "...", so the rest must
        // not be read.
        int n = GlyphSet.Map(c, fontHasMarks, mapped);

        Assert.Equal(expected, string.Concat(mapped[..n].ToArray().Select(cp => (char)cp)));
    }

    [Fact]
    public void Atlases_carry_the_apostrophe_and_the_other_marks()
    {
        int[] codepoints = GlyphSet.AtlasCodepoints();

        Assert.Contains('\u2019', codepoints);
        Assert.Contains('\u2026', codepoints);
        Assert.Equal(codepoints.Length, codepoints.Distinct().Count());
        // 95 codes from 32 are 32 to 126, the printable ASCII characters.
        Assert.All(Enumerable.Range(32, 95), c => Assert.Contains(c, codepoints));
    }
}
