/*
 * Builds the road's scene objects from the numbers in SiteLayout and returns them in a RoadParts
 * record for later wiring. Build makes one "Road" parent, fills it section by section with tiles
 * and a hidden rubble group, then adds the centre-line dashes and the ground strips. Array
 * positions carry meaning: index s is the same stretch of road in both section arrays, and tiles
 * and dashes are created in the order SiteLayout computes their centres.
 */
using System.Numerics;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>The road: five sections of 60 pieces, the broken-road groups, the centre-line dashes and the verges.</summary>
internal static class RoadBuilder
{
    public static RoadParts Build(Scene scene, SceneObject world)
    {
        var road = Kit.Empty(scene, "Road", world);
        var sections = new SceneObject[SiteCounts.RoadSections];
        var broken = new SceneObject[SiteCounts.RoadSections];
        var pieceSize = new Vector3(SiteLayout.PieceWidth, SiteLayout.PieceHeight, SiteLayout.PieceLength);
        // A little smaller than the tile and taller than it, so a tool just above the surface
        // touches the tile under it and not its neighbours.
        var triggerSize = new Vector3(SiteLayout.PieceWidth - 0.1f, SiteLayout.PieceTriggerHeight, SiteLayout.PieceLength - 0.1f);
        // Lifts the box so that its bottom meets the tile's bottom: 0.6 / 2 - 0.1 / 2 = 0.25 above
        // a tile centre at 0.05, giving a trigger from y = 0 to 0.6.
        var triggerCenter = new Vector3(0f, SiteLayout.PieceTriggerHeight / 2f - SiteLayout.PieceHeight / 2f, 0f);
        for (int s = 0; s < SiteCounts.RoadSections; s++)
        {
            var section = Kit.Empty(scene, "cutcubes" + (s + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), road);
            for (int c = 0; c < SiteCounts.PiecesPerSection; c++)
            {
                // The loop order fixes the child order: c = 0 is the west tile at z = 1 of the
                // section, c = 1 the east one beside it, c = 59 the east tile at z = 59.
                var piece = Kit.Mesh(scene, "Piece" + c.ToString(System.Globalization.CultureInfo.InvariantCulture), section,
                    MeshKind.Cube, SiteLayout.PieceCenter(s, c), pieceSize, SiteMaterials.Road);
                piece.Tag = Tags.SurfaceTile;
                var box = piece.AddComponent<BoxCollider>();
                box.Size = triggerSize;
                box.Center = triggerCenter;
                box.IsTrigger = true;
            }
            sections[s] = section;
            broken[s] = BuildBrokenGroup(scene, road, s);
        }
        var lines = BuildLines(scene, road);
        var verges = BuildVerges(scene, road);
        return new RoadParts { CutCubes = sections, PicesOfRoads = broken, LineSegments = lines, Verges = verges };
    }

    /// <summary>
    /// Positions depend only on the slab index and the section's start, so every section gets the
    /// same scatter on every run.
    /// </summary>
    private static SceneObject BuildBrokenGroup(Scene scene, SceneObject road, int section)
    {
        var group = Kit.Empty(scene, "PicesOfRoads" + (section + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), road);
        group.SetActive(false);
        // Slabs of torn-up road lying on the section, in a fixed scatter.
        float z0 = SiteLayout.SectionStartZ(section);
        for (int i = 0; i < 14; i++)
        {
            // The remainder runs from 0 to 12, so x stays between -3.3 and 3.3, inside the road's
            // half width of 4.
            float x = ((i * 37) % 13 - 6f) * 0.55f;
            // Slab centres run from 3 to 56.6 past the section start (i = 13: 3 + 53.3 + 0.3),
            // which keeps them off the neighbouring sections.
            float z = z0 + 3f + i * 4.1f + (i * 7 % 5) * 0.3f;
            float yaw = (i * 53) % 360;
            var size = new Vector3(1.1f + (i % 3) * 0.35f, 0.18f, 0.8f + (i % 4) * 0.25f);
            var slab = Kit.Mesh(scene, "Slab" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), group, MeshKind.Cube,
                new Vector3(x, SiteLayout.RoadSurfaceY + 0.09f, z), size, SiteMaterials.Rubble, yaw);
            // Sets all three angles at once, so the yaw must be repeated here or the slab would
            // lose it. The small pitch and roll make the slabs lie unevenly.
            slab.Transform.LocalEulerAngles = new Vector3((i % 3 - 1) * 6f, yaw, (i % 2 == 0 ? 4f : -5f));
        }
        return group;
    }

    private static SceneObject[] BuildLines(Scene scene, SceneObject road)
    {
        var group = Kit.Empty(scene, "LineSegments", road);
        var dashes = new SceneObject[SiteCounts.LineSegments];
        var size = new Vector3(SiteLayout.LineSegmentWidth, 0.02f, SiteLayout.LineSegmentLength);
        for (int i = 0; i < dashes.Length; i++)
        {
            var dash = Kit.Mesh(scene, "Line" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), group,
                MeshKind.Cube, SiteLayout.LineSegmentCenter(i), size, SiteMaterials.UnpaintedLine);
            dash.Tag = Tags.LineSegment;
            var box = dash.AddComponent<BoxCollider>();
            // Much wider than the 0.25 dash, so a tool slightly off the centre line still touches
            // it, while the shortened length keeps it clear of the next dash.
            box.Size = new Vector3(0.8f, SiteLayout.PieceTriggerHeight, SiteLayout.LineSegmentLength - 0.1f);
            box.Center = new Vector3(0f, SiteLayout.PieceTriggerHeight / 2f - 0.01f, 0f);
            box.IsTrigger = true;
            dashes[i] = dash;
        }
        return dashes;
    }

    private static MeshRenderer[] BuildVerges(Scene scene, SceneObject road)
    {
        var verges = new List<MeshRenderer>();
        float length = SiteLayout.RoadEndZ - SiteLayout.RoadStartZ;
        float mid = (SiteLayout.RoadStartZ + SiteLayout.RoadEndZ) / 2f;
        float edge = SiteLayout.RoadWidth / 2f;
        for (int side = -1; side <= 1; side += 2)
        {
            string n = side < 0 ? "West" : "East";
            // The verges run 15 beyond each end of the road, from z = -15 to 315.
            verges.Add(Kit.Mesh(scene, n + "Verge", road, MeshKind.Cube,
                new Vector3(side * (edge + SiteLayout.VergeWidth / 2f), 0.02f, mid), new Vector3(SiteLayout.VergeWidth, 0.04f, length + 30f), SiteMaterials.Verge)
                .GetComponent<MeshRenderer>()!);
            // Kerbs stand 0.06 above the road surface and are left out of the returned array,
            // which holds only ground surfaces.
            Kit.Mesh(scene, n + "Kerb", road, MeshKind.Cube,
                new Vector3(side * (edge + 0.1f), 0.08f, mid), new Vector3(0.2f, 0.16f, length), SiteMaterials.Concrete);
        }
        // The approach south of the road, where the vehicles start: a little lower than the verges
        // it meets, so the two never fight over the same plane.
        verges.Add(Kit.Mesh(scene, "Approach", road, MeshKind.Cube, new Vector3(0f, 0.015f, -15f), new Vector3(SiteLayout.RoadWidth + 4f, 0.03f, 30f), SiteMaterials.Verge)
            .GetComponent<MeshRenderer>()!);
        return [.. verges];
    }
}
