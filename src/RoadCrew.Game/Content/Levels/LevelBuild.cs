using System.Numerics;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Mission;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>What a level's builder works with: the scene's parts, the mission components of every vehicle, small set-up helpers.</summary>
internal sealed class LevelBuild(GameplaySceneParts parts, playerManager[] managers)
{
    public GameplaySceneParts Parts { get; } = parts;

    public Scene Scene => Parts.Scene;

    /// <summary>The dump truck's load anchor.</summary>
    public SceneObject Bed => Parts.DumpTruck.FindChild("Bed")!;

    /// <summary>The content root of a level index.</summary>
    public SceneObject Root(int level) => Parts.Levels[level];

    /// <summary>Sets the same field on every vehicle's mission component.</summary>
    public void Wire(Action<playerManager> set)
    {
        foreach (var m in managers) set(m);
    }

    /// <summary>Where a level index starts.</summary>
    public Vector3 Start(int level) => Parts.StartingPositions[level].Transform.Position;
}
