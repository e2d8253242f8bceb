/*
 * Paints surface textures and checks the raw bytes: that they tile, repeat exactly, are opaque,
 * vary, and differ from one another. The bytes are read as rows of Size pixels, four bytes each
 * with alpha last. Luma reads one pixel's brightness, Step averages the change between two
 * neighbouring columns or rows, and the tiling test compares that change at the wrap with those
 * inside.
 */
using RoadCrew.Desktop.Rendering;
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Desktop.Tests;

public sealed class SurfacePainterTests
{
    /// <summary>
    /// Built from the enum, so a new texture joins both theories by itself; None is left out here
    /// but still painted in the last test.
    /// </summary>
    public static TheoryData<SurfaceTexture> Textured() =>
        [.. Enum.GetValues<SurfaceTexture>().Where(t => t != SurfaceTexture.None)];

    private static float Luma(byte[] p, int x, int y)
    {
        int i = ((y * SurfacePainter.Size) + x) * 4;
        return (p[i] + p[i + 1] + p[i + 2]) / 3f;
    }

    /// <summary>Mean brightness step between column (or row) a and the next one, wrapping at the edge.</summary>
    private static double Step(byte[] p, int a, bool columns)
    {
        const int n = SurfacePainter.Size;
        double sum = 0;
        for (int k = 0; k < n; k++)
        {
            sum += columns
                ? Math.Abs(Luma(p, (a + 1) % n, k) - Luma(p, a, k))
                : Math.Abs(Luma(p, k, (a + 1) % n) - Luma(p, k, a));
        }

        return sum / n;
    }

    [Theory]
    [MemberData(nameof(Textured))]
    public void Textures_tile_without_visible_seams(SurfaceTexture texture)
    {
        byte[] p = SurfacePainter.Paint(texture);
        const int n = SurfacePainter.Size;
        foreach (bool columns in new[] { true, false })
        {
            double largestInside = 0;
            // Stops before the last column, whose neighbour is column 0: the seam must not raise
            // the limit it is judged by.
            for (int a = 0; a < n - 1; a++) largestInside = Math.Max(largestInside, Step(p, a, columns));

            // Where the tile meets its copy the step may be no harder than one inside the tile.
            double seam = Step(p, n - 1, columns);
            // With a largest inside step of 10, a seam of up to 12 passes; the added 1 gives room
            // to textures with very faint steps.
            Assert.True(seam <= (largestInside * 1.1) + 1, $"{texture}: seam step {seam:F1}, largest inside {largestInside:F1} ({(columns ? "x" : "y")})");
        }
    }

    [Theory]
    [MemberData(nameof(Textured))]
    public void Textures_are_deterministic_opaque_and_not_flat(SurfaceTexture texture)
    {
        byte[] first = SurfacePainter.Paint(texture);

        Assert.Equal(first, SurfacePainter.Paint(texture));
        Assert.Equal(SurfacePainter.Size * SurfacePainter.Size * 4, first.Length);
        Assert.All(Enumerable.Range(0, first.Length / 4), i => Assert.Equal(255, first[(i * 4) + 3]));
        Assert.True(Enumerable.Range(0, first.Length / 4).Select(i => first[i * 4]).Distinct().Count() > 3, $"{texture} is flat");
    }

    [Fact]
    public void Each_surface_looks_different()
    {
        var seen = new HashSet<string>();
        foreach (SurfaceTexture t in Enum.GetValues<SurfaceTexture>())
        {
            // Base64 text is compared by value; a set of byte arrays would compare references and
            // accept every one.
            Assert.True(seen.Add(Convert.ToBase64String(SurfacePainter.Paint(t))), $"{t} looks like another surface");
        }
    }
}
