namespace RoadCrew.Platform.Audio;

/// <summary>An audio backend with no output: sources keep their state, and the calls are counted.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>One-shots requested so far.</summary>
    public int OneShotCount { get; private set; }

    /// <summary>The clip of the last one-shot.</summary>
    public AudioClip? LastOneShot { get; private set; }

    /// <inheritdoc />
    public void Play(AudioSource source) { }

    /// <inheritdoc />
    public void Pause(AudioSource source) { }

    /// <inheritdoc />
    public void Stop(AudioSource source) { }

    /// <inheritdoc />
    public void PlayOneShot(AudioSource source, AudioClip clip)
    {
        OneShotCount++;
        LastOneShot = clip;
    }

    /// <inheritdoc />
    public void Refresh(AudioSource source) { }
}
