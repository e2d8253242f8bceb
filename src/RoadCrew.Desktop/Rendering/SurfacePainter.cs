/*
 * Turns a surface kind into a 64 by 64 RGBA tile by shading each pixel on its own. Paint walks the
 * pixels and asks Shade for a colour, which mixes per-pixel hash noise with smoother cell noise
 * and, for broken road, multiplies in a crack map. That map is the one piece of shared state,
 * built on first use and only read afterwards. Each pattern has to repeat across the tile's edges,
 * so the noise, the cracks and the regular lines wrap at Size or have a period that divides it.
 */
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// Paints the small tiling surface textures as brightness patterns (the material's colour gives
/// the hue), deterministic from a fixed seed. Pure code, so tests can check them without a window.
/// </summary>
internal static class SurfacePainter
{
    /// <summary>
    /// Must stay a power of two, because Noise wraps coordinates with the mask Size - 1, and a
    /// multiple of the cell sizes and line spacings used in Shade.
    /// </summary>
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

    /// <summary>
    /// Results may pass 1, as sand does at 0.84 + 0.1 + 0.08 = 1.02; ToByte clamps them.
    /// </summary>
    private static (float R, float G, float B) Shade(SurfaceTexture texture, int x, int y)
    {
        float fine = Noise(x, y, 1);
        float coarse = TileNoise(x, y, 8, 2);
        switch (texture)
        {
            case SurfaceTexture.BrokenRoad:
            {
                float v = (0.78f + (0.14f * coarse) + (0.08f * fine)) * Crack(x, y);

                if (TileNoise(x, y, 16, 9) > 0.8f)
                {
                    v *= 0.8f; // patches of worn binder
                }

                return Grey(v);
            }

            case SurfaceTexture.Sand:
                return Grey(0.84f + (0.1f * coarse) + (0.08f * fine));
            case SurfaceTexture.WetSand:
                // Roughly 3 pixels in 100 pass the 0.97 threshold and gain 0.25, which gives
                // scattered bright glints.
                return Grey(0.6f + (0.08f * coarse) + (0.06f * fine) + (Noise(x, y, 5) > 0.97f ? 0.25f : 0f));
            case SurfaceTexture.Gravel:
            {
                float stone = TileNoise(x, y, 4, 3);
                return Grey(0.55f + (0.4f * stone) + (0.05f * fine));
            }

            case SurfaceTexture.Asphalt:
                // Noise above 0.85 jumps to full strength (adding 0.14) while the rest adds at
                // most 0.0476, so light specks stand out from an even ground.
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
                // Lines fall at 0 and 32, and the next tile's 0 continues the spacing, so no joint
                // is doubled at the seam.
                if (x % 32 == 0 || y % 32 == 0)
                {
                    v *= 0.72f; // expansion joints
                }

                return Grey(v);
            }

            case SurfaceTexture.Hazard:
            {
                // The sum x + y is constant along a diagonal, so this makes slanted bands: sums 0
                // to 15 are dark, 16 to 31 light. The period of 32 divides Size, which keeps the
                // stripes unbroken across tiles.
                bool dark = ((x + y) / 16 % 2) == 0;
                return dark ? Grey(0.1f + (0.05f * fine)) : Grey(0.95f + (0.05f * fine));
            }

            default:
                return Grey(1f);
        }
    }

    /// <summary>
    /// Lazy because the walks need the whole map at once while Shade asks for single pixels;
    /// painting it per pixel would repeat all the work.
    /// </summary>
    private static readonly Lazy<float[]> CrackMap = new(PaintCracks);

    /// <summary>How dark the cracks and potholes make a pixel: 1 untouched, lower is darker.</summary>
    private static float Crack(int x, int y) => CrackMap.Value[(y * Size) + x];

    /// <summary>
    /// Cracks as seeded random walks that fork now and then, plus two potholes with a worn rim.
    /// Coordinates wrap, so the pattern tiles.
    /// </summary>
    private static float[] PaintCracks()
    {
        var map = new float[Size * Size];
        Array.Fill(map, 1f);
        // All draws come from this one sequence, so adding, removing or reordering a draw below
        // changes every crack and pothole after it.
        var random = new Random(20240611);
        void Mark(float fx, float fy, float shade)
        {
            // The remainder keeps the sign in C#, hence the added Size: -3 becomes 61, and 64
            // becomes 0.
            int x = (((int)MathF.Round(fx) % Size) + Size) % Size;
            int y = (((int)MathF.Round(fy) % Size) + Size) % Size;
            // The darkest mark wins, so overlapping cracks don't multiply into black and the order
            // of marking doesn't matter.
            map[(y * Size) + x] = MathF.Min(map[(y * Size) + x], shade);
        }

        void Walk(float x, float y, float heading, int steps, int depth)
        {
            for (int i = 0; i < steps; i++)
            {
                heading += ((float)random.NextDouble() - 0.5f) * 0.9f;
                x += MathF.Cos(heading);
                y += MathF.Sin(heading);
                Mark(x, y, 0.42f);
                if (depth == 0 && i % 3 == 0)
                {
                    Mark(x + 1f, y, 0.7f); // the main cracks are wider
                }

                // The depth limit ends the recursion: a main walk of 55 steps forks into walks of
                // 18, and those into walks of 6.
                if (depth < 2 && random.NextDouble() < 0.05)
                {
                    Walk(x, y, heading + ((random.NextDouble() < 0.5 ? -1f : 1f) * 0.9f), steps / 3, depth + 1);
                }
            }
        }

        for (int k = 0; k < 3; k++)
        {
            Walk((float)random.NextDouble() * Size, (float)random.NextDouble() * Size, (float)random.NextDouble() * MathF.PI * 2f, 55, 0);
        }

        for (int k = 0; k < 2; k++)
        {
            float cx = (float)random.NextDouble() * Size, cy = (float)random.NextDouble() * Size;
            float radius = 3.5f + (2.5f * (float)random.NextDouble());
            // The radius stays below 6, so 8 pixels each way cover the whole hole.
            for (int dy = -8; dy <= 8; dy++)
            {
                for (int dx = -8; dx <= 8; dx++)
                {
                    float d = MathF.Sqrt((dx * dx) + (dy * dy)) / radius;
                    if (d < 1.35f) Mark(cx + dx, cy + dy, d < 1f ? 0.55f + (0.15f * d) : 1.08f);
                }
            }
        }

        return map;
    }

    private static (float, float, float) Grey(float v) => (v, v, v);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Hash noise in 0..1 for a pixel; periodic in the tile size.</summary>
    private static float Noise(int x, int y, int seed)
    {
        // The products overflow int and are meant to wrap; checked arithmetic would throw here.
        // The masks make x = 64 hash like x = 0.
        uint h = (uint)(((x & (Size - 1)) * 374761393) + ((y & (Size - 1)) * 668265263) + (seed * 1442695041));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>Smooth value noise with cells of <paramref name="cell"/> pixels, periodic in the tile.</summary>
    private static float TileNoise(int x, int y, int cell, int seed)
    {
        // The cell must divide Size, or the last cell would be cut short and the seam would show.
        int cells = Size / cell;
        int cx = x / cell, cy = y / cell;
        float fx = (float)(x % cell) / cell, fy = (float)(y % cell) / cell;
        // Smoothstep flattens the slope at cell borders, so no creases show there: 0.25 becomes
        // 0.156, 0.5 stays 0.5.
        fx = fx * fx * (3f - (2f * fx));
        fy = fy * fy * (3f - (2f * fy));
        // Wraps the corner index: with 8-pixel cells, x = 60 lies in cell 7 and blends towards
        // corner 8, which is corner 0.
        float Corner(int ix, int iy) => Noise(ix % cells * cell, iy % cells * cell, seed);
        float top = Lerp(Corner(cx, cy), Corner(cx + 1, cy), fx);
        float bottom = Lerp(Corner(cx, cy + 1), Corner(cx + 1, cy + 1), fx);
        return Lerp(top, bottom, fy);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
