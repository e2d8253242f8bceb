using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Driving;

/// <summary>
/// Keeps a machine (or anything else that comes on during a level, such as a result panel with its
/// jingle) quiet when the player has turned sound off. The sound setting is applied to the sources
/// that are on when a scene starts; a machine switched on after that (the level's own machine, or
/// the truck that takes over at a hand-over) would otherwise start its engine and cutter sounds
/// audibly with sound off. Put it before the object's own sources, so it speaks first.
/// </summary>
public sealed class MachineSoundSetting : Behaviour
{
    private readonly List<AudioSource> _sources = [];

    /// <inheritdoc />
    protected override void OnActivated()
    {
        if (!SoundRule.IsOff(Engine)) return;
        _sources.Clear();
        Owner.GetComponentsInChildren(_sources, includeInactive: true);
        foreach (var source in _sources) source.Mute = true;
    }
}
