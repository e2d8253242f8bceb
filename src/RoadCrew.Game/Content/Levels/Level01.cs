/*
 * Places the goal volume, the trail leading to it and a closing camera under this level's root.
 * The camera is built switched off and handed to the mission through b.Wire, which sets
 * pm.Level1Cam.
 */
using System.Numerics;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Level 1: drive the excavator to the work zone; a camera then looks at it parked there.</summary>
internal static class Level01
{
    private const int L = 0;

    public static void Build(LevelBuild b)
    {
        var scene = b.Scene;
        var root = b.Root(L);
        var size = new Vector3(7f, 3f, 7f);
        var goal = new Vector3(-2f, 0f, 50f);
        var finish = LevelKit.Zone(scene, "WorkZone", root, goal, size, Tags.LevelComplete1);
        LevelKit.MarkVolume(scene, finish, size, LevelMaterials.Goal);
        // The trail ends at the near face of the goal volume: 50 - 7 / 2 = 46.5 along z.
        LevelKit.Trail(scene, "ToTheWorkZone", root, LevelMaterials.Hint, 7f, b.Start(L) + new Vector3(0f, 0f, 4f), goal - new Vector3(0f, 0f, size.Z / 2f));

        var cam = Kit.Empty(scene, "Level1Cam", root, new Vector3(-12f, 5.5f, 62f));
        cam.AddComponent<Camera>().Priority = 10;
        LevelKit.LookAt(cam, goal + new Vector3(0f, 1f, 0f));
        // Kept inactive, so the view stays elsewhere until something activates it through
        // pm.Level1Cam.
        cam.SetActive(false);
        b.Wire(pm => pm.Level1Cam = cam);

        LevelKit.ParkedCar(scene, "ParkedCar", root, new Vector3(7.5f, 0f, 22f), 4f, LevelMaterials.CarPaint);
        LevelKit.Trench(scene, "Trench", root, new Vector3(-9f, 0f, 32f), new Vector3(3f, 1f, 6f), 0f);
    }
}
