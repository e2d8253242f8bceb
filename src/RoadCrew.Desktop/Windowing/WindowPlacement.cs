using RoadCrew.Platform.Storage;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Desktop.Windowing;

/// <summary>
/// The window's size and position as the player left them, kept in the settings file, and the
/// checks that make a remembered place safe to use on today's monitors (a monitor unplugged since,
/// a hand-edited file): a size that fits a monitor, a position that keeps the title bar on one.
/// </summary>
/// <param name="Width">Width in screen coordinates.</param>
/// <param name="Height">Height in screen coordinates.</param>
/// <param name="X">Left edge, or null to let the system place the window.</param>
/// <param name="Y">Top edge, or null to let the system place the window.</param>
internal readonly record struct WindowPlacement(int Width, int Height, int? X, int? Y)
{
    public const string WidthKey = "window-width";
    public const string HeightKey = "window-height";
    public const string XKey = "window-x";
    public const string YKey = "window-y";

    /// <summary>The smallest window the game allows: a quarter of its layout each way.</summary>
    public const int MinWidth = 320;
    public const int MinHeight = 200;

    /// <summary>How much of the window's top strip must stay on a monitor to be grabbed and moved back.</summary>
    public const int GrabMargin = 64;

    /// <summary>The window a first start opens: the layout's own size, placed by the system.</summary>
    public static WindowPlacement Default => new(UiSystem.LayoutWidth, UiSystem.LayoutHeight, null, null);

    /// <summary>What the settings remember, or the default for anything missing.</summary>
    public static WindowPlacement Load(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        int width = settings.GetInt(WidthKey, UiSystem.LayoutWidth, MinWidth, 16384);
        int height = settings.GetInt(HeightKey, UiSystem.LayoutHeight, MinHeight, 16384);
        bool placed = settings.HasKey(XKey) && settings.HasKey(YKey);
        return new WindowPlacement(
            width,
            height,
            placed ? settings.GetInt(XKey, 0, -100_000, 100_000) : null,
            placed ? settings.GetInt(YKey, 0, -100_000, 100_000) : null);
    }

    /// <summary>Remembers this placement.</summary>
    public void Save(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetInt(WidthKey, Width);
        settings.SetInt(HeightKey, Height);
        if (X is int x && Y is int y)
        {
            settings.SetInt(XKey, x);
            settings.SetInt(YKey, y);
        }
    }

    /// <summary>
    /// This placement made safe for <paramref name="monitors"/> (each a rectangle in screen
    /// coordinates): no larger than the largest monitor, and dropped to "let the system place it"
    /// when its top strip would not be on any monitor.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<(int X, int Y, int Width, int Height)> monitors)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        if (monitors.Count == 0) return this;

        int maxWidth = 0, maxHeight = 0;
        foreach (var m in monitors)
        {
            maxWidth = Math.Max(maxWidth, m.Width);
            maxHeight = Math.Max(maxHeight, m.Height);
        }

        int width = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, maxWidth));
        int height = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, maxHeight));
        if (X is not int x || Y is not int y) return new WindowPlacement(width, height, null, null);

        foreach (var m in monitors)
        {
            int overlap = Math.Min(x + width, m.X + m.Width) - Math.Max(x, m.X);
            bool topOnMonitor = y >= m.Y && y < m.Y + m.Height - GrabMargin;
            if (overlap >= GrabMargin && topOnMonitor) return new WindowPlacement(width, height, x, y);
        }

        return new WindowPlacement(width, height, null, null);
    }
}
