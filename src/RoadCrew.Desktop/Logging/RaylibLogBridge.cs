using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace RoadCrew.Desktop.Logging;

/// <summary>
/// Sends raylib's own log lines into the host log instead of standard output: its start-up
/// chatter becomes debug lines, its warnings and errors stay warnings and errors.
/// </summary>
internal static unsafe class RaylibLogBridge
{
    private static HostLog? s_log;

    /// <summary>Routes raylib's lines to <paramref name="log"/>; call before the window opens.</summary>
    public static void Attach(HostLog log)
    {
        s_log = log;
        // raylib skips formatting below this level, so a normal run pays nothing for the chatter.
        Raylib.SetTraceLogLevel(log.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    /// <summary>
    /// The level a raylib line is logged at. A sound device that fails to start is reported by
    /// our sound backend itself, so raylib's own audio warnings go to the file only.
    /// </summary>
    public static LogLevel LevelOf(int raylibLevel, string text) => (TraceLogLevel)raylibLevel switch
    {
        TraceLogLevel.Warning when text.StartsWith("AUDIO:", StringComparison.Ordinal) => LogLevel.Info,
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        _ => LogLevel.Debug,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* text, sbyte* args)
    {
        try
        {
            if (s_log is { } log)
            {
                string message = Raylib_cs.Logging.GetLogMessage((nint)text, (nint)args);
                log.Write(LevelOf(level, message), "raylib: " + message);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // An exception must never unwind into native code.
        }
    }
}
