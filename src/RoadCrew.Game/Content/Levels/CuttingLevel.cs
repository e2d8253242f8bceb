using System.Numerics;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Cut the old road with the excavator, section by section from the far end; soil heaps to flatten on the way.</summary>
internal sealed record CuttingLevel : LevelKind
{
    /// <inheritdoc />
    public override LevelParts Build(LevelSite site)
    {
        var scene = site.Scene;
        var root = site.Root;
        var size = new Vector3(SiteLayout.RoadWidth + 0.4f, 4f, SiteLayout.SectionLength);
        var cuts = new SceneObject[SiteCounts.RoadSections];
        for (int s = 0; s < SiteCounts.RoadSections; s++)
        {
            cuts[s] = LevelKit.Zone(scene, LevelKit.N("CutCube", s + 1), root, new Vector3(SiteLayout.RoadCenterX, 0f, SiteLayout.SectionCenterZ(s)), size, Tags.CutCube(s));
            // Soil left on the road: driving over it flattens it.
            for (int h = 0; h < 2; h++)
            {
                float x = (h == 0) == (s % 2 == 0) ? SiteLayout.WestLaneX : SiteLayout.EastLaneX;
                var heap = LevelKit.Zone(scene, LevelKit.N("SoilHeap", (s * 2) + h), root,
                    new Vector3(x, 0f, SiteLayout.SectionStartZ(s) + 15f + (h * 30f)), Vector3.One, Tags.Bulldozer);
                // The heap's height is its y scale, which the excavator presses down.
                heap.Transform.LocalPosition = heap.Transform.LocalPosition with { Y = 0f };
                heap.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.5f, 0f);
                heap.Transform.LocalScale = new Vector3(2.6f, 0.5f, 2.6f);
                LevelKit.Heap(scene, "Soil", heap, Vector3.Zero, Vector3.One, LevelMaterials.Soil);
            }
        }
        // The far section first (the start is just short of it), then back down the road.
        var first = new Vector3(SiteLayout.WestLaneX, 0f, SiteLayout.SectionCenterZ(SiteCounts.RoadSections - 1));
        LevelKit.Trail(scene, "ToTheFarSection", root, LevelMaterials.Goal, 6f, site.Start + new Vector3(0f, 0f, 3f), first);
        LevelKit.Beacon(scene, "StartCuttingHere", root, first + new Vector3(-3f, 0f, 0f), LevelMaterials.Goal);
        // Then back down the road, section after section, on the other lane.
        LevelKit.Trail(scene, "DownTheRoad", root, LevelMaterials.Hint, 15f,
            new Vector3(SiteLayout.EastLaneX, 0f, SiteLayout.RoadEndZ - 5f), new Vector3(SiteLayout.EastLaneX, 0f, 2f));
        return new Parts { Cuts = cuts };
    }

    /// <inheritdoc />
    public override string? MeterCaption => "ROAD CUT";

    /// <summary>The cutting volumes and heaps are found by tag; the mission wires nothing of the level.</summary>
    public sealed record Parts : LevelParts
    {
        /// <summary>The five cutting volumes, section 0 first (removed as each breaks).</summary>
        public required SceneObject[] Cuts { get; init; }

        /// <inheritdoc />
        public override void WireMission(playerManager pm)
        {
        }
    }
}
