using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Audio;

/// <summary>
/// A sound emitter on a scene object: a clip, a mute flag, looping, play / pause / one-shot.
/// It keeps its own state and forwards to the engine's audio backend; an inactive object is silent.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private bool _mute;
    private float _volume = 1f;
    private float _pitch = 1f;
    private AudioChannel _channel;

    /// <summary>The clip played by <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Repeat the clip.</summary>
    public bool Loop { get; set; }

    /// <summary>Start playing when the object becomes active.</summary>
    public bool PlayOnActivate { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set { if (_mute == value) return; _mute = value; Engine.Audio.Refresh(this); }
    }

    /// <summary>Loudness 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Engine.Audio.Refresh(this); }
    }

    /// <summary>Which of the player's volumes applies on top of <see cref="Volume"/>.</summary>
    public AudioChannel Channel
    {
        get => _channel;
        set { if (_channel == value) return; _channel = value; Engine.Audio.Refresh(this); }
    }

    /// <summary>Playback speed (engine revs).</summary>
    public float Pitch
    {
        get => _pitch;
        set { _pitch = Math.Clamp(value, 0.25f, 4f); Engine.Audio.Refresh(this); }
    }

    /// <summary>True while the clip plays (not paused or stopped).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while paused.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>
    /// Starts or resumes the clip. A switched-off object stays silent and does not start later.
    /// Behind a full-screen ad the source counts as playing at once and is heard once the ad has gone.
    /// </summary>
    public void Play()
    {
        // Claiming to play while the backend was never told would leave the state and the sound apart.
        if (!Owner.ActiveInHierarchy) return;
        IsPlaying = true;
        IsPaused = false;
        if (!Engine.SoundHold.IsHeld) Engine.Audio.Play(this);
    }

    /// <summary>Pauses the clip.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
        // Held sound is paused at the output already; letting go of it leaves this one paused.
        if (!Engine.SoundHold.IsHeld) Engine.Audio.Pause(this);
    }

    /// <summary>Stops the clip.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Engine.Audio.Stop(this);
    }

    /// <summary>Plays a clip once, layered over what the source already plays (not behind a full-screen ad).</summary>
    public void PlayOneShot(AudioClip clip)
    {
        if (Owner.ActiveInHierarchy && !Engine.SoundHold.IsHeld) Engine.Audio.PlayOneShot(this, clip);
    }

    /// <inheritdoc />
    protected internal override void OnActivated()
    {
        if (PlayOnActivate) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDeactivated()
    {
        if (IsPlaying || IsPaused) Stop();
    }

    /// <inheritdoc />
    protected internal override void OnDestroyed() => Engine.Audio.Stop(this);
}
