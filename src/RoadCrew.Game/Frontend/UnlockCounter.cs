using RoadCrew.Platform.Storage;

namespace RoadCrew.Game.Frontend;

/// <summary>
/// The unlock counter under "unlock": read as at least 0 (a negative stored value still leaves
/// level 1 open), raised one step at a time and held at the top instead of wrapping round to a
/// negative number that would lock every level.
/// </summary>
public static class UnlockCounter
{
    /// <summary>The stored counter, 0 when absent or below 0.</summary>
    public static int Read(PrefsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return Math.Max(0, prefs.GetInt(PrefKeys.Unlock));
    }

    /// <summary>One step above a counter, or the counter itself at the top.</summary>
    public static int Above(int counter) => counter == int.MaxValue ? counter : counter + 1;

    /// <summary>A level reward: the stored counter plus one.</summary>
    public static void Raise(PrefsStore prefs) => prefs.SetInt(PrefKeys.Unlock, Above(Read(prefs)));
}
