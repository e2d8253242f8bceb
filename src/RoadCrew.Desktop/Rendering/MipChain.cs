namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// The smaller copies of a texture, each the average of 2 × 2 texels of the one above, made on
/// the CPU: asking the GL to make them costs a software driver far more at start-up than the
/// tiny textures are worth.
/// </summary>
internal static class MipChain
{
    /// <summary>The square texture followed by every smaller level down to 1 × 1, RGBA, and the number of levels.</summary>
    public static byte[] Build(byte[] rgba, int size, out int levels) => Build(rgba, size, size, out levels);

    /// <summary>
    /// The same for a texture of any size: each level halves both sides, rounding down, and stays
    /// at least one texel wide and high (as the GL expects of a full chain).
    /// </summary>
    public static byte[] Build(byte[] rgba, int width, int height, out int levels)
    {
        levels = 1;
        int total = width * height;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h;
            levels++;
        }

        var chain = new byte[total * 4];
        Array.Copy(rgba, chain, width * height * 4);
        int from = 0;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            int to = from + (w * h * 4);
            for (int y = 0; y < nh; y++)
            {
                for (int x = 0; x < nw; x++)
                {
                    // The 2 × 2 block above (one texel wide or high where that side is already 1).
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min((2 * x) + 1, w - 1);
                    int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min((2 * y) + 1, h - 1);
                    for (int c = 0; c < 4; c++)
                    {
                        int sum = chain[from + ((((y0 * w) + x0) * 4) + c)] + chain[from + ((((y0 * w) + x1) * 4) + c)]
                            + chain[from + ((((y1 * w) + x0) * 4) + c)] + chain[from + ((((y1 * w) + x1) * 4) + c)];
                        chain[to + (((y * nw) + x) * 4) + c] = (byte)((sum + 2) / 4);
                    }
                }
            }

            from = to;
            w = nw;
            h = nh;
        }

        return chain;
    }
}
