using System.Runtime.InteropServices;
using RoadCrew.Game;

namespace RoadCrew.Desktop.Logging;

/// <summary>The first lines of every log file: what ran, where, and how it was started.</summary>
internal static class RunBanner
{
    public static void Write(HostLog log, IReadOnlyList<string> args, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(args);
        log.Info($"RoadCrew {GameVersion.Text} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}");
        log.Info("arguments: " + (args.Count == 0 ? "(none)" : string.Join(' ', args)));
        log.Info("data folder: " + dataFolder);
    }
}
