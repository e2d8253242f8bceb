using System.Runtime.InteropServices;

namespace RoadCrew.Desktop.Hosting;

/// <summary>
/// The Windows build is a windowed application and opens no console of its own. Started from a
/// terminal, it writes to that terminal instead (help, version, scenario lines, warnings).
/// </summary>
internal static partial class ParentConsole
{
    private const int ParentProcess = -1;

    public static void Attach()
    {
        if (OperatingSystem.IsWindows())
        {
            // False when there is no parent console (started from the desktop): nothing to do then.
            _ = AttachConsole(ParentProcess);
        }
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
