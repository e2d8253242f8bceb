using Raylib_cs;
using RoadCrew.Platform.Audio;

namespace RoadCrew.Desktop.Audio;

/// <summary>
/// Sound through raylib. Every source's state (clip, playing, paused, volume) lives here; raylib is
/// called only when a device is ready, so without one the game runs silent and unchanged.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioSource, Voice> _voices = [];
    private readonly List<Voice> _streaming = [];
    private readonly HashSet<string> _unknown = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private ClipBank? _bank;
    private AudioMix _mix = new();

    public RaylibAudioBackend(Action<string> log)
    {
        _log = log;
    }

    /// <summary>
    /// The player's volumes, applied on top of each source's own (the game's engine holds them).
    /// A change re-applies every voice at once.
    /// </summary>
    public AudioMix Mix
    {
        get => _mix;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _mix.Changed -= ApplyAll;
            _mix = value;
            _mix.Changed += ApplyAll;
            ApplyAll();
        }
    }

    /// <summary>True once clips are loaded into a working device.</summary>
    public bool IsLive => _bank is not null;

    /// <summary>Opens the device and loads the clips; without a device, says so once and stays silent.</summary>
    public void Open()
    {
        if (SoundDeviceProbe.WhyNoDevice() is { } why)
        {
            _log(why);
            return;
        }

        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            _log("no audio device: the game runs without sound");
            return;
        }

        _bank = new ClipBank();
    }

    /// <summary>Feeds the loop streams; call once per frame.</summary>
    public void Update()
    {
        if (_bank is null)
        {
            return;
        }

        for (int i = 0; i < _streaming.Count; i++)
        {
            Voice v = _streaming[i];
            if (v.Playing && v.HasMusic)
            {
                Raylib.UpdateMusicStream(v.Music);
            }
        }
    }

    public void Play(AudioSource source)
    {
        string? clip = ClipOf(source.Clip);
        if (clip is null)
        {
            return;
        }

        if (_voices.TryGetValue(source, out Voice? v) && (v.Clip != clip || v.Loop != source.Loop))
        {
            Release(v);
            v = null;
        }

        if (v is null)
        {
            v = new Voice(source, clip, source.Loop);
            _voices.Add(source, v);
        }

        bool resume = v.Paused;
        v.Playing = true;
        v.Paused = false;
        if (_bank is null)
        {
            return;
        }

        Load(v);
        Apply(v);
        if (v.HasMusic)
        {
            if (resume)
            {
                Raylib.ResumeMusicStream(v.Music);
            }
            else
            {
                Raylib.PlayMusicStream(v.Music);
            }
        }
        else if (resume)
        {
            Raylib.ResumeSound(v.Sound);
        }
        else
        {
            Raylib.PlaySound(v.Sound);
        }
    }

    public void Pause(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out Voice? v) || !v.Playing)
        {
            return;
        }

        v.Playing = false;
        v.Paused = true;
        if (_bank is null)
        {
            return;
        }

        if (v.HasMusic)
        {
            Raylib.PauseMusicStream(v.Music);
        }
        else if (v.HasSound)
        {
            Raylib.PauseSound(v.Sound);
        }
    }

    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out Voice? v))
        {
            Release(v);
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip)
    {
        string? name = ClipOf(clip);
        if (name is null || _bank is null || source.Mute)
        {
            return;
        }

        Sound alias = _bank.NextAlias(name);
        Raylib.SetSoundVolume(alias, _mix.VolumeOf(source));
        Raylib.SetSoundPitch(alias, source.Pitch);
        Raylib.PlaySound(alias);
    }

    public void Refresh(AudioSource source)
    {
        if (_bank is not null && _voices.TryGetValue(source, out Voice? v))
        {
            Apply(v);
        }
    }

    public void Dispose()
    {
        foreach (Voice v in _voices.Values)
        {
            Unload(v);
        }

        _voices.Clear();
        _streaming.Clear();
        _bank?.Dispose();
        _bank = null;
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.CloseAudioDevice();
        }
    }

    private string? ClipOf(AudioClip? clip)
    {
        if (clip is null)
        {
            return null;
        }

        string? resolved = ClipSynth.Resolve(clip.Name);
        if (resolved is null && _unknown.Add(clip.Name))
        {
            _log("no sound for clip \"" + clip.Name + "\": it stays silent");
        }

        return resolved;
    }

    private void Load(Voice v)
    {
        if (v.HasMusic || v.HasSound || _bank is null)
        {
            return;
        }

        if (v.Loop)
        {
            v.Music = _bank.NewLoop(v.Clip);
            v.HasMusic = true;
            _streaming.Add(v);
        }
        else
        {
            v.Sound = _bank.NewAlias(v.Clip);
            v.HasSound = true;
        }
    }

    private void ApplyAll()
    {
        if (_bank is null)
        {
            return;
        }

        foreach (Voice v in _voices.Values)
        {
            Apply(v);
        }
    }

    private void Apply(Voice v)
    {
        float volume = _mix.VolumeOf(v.Source);
        if (v.HasMusic)
        {
            Raylib.SetMusicVolume(v.Music, volume);
            Raylib.SetMusicPitch(v.Music, v.Source.Pitch);
        }
        else if (v.HasSound)
        {
            Raylib.SetSoundVolume(v.Sound, volume);
            Raylib.SetSoundPitch(v.Sound, v.Source.Pitch);
        }
    }

    private void Release(Voice v)
    {
        _voices.Remove(v.Source);
        _streaming.Remove(v);
        if (_bank is not null)
        {
            Unload(v);
        }
    }

    private static void Unload(Voice v)
    {
        if (v.HasMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            v.HasMusic = false;
        }

        if (v.HasSound)
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
            v.HasSound = false;
        }
    }

    private sealed class Voice(AudioSource source, string clip, bool loop)
    {
        public AudioSource Source { get; } = source;

        public string Clip { get; } = clip;

        public bool Loop { get; } = loop;

        public bool Playing { get; set; }

        public bool Paused { get; set; }

        public Music Music { get; set; }

        public bool HasMusic { get; set; }

        public Sound Sound { get; set; }

        public bool HasSound { get; set; }
    }
}
