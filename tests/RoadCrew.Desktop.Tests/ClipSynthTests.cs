/*
 * Checks the sound clips ClipSynth generates: their loudness and length, the join of looping
 * clips, the WAV bytes and the lookup from loose names to clip names. Samples are floats from -1
 * to 1, and ToWav packs them as 16-bit PCM behind a 44-byte header. The tests share no state, so
 * they can run in any order.
 */
using System.Buffers.Binary;
using RoadCrew.Desktop.Audio;
using RoadCrew.Platform.Audio;

namespace RoadCrew.Desktop.Tests;

public sealed class ClipSynthTests
{
    public static TheoryData<string> Clips() => [.. ClipNames.All];

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_and_never_clips(string clip)
    {
        float[] s = ClipSynth.Samples(clip);

        // From 10 ms to 10 s of sound. This comes first because Average below throws on an empty
        // array.
        Assert.InRange(s.Length, ClipSynth.SampleRate / 100, ClipSynth.SampleRate * 10);
        double rms = Math.Sqrt(s.Average(v => (double)v * v));
        Assert.True(rms > 0.02, $"{clip} is nearly silent (rms {rms:F3})");
        Assert.All(s, v => Assert.InRange(v, -1f, 1f));
    }

    [Theory]
    [InlineData(ClipNames.Engine)]
    [InlineData(ClipNames.Cutter)]
    [InlineData(ClipNames.Music)]
    [InlineData(ClipNames.ReverseBeep)]
    public void Loops_join_without_a_click(string clip)
    {
        float[] s = ClipSynth.Samples(clip);
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));

        // On repeat s[0] plays straight after s[^1], so this is the step heard at the join. With a
        // largest inner step of 0.10 the limit is 0.105: a seam of 0.104 passes and 0.106 fails.
        float seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= largestStep * 1.05f, $"{clip}: the seam jumps {seam:F4}, the largest step inside is {largestStep:F4}");
    }

    [Fact]
    public void Wav_files_hold_sixteen_bit_mono_pcm_of_the_samples()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f];

        byte[] wav = ClipSynth.ToWav(samples);

        ReadOnlySpan<byte> w = wav;
        Assert.Equal("RIFF"u8.ToArray(), w[..4].ToArray());
        // The RIFF size leaves out the tag and the size field itself: five samples make 44 + 10 =
        // 54 bytes, so it reads 46.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(w[4..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(w[22..])); // mono
        Assert.Equal(ClipSynth.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(w[24..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(w[34..]));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(w[40..]));
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(w[(44 + (2 * i))..]);

        // Both signs scale by 32767, so -1 gives -32767 rather than -32768, and 0.5 gives 16383.5,
        // rounded to 16384.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767 }, pcm);
    }

    [Theory]
    [InlineData("click", ClipNames.Click)]
    [InlineData("Click", ClipNames.Click)]
    [InlineData("button-click", ClipNames.Click)]
    [InlineData("engine-hum", ClipNames.Engine)]
    [InlineData("cutter", ClipNames.Cutter)]
    [InlineData("water-spray", ClipNames.Spray)]
    [InlineData("menu-music", ClipNames.Music)]
    [InlineData("level-complete", ClipNames.Success)]
    [InlineData("level-failed", ClipNames.Fail)]
    [InlineData("truck horn", ClipNames.Horn)]
    [InlineData("countdown-beep", ClipNames.Beep)]
    [InlineData("thunder", null)]
    [InlineData("", null)]
    public void Clip_names_and_near_names_find_their_sound(string name, string? expected)
    {
        Assert.Equal(expected, ClipSynth.Resolve(name));
    }
}
