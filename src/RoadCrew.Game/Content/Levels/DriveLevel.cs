using System.Numerics;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Drive to a marked goal along a trail; on arrival a camera looks at the machine parked there.</summary>
internal sealed record DriveLevel : LevelKind
{
    /// <summary>The goal's centre on the ground.</summary>
    public required Vector3 Goal { get; init; }

    /// <summary>The goal volume's size.</summary>
    public required Vector3 GoalSize { get; init; }

    /// <summary>Where the closing camera stands.</summary>
    public required Vector3 CameraAt { get; init; }

    /// <inheritdoc />
    public override LevelParts Build(LevelSite site)
    {
        var scene = site.Scene;
        var finish = LevelKit.Zone(scene, "WorkZone", site.Root, Goal, GoalSize, Tags.LevelComplete1);
        LevelKit.MarkVolume(scene, finish, GoalSize, LevelMaterials.Goal);
        LevelKit.Trail(scene, "ToTheWorkZone", site.Root, LevelMaterials.Hint, 7f, site.Start + new Vector3(0f, 0f, 4f), Goal - new Vector3(0f, 0f, GoalSize.Z / 2f));
        var cam = Kit.Empty(scene, "Level1Cam", site.Root, CameraAt);
        cam.AddComponent<Camera>().Priority = 10;
        LevelKit.LookAt(cam, Goal + new Vector3(0f, 1f, 0f));
        cam.SetActive(false);
        return new Parts { Camera = cam, Finish = finish };
    }

    /// <summary>The built level: the closing camera.</summary>
    public sealed record Parts : LevelParts
    {
        /// <summary>The camera shown when the machine arrives.</summary>
        public required SceneObject Camera { get; init; }

        /// <summary>The goal volume.</summary>
        public required SceneObject Finish { get; init; }

        /// <inheritdoc />
        public override void WireMission(playerManager pm) => pm.Level1Cam = Camera;
    }
}
