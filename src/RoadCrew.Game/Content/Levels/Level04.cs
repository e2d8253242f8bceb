using System.Numerics;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Names;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Level 4: cut the old road with the excavator, section by section from the far end; soil heaps to flatten on the way.</summary>
internal static class Level04
{
    private const int L = 3;

    public static void Build(LevelBuild b)
    {
        var scene = b.Scene;
        var root = b.Root(L);

        for (int s = 0; s < SiteCounts.RoadSections; s++)
        {
            string tag = Tags.CutCube(s);
            var size = new Vector3(SiteLayout.RoadWidth + 0.4f, 4f, SiteLayout.SectionLength);
            LevelKit.Zone(scene, "CutCube" + (s + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), root,
                new Vector3(SiteLayout.RoadCenterX, 0f, SiteLayout.SectionCenterZ(s)), size, tag);
            // Soil left on the road: driving over it flattens it.
            for (int h = 0; h < 2; h++)
            {
                float x = (h == 0) == (s % 2 == 0) ? SiteLayout.WestLaneX : SiteLayout.EastLaneX;
                var heap = LevelKit.Zone(scene, LevelKit.N("SoilHeap", s * 2 + h), root,
                    new Vector3(x, 0f, SiteLayout.SectionStartZ(s) + 15f + h * 30f), Vector3.One, "buldozer");
                // The heap's height is its y scale, which the excavator presses down.
                heap.Transform.LocalPosition = heap.Transform.LocalPosition with { Y = 0f };
                heap.GetComponent<Platform.Physics.BoxCollider>()!.Center = new Vector3(0f, 0.5f, 0f);
                heap.Transform.LocalScale = new Vector3(2.6f, 0.5f, 2.6f);
                LevelKit.Heap(scene, "Soil", heap, Vector3.Zero, Vector3.One, LevelMaterials.Soil);
            }
        }

        // The far section first (the start is just short of it), then back down the road.
        var first = new Vector3(SiteLayout.WestLaneX, 0f, SiteLayout.SectionCenterZ(SiteCounts.RoadSections - 1));
        LevelKit.Trail(scene, "ToTheFarSection", root, LevelMaterials.Goal, 6f, b.Start(L) + new Vector3(0f, 0f, 3f), first);
        LevelKit.Beacon(scene, "StartCuttingHere", root, first + new Vector3(-3f, 0f, 0f), LevelMaterials.Goal);
        // Then back down the road, section after section, on the other lane.
        LevelKit.Trail(scene, "DownTheRoad", root, LevelMaterials.Hint, 15f,
            new Vector3(SiteLayout.EastLaneX, 0f, SiteLayout.RoadEndZ - 5f), new Vector3(SiteLayout.EastLaneX, 0f, 2f));

        LevelKit.Cabin(scene, "SiteCabin", root, new Vector3(9.5f, 0f, 120f), 90f);
        LevelKit.ParkedCar(scene, "ParkedCar", root, new Vector3(-7.5f, 0f, 200f), 0f, LevelMaterials.CarPaint2);
    }
}
