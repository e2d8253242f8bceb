namespace RoadCrew.Desktop.Text;

/// <summary>Splits text into lines: explicit line breaks first, then greedy word wrap.</summary>
internal static class TextLayout
{
    /// <summary>
    /// Fills <paramref name="lines"/> with the lines of <paramref name="text"/> no wider than
    /// <paramref name="maxWidth"/> (pass <see cref="float.PositiveInfinity"/> for no wrapping).
    /// Breaks at spaces; a word longer than a whole line is broken between characters. Trailing
    /// spaces do not count towards a line's width, so centred and right-aligned text lines up.
    /// </summary>
    public static void Wrap(ReadOnlySpan<char> text, float maxWidth, ITextMetrics metrics, List<TextLine> lines)
    {
        lines.Clear();
        int paragraphStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                int paragraphEnd = i > paragraphStart && text[i - 1] == '\r' ? i - 1 : i;
                WrapParagraph(text, paragraphStart, paragraphEnd, maxWidth, metrics, lines);
                paragraphStart = i + 1;
            }
        }
    }

    private static void WrapParagraph(
        ReadOnlySpan<char> text, int start, int end, float maxWidth, ITextMetrics metrics, List<TextLine> lines)
    {
        if (start == end)
        {
            lines.Add(new TextLine(start, 0, 0f));
            return;
        }

        int lineStart = start;
        while (lineStart < end)
        {
            int fitEnd = -1;
            int scan = lineStart;
            while (scan < end)
            {
                int wordEnd = scan;
                while (wordEnd < end && text[wordEnd] == ' ') wordEnd++;

                while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;

                if (metrics.Measure(text[lineStart..wordEnd]) > maxWidth) break;

                fitEnd = wordEnd;
                scan = wordEnd;
            }

            if (fitEnd < 0)
            {
                // Not even the first word fits: take as many of its characters as fit, at least one.
                fitEnd = lineStart + 1;
                while (fitEnd < end && text[fitEnd] != ' ' && metrics.Measure(text[lineStart..(fitEnd + 1)]) <= maxWidth)
                {
                    fitEnd++;
                }
            }

            int trimmedEnd = fitEnd;
            while (trimmedEnd > lineStart && text[trimmedEnd - 1] == ' ') trimmedEnd--;

            lines.Add(new TextLine(lineStart, trimmedEnd - lineStart, metrics.Measure(text[lineStart..trimmedEnd])));

            lineStart = fitEnd;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }
}
