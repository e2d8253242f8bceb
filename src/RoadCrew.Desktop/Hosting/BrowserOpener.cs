using System.Diagnostics;

namespace RoadCrew.Desktop.Hosting;

/// <summary>
/// Opens an address in the player's browser. The address goes to the system's opener as a single
/// argument, never through a shell (the engine has already checked it is one of the game's own).
/// The opener is started by its full path from the PATH, never by a bare name: a program of that
/// name in the working folder (the data folder, during play) must not run instead.
/// </summary>
internal static class BrowserOpener
{
    public static void Open(string address)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            // The system's own handler for https addresses; no program is looked up by name.
            start = new ProcessStartInfo(address) { UseShellExecute = true };
        }
        else
        {
            string name = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            string opener = ProgramSearch.OnPath(name) ?? throw new FileNotFoundException(name + " was not found on the PATH");
            start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(address);
        }

        using Process? process = Process.Start(start);
    }
}
