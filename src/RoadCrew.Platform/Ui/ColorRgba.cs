namespace RoadCrew.Platform.Ui;

/// <summary>A colour as red, green, blue and alpha in 0..1.</summary>
public readonly record struct ColorRgba(float R, float G, float B, float A = 1f)
{
    /// <summary>(1, 1, 1, 1).</summary>
    public static ColorRgba White => new(1f, 1f, 1f, 1f);

    /// <summary>(0, 1, 0, 1).</summary>
    public static ColorRgba Green => new(0f, 1f, 0f, 1f);

    /// <summary>(0, 0, 0, 1).</summary>
    public static ColorRgba Black => new(0f, 0f, 0f, 1f);

    /// <summary>Fully transparent.</summary>
    public static ColorRgba Clear => new(0f, 0f, 0f, 0f);

    /// <summary>From 0..255 components.</summary>
    public static ColorRgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a hex string "#RRGGBB" or "#RRGGBBAA".</summary>
    public static ColorRgba FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        byte P(int i) => Convert.ToByte(s.Substring(i, 2), 16);
        return FromBytes(P(0), P(2), P(4), s.Length >= 8 ? P(6) : (byte)255);
    }

    /// <summary>This colour with another alpha.</summary>
    public ColorRgba WithAlpha(float a) => this with { A = a };

    /// <summary>Scales the colour's brightness.</summary>
    public ColorRgba Shade(float factor) => new(Math.Clamp(R * factor, 0f, 1f), Math.Clamp(G * factor, 0f, 1f), Math.Clamp(B * factor, 0f, 1f), A);
}
