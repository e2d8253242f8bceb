using Raylib_cs;
using RoadCrew.Platform.Audio;

namespace RoadCrew.Desktop.Audio;

/// <summary>
/// One audio source's sound in raylib: a stream for a loop, an alias of the clip's sound for
/// anything else, loaded on first play. Whether it plays or waits paused is kept here too, so the
/// source's state is right also while no device is open.
/// </summary>
internal sealed class RaylibVoice(AudioSource source, string clip, bool loop)
{
    public AudioSource Source { get; } = source;

    public string Clip { get; } = clip;

    public bool Loop { get; } = loop;

    public bool Playing { get; set; }

    public bool Paused { get; set; }

    public Music Music { get; private set; }

    public bool HasMusic { get; private set; }

    public Sound Sound { get; private set; }

    public bool HasSound { get; private set; }

    /// <summary>Gets its stream or alias from the bank, once; true when it made a new stream (to be fed every frame).</summary>
    public bool Load(ClipBank bank)
    {
        if (HasMusic || HasSound) return false;

        if (Loop)
        {
            Music = bank.NewLoop(Clip);
            HasMusic = true;
            return true;
        }

        Sound = bank.NewAlias(Clip);
        HasSound = true;
        return false;
    }

    /// <summary>Starts it from the beginning, or from where it was paused.</summary>
    public void Start(bool resume)
    {
        if (HasMusic)
        {
            if (resume)
            {
                Raylib.ResumeMusicStream(Music);
            }
            else
            {
                Raylib.PlayMusicStream(Music);
            }
        }
        else if (resume)
        {
            Raylib.ResumeSound(Sound);
        }
        else
        {
            Raylib.PlaySound(Sound);
        }
    }

    public void Pause()
    {
        if (HasMusic)
        {
            Raylib.PauseMusicStream(Music);
        }
        else if (HasSound)
        {
            Raylib.PauseSound(Sound);
        }
    }

    /// <summary>Sets its volume (the source's own under the player's mix) and pitch.</summary>
    public void Apply(AudioMix mix)
    {
        float volume = mix.VolumeOf(Source);
        if (HasMusic)
        {
            Raylib.SetMusicVolume(Music, volume);
            Raylib.SetMusicPitch(Music, Source.Pitch);
        }
        else if (HasSound)
        {
            Raylib.SetSoundVolume(Sound, volume);
            Raylib.SetSoundPitch(Sound, Source.Pitch);
        }
    }

    /// <summary>Stops it and gives its stream or alias back.</summary>
    public void Unload()
    {
        if (HasMusic)
        {
            Raylib.StopMusicStream(Music);
            Raylib.UnloadMusicStream(Music);
            HasMusic = false;
        }

        if (HasSound)
        {
            Raylib.StopSound(Sound);
            Raylib.UnloadSoundAlias(Sound);
            HasSound = false;
        }
    }
}
