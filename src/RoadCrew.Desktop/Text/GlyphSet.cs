namespace RoadCrew.Desktop.Text;

/// <summary>
/// The characters baked into each font atlas, and what to draw for the rest: a glyph that is not
/// in an atlas would come out as '?', and raylib's built-in font lacks the typographic marks.
/// </summary>
internal static class GlyphSet
{
    /// <summary>Typographic marks the game's text uses beyond printable ASCII.</summary>
    private static readonly int[] Extras =
    [
        '\u2019', '\u2018', '\u201C', '\u201D', '\u2026', '\u2013', '\u2014', '\u00B0', '\u00D7',
    ];

    /// <summary>Printable ASCII 32–126 followed by the extras, for LoadFontEx.</summary>
    public static int[] AtlasCodepoints()
    {
        var codepoints = new int[95 + Extras.Length];
        for (int i = 0; i < 95; i++) codepoints[i] = 32 + i;

        Extras.CopyTo(codepoints, 95);
        return codepoints;
    }

    /// <summary>The most codepoints <see cref="Map"/> writes for one character.</summary>
    public const int MaxExpansion = 3;

    /// <summary>
    /// Writes what to draw for <paramref name="c"/> into <paramref name="destination"/> and returns
    /// how many codepoints that is. With <paramref name="hasExtras"/> false (the built-in font)
    /// the marks become plain ASCII: ’ ‘ → ', “ ” → ", – — → -, … → ..., × → x.
    /// </summary>
    public static int Map(char c, bool hasExtras, Span<int> destination)
    {
        if (c is >= ' ' and <= '~')
        {
            destination[0] = c;
            return 1;
        }

        if (hasExtras && Array.IndexOf(Extras, c) >= 0)
        {
            destination[0] = c;
            return 1;
        }

        switch (c)
        {
            case '\u2019' or '\u2018':
                destination[0] = '\'';
                return 1;
            case '\u201C' or '\u201D':
                destination[0] = '"';
                return 1;
            case '\u2013' or '\u2014':
                destination[0] = '-';
                return 1;
            case '\u2026':
                destination[0] = '.';
                destination[1] = '.';
                destination[2] = '.';
                return 3;
            case '\u00D7':
                destination[0] = 'x';
                return 1;
            case '\t' or '\u00A0':
                destination[0] = ' ';
                return 1;
            default:
                destination[0] = '?';
                return 1;
        }
    }
}
