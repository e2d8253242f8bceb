using System.Globalization;
using Raylib_cs;

namespace RoadCrew.Desktop.Windowing;

/// <summary>Saves the picture as a PNG: on the screenshot key (timestamped, in the data folder) or to a named file.</summary>
internal static class ScreenshotWriter
{
    /// <summary>A fresh timestamped path in the data folder's "screenshots" folder.</summary>
    public static string TimestampedPath(string dataFolder, DateTime utcNow)
    {
        string folder = Path.Combine(dataFolder, "screenshots");
        string stamp = utcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        return Path.Combine(folder, "roadcrew-" + stamp + ".png");
    }

    /// <summary>What the player is told after the screenshot key: where the picture went, or that it could not be written.</summary>
    public static string NoteFor(string path, bool saved) =>
        saved ? "Screenshot saved: screenshots/" + Path.GetFileName(path) : "The screenshot could not be saved";

    /// <summary>Writes the canvas (which raylib keeps upside down) as an opaque PNG; false when it could not be written.</summary>
    public static bool Save(RenderTexture2D canvas, string path)
    {
        Image image = Raylib.LoadImageFromTexture(canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        return Write(image, path);
    }

    /// <summary>Writes the window's back buffer (its frame drawn, not yet shown) as an opaque PNG; false when it could not be written.</summary>
    public static bool SaveWindow(string path) => Write(Raylib.LoadImageFromScreen(), path);

    private static bool Write(Image image, string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }
}
