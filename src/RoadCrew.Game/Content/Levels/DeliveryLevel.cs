using System.Numerics;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>
/// A delivery: a pick-up bay at the load's heap in the supply yard, then five drop spots along one
/// lane of the road. Only the first drop spot is shown at the start; each drop shows the next.
/// </summary>
internal sealed record DeliveryLevel : LevelKind
{
    /// <summary>The four loads the truck delivers.</summary>
    public enum Load
    {
        /// <summary>Mud: "dirt", then "mud1".."mud5".</summary>
        Mud,

        /// <summary>Cement: "cement", then "cement1".."cement5".</summary>
        Cement,

        /// <summary>Gravel: "concrete", then "gravel1".."gravel5".</summary>
        Gravel,

        /// <summary>Asphalt: "look", then "asp1".."asp5".</summary>
        Asphalt,
    }

    private static readonly Vector3 PickupSize = new(5f, 3f, 5f);
    private static readonly Vector3 DropSize = new(4.2f, 3f, 4f);

    /// <summary>What is delivered.</summary>
    public required Load Material { get; init; }

    /// <summary>The lane the drops are on.</summary>
    public required float LaneX { get; init; }

    /// <summary>Where the five drops are along the road, in order.</summary>
    public required float[] DropZ { get; init; }

    /// <inheritdoc />
    public override LevelParts Build(LevelSite site)
    {
        var scene = site.Scene;
        var root = site.Root;
        var (heap, pickupTag, dropTags, laid) = Material switch
        {
            Load.Mud => (site.Dressing.Mud, Tags.Dirt, Tags.MudDrops, SiteMaterials.Mud),
            Load.Cement => (site.Dressing.Cement, Tags.Cement, Tags.CementDrops, LevelMaterials.Cement),
            Load.Gravel => (site.Dressing.Concrete, Tags.Concrete, Tags.GravelDrops, LevelMaterials.Gravel),
            _ => (site.Dressing.Look, Tags.Look, Tags.AsphaltDrops, SiteMaterials.AsphaltHeap),
        };
        // The bay in front of the heap (the heap object stands at its pick-up point; the heaps lie west
        // of it). The bay is the level's own: the heap serves every delivery of its load.
        var pickup = LevelKit.Zone(scene, "Pickup", root, heap.Transform.Position + new Vector3(2f, 0f, 0f), PickupSize, pickupTag);
        LevelKit.MarkVolume(scene, pickup, PickupSize, LevelMaterials.Goal);
        var bay = pickup.Transform.Position with { Y = 0f };
        // The way to the yard goes with the pick-up volume when it is used up.
        LevelKit.Trail(scene, "ToPickup", pickup, LevelMaterials.Hint, 5f, site.Start + new Vector3(0f, 0f, 4f), bay + new Vector3(4f, 0f, -3f), bay);
        var entry = new Vector3(LaneX, 0f, MathF.Max(8f, bay.Z + 10f));
        var directions = LevelKit.Trail(scene, "Directions", root, LevelMaterials.Hint, 6f,
            bay + new Vector3(3f, 0f, 2f), entry, new Vector3(LaneX, 0f, DropZ[0] - DropSize.Z));
        directions.SetActive(false);
        var drops = new SceneObject[SiteCounts.PortionsPerLoad];
        var road = new SceneObject[SiteCounts.PortionsPerLoad];
        for (int k = 0; k < drops.Length; k++)
        {
            string tag = Tags.Drop(dropTags, k + 1);
            var at = new Vector3(LaneX, 0f, DropZ[k]);
            drops[k] = LevelKit.Zone(scene, "Drop" + tag, root, at, DropSize, tag, active: k == 0);
            LevelKit.MarkVolume(scene, drops[k], DropSize, LevelMaterials.Point, beaconHeight: 8f);
            road[k] = LevelKit.Patch(scene, "Laid" + tag, root, at, new Vector3(3.4f, 0.22f, 4.2f), laid, active: false);
        }
        return new Parts { Material = Material, Pickup = pickup, Directions = directions, Drops = drops, Laid = road };
    }

    /// <summary>The built delivery: the way from the yard to the road, the drop volumes and the portions laid.</summary>
    public sealed record Parts : LevelParts
    {
        /// <summary>What is delivered.</summary>
        public required Load Material { get; init; }

        /// <summary>The pick-up volume at the heap, removed when the truck loads.</summary>
        public required SceneObject Pickup { get; init; }

        /// <summary>The way from the yard to the first drop (inactive until the truck is loaded).</summary>
        public required SceneObject Directions { get; init; }

        /// <summary>The five drop volumes, only the first active.</summary>
        public required SceneObject[] Drops { get; init; }

        /// <summary>The five portions laid on the road (inactive).</summary>
        public required SceneObject[] Laid { get; init; }

        /// <inheritdoc />
        public override void WireMission(playerManager pm)
        {
            switch (Material)
            {
                case Load.Mud:
                    pm.Level6Directions = Directions;
                    pm.mudtriggercubes = Drops;
                    pm.mudonBreakable = Laid;
                    break;
                case Load.Cement:
                    pm.Level7Directions = Directions;
                    pm.cementtriggercubes = Drops;
                    pm.cementonBreakable = Laid;
                    break;
                case Load.Gravel:
                    pm.Level10Directions = Directions;
                    pm.graveltriggercubes = Drops;
                    pm.gravelonBreakable = Laid;
                    break;
                default:
                    pm.Level12Directions = Directions;
                    pm.asptriggercubes = Drops;
                    pm.asponBreakable = Laid;
                    break;
            }
        }
    }
}
