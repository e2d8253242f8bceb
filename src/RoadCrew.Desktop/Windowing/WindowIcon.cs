using Raylib_cs;

namespace RoadCrew.Desktop.Windowing;

/// <summary>The window icon, drawn in code: a yellow road sign with a dark road and a cone.</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    public static void Apply()
    {
        Image icon = Paint();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>The icon as an RGBA image (CPU only); the caller unloads it.</summary>
    public static Image Paint()
    {
        Image icon = Raylib.GenImageColor(Size, Size, Color.Blank);
        var yellow = new Color(242, 183, 5, 255);
        var dark = new Color(40, 40, 44, 255);
        var white = new Color(245, 245, 245, 255);
        var orange = new Color(235, 96, 20, 255);
        Raylib.ImageDrawRectangle(ref icon, 4, 4, 56, 56, dark);
        Raylib.ImageDrawRectangle(ref icon, 7, 7, 50, 50, yellow);
        // The road narrows to the horizon.
        Raylib.ImageDrawTriangle(ref icon, new(26, 14), new(12, 54), new(52, 54), dark);
        Raylib.ImageDrawTriangle(ref icon, new(26, 14), new(52, 54), new(38, 14), dark);
        for (int i = 0; i < 3; i++)
        {
            int y = 20 + (i * 12);
            Raylib.ImageDrawRectangle(ref icon, 31, y, 2 + i, 6, white);
        }

        Raylib.ImageDrawTriangle(ref icon, new(50, 30), new(43, 50), new(57, 50), orange);
        Raylib.ImageDrawRectangle(ref icon, 46, 40, 8, 3, white);
        Raylib.ImageDrawRectangle(ref icon, 41, 50, 18, 3, orange);
        return icon;
    }
}
