using RoadCrew.Platform.Rendering;

namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// Paints the small tiling surface textures as brightness patterns (the material's colour gives
/// the hue), deterministic from a fixed seed. Pure code, so tests can check them without a window.
/// </summary>
internal static class SurfacePainter
{
    public const int Size = 64;

    /// <summary>Texture repeats per metre: roughly how large the pattern looks in the world.</summary>
    public static float RepeatsPerMetre(SurfaceTexture texture) => texture switch
    {
        SurfaceTexture.Hazard => 1f,
        SurfaceTexture.Paint => 0.5f,
        SurfaceTexture.Grass => 0.25f,
        SurfaceTexture.Sand or SurfaceTexture.WetSand => 0.25f,
        SurfaceTexture.Concrete => 0.25f,
        _ => 0.5f,
    };

    /// <summary>RGBA bytes, <see cref="Size"/> × <see cref="Size"/>, rows top to bottom.</summary>
    public static byte[] Paint(SurfaceTexture texture)
    {
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                (float r, float g, float b) = Shade(texture, x, y);
                int i = ((y * Size) + x) * 4;
                pixels[i] = ToByte(r);
                pixels[i + 1] = ToByte(g);
                pixels[i + 2] = ToByte(b);
                pixels[i + 3] = 255;
            }
        }

        return pixels;
    }

    private static (float R, float G, float B) Shade(SurfaceTexture texture, int x, int y)
    {
        float fine = Noise(x, y, 1);
        float coarse = TileNoise(x, y, 8, 2);
        switch (texture)
        {
            case SurfaceTexture.BrokenRoad:
            {
                float v = 0.78f + (0.14f * coarse) + (0.08f * fine);
                if (IsCrack(x, y))
                {
                    v *= 0.45f;
                }

                if (TileNoise(x, y, 16, 9) > 0.8f)
                {
                    v *= 0.8f; // patches of worn binder
                }

                return Grey(v);
            }

            case SurfaceTexture.Sand:
                return Grey(0.84f + (0.1f * coarse) + (0.08f * fine));
            case SurfaceTexture.WetSand:
                return Grey(0.6f + (0.08f * coarse) + (0.06f * fine) + (Noise(x, y, 5) > 0.97f ? 0.25f : 0f));
            case SurfaceTexture.Gravel:
            {
                float stone = TileNoise(x, y, 4, 3);
                return Grey(0.55f + (0.4f * stone) + (0.05f * fine));
            }

            case SurfaceTexture.Asphalt:
                return Grey(0.82f + (0.14f * (fine > 0.85f ? 1f : fine * 0.4f)) + (0.04f * coarse));
            case SurfaceTexture.Paint:
                return Grey(0.93f + (0.07f * fine) - (Noise(x, y, 7) > 0.96f ? 0.25f : 0f));
            case SurfaceTexture.Grass:
            {
                float blade = Noise(x, y, 11);
                return (0.75f + (0.2f * blade), 0.85f + (0.15f * coarse), 0.7f + (0.15f * blade));
            }

            case SurfaceTexture.Concrete:
            {
                float v = 0.85f + (0.08f * coarse) + (0.05f * fine);
                if (x % 32 == 0 || y % 32 == 0)
                {
                    v *= 0.72f; // expansion joints
                }

                return Grey(v);
            }

            case SurfaceTexture.Hazard:
            {
                bool dark = ((x + y) / 16 % 2) == 0;
                return dark ? Grey(0.1f + (0.05f * fine)) : Grey(0.95f + (0.05f * fine));
            }

            default:
                return Grey(1f);
        }
    }

    private static bool IsCrack(int x, int y)
    {
        // A few wandering lines across the tile; they wrap so the texture tiles seamlessly.
        for (int k = 0; k < 3; k++)
        {
            float phase = k * 21.3f;
            float along = (x + (k * 17)) % Size;
            float centre = ((k * 23) + 10 + (6f * MathF.Sin((along / Size * MathF.PI * 2f * (k + 1)) + phase))) % Size;
            float d = MathF.Abs(((y - centre + (Size * 1.5f)) % Size) - (Size * 0.5f));
            if (d < 0.9f)
            {
                return true;
            }
        }

        return false;
    }

    private static (float, float, float) Grey(float v) => (v, v, v);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Hash noise in 0..1 for a pixel; periodic in the tile size.</summary>
    private static float Noise(int x, int y, int seed)
    {
        uint h = (uint)(((x & (Size - 1)) * 374761393) + ((y & (Size - 1)) * 668265263) + (seed * 1442695041));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>Smooth value noise with cells of <paramref name="cell"/> pixels, periodic in the tile.</summary>
    private static float TileNoise(int x, int y, int cell, int seed)
    {
        int cells = Size / cell;
        int cx = x / cell, cy = y / cell;
        float fx = (float)(x % cell) / cell, fy = (float)(y % cell) / cell;
        fx = fx * fx * (3f - (2f * fx));
        fy = fy * fy * (3f - (2f * fy));
        float Corner(int ix, int iy) => Noise(ix % cells * cell, iy % cells * cell, seed);
        float top = Lerp(Corner(cx, cy), Corner(cx + 1, cy), fx);
        float bottom = Lerp(Corner(cx, cy + 1), Corner(cx + 1, cy + 1), fx);
        return Lerp(top, bottom, fy);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
