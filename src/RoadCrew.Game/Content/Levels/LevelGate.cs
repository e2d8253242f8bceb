using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>
/// Keeps a piece of shared content out of the levels it does not belong to: when its object first
/// wakes (its vehicle is switched on for the level) it switches itself off unless the level being
/// played is one of <see cref="Levels"/>. The truck's barrels ride along only on the barrel runs.
/// </summary>
internal sealed class LevelGate : Behaviour
{
    /// <summary>Level indexes on which the object stays.</summary>
    public int[] Levels { get; set; } = [];

    /// <inheritdoc />
    protected override void OnCreated()
    {
        int level = Engine.Prefs.GetInt(PrefKeys.UnlockLevel);
        if (Array.IndexOf(Levels, level) < 0) Owner.SetActive(false);
    }
}
