using Raylib_cs;
using RoadCrew.Platform.Audio;

namespace RoadCrew.Desktop.Audio;

/// <summary>
/// Sound through raylib. Every source's state (clip, playing, paused, volume) lives here; raylib is
/// called only when a device is ready, so without one the game runs silent and unchanged.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioSource, RaylibVoice> _voices = [];
    private readonly List<RaylibVoice> _streaming = [];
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
        if (_bank is null) return;

        for (int i = 0; i < _streaming.Count; i++)
        {
            RaylibVoice v = _streaming[i];
            if (v.Playing && v.HasMusic) Raylib.UpdateMusicStream(v.Music);
        }
    }

    public void Play(AudioSource source)
    {
        string? clip = ClipOf(source.Clip);
        if (clip is null) return;

        if (_voices.TryGetValue(source, out RaylibVoice? v) && (v.Clip != clip || v.Loop != source.Loop))
        {
            Release(v);
            v = null;
        }

        if (v is null)
        {
            v = new RaylibVoice(source, clip, source.Loop);
            _voices.Add(source, v);
        }

        bool resume = v.Paused;
        v.Playing = true;
        v.Paused = false;
        if (_bank is null) return;

        if (v.Load(_bank)) _streaming.Add(v);
        v.Apply(_mix);
        v.Start(resume);
    }

    public void Pause(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out RaylibVoice? v) || !v.Playing) return;

        v.Playing = false;
        v.Paused = true;
        if (_bank is not null) v.Pause();
    }

    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out RaylibVoice? v)) Release(v);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip)
    {
        string? name = ClipOf(clip);
        if (name is null || _bank is null || source.Mute) return;

        Sound alias = _bank.NextAlias(name);
        Raylib.SetSoundVolume(alias, _mix.VolumeOf(source));
        Raylib.SetSoundPitch(alias, source.Pitch);
        Raylib.PlaySound(alias);
    }

    public void Refresh(AudioSource source)
    {
        if (_bank is not null && _voices.TryGetValue(source, out RaylibVoice? v)) v.Apply(_mix);
    }

    public void Dispose()
    {
        foreach (RaylibVoice v in _voices.Values) v.Unload();

        _voices.Clear();
        _streaming.Clear();
        _bank?.Dispose();
        _bank = null;
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }

    private string? ClipOf(AudioClip? clip)
    {
        if (clip is null) return null;

        string? resolved = ClipSynth.Resolve(clip.Name);
        if (resolved is null && _unknown.Add(clip.Name)) _log("no sound for clip \"" + clip.Name + "\": it stays silent");

        return resolved;
    }

    private void ApplyAll()
    {
        if (_bank is null) return;

        foreach (RaylibVoice v in _voices.Values) v.Apply(_mix);
    }

    private void Release(RaylibVoice v)
    {
        _voices.Remove(v.Source);
        _streaming.Remove(v);
        if (_bank is not null) v.Unload();
    }
}
