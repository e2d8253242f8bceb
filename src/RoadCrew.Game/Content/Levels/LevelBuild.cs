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

    /// <summary>The countdown of a level index, in seconds.</summary>
    public void Countdown(int level, float seconds) => Parts.GameManager.setTimer[level] = seconds;

    /// <summary>The objective shown on the start panel of a level index.</summary>
    public void Objective(int level, string text) => Parts.GameManager.objectiveTextStrings[level] = text;

    /// <summary>Moves the start pose of a level index.</summary>
    public void StartPose(int level, Vector3 position, float yawDegrees)
    {
        var pose = Parts.StartingPositions[level].Transform;
        pose.Position = position;
        pose.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
    }

    /// <summary>Where a level index starts.</summary>
    public Vector3 Start(int level) => Parts.StartingPositions[level].Transform.Position;
}
