namespace RoadCrew.Desktop.Logging;

/// <summary>An exception nothing caught is written to the log file before the process ends.</summary>
internal static class CrashLog
{
    public static void Attach(HostLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        AppDomain.CurrentDomain.UnhandledException += (_, e) => log.Error("the game stopped on an error: " + e.ExceptionObject);
    }
}
