/*
 * Computes each sound from formulas, so no audio files are needed. Resolve turns a requested name
 * into a known clip name, Samples picks the generator for it, and ToWav wraps the result in a WAV
 * header. ClipBank runs the last two once for each known name when it is built, and
 * RaylibAudioBackend calls Resolve when a clip is played. No state is shared: each call computes a
 * new array, and the noise seeds are fixed, so a clip comes out the same each time.
 */
using System.Buffers.Binary;
using RoadCrew.Platform.Audio;

namespace RoadCrew.Desktop.Audio;

/// <summary>
/// The game's sounds, synthesised as 44.1 kHz 16-bit mono WAV files in memory. Loops are whole
/// numbers of periods long, so they repeat without a click.
/// </summary>
internal static class ClipSynth
{
    /// <summary>
    /// Array lengths, sample times and the WAV header all derive from this, so pitch and duration
    /// hold if it changes.
    /// </summary>
    public const int SampleRate = 44100;

    /// <summary>The clip a name stands for: the exact names of <see cref="ClipNames"/>, or a close one. Null when unknown.</summary>
    public static string? Resolve(string name)
    {
        string n = name.ToLowerInvariant();
        // Exact names go first, so that a known name is not caught by a fragment below. The
        // comparison is ordinal against lower-case text, so a known name must itself be lower case
        // to match.
        foreach (string known in ClipNames.All)
        {
            if (n == known) return known;
        }

        // The first matching arm wins, so order matters: "EngineButton" gives Click, not Engine.
        // Fragments match inside words too, so "window" gives Success through "win". Drop and
        // ReverseBeep have no arm and are reached by exact name only.
        return n switch
        {
            _ when n.Contains("click", StringComparison.Ordinal) || n.Contains("button", StringComparison.Ordinal) || n.Contains("tap", StringComparison.Ordinal) => ClipNames.Click,
            _ when n.Contains("engine", StringComparison.Ordinal) || n.Contains("hum", StringComparison.Ordinal) || n.Contains("motor", StringComparison.Ordinal) => ClipNames.Engine,
            _ when n.Contains("cutter", StringComparison.Ordinal) || n.Contains("drill", StringComparison.Ordinal) || n.Contains("buzz", StringComparison.Ordinal) => ClipNames.Cutter,
            _ when n.Contains("spray", StringComparison.Ordinal) || n.Contains("water", StringComparison.Ordinal) => ClipNames.Spray,
            _ when n.Contains("horn", StringComparison.Ordinal) => ClipNames.Horn,
            _ when n.Contains("success", StringComparison.Ordinal) || n.Contains("complete", StringComparison.Ordinal) || n.Contains("win", StringComparison.Ordinal) || n.Contains("jingle", StringComparison.Ordinal) => ClipNames.Success,
            _ when n.Contains("fail", StringComparison.Ordinal) || n.Contains("lose", StringComparison.Ordinal) || n.Contains("sting", StringComparison.Ordinal) => ClipNames.Fail,
            _ when n.Contains("music", StringComparison.Ordinal) || n.Contains("tune", StringComparison.Ordinal) => ClipNames.Music,
            _ when n.Contains("beep", StringComparison.Ordinal) || n.Contains("tick", StringComparison.Ordinal) => ClipNames.Beep,
            _ => null,
        };
    }

    /// <summary>The samples of a clip from <see cref="ClipNames"/>, in -1..1.</summary>
    public static float[] Samples(string clip) => clip switch
    {
        ClipNames.Click => Click(),
        ClipNames.Engine => Engine(),
        ClipNames.Cutter => Cutter(),
        ClipNames.Spray => Spray(),
        ClipNames.Horn => Horn(),
        ClipNames.Success => Notes([523.25f, 659.25f, 783.99f, 1046.5f], 0.13f, 0.45f),
        ClipNames.Fail => Notes([392f, 311.13f, 233.08f], 0.22f, 0.4f),
        ClipNames.Beep => Tone(880f, 0.12f),
        ClipNames.ReverseBeep => ReverseBeep(),
        ClipNames.Drop => Drop(),
        ClipNames.Music => Music(),
        _ => throw new ArgumentException("unknown clip: " + clip, nameof(clip)),
    };

    /// <summary>A RIFF/WAV file holding the samples as 16-bit PCM.</summary>
    public static byte[] ToWav(ReadOnlySpan<float> samples)
    {
        int dataBytes = samples.Length * 2;
        var wav = new byte[44 + dataBytes];
        Span<byte> w = wav;
        "RIFF"u8.CopyTo(w);
        // The RIFF size leaves out its own first 8 bytes. One second of sound has 88200 data
        // bytes, so this holds 88236 and the file is 88244 long.
        BinaryPrimitives.WriteInt32LittleEndian(w[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(w[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(w[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(w[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(w[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(w[24..], SampleRate);
        // Bytes per second: one channel at 2 bytes a sample.
        BinaryPrimitives.WriteInt32LittleEndian(w[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(w[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(w[34..], 16);
        "data"u8.CopyTo(w[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(w[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamped before the cast, because a sample beyond 1 would otherwise wrap round to the
            // opposite sign. -1 gives -32767 and 1 gives 32767.
            short s = (short)Math.Clamp((int)MathF.Round(samples[i] * 32767f), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(w[(44 + (i * 2))..], s);
        }

        return wav;
    }

    private static float[] Click()
    {
        var s = new float[(int)(0.035f * SampleRate)];
        var noise = new Noise(7);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            // Falls to about 0.004 by the end of the 35 ms, so the click needs no separate
            // fade-out.
            float env = MathF.Exp(-t * 160f);
            s[i] = env * ((0.6f * MathF.Sin(2f * MathF.PI * 1800f * t)) + (0.25f * noise.Next()));
        }

        return s;
    }

    private static float[] Engine()
    {
        // One second: 60 periods of 60 Hz, with harmonics that are whole multiples (still periodic).
        var s = new float[SampleRate];
        for (int i = 0; i < s.Length; i++)
        {
            float ph = 2f * MathF.PI * 60f * i / SampleRate;
            float firing = 0.5f + (0.5f * MathF.Sin(ph * 0.5f)); // uneven firing at half the rate
            // The weights add up to 1.11, so the peak stays under 0.47 after scaling.
            s[i] = 0.42f * ((0.55f * MathF.Sin(ph)) + (0.3f * MathF.Sin(2f * ph)) + (0.18f * MathF.Sin(3f * ph) * firing) + (0.08f * MathF.Sin(5f * ph)));
        }

        return s;
    }

    private static float[] Cutter()
    {
        var s = new float[SampleRate];
        var noise = new Noise(3);
        for (int i = 0; i < s.Length; i++)
        {
            // One sawtooth cycle is exactly 294 samples, 150 of them in the clip. The grit swells
            // at 30 Hz, also a whole number of periods.
            float cycles = 150f * i / SampleRate;
            float saw = (2f * (cycles - MathF.Floor(cycles))) - 1f;
            float grit = 0.5f + (0.5f * MathF.Sin(2f * MathF.PI * 30f * i / SampleRate));
            s[i] = 0.35f * ((0.7f * saw) + (0.3f * noise.Next() * grit));
        }

        return s;
    }

    private static float[] Spray()
    {
        var s = new float[SampleRate];
        var noise = new Noise(5);
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float n = noise.Next();
            // The running average follows slow changes, and subtracting it leaves the fast ones.
            // The first sample n gives low = 0.3n and an output of 0.21n.
            low += 0.3f * (n - low);
            s[i] = 0.3f * (n - low); // high-passed noise: a hiss
        }

        return s;
    }

    private static float[] Horn()
    {
        var s = new float[(int)(0.6f * SampleRate)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            // Rises over the first 17 ms and falls over the last 50 ms, so the square waves do not
            // start or stop abruptly.
            float env = MathF.Min(1f, t * 60f) * MathF.Min(1f, (0.6f - t) * 20f);
            // The sign of a sine is a square wave. Two of them add up to -2, 0 or 2, which puts
            // the peak at 0.44.
            float a = MathF.Sign(MathF.Sin(2f * MathF.PI * 311f * t));
            float b = MathF.Sign(MathF.Sin(2f * MathF.PI * 392f * t));
            s[i] = 0.22f * env * (a + b);
        }

        return s;
    }

    private static float[] ReverseBeep()
    {
        // One second: a beep for the first half, quiet for the second, so it loops at a steady pace.
        var s = new float[SampleRate];
        float[] beep = Tone(1100f, 0.5f);
        // Fills the first 22050 samples; the rest stay at the zero of a new array. The beep must
        // not be longer than the clip, or CopyTo throws.
        beep.CopyTo(s, 0);
        return s;
    }

    private static float[] Drop()
    {
        // A dull thud: a falling low tone with a puff of noise on the hit.
        var s = new float[(int)(0.35f * SampleRate)];
        var noise = new Noise(11);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            float hz = 95f - (45f * t / 0.35f);
            // The phase is summed step by step because the pitch falls from 95 to 50 Hz. Using
            // sin(2 pi hz t) directly would sweep down to 5 Hz, since the change in hz would also
            // count.
            phase += 2f * MathF.PI * hz / SampleRate;
            float env = MathF.Min(1f, t * 400f) * MathF.Exp(-t * 11f);
            float puff = MathF.Exp(-t * 45f);
            s[i] = env * ((0.7f * MathF.Sin(phase)) + (0.25f * noise.Next() * puff));
        }

        return s;
    }

    private static float[] Music()
    {
        // Eight bars of soft arpeggios over C, A minor, F and G at 120 bpm: 8 s, ends where it starts.
        float[][] chords =
        [
            [261.63f, 329.63f, 392f, 523.25f],
            [220f, 261.63f, 329.63f, 440f],
            [174.61f, 220f, 261.63f, 349.23f],
            [196f, 246.94f, 293.66f, 392f],
        ];
        const float step = 0.25f;
        int stepLength = (int)(step * SampleRate);
        var s = new float[stepLength * 32];
        for (int k = 0; k < 32; k++)
        {
            // Each chord lasts 8 steps, or 2 s, and its four notes are climbed twice in that time.
            float[] chord = chords[k / 8 % 4];
            float hz = chord[k % 4];
            float bass = chord[0] * 0.5f;
            for (int i = 0; i < stepLength; i++)
            {
                float t = (float)i / SampleRate;
                // The decay alone leaves a note at about 0.22 when its step ends, so the last
                // factor fades the final 5 ms to avoid a click.
                float env = MathF.Min(1f, t * 200f) * MathF.Exp(-t * 6f) * MathF.Min(1f, (step - t) * 200f);
                // Time since the chord began, not since the step, so the bass sounds through all 8
                // steps. Step 9 starts at 0.25 s. Its own 10 ms ramps bring it near zero at each
                // chord change and where the clip loops.
                float tBar = (float)(((k % 8) * stepLength) + i) / SampleRate;
                float bassEnv = MathF.Min(1f, tBar * 100f) * MathF.Min(1f, (2f - tBar) * 100f);
                s[(k * stepLength) + i] = (0.16f * env * MathF.Sin(2f * MathF.PI * hz * t))
                    + (0.08f * bassEnv * MathF.Sin(2f * MathF.PI * bass * tBar));
            }
        }

        return s;
    }

    private static float[] Tone(float hz, float seconds)
    {
        var s = new float[(int)(seconds * SampleRate)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            // Fades in over 5 ms and out over the last 17 ms or so.
            float env = MathF.Min(1f, t * 200f) * MathF.Min(1f, (seconds - t) * 60f);
            s[i] = 0.45f * env * MathF.Sin(2f * MathF.PI * hz * t);
        }

        return s;
    }

    private static float[] Notes(float[] hz, float noteSeconds, float tailSeconds)
    {
        int noteLength = (int)(noteSeconds * SampleRate);
        // Notes start noteSeconds apart, and the last one also gets the tail. Four notes of 0.13 s
        // with a 0.45 s tail make 0.97 s.
        var s = new float[(noteLength * (hz.Length - 1)) + (int)((noteSeconds + tailSeconds) * SampleRate)];
        for (int n = 0; n < hz.Length; n++)
        {
            int start = n * noteLength;
            // Each note but the last rings on through the next one's slot.
            int length = n == hz.Length - 1 ? s.Length - start : noteLength * 2;
            for (int i = 0; i < length && start + i < s.Length; i++)
            {
                float t = (float)i / SampleRate;
                float env = MathF.Min(1f, t * 300f) * MathF.Exp(-t * (n == hz.Length - 1 ? 4f : 9f));
                float ph = 2f * MathF.PI * hz[n] * t;
                // Added rather than assigned, because neighbouring notes overlap. At most two
                // sound together, each below 0.39, so the sum stays under 1.
                s[start + i] += 0.3f * env * (MathF.Sin(ph) + (0.3f * MathF.Sin(2f * ph)));
            }
        }

        return s;
    }

    /// <summary>Deterministic white noise in -1..1.</summary>
    private struct Noise(uint seed)
    {
        /// <summary>
        /// The generator would stay stuck at a zero state; adding 1 lets seed 0 start at 1.
        /// </summary>
        private uint _state = seed * 2654435761u + 1u;

        /// <summary>
        /// Changes the struct itself, so keep it in a writable local: a copy would repeat the same
        /// sequence.
        /// </summary>
        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (_state / (float)uint.MaxValue * 2f) - 1f;
        }
    }
}
