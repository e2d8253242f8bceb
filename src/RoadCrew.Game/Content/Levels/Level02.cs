/*
 * Builds a drive in two stages: to the crew point, then on to the dumping ground. The crew volume
 * and first trail start active, while the second trail and the finish volume start inactive.
 * b.Wire gives the mission those objects and the truck's marker, so it can switch stages.
 * ParkedExcavator also serves Level05.
 */
using System.Numerics;
using RoadCrew.Game.Names;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Level 2: bring the excavator to the crew, then the dump truck takes over and drives to the dumping ground.</summary>
internal static class Level02
{
    private const int L = 1;

    public static void Build(LevelBuild b)
    {
        var scene = b.Scene;
        var root = b.Root(L);
        var crewAt = new Vector3(-2f, 0f, 40f);
        var crewSize = new Vector3(6f, 3f, 6f);
        var medium = LevelKit.Zone(scene, "CrewPoint", root, crewAt, crewSize, Tags.Medium);
        LevelKit.MarkVolume(scene, medium, crewSize, LevelMaterials.Goal);
        // Stops at z = 40 - 3 = 37, the near face of the 6-deep crew volume, so a change to
        // crewSize.Z needs the 3 changed too.
        var first = LevelKit.Trail(scene, "level2Directions1", root, LevelMaterials.Hint, 7f, b.Start(L) + new Vector3(0f, 0f, 4f), crewAt - new Vector3(0f, 0f, 3f));

        var truckAt = Kit.Empty(scene, "PositionForLevel2", root, new Vector3(2f, 0f, 46f));
        var dumpAt = new Vector3(0f, 0f, 288f);
        var dumpSize = new Vector3(8f, 3f, 8f);
        var second = LevelKit.Trail(scene, "level2Directions2", root, LevelMaterials.Hint, 10f, new Vector3(2f, 0f, 50f), new Vector3(2f, 0f, 240f), dumpAt - new Vector3(0f, 0f, 4f));
        // Hides the parked excavator as well, since that is made a child of this trail; both
        // appear together once the trail is activated.
        second.SetActive(false);
        // The excavator stays behind at work where the crew took it over.
        ParkedExcavator(b, second, crewAt + new Vector3(-6f, 0f, 0f));

        // Inactive at first, so the level can't be finished by driving straight here before the
        // hand-over. Its marker and ground slab are attached to it and depend on its active state.
        var finish = LevelKit.Zone(scene, "DumpingGround", root, dumpAt, dumpSize, Tags.LevelComplete, active: false);
        LevelKit.MarkVolume(scene, finish, dumpSize, LevelMaterials.Goal, beaconHeight: 14f);
        Kit.Mesh(scene, "Ground", finish, Platform.Rendering.MeshKind.Cube, new Vector3(0f, -1.45f, 0f), new Vector3(dumpSize.X, 0.04f, dumpSize.Z), LevelMaterials.DumpGround);

        // The crew volume isn't handed over here; only its tag identifies it to other code.
        b.Wire(pm =>
        {
            pm.level2complete = finish;
            pm.level2Directions1 = first;
            pm.level2Directions2 = second;
            pm.PositionForLevel2 = truckAt;
        });

        LevelKit.ParkedCar(scene, "ParkedCar", root, new Vector3(-7.5f, 0f, 80f), -3f, LevelMaterials.CarPaint2);
        LevelKit.Cabin(scene, "SiteCabin", root, new Vector3(9.5f, 0f, 160f), 90f);
    }

    /// <summary>An excavator standing as scenery (not a machine the player drives).</summary>
    internal static void ParkedExcavator(LevelBuild b, Platform.Scenes.SceneObject parent, Vector3 at, float yaw = 0f)
    {
        var scene = b.Scene;
        var e = Kit.Empty(scene, "ParkedExcavator", parent, at, yaw);
        // Half the height as the y offset rests the tracks on the parent's ground level: 0.45 -
        // 0.9 / 2 = 0.
        Kit.Mesh(scene, "Tracks", e, Platform.Rendering.MeshKind.Cube, new Vector3(0f, 0.45f, 0f), new Vector3(2.6f, 0.9f, 3.8f), LevelMaterials.Dark);
        var body = Kit.Mesh(scene, "Body", e, Platform.Rendering.MeshKind.Cube, new Vector3(0f, 1.6f, -0.3f), new Vector3(2.4f, 1.3f, 2.8f), LevelMaterials.MachineYellow);
        var boom = Kit.Mesh(scene, "Boom", body, Platform.Rendering.MeshKind.Cube, new Vector3(0.5f, 0.9f, 2.2f), new Vector3(0.4f, 0.45f, 3.4f), LevelMaterials.MachineYellow);
        // The bucket is a child of the boom, so it follows this tilt, and the boom in turn follows
        // the body.
        boom.Transform.LocalEulerAngles = new Vector3(-25f, 0f, 0f);
        Kit.Mesh(scene, "Bucket", boom, Platform.Rendering.MeshKind.Cube, new Vector3(0f, -0.6f, 1.8f), new Vector3(1.1f, 0.8f, 0.7f), LevelMaterials.Dark);
    }
}
