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

    /// <summary>True when a window can be opened. Only Linux is checked; other systems always have one.</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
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

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
