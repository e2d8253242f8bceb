using System.Numerics;
using Raylib_cs;

namespace RoadCrew.Desktop.Text;

/// <summary>
/// One font at one pixel size, with its glyph advances copied out so measuring and drawing
/// need no string marshalling and allocate nothing.
/// </summary>
internal sealed unsafe class FontAtlas : ITextMetrics
{
    private const int MaxLineCodepoints = 512;

    private readonly float[] _asciiAdvance = new float[128];
    private readonly Dictionary<int, float> _extraAdvance = [];
    private readonly int[] _codepoints = new int[MaxLineCodepoints * GlyphSet.MaxExpansion];
    private readonly bool _owned;

    private FontAtlas(Font font, int size, bool hasExtras, bool owned)
    {
        Font = font;
        Size = size;
        HasExtras = hasExtras;
        _owned = owned;
        Spacing = owned ? 0f : MathF.Max(1f, size / 10f);

        float scale = (float)size / font.BaseSize;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo glyph = font.Glyphs[i];
            float advance = (glyph.AdvanceX > 0 ? glyph.AdvanceX : font.Recs[i].Width + glyph.OffsetX) * scale;
            if (glyph.Value is >= 0 and < 128)
            {
                _asciiAdvance[glyph.Value] = advance;
            }
            else
            {
                _extraAdvance[glyph.Value] = advance;
            }
        }
    }

    public Font Font { get; }

    /// <summary>Pixel size the atlas was rasterised at (and is drawn at).</summary>
    public int Size { get; }

    /// <summary>False for raylib's built-in font, which lacks the typographic marks.</summary>
    public bool HasExtras { get; }

    /// <summary>Extra pixels between glyphs (the built-in pixel font needs some).</summary>
    public float Spacing { get; }

    /// <summary>Rasterises a TrueType file held in memory at <paramref name="size"/>; null when it does not load.</summary>
    public static FontAtlas? Load(byte[] trueType, int size, int[] codepoints)
    {
        Font font = Raylib.LoadFontFromMemory(".ttf", trueType, size, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0) return null;

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font, size, hasExtras: true, owned: true);
    }

    /// <summary>raylib's built-in font scaled to <paramref name="size"/>.</summary>
    public static FontAtlas BuiltIn(int size) => new(Raylib.GetFontDefault(), size, hasExtras: false, owned: false);

    public float Measure(ReadOnlySpan<char> text)
    {
        Span<int> mapped = stackalloc int[GlyphSet.MaxExpansion];
        float width = 0f;
        int count = 0;
        foreach (char c in text)
        {
            int n = GlyphSet.Map(c, HasExtras, mapped);
            for (int k = 0; k < n; k++) width += Advance(mapped[k]);

            count += n;
        }

        return count == 0 ? 0f : width + ((count - 1) * Spacing);
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="position"/>.</summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 position, Color color) => DrawLine(text, position, color, Size);

    /// <summary>
    /// Draws one line <paramref name="drawSize"/> units tall: a larger atlas drawn small under a
    /// scaled view comes out at its own pixels, so the text stays sharp.
    /// </summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 position, Color color, float drawSize)
    {
        int count = 0;
        int limit = _codepoints.Length - GlyphSet.MaxExpansion;
        foreach (char c in text)
        {
            if (count > limit) break;

            count += GlyphSet.Map(c, HasExtras, _codepoints.AsSpan(count));
        }

        if (count == 0) return;

        fixed (int* codepoints = _codepoints)
        {
            Raylib.DrawTextCodepoints(Font, codepoints, count, position, drawSize, Spacing * drawSize / Size, color);
        }
    }

    /// <summary>Frees the atlas texture; the built-in font belongs to raylib.</summary>
    public void Unload()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }

    private float Advance(int codepoint)
    {
        if (codepoint is >= 0 and < 128) return _asciiAdvance[codepoint];

        return _extraAdvance.TryGetValue(codepoint, out float advance) ? advance : _asciiAdvance['?'];
    }
}
