/*
 * Checks when the layout cache reuses wrapped lines, when it lays text out again and when it drops
 * entries. CountingMonospace stands in for a real font, making widths predictable and every
 * measurement countable. The tests call Lines for each label and EndFrame once per simulated
 * frame, then read the Layouts and Count totals.
 */
using RoadCrew.Desktop.Text;

namespace RoadCrew.Desktop.Tests;

public sealed class TextLayoutCacheTests
{
    /// <summary>Every character 10 px wide; counts how often text is measured.</summary>
    private sealed class CountingMonospace : ITextMetrics
    {
        public int Calls { get; private set; }

        public float Measure(ReadOnlySpan<char> text)
        {
            Calls++;
            return text.Length * 10f;
        }
    }

    [Fact]
    public void A_label_drawn_again_unchanged_is_not_measured_again()
    {
        var cache = new TextLayoutCache();
        var metrics = new CountingMonospace();
        List<TextLine> first = cache.Lines("cut the old road", FontFace.Regular, 20, 80f, metrics);
        // Taken after the first layout, which does its own measuring; from here on the number must
        // stand still.
        int calls = metrics.Calls;

        for (int frame = 0; frame < 300; frame++)
        {
            Assert.Same(first, cache.Lines("cut the old road", FontFace.Regular, 20, 80f, metrics));
            cache.EndFrame();
        }

        Assert.Equal(calls, metrics.Calls);
        // "cut the" is 7 characters, 70 px; "old road" starts at index 8, past the space, and
        // fills the 80 px exactly.
        Assert.Equal([new TextLine(0, 7, 70f), new TextLine(8, 8, 80f)], first);
    }

    public static TheoryData<string, bool, int, float> Changes => new()
    {
        // text, bold, size, width: each differs from "cut the old road", regular, 20, 80 in one thing
        { "cut the new road", false, 20, 80f },
        { "cut the old road", true, 20, 80f },
        { "cut the old road", false, 24, 80f },
        { "cut the old road", false, 20, 200f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_text_font_size_or_width_lays_the_text_out_anew(string text, bool bold, int size, float width)
    {
        FontFace face = bold ? FontFace.Bold : FontFace.Regular;
        var cache = new TextLayoutCache();
        var metrics = new CountingMonospace();
        // Fills the cache first, so a key that ignored the changed value would return these lines.
        cache.Lines("cut the old road", FontFace.Regular, 20, 80f, metrics);

        List<TextLine> lines = cache.Lines(text, face, size, width, metrics);

        // One layout for each call. For bold and size this count is the real proof, since the fake
        // metrics give the same lines either way.
        Assert.Equal(2, cache.Layouts);
        var fresh = new List<TextLine>();
        TextLayout.Wrap(text, width, metrics, fresh);
        Assert.Equal(fresh, lines);
    }

    [Fact]
    public void Layouts_out_of_use_are_let_go_and_those_in_use_kept()
    {
        var cache = new TextLayoutCache();
        var metrics = new CountingMonospace();
        for (int second = 0; second < 60; second++)
        {
            // A clock: a new text every second, and a title that never changes.
            string clock = $"0:{second:00}";
            for (int frame = 0; frame < 60; frame++)
            {
                // An infinite width means the text is never wrapped for lack of room.
                cache.Lines(clock, FontFace.Bold, 40, float.PositiveInfinity, metrics);
                cache.Lines("LEVEL 8", FontFace.Bold, 40, float.PositiveInfinity, metrics);
                cache.EndFrame();
            }
        }

        // The last frame uses two texts, so at least two stay; the upper bound allows a few recent
        // clock texts but not all 60.
        Assert.InRange(cache.Count, 2, 6);
        // 60 clock texts plus the title once; a title dropped while in use would be laid out again
        // and raise this.
        Assert.Equal(61, cache.Layouts);
    }
}
