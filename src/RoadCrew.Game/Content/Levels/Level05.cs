using System.Numerics;
using RoadCrew.Game.Names;

namespace RoadCrew.Game.Content.Levels;

/// <summary>
/// Level 5: drive the truck up the broken road to the excavator half way along; it loads the broken
/// road onto the truck, which then carries it to the dumping ground beyond the far end.
/// </summary>
internal static class Level05
{
    private const int L = 4;

    public static void Build(LevelBuild b)
    {
        var scene = b.Scene;
        var root = b.Root(L);
        var loadAt = new Vector3(-2f, 0f, 150f);
        var loadSize = new Vector3(4.5f, 3f, 6f);
        var middle = LevelKit.Zone(scene, "LoadingPoint", root, loadAt, loadSize, Tags.Level5Middle);
        LevelKit.MarkVolume(scene, middle, loadSize, LevelMaterials.Goal);
        Level02.ParkedExcavator(b, root, loadAt + new Vector3(6.5f, 0f, 0f), -90f);
        var first = LevelKit.Trail(scene, "level5Directions1", root, LevelMaterials.Hint, 10f, b.Start(L) + new Vector3(0f, 0f, 4f), loadAt - new Vector3(0f, 0f, 4f));

        // Loaded, the truck pulls away from the excavator facing on up the road.
        var onward = Kit.Empty(scene, "PositionForLevel5", root, loadAt + new Vector3(0f, 0f, 5f));
        var dumpAt = new Vector3(0f, 0f, 312f);
        var dumpSize = new Vector3(10f, 3f, 8f);
        var second = LevelKit.Trail(scene, "level5Directions2", root, LevelMaterials.Hint, 10f, loadAt + new Vector3(0f, 0f, 10f), new Vector3(-2f, 0f, 296f), dumpAt - new Vector3(0f, 0f, 4f));
        second.SetActive(false);
        var finish = LevelKit.Zone(scene, "DumpingGround", root, dumpAt, dumpSize, Tags.LevelComplete, active: false);
        LevelKit.MarkVolume(scene, finish, dumpSize, LevelMaterials.Goal, beaconHeight: 14f);
        Kit.Mesh(scene, "Ground", finish, Platform.Rendering.MeshKind.Cube, new Vector3(0f, -1.45f, 0f), new Vector3(dumpSize.X, 0.04f, dumpSize.Z), LevelMaterials.DumpGround);
        LevelKit.Heap(scene, "OldRubble", finish, new Vector3(-6.5f, -1.5f, 1f), new Vector3(3f, 1.4f, 3f), LevelMaterials.Rubble);

        b.Wire(pm =>
        {
            pm.level5complete = finish;
            pm.level5Directions1 = first;
            pm.level5Directions2 = second;
            pm.PositionForLevel5 = onward;
        });

        LevelKit.ParkedCar(scene, "ParkedCar", root, new Vector3(-7.5f, 0f, 90f), 0f, LevelMaterials.CarPaint);
        LevelKit.Trench(scene, "Trench", root, new Vector3(8.5f, 0f, 230f), new Vector3(3f, 1f, 6f), 0f);
    }
}
