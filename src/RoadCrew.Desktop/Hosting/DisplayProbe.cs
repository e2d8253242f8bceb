using System.Runtime.InteropServices;

namespace RoadCrew.Desktop.Hosting;

/// <summary>
/// Checks for a display before raylib opens a window: without one GLFW kills the process with
/// a segfault instead of returning an error.
/// </summary>
internal static partial class DisplayProbe
{
    public const string NoDisplayMessage = "no display found: set DISPLAY or run under xvfb-run";

    public const string NoWindowMessage = "the display would not open a window: check DISPLAY, or run under xvfb-run";

    // An X server that loses its last client resets itself and refuses connections meanwhile; if
    // raylib's connection falls in that moment, raylib carries on without a window and crashes.
    // So the probe's connection stays open until the window has its own.
    private static IntPtr s_held;

    /// <summary>
    /// True when a window can be opened. Only Linux is checked; other systems always have one.
    /// The connection made for the check is held until <see cref="ReleaseHeldConnection"/>.
    /// </summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux()) return true;

        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;

            ReleaseHeldConnection();
            s_held = display;
            return true;
        }
        catch (DllNotFoundException)
        {
            // No X11 client library: no X server to talk to either.
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Closes the check's connection, once the window is open (or will not be).</summary>
    public static void ReleaseHeldConnection()
    {
        if (s_held != IntPtr.Zero)
        {
            _ = XCloseDisplay(s_held);
            s_held = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
