using System.Runtime.InteropServices;
using Raylib_cs;
using RoadCrew.Platform.Audio;

namespace RoadCrew.Desktop.Audio;

/// <summary>
/// The synthesised clips loaded into the audio device: a sound (with a few aliases for overlapping
/// one-shots) per clip, and the WAV bytes in native memory for loop streams, which read their
/// data in place for as long as they play.
/// </summary>
internal sealed unsafe class ClipBank : IDisposable
{
    public const int AliasesPerClip = 4;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    public ClipBank()
    {
        foreach (string name in ClipNames.All)
        {
            byte[] wav = ClipSynth.ToWav(ClipSynth.Samples(name));
            var native = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(native, wav.Length));
            Wave wave = Raylib.LoadWaveFromMemory(".wav", wav);
            Sound sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            var aliases = new Sound[AliasesPerClip];
            for (int i = 0; i < aliases.Length; i++) aliases[i] = Raylib.LoadSoundAlias(sound);

            _entries.Add(name, new Entry(sound, aliases, native, wav.Length));
        }
    }

    /// <summary>The next free alias of a clip for a one-shot (round robin: the oldest is cut off).</summary>
    public Sound NextAlias(string clip)
    {
        Entry e = _entries[clip];
        e.Next = (e.Next + 1) % e.Aliases.Length;
        return e.Aliases[e.Next];
    }

    /// <summary>A fresh sound alias that a single source owns.</summary>
    public Sound NewAlias(string clip) => Raylib.LoadSoundAlias(_entries[clip].Sound);

    /// <summary>A new looping stream of the clip for one source.</summary>
    public Music NewLoop(string clip)
    {
        Entry e = _entries[clip];
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        Music music = Raylib.LoadMusicStreamFromMemory(type, e.Wav, e.WavLength);
        music.Looping = true;
        return music;
    }

    public void Dispose()
    {
        foreach (Entry e in _entries.Values)
        {
            foreach (Sound alias in e.Aliases) Raylib.UnloadSoundAlias(alias);

            Raylib.UnloadSound(e.Sound);
            NativeMemory.Free(e.Wav);
        }

        _entries.Clear();
    }

    private sealed class Entry(Sound sound, Sound[] aliases, byte* wav, int wavLength)
    {
        public Sound Sound { get; } = sound;

        public Sound[] Aliases { get; } = aliases;

        public byte* Wav { get; } = wav;

        public int WavLength { get; } = wavLength;

        public int Next { get; set; }
    }
}
