using System.Diagnostics;

namespace RoadCrew.Desktop.Hosting;

/// <summary>
/// Opens an address in the player's browser. The address goes to the system's opener as a single
/// argument, never through a shell (the engine has already checked it is one of the game's own).
/// </summary>
internal static class BrowserOpener
{
    public static void Open(string address)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo(address) { UseShellExecute = true };
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address);
        }

        using Process? process = Process.Start(start);
    }
}
