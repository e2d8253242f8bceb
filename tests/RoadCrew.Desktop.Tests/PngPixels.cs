using Raylib_cs;

namespace RoadCrew.Desktop.Tests;

/// <summary>Reads a PNG through raylib's image loader (CPU only, no window needed).</summary>
internal sealed unsafe class PngPixels
{
    private PngPixels(int width, int height, uint[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels as packed RGBA, rows top to bottom.</summary>
    public uint[] Rgba { get; }

    public static PngPixels Load(string path)
    {
        Image image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, "not a readable image: " + path);
        PngPixels result = Of(image);
        Raylib.UnloadImage(image);
        return result;
    }

    /// <summary>A PNG held in memory (an icon file's entry).</summary>
    public static PngPixels Decode(byte[] png)
    {
        Image image = Raylib.LoadImageFromMemory(".png", png);
        Assert.True(image.Width > 0, "not a readable PNG");
        PngPixels result = Of(image);
        Raylib.UnloadImage(image);
        return result;
    }

    /// <summary>The pixels of an image in memory; the caller keeps and unloads the image.</summary>
    public static PngPixels Of(Image image)
    {
        Color* colors = Raylib.LoadImageColors(image);
        var rgba = new uint[image.Width * image.Height];
        for (int i = 0; i < rgba.Length; i++)
        {
            Color c = colors[i];
            rgba[i] = ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;
        }

        Raylib.UnloadImageColors(colors);
        return new PngPixels(image.Width, image.Height, rgba);
    }

    public int DistinctColours() => new HashSet<uint>(Rgba).Count;

    /// <summary>How many colours a strip of columns holds, top to bottom.</summary>
    public int DistinctColoursInColumns(int firstColumn, int columns)
    {
        var seen = new HashSet<uint>();
        for (int y = 0; y < Height; y++)
        {
            for (int x = firstColumn; x < firstColumn + columns; x++) seen.Add(Rgba[(y * Width) + x]);
        }

        return seen.Count;
    }

    /// <summary>The share of pixels that have the single most common colour.</summary>
    public double LargestShare()
    {
        var counts = new Dictionary<uint, int>();
        int best = 0;
        foreach (uint p in Rgba)
        {
            counts[p] = counts.TryGetValue(p, out int n) ? n + 1 : 1;
            best = Math.Max(best, counts[p]);
        }

        return (double)best / Rgba.Length;
    }
}
