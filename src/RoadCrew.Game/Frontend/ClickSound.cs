using RoadCrew.Platform.Audio;

namespace RoadCrew.Game.Frontend;

/// <summary>
/// The menu's click for the screens around its panels (settings, controls): one play of the clip
/// on the source, layered over whatever that source plays, as the menu's own buttons do.
/// </summary>
/// <param name="source">the source that plays it (the menu's click source)</param>
/// <param name="clip">the click</param>
public sealed class ClickSound(AudioSource source, AudioClip clip)
{
    /// <summary>Plays the click once.</summary>
    public void Play() => source.PlayOneShot(clip);
}
