/*
 * Compares the icon files in the repository with what WindowIcon.Paint draws now, pixel by pixel,
 * and checks a few pixels of the drawing itself. Drawn is the common source: it paints a size,
 * returns its pixels and, in update mode, first writes the PNG. The tests therefore call Drawn
 * before they read a file, so an update run compares freshly written files.
 */
using Raylib_cs;
using RoadCrew.Desktop.Windowing;

namespace RoadCrew.Desktop.Tests.Packaging;

/// <summary>
/// The icons under packaging/icons are the drawing the game puts on its window, at each size.
/// After changing the drawing, rewrite them with
/// <c>ROADCREW_UPDATE_ICONS=1 dotnet test tests/RoadCrew.Desktop.Tests --filter PackagedIcon</c>.
/// </summary>
public sealed class PackagedIconTests
{
    /// <summary>
    /// Both the sizes and the order of the entries in roadcrew.ico; 128 is packaged as a PNG but
    /// has no entry here.
    /// </summary>
    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 256];

    private static readonly bool Update = Environment.GetEnvironmentVariable("ROADCREW_UPDATE_ICONS") == "1";

    private static string Folder => RepositoryFiles.PathOf(Path.Combine("packaging", "icons"));

    private static string PngPath(int size) => Path.Combine(Folder, $"roadcrew-{size}.png");

    private static PngPixels Drawn(int size)
    {
        // The image lives in raylib's own memory, so the finally block frees it even when the
        // export assertion throws. The returned pixels are a managed copy and outlive it.
        Image image = WindowIcon.Paint(size);
        try
        {
            if (Update)
            {
                Directory.CreateDirectory(Folder);
                Assert.True(Raylib.ExportImage(image, PngPath(size)), "could not write " + PngPath(size));
            }

            return PngPixels.Of(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void Each_packaged_png_is_the_drawing_at_its_size()
    {
        // Pins the list itself, so dropping a size cannot pass unnoticed by shortening the loop
        // below.
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], WindowIcon.PackagedSizes);
        foreach (int size in WindowIcon.PackagedSizes)
        {
            PngPixels drawn = Drawn(size);
            PngPixels packaged = PngPixels.Load(PngPath(size));

            Assert.Equal((size, size), (packaged.Width, packaged.Height));
            Assert.True(drawn.Rgba.SequenceEqual(packaged.Rgba), $"roadcrew-{size}.png differs from the drawing: rewrite the icons");
        }
    }

    [Fact]
    public void The_drawing_is_a_sign_on_a_clear_background_at_every_size()
    {
        foreach (int size in WindowIcon.PackagedSizes)
        {
            PngPixels icon = Drawn(size);

            // Corners clear (scaling down may bleed a trace), the road dark, the sign's rim yellow.
            Assert.True((icon.Rgba[0] & 0xFF) < 0x20, $"{size}: corner {icon.Rgba[0]:X8}");
            Assert.True((icon.Rgba[^1] & 0xFF) < 0x20, $"{size}: corner {icon.Rgba[^1]:X8}");
            // The index is row × size + column. At size 64 this is row 48, column 32 - 8 = 24,
            // left of the centre line.
            uint road = icon.Rgba[(size * 3 / 4 * size) + (size / 2) - (size / 8)];
            // At size 64 this is row 32, column 10, near the left edge.
            uint rim = icon.Rgba[(size / 2 * size) + (size * 10 / 64)];
            Assert.True(road >> 24 < 0x50 && (road & 0xFF) == 0xFF, $"{size}: road pixel {road:X8}");
            // Red is the top byte and alpha the lowest, so high red, fairly high green and low
            // blue make yellow.
            Assert.True(rim >> 24 > 0xD0 && ((rim >> 16) & 0xFF) > 0x90 && ((rim >> 8) & 0xFF) < 0x40, $"{size}: rim pixel {rim:X8}");
        }
    }

    [Fact]
    public void The_Windows_icon_holds_the_drawing_at_each_of_its_sizes()
    {
        string ico = Path.Combine(Folder, "roadcrew.ico");
        if (Update)
        {
            var images = new List<(int, byte[])>();
            foreach (int size in WindowsSizes)
            {
                // Called for its side effect: in update mode it writes the PNG that the next line
                // reads.
                Drawn(size);
                images.Add((size, File.ReadAllBytes(PngPath(size))));
            }

            File.WriteAllBytes(ico, IconFile.Write(images));
        }

        var entries = IconFile.Read(File.ReadAllBytes(ico));

        // Compares in order, so the entries must be stored from smallest to largest as listed.
        Assert.Equal(WindowsSizes, entries.Select(e => e.Size));
        foreach (var (size, png) in entries)
        {
            PngPixels packaged = PngPixels.Decode(png);
            Assert.Equal((size, size), (packaged.Width, packaged.Height));
            Assert.True(Drawn(size).Rgba.SequenceEqual(packaged.Rgba), $"the {size} px entry of roadcrew.ico differs from the drawing");
        }
    }
}
