using RoadCrew.Game.Mission;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>
/// On a level's root: when the set-up switches the root on, the vehicles' mission components get
/// this level's objects. The mission has one set of fields per kind of level, so without this a
/// second row of the same kind would leave the level being played acting on the other row's objects.
/// </summary>
internal sealed class LevelMissionWiring : Behaviour
{
    /// <summary>What the level's kind built.</summary>
    public LevelParts? Level { get; set; }

    /// <summary>Every vehicle's mission component.</summary>
    public playerManager[] Missions { get; set; } = [];

    /// <inheritdoc />
    protected override void OnActivated()
    {
        if (Level is null) return;
        foreach (var pm in Missions) Level.WireMission(pm);
    }
}
