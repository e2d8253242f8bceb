namespace RoadCrew.Platform.Audio;

/// <summary>
/// The player's volumes, applied by the audio backend on top of every source's own volume. The
/// mix never touches a source's mute flag: the game's sound on/off works through those flags and
/// silences everything whatever the volumes say.
/// </summary>
public sealed class AudioMix
{
    private float _master = 1f;
    private float _engine = 1f;
    private float _effects = 1f;

    /// <summary>Raised after any volume changed.</summary>
    public event Action? Changed;

    /// <summary>Scales everything, 0..1.</summary>
    public float MasterVolume
    {
        get => _master;
        set => Update(ref _master, value);
    }

    /// <summary>Scales the <see cref="AudioChannel.Engine"/> channel, 0..1.</summary>
    public float EngineVolume
    {
        get => _engine;
        set => Update(ref _engine, value);
    }

    /// <summary>Scales the <see cref="AudioChannel.Effects"/> channel, 0..1.</summary>
    public float EffectsVolume
    {
        get => _effects;
        set => Update(ref _effects, value);
    }

    /// <summary>The factor a channel's sources are played at.</summary>
    public float Gain(AudioChannel channel) => _master * (channel == AudioChannel.Engine ? _engine : _effects);

    /// <summary>What a source sounds at now: 0 while it is muted, else its volume times its channel's gain.</summary>
    public float VolumeOf(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return source.Mute ? 0f : source.Volume * Gain(source.Channel);
    }

    private void Update(ref float field, float value)
    {
        float v = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
        if (v == field) return;
        field = v;
        Changed?.Invoke();
    }
}
