namespace RoadCrew.Desktop.Audio;

/// <summary>
/// Looks for somewhere to play sound before the sound library is started, which on a machine
/// without one only fails after printing a page of errors. Linux only: a sound server's socket
/// (PulseAudio, PipeWire), a configured ALSA setup, or an ALSA playback device. Other systems
/// always try.
/// </summary>
internal static class SoundDeviceProbe
{
    public const string NoDeviceMessage = "no sound device found (no sound card, no PulseAudio or PipeWire server): the game runs without sound";

    /// <summary>Null when sound may work here; otherwise why it cannot.</summary>
    public static string? WhyNoDevice() => OperatingSystem.IsLinux()
        ? WhyNoDevice(Environment.GetEnvironmentVariable, File.Exists, ListDevices)
        : null;

    /// <summary>The check itself, over the given environment, file test and device listing.</summary>
    public static string? WhyNoDevice(Func<string, string?> environment, Func<string, bool> fileExists, Func<string, IEnumerable<string>> listFolder)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(fileExists);
        ArgumentNullException.ThrowIfNull(listFolder);
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER"))) return null;

        string? runtime = environment("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (fileExists(Path.Combine(runtime, "pulse", "native")) || fileExists(Path.Combine(runtime, "pipewire-0"))))
        {
            return null;
        }

        // A hand-made ALSA setup may reach a device no listing shows (a network sink, Bluetooth).
        string? home = environment("HOME");
        if (fileExists("/etc/asound.conf") || (!string.IsNullOrEmpty(home) && fileExists(Path.Combine(home, ".asoundrc"))))
        {
            return null;
        }

        foreach (string device in listFolder("/dev/snd"))
        {
            // Playback devices are named pcmC<card>D<device>p.
            string name = Path.GetFileName(device);
            if (name.StartsWith("pcmC", StringComparison.Ordinal) && name.EndsWith('p')) return null;
        }

        return NoDeviceMessage;
    }

    private static IEnumerable<string> ListDevices(string folder)
    {
        try
        {
            return Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
