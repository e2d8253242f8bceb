using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Frontend;

/// <summary>
/// The sound setting applied to audio sources: at menu and gameplay start every source on an active
/// object takes its mute flag from "Sound"; at moments of a level every source is muted or unmuted
/// regardless of it.
/// </summary>
public static class SoundRule
{
    [ThreadStatic] private static List<AudioSource>? _scratch;

    /// <summary>Every audio source on an active scene object now.</summary>
    public static List<AudioSource> CollectSources(Engine engine)
    {
        var list = new List<AudioSource>();
        engine.FindComponents(list);
        return list;
    }

    /// <summary>True while the player has the sound off ("Sound" = 1).</summary>
    public static bool IsOff(Engine engine) => engine.Prefs.GetInt(PrefKeys.Sound) == 1;

    /// <summary>"Sound" 0 clears the mute flag of every collected source, 1 sets it, any other value leaves them.</summary>
    public static void Apply(Engine engine, IReadOnlyList<AudioSource> sources)
    {
        int sound = engine.Prefs.GetInt(PrefKeys.Sound);
        if (sound == 0) SetMute(sources, false);
        else if (sound == 1) SetMute(sources, true);
    }

    /// <summary>Collects the sources and applies the rule.</summary>
    public static void Apply(Engine engine) => Apply(engine, CollectSources(engine));

    /// <summary>Sets the mute flag of every audio source on an active object (does not touch "Sound").</summary>
    public static void MuteAll(Engine engine) => SetAll(engine, true);

    /// <summary>Clears the mute flag of every audio source on an active object (does not touch "Sound").</summary>
    public static void UnmuteAll(Engine engine) => SetAll(engine, false);

    /// <summary>Sets the mute flag of each source.</summary>
    public static void SetMute(IReadOnlyList<AudioSource> sources, bool mute)
    {
        for (int i = 0; i < sources.Count; i++) sources[i].Mute = mute;
    }

    private static void SetAll(Engine engine, bool mute)
    {
        var list = _scratch ??= [];
        list.Clear();
        engine.FindComponents(list);
        SetMute(list, mute);
        list.Clear();
    }
}
