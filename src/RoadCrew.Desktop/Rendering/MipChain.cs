namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// The smaller copies of a square texture, each the average of 2 × 2 texels of the one above,
/// made on the CPU: asking the GL to make them costs a software driver far more at start-up
/// than the tiny textures are worth.
/// </summary>
internal static class MipChain
{
    /// <summary>The texture followed by every smaller level down to 1 × 1, RGBA, and the number of levels.</summary>
    public static byte[] Build(byte[] rgba, int size, out int levels)
    {
        levels = 1;
        int total = size * size;
        for (int s = size; s > 1; s /= 2)
        {
            total += (s / 2) * (s / 2);
            levels++;
        }

        var chain = new byte[total * 4];
        Array.Copy(rgba, chain, size * size * 4);
        int from = 0;
        for (int s = size; s > 1; s /= 2)
        {
            int half = s / 2;
            int to = from + (s * s * 4);
            for (int y = 0; y < half; y++)
            {
                for (int x = 0; x < half; x++)
                {
                    for (int c = 0; c < 4; c++)
                    {
                        int a = from + ((((2 * y) * s) + (2 * x)) * 4) + c;
                        int sum = chain[a] + chain[a + 4] + chain[a + (s * 4)] + chain[a + (s * 4) + 4];
                        chain[to + (((y * half) + x) * 4) + c] = (byte)((sum + 2) / 4);
                    }
                }
            }

            from = to;
        }

        return chain;
    }
}
