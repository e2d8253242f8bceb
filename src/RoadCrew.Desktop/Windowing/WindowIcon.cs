using System.Numerics;
using Raylib_cs;

namespace RoadCrew.Desktop.Windowing;

/// <summary>
/// The game's icon, drawn in code: a yellow road sign with a dark road and a cone. The window
/// uses it at 64 pixels; the packaged PNG icons (packaging/icons) are this drawing at each size.
/// </summary>
internal static class WindowIcon
{
    public const int Size = 64;

    /// <summary>The sizes of the packaged icons.</summary>
    public static readonly int[] PackagedSizes = [16, 24, 32, 48, 64, 128, 256];

    // The drawing is laid out on a 64-unit grid and drawn at four times that, so every edge falls
    // on a whole pixel; smaller icons are scaled down from it.
    private const int Grid = 64;
    private const int Scale = 4;

    public static void Apply()
    {
        Image icon = Paint(Size);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>The icon as a square RGBA image of <paramref name="size"/> pixels (CPU only); the caller unloads it.</summary>
    public static Image Paint(int size = Size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        int full = Grid * Scale;
        Image icon = Raylib.GenImageColor(full, full, Color.Blank);
        var yellow = new Color(242, 183, 5, 255);
        var dark = new Color(40, 40, 44, 255);
        var white = new Color(245, 245, 245, 255);
        var orange = new Color(235, 96, 20, 255);
        Box(ref icon, 4, 4, 56, 56, dark);
        Box(ref icon, 7, 7, 50, 50, yellow);
        // The road narrows to the horizon.
        Triangle(ref icon, new(26, 14), new(12, 54), new(52, 54), dark);
        Triangle(ref icon, new(26, 14), new(52, 54), new(38, 14), dark);
        for (int i = 0; i < 3; i++)
        {
            int y = 20 + (i * 12);
            Box(ref icon, 31, y, 2 + i, 6, white);
        }

        Triangle(ref icon, new(50, 30), new(43, 50), new(57, 50), orange);
        Box(ref icon, 46, 40, 8, 3, white);
        Box(ref icon, 41, 50, 18, 3, orange);
        if (size != full) Raylib.ImageResize(ref icon, size, size);

        return icon;
    }

    private static void Box(ref Image image, int x, int y, int width, int height, Color color) =>
        Raylib.ImageDrawRectangle(ref image, x * Scale, y * Scale, width * Scale, height * Scale, color);

    private static void Triangle(ref Image image, Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Raylib.ImageDrawTriangle(ref image, a * Scale, b * Scale, c * Scale, color);
}
