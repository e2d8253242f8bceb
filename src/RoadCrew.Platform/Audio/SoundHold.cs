using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Audio;

/// <summary>
/// The game's sound while the game is in the background (behind a full-screen ad), as a phone
/// holds an app's sound behind an ad: whatever plays is paused at the output and picks up where it
/// was once the game is back. The sources keep the state the game gives them meanwhile (playing,
/// paused, mute); only the output waits. A one-shot asked for in the background is dropped.
/// </summary>
internal sealed class SoundHold
{
    private readonly List<AudioSource> _sources = [];

    /// <summary>True while the game's sound is held.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Holds or lets go of the sound of every playing source on an active object.</summary>
    public void Set(Engine engine, bool held)
    {
        if (held == IsHeld) return;
        IsHeld = held;
        _sources.Clear();
        engine.FindComponents(_sources);
        foreach (var source in _sources)
        {
            if (!source.IsPlaying) continue;
            if (held) engine.Audio.Pause(source);
            else engine.Audio.Play(source);
        }
        _sources.Clear();
    }
}
