using System.Numerics;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>The 33 points of a barrel run along one lane, 8 m apart, with a barrel spot on the verge beside each.</summary>
internal static class BarrelRun
{
    public const int Count = SiteCounts.BarrelPoints;
    public const float FirstZ = 10f;
    public const float Spacing = 8f;
    private static readonly Vector3 PointSize = new(4.2f, 3f, 2.6f);

    public static float PointZ(int k) => FirstZ + k * Spacing;

    /// <summary>The points, tagged "1" to "33" (only the first shown), and the barrels beside them.</summary>
    public static (SceneObject[] Points, SceneObject[] Barrels) Build(LevelBuild b, SceneObject root, float laneX, float vergeX, bool barrelsShown)
    {
        var scene = b.Scene;
        var points = new SceneObject[Count];
        var barrels = new SceneObject[Count];
        for (int k = 0; k < Count; k++)
        {
            string tag = Tags.Point(k + 1);
            points[k] = LevelKit.Zone(scene, "Point" + tag, root, new Vector3(laneX, 0f, PointZ(k)), PointSize, tag, active: k == 0);
            LevelKit.Outline(scene, points[k], PointSize, LevelMaterials.Point);
            LevelKit.Beacon(scene, "Beacon", points[k], new Vector3(vergeX - laneX, -PointSize.Y / 2f, 0f), LevelMaterials.Point, 4.5f);
            barrels[k] = LevelKit.Barrel(scene, "Barrel" + tag, root, new Vector3(vergeX, 0f, PointZ(k)), active: barrelsShown);
        }
        return (points, barrels);
    }
}
