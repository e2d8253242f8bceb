using System.Numerics;
using RoadCrew.Desktop.Rendering;

namespace RoadCrew.Desktop.Tests.Rendering;

/// <summary>The shapes generated in code: a face wound the wrong way disappears under back-face culling.</summary>
public sealed class GeneratedShapeTests
{
    public static TheoryData<string> Shapes => new() { "rounded box", "tyre" };

    private static ShapeGeometry Make(string shape) => shape == "tyre" ? ShapeGeometry.Tyre() : ShapeGeometry.RoundedBox();

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_the_way_its_normals_point_and_the_shape_faces_outwards(string shape)
    {
        var g = Make(shape);
        Assert.True(g.Indices.Count >= 300 && g.Indices.Count % 3 == 0, $"{g.Indices.Count} indices");
        for (int t = 0; t < g.Indices.Count; t += 3)
        {
            Vector3 a = g.Positions[g.Indices[t]], b = g.Positions[g.Indices[t + 1]], c = g.Positions[g.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue;
            var normal = g.Normals[g.Indices[t]] + g.Normals[g.Indices[t + 1]] + g.Normals[g.Indices[t + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"triangle {t / 3} is wound against its normals");
            // Outwards: away from the centre for the box; for the tyre away from the axle on its tread
            // and shoulders, off its sides on its walls, and towards the axle in its bore. The walls
            // between blocks and grooves face along the tread and are left out.
            var middle = (a + b + c) / 3f;
            if (shape != "tyre")
            {
                Assert.True(Vector3.Dot(face, middle) > 0f, $"triangle {t / 3} at {middle} faces inwards");
                continue;
            }

            var n = Vector3.Normalize(face);
            var radial = Vector3.Normalize(middle with { Y = 0f });
            if (MathF.Abs(n.Y) > 0.9f) Assert.True(n.Y * middle.Y > 0f, $"side wall triangle {t / 3} faces inwards");
            else if (Vector3.Dot(n, radial) > 0.5f) Assert.True(new Vector2(middle.X, middle.Z).Length() > 0.29f, $"triangle {t / 3} at {middle} faces out of the bore");
            else if (Vector3.Dot(n, radial) < -0.5f) Assert.True(new Vector2(middle.X, middle.Z).Length() < 0.29f, $"triangle {t / 3} at {middle} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_shape_fills_the_unit_size_the_engine_expects(string shape)
    {
        var g = Make(shape);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in g.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        Assert.True(Vector3.Distance(new Vector3(-0.5f), min) < 1e-4f, $"min {min}");
        Assert.True(Vector3.Distance(new Vector3(0.5f), max) < 1e-4f, $"max {max}");
        Assert.All(g.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.True(g.Positions.Count < ushort.MaxValue);
    }

    [Fact]
    public void The_rounded_box_is_flat_in_the_middle_of_its_faces_and_round_at_its_corners()
    {
        var g = ShapeGeometry.RoundedBox();
        // No point pokes out beyond a sphere round each corner's inner point: the corners are cut back.
        const float inner = 0.5f - ShapeGeometry.BoxRounding;
        foreach (var p in g.Positions)
        {
            var q = Vector3.Clamp(p, new Vector3(-inner), new Vector3(inner));
            Assert.Equal(ShapeGeometry.BoxRounding, Vector3.Distance(p, q), 3);
        }

        Assert.DoesNotContain(g.Positions, p => MathF.Abs(p.X) > 0.49f && MathF.Abs(p.Y) > 0.49f);
    }

    [Fact]
    public void The_tyre_has_tread_blocks_standing_out_of_its_grooves()
    {
        var g = ShapeGeometry.Tyre(blocks: 20);
        var radii = g.Positions.Where(p => MathF.Abs(p.Y) < 0.4f).Select(p => MathF.Round(new Vector2(p.X, p.Z).Length(), 3)).Distinct().Order().ToArray();
        // Across the tread only two radii: the grooves' floor and the blocks' tops.
        Assert.Equal(new[] { 0.462f, 0.5f }, radii);
        // Twenty blocks: as many top faces at the full radius, each with two walls down into its grooves.
        int tops = 0;
        for (int t = 0; t < g.Indices.Count; t += 3)
        {
            var p = g.Positions[g.Indices[t]];
            if (MathF.Abs(g.Normals[g.Indices[t]].Y) < 0.01f && MathF.Abs(new Vector2(p.X, p.Z).Length() - 0.5f) < 1e-3f && MathF.Abs(new Vector2(g.Positions[g.Indices[t + 1]].X, g.Positions[g.Indices[t + 1]].Z).Length() - 0.5f) < 1e-3f && MathF.Abs(new Vector2(g.Positions[g.Indices[t + 2]].X, g.Positions[g.Indices[t + 2]].Z).Length() - 0.5f) < 1e-3f) tops++;
        }
        Assert.Equal(20 * 2, tops);
    }
}
