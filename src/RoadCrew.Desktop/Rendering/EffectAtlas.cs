namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// Paints the effect atlas: one row of square frames (see <see cref="EffectSprite"/>), white with
/// the shape in the alpha channel, so each instance's colour gives the hue. A transparent margin
/// around every frame keeps its neighbours out when the texture is sampled small.
/// </summary>
internal static class EffectAtlas
{
    public const int Cell = 64;
    public const int Margin = 4;
    public const int Width = Cell * EffectSprite.Count;
    public const int Height = Cell;

    /// <summary>RGBA bytes, <see cref="Width"/> × <see cref="Height"/>, rows top to bottom.</summary>
    public static byte[] Paint()
    {
        var pixels = new byte[Width * Height * 4];
        for (int frame = 0; frame < EffectSprite.Count; frame++)
        {
            for (int y = 0; y < Cell; y++)
            {
                for (int x = 0; x < Cell; x++)
                {
                    // -1..1 across the drawn part of the cell.
                    float half = (Cell - (2 * Margin)) * 0.5f;
                    float u = (x + 0.5f - (Cell * 0.5f)) / half;
                    float v = (y + 0.5f - (Cell * 0.5f)) / half;
                    (float shade, float alpha) = Shape(frame, u, v);
                    int i = ((y * Width) + (frame * Cell) + x) * 4;
                    byte s = ToByte(shade);
                    pixels[i] = s;
                    pixels[i + 1] = s;
                    pixels[i + 2] = s;
                    pixels[i + 3] = ToByte(alpha);
                }
            }
        }

        return pixels;
    }

    /// <summary>Brightness and opacity of a frame at (u, v) in -1..1.</summary>
    public static (float Shade, float Alpha) Shape(int frame, float u, float v)
    {
        float d = MathF.Sqrt((u * u) + (v * v));
        switch (frame)
        {
            case EffectSprite.Puff:
            {
                // A soft ball with a few lumps, so overlapping puffs read as a cloud.
                float lumps = 0.85f + (0.15f * MathF.Sin(u * 5.1f) * MathF.Sin(v * 4.3f));
                float fall = Math.Clamp(1f - (d * d), 0f, 1f);
                return (1f - (0.12f * d), fall * fall * lumps);
            }

            case EffectSprite.Chip:
            {
                // An irregular six-sided stone, lit from one side.
                float angle = MathF.Atan2(v, u);
                float radius = 0.78f + (0.14f * MathF.Sin(angle * 3f + 0.7f)) + (0.06f * MathF.Sin(angle * 5f));
                float edge = Math.Clamp((radius - d) * 12f, 0f, 1f);
                float lit = u - v > 0f ? 1f : 0.72f;
                return (lit, edge);
            }

            case EffectSprite.Spark:
                return (1f, MathF.Exp(-d * d * 6f) * Math.Clamp((1f - d) * 4f, 0f, 1f));
            case EffectSprite.ShadowRound:
            {
                float a = Math.Clamp((1f - d) / 0.65f, 0f, 1f);
                return (1f, a * a * (3f - (2f * a)));
            }

            case EffectSprite.ShadowBox:
            {
                // A rounded rectangle whose edge fades over the outer third.
                const float corner = 0.35f;
                float qx = MathF.Max(MathF.Abs(u) - (1f - corner), 0f);
                float qy = MathF.Max(MathF.Abs(v) - (1f - corner), 0f);
                float outside = MathF.Sqrt((qx * qx) + (qy * qy)) - corner;
                float a = Math.Clamp(-outside / 0.35f, 0f, 1f);
                return (1f, a * a * (3f - (2f * a)));
            }

            default:
                return (1f, 0f);
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
