using System.Numerics;
using Raylib_cs;

namespace RoadCrew.Desktop.Text;

/// <summary>Draws wrapped, aligned text into a box on the canvas.</summary>
internal sealed class TextPainter
{
    /// <summary>Line pitch as a multiple of the pixel size.</summary>
    public const float LineSpacing = 1.2f;

    private readonly FontLibrary _fonts;
    private readonly TextLayoutCache _layouts = new();

    public TextPainter(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    public FontLibrary Fonts => _fonts;

    /// <summary>
    /// Window pixels per canvas unit while the UI is painted scaled (1 otherwise). Text is laid
    /// out in canvas units as ever, but drawn from an atlas rasterised at the scaled size.
    /// </summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Call once a drawn frame, after its text: lets go of layouts no longer shown.</summary>
    public void EndFrame() => _layouts.EndFrame();

    /// <summary>
    /// Draws <paramref name="text"/> inside <paramref name="box"/>. Lines wrap at the box width
    /// when <paramref name="wrap"/> is set; text that does not fit is not clipped.
    /// </summary>
    public void Draw(
        string? text,
        Rectangle box,
        FontFace face,
        int size,
        Color color,
        HorizontalAlign horizontal = HorizontalAlign.Left,
        VerticalAlign vertical = VerticalAlign.Top,
        bool wrap = true)
    {
        if (string.IsNullOrEmpty(text) || color.A == 0) return;

        FontAtlas atlas = _fonts.Get(face, size);
        List<TextLine> lines = _layouts.Lines(text, face, size, wrap ? box.Width : float.PositiveInfinity, atlas);

        bool scaled = Scale != 1f;
        FontAtlas drawn = scaled ? _fonts.Get(face, (int)MathF.Round(size * Scale)) : atlas;
        float pitch = MathF.Round(atlas.Size * LineSpacing);
        float blockHeight = (pitch * (lines.Count - 1)) + atlas.Size;
        float y = vertical switch
        {
            VerticalAlign.Middle => box.Y + ((box.Height - blockHeight) * 0.5f),
            VerticalAlign.Bottom => box.Y + box.Height - blockHeight,
            _ => box.Y,
        };

        foreach (TextLine line in lines)
        {
            float x = horizontal switch
            {
                HorizontalAlign.Centre => box.X + ((box.Width - line.Width) * 0.5f),
                HorizontalAlign.Right => box.X + box.Width - line.Width,
                _ => box.X,
            };

            // Whole pixels (of the window, when scaled) keep the exact-size atlas crisp.
            ReadOnlySpan<char> part = text.AsSpan(line.Start, line.Length);
            if (scaled)
            {
                drawn.DrawLine(part, new Vector2(MathF.Round(x * Scale) / Scale, MathF.Round(y * Scale) / Scale), color, atlas.Size);
            }
            else
            {
                atlas.DrawLine(part, new Vector2(MathF.Round(x), MathF.Round(y)), color);
            }

            y += pitch;
        }
    }

    /// <summary>Width of the widest line and height of the block, as <see cref="Draw"/> would lay it out.</summary>
    public Vector2 Measure(string? text, FontFace face, int size, float maxWidth = float.PositiveInfinity)
    {
        text ??= "";
        FontAtlas atlas = _fonts.Get(face, size);
        List<TextLine> lines = _layouts.Lines(text, face, size, maxWidth, atlas);
        float width = 0f;
        foreach (TextLine line in lines) width = MathF.Max(width, line.Width);

        float pitch = MathF.Round(atlas.Size * LineSpacing);
        return new Vector2(width, (pitch * (lines.Count - 1)) + atlas.Size);
    }
}
