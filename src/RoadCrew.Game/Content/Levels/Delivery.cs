using System.Numerics;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>
/// A delivery level: a pick-up bay at the load's heap in the supply yard, then five drop spots
/// along one lane of the road. Only the first drop spot is shown at the start; each drop shows the next.
/// </summary>
internal static class Delivery
{
    private static readonly Vector3 PickupSize = new(5f, 3f, 5f);
    private static readonly Vector3 DropSize = new(4.2f, 3f, 4f);

    /// <summary>The built level's objects the mission is wired to.</summary>
    public readonly record struct Objects(SceneObject Directions, SceneObject[] Drops, SceneObject[] Laid);

    public static Objects Build(LevelBuild b, int level, SceneObject load, string pickupTag, string dropPrefix, float laneX, float[] dropZ, Material laid)
    {
        var scene = b.Scene;
        var root = b.Root(level);
        // The bay in front of the heap (the heap object stands at its pick-up point; the heaps lie west of it).
        var pickup = LevelKit.Zone(scene, "Pickup", load, new Vector3(2f, 0f, 0f), PickupSize, pickupTag);
        LevelKit.MarkVolume(scene, pickup, PickupSize, LevelMaterials.Goal);
        var bay = pickup.Transform.Position with { Y = 0f };
        var start = b.Start(level);
        // The way to the yard goes with the pick-up volume when it is used up.
        LevelKit.Trail(scene, "ToPickup", pickup, LevelMaterials.Hint, 5f, start + new Vector3(0f, 0f, 4f), bay + new Vector3(4f, 0f, -3f), bay);

        var entry = new Vector3(laneX, 0f, MathF.Max(8f, bay.Z + 10f));
        var directions = LevelKit.Trail(scene, "Directions", root, LevelMaterials.Hint, 6f,
            bay + new Vector3(3f, 0f, 2f), entry, new Vector3(laneX, 0f, dropZ[0] - DropSize.Z));
        directions.SetActive(false);

        var drops = new SceneObject[5];
        var road = new SceneObject[5];
        for (int k = 0; k < 5; k++)
        {
            string tag = Tags.Drop(dropPrefix, k + 1);
            var at = new Vector3(laneX, 0f, dropZ[k]);
            drops[k] = LevelKit.Zone(scene, "Drop" + tag, root, at, DropSize, tag, active: k == 0);
            LevelKit.MarkVolume(scene, drops[k], DropSize, LevelMaterials.Point, beaconHeight: 8f);
            road[k] = LevelKit.Patch(scene, "Laid" + tag, root, at, new Vector3(3.4f, 0.22f, 4.2f), laid, active: false);
        }
        return new Objects(directions, drops, road);
    }
}
