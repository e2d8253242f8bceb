using System.Numerics;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>
/// Drive to a meeting point where the dump truck takes over, then on to the dumping ground: at the
/// crew point (level 2) the excavator is handed over, at the loading point (level 5) the truck is
/// loaded with the broken road first.
/// </summary>
internal sealed record HandOverLevel : LevelKind
{
    /// <summary>Which of the two hand-overs.</summary>
    public enum Stage
    {
        /// <summary>The crew takes the excavator ("medium").</summary>
        CrewPoint,

        /// <summary>The excavator loads the truck ("Level5Middle").</summary>
        LoadingPoint,
    }

    /// <summary>Which hand-over this is.</summary>
    public required Stage At { get; init; }

    /// <summary>The meeting point's centre on the ground.</summary>
    public required Vector3 Meet { get; init; }

    /// <summary>The meeting volume's size.</summary>
    public required Vector3 MeetSize { get; init; }

    /// <summary>Spacing of the first trail's arrows.</summary>
    public required float FirstTrailSpacing { get; init; }

    /// <summary>How far short of the meeting point the first trail stops.</summary>
    public required float FirstTrailStop { get; init; }

    /// <summary>Where the truck takes over.</summary>
    public required Vector3 TakeOver { get; init; }

    /// <summary>The way from the meeting point on to the dumping ground (its last point is added).</summary>
    public required Vector3[] Onward { get; init; }

    /// <summary>The dumping ground's centre on the ground.</summary>
    public required Vector3 DumpAt { get; init; }

    /// <summary>The dumping ground's size.</summary>
    public required Vector3 DumpSize { get; init; }

    /// <summary>Where the parked excavator stands, and its yaw.</summary>
    public required (Vector3 At, float Yaw) Excavator { get; init; }

    /// <inheritdoc />
    public override LevelParts Build(LevelSite site)
    {
        var scene = site.Scene;
        var root = site.Root;
        bool crew = At == Stage.CrewPoint;
        string n = crew ? "2" : "5";
        var meet = LevelKit.Zone(scene, crew ? "CrewPoint" : "LoadingPoint", root, Meet, MeetSize, crew ? Tags.Medium : Tags.Level5Middle);
        LevelKit.MarkVolume(scene, meet, MeetSize, LevelMaterials.Goal);
        // At the loading point the excavator is there from the start; the crew's stays behind after the hand-over.
        if (!crew) LevelKit.ParkedExcavator(scene, root, Excavator.At, Excavator.Yaw);
        var first = LevelKit.Trail(scene, "level" + n + "Directions1", root, LevelMaterials.Hint, FirstTrailSpacing,
            site.Start + new Vector3(0f, 0f, 4f), Meet - new Vector3(0f, 0f, FirstTrailStop));
        var takeOver = Kit.Empty(scene, "PositionForLevel" + n, root, TakeOver);
        var second = LevelKit.Trail(scene, "level" + n + "Directions2", root, LevelMaterials.Hint, 10f, [.. Onward, DumpAt - new Vector3(0f, 0f, 4f)]);
        second.SetActive(false);
        if (crew) LevelKit.ParkedExcavator(scene, second, Excavator.At, Excavator.Yaw);
        var finish = LevelKit.Zone(scene, "DumpingGround", root, DumpAt, DumpSize, Tags.LevelComplete, active: false);
        LevelKit.MarkVolume(scene, finish, DumpSize, LevelMaterials.Goal, beaconHeight: 14f);
        Kit.Mesh(scene, "Ground", finish, MeshKind.Cube, new Vector3(0f, -1.45f, 0f), new Vector3(DumpSize.X, 0.04f, DumpSize.Z), LevelMaterials.DumpGround);
        if (!crew) LevelKit.Heap(scene, "OldRubble", finish, new Vector3(-6.5f, -1.5f, 1f), new Vector3(3f, 1.4f, 3f), SiteMaterials.Rubble);
        return new Parts { At = At, Meet = meet, Finish = finish, FirstDirections = first, SecondDirections = second, TakeOver = takeOver };
    }

    /// <summary>The built level: finish, the two trails and the take-over marker.</summary>
    public sealed record Parts : LevelParts
    {
        /// <summary>Which hand-over.</summary>
        public required Stage At { get; init; }

        /// <summary>The meeting volume ("medium" or "Level5Middle"), removed when reached.</summary>
        public required SceneObject Meet { get; init; }

        /// <summary>The dumping ground volume ("levelcomplete", inactive).</summary>
        public required SceneObject Finish { get; init; }

        /// <summary>The way to the meeting point.</summary>
        public required SceneObject FirstDirections { get; init; }

        /// <summary>The way on to the dumping ground (inactive).</summary>
        public required SceneObject SecondDirections { get; init; }

        /// <summary>Where the truck takes over.</summary>
        public required SceneObject TakeOver { get; init; }

        /// <inheritdoc />
        public override void WireMission(playerManager pm)
        {
            if (At == Stage.CrewPoint)
            {
                pm.level2complete = Finish;
                pm.level2Directions1 = FirstDirections;
                pm.level2Directions2 = SecondDirections;
                pm.PositionForLevel2 = TakeOver;
            }
            else
            {
                pm.level5complete = Finish;
                pm.level5Directions1 = FirstDirections;
                pm.level5Directions2 = SecondDirections;
                pm.PositionForLevel5 = TakeOver;
            }
        }
    }
}
