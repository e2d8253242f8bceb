namespace RoadCrew.Platform.Audio;

/// <summary>Where audio sources send their sound. Sources keep their own state; the backend only outputs.</summary>
public interface IAudioBackend
{
    /// <summary>Starts or resumes the source's clip.</summary>
    void Play(AudioSource source);

    /// <summary>Pauses the source.</summary>
    void Pause(AudioSource source);

    /// <summary>Stops the source.</summary>
    void Stop(AudioSource source);

    /// <summary>Plays a clip once on the source, layered over what it already plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip);

    /// <summary>The source's mute, volume or pitch changed.</summary>
    void Refresh(AudioSource source);
}
