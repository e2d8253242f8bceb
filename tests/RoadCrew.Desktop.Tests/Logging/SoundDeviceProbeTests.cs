/*
 * Checks when SoundDeviceProbe reports that there is nothing to play on, using a table of made-up
 * machines. Each row gives at most one environment variable, one existing file and the names under
 * /dev/snd, and the probe sees them through three delegates, so the real machine has no influence.
 */
using RoadCrew.Desktop.Audio;

namespace RoadCrew.Desktop.Tests.Logging;

/// <summary>The sound library is started only where there is something to play on.</summary>
public sealed class SoundDeviceProbeTests
{
    /// <summary>
    /// The pcm rows differ in their last letter: ALSA ends playback devices in p and capture
    /// devices in c, so a microphone alone does not count.
    /// </summary>
    [Theory]
    [InlineData("", "", "", true)]
    [InlineData("", "", "controlC0 timer seq", true)]
    [InlineData("", "", "controlC0 pcmC0D0c", true)]
    [InlineData("", "", "controlC0 pcmC0D0p", false)]
    [InlineData("PULSE_SERVER=tcp:host", "", "", false)]
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000", "/run/user/1000/pulse/native", "", false)]
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000", "/run/user/1000/pipewire-0", "", false)]
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000", "/run/user/1000/bus", "", true)]
    [InlineData("HOME=/home/p", "/home/p/.asoundrc", "", false)]
    [InlineData("", "/etc/asound.conf", "", false)]
    public void Sound_is_tried_only_with_a_card_a_sound_server_or_an_alsa_setup(string environment, string file, string devices, bool missing)
    {
        var env = environment.Length == 0 ? [] : environment.Split('=', 2) is [var key, var value] ? new Dictionary<string, string> { [key] = value } : [];
        string[] deviceNames = devices.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        string? why = SoundDeviceProbe.WhyNoDevice(
            name => env.GetValueOrDefault(name),
            path => path == file,
            folder => folder == "/dev/snd" ? deviceNames.Select(d => "/dev/snd/" + d) : []);

        // A null answer means that sound may be started.
        Assert.Equal(missing ? SoundDeviceProbe.NoDeviceMessage : null, why);
    }
}
