/*
 * Computes the disc's RGBA bytes, row by row, from each pixel centre's distance to the middle of
 * the square.
 */
namespace RoadCrew.Desktop.Rendering;

/// <summary>A white disc with a soft rim, the texture of world sprites (lamps, markers).</summary>
internal static class DiscPainter
{
    public const int Size = 64;

    public static byte[] Paint()
    {
        var pixels = new byte[Size * Size * 4];
        float radius = (Size * 0.5f) - 1f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - (Size * 0.5f), dy = y + 0.5f - (Size * 0.5f);
                float d = MathF.Sqrt((dx * dx) + (dy * dy));
                // With radius 31, alpha is full up to distance 30 and zero from 31: at 30.5 it is
                // 0.5, stored as 127.
                float alpha = Math.Clamp(radius - d, 0f, 1f);
                // Dims from 1 at the centre to 0.75 at the rim.
                float glow = 1f - (0.25f * d / radius);
                int i = ((y * Size) + x) * 4;
                byte v = (byte)(255f * Math.Clamp(glow, 0f, 1f));
                pixels[i] = v;
                pixels[i + 1] = v;
                pixels[i + 2] = v;
                pixels[i + 3] = (byte)(255f * alpha);
            }
        }

        return pixels;
    }
}
