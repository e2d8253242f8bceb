using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace RoadCrew.Desktop.Logging;

/// <summary>
/// The ALSA library prints each error it meets straight to standard error (dozens of lines when
/// a machine has no sound card). Its error handler is process-wide: set ours, and its lines
/// become debug lines of the host log. Linux only; without libasound there is nothing to quiet.
/// </summary>
internal static unsafe class AlsaLogSilencer
{
    private static HostLog? s_log;
    private static bool s_installed;

    /// <summary>Installs the handler once; false when ALSA is not there.</summary>
    public static bool Install(HostLog log)
    {
        s_log = log;
        if (s_installed) return true;

        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            return false;
        }

        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
        s_installed = set(&OnError) == 0;
        return s_installed;
    }

    // The real handler is variadic (a printf format and its arguments follow). On the ABIs Linux
    // runs on, a callee that ignores the trailing arguments is called correctly, so only the fixed
    // ones are read: where, and the error code.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            string where = new string(function) + " (" + new string(file) + ":" + line.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";
            string what = format is null ? string.Empty : ": " + new string(format);
            s_log?.Debug("ALSA: " + where + what + (error != 0 ? " [error " + error.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]" : string.Empty));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // An exception must never unwind into native code.
        }
    }
}
