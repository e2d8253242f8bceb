using System.Numerics;

namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// Triangles of the shapes raylib does not generate, as plain arrays (so tests can check them
/// without a window): positions, a normal per vertex, and indices wound counter-clockwise seen
/// from the side the normal points to. Corners with the same place and normal are shared: the
/// software rasteriser shades every vertex, so fewer of them cost less for the same look.
/// </summary>
internal sealed class ShapeGeometry
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<ushort> _indices = [];
    private readonly Dictionary<(int, int, int, int, int, int), ushort> _shared = [];

    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Vector3> Normals => _normals;

    public IReadOnlyList<ushort> Indices => _indices;

    /// <summary>Share of the unit cube's size taken by the rounding of its edges.</summary>
    public const float BoxRounding = 0.12f;

    /// <summary>A unit cube centred on the origin whose edges and corners are rounded, smoothly shaded.</summary>
    public static ShapeGeometry RoundedBox()
    {
        var g = new ShapeGeometry();
        const float r = BoxRounding, h = 0.5f - r;
        // Grid lines across each face: the flat middle, then two steps round each edge.
        float[] c = [-0.5f, -h - (0.6f * r), -h, h, h + (0.6f * r), 0.5f];
        for (int face = 0; face < 6; face++)
        {
            int axis = face / 2;
            float sign = face % 2 == 0 ? 1f : -1f;
            var grid = new int[c.Length, c.Length];
            for (int i = 0; i < c.Length; i++)
            {
                for (int j = 0; j < c.Length; j++)
                {
                    var p = FacePoint(axis, sign, c[i], c[j]);
                    var inner = Vector3.Clamp(p, new Vector3(-h), new Vector3(h));
                    var n = Vector3.Normalize(p - inner);
                    grid[i, j] = g.Vertex(inner + (n * r), n);
                }
            }

            for (int i = 0; i + 1 < c.Length; i++)
            {
                for (int j = 0; j + 1 < c.Length; j++)
                {
                    g.AddQuadIndices(grid[i, j], grid[i, j + 1], grid[i + 1, j + 1], grid[i + 1, j]);
                }
            }
        }

        return g;
    }

    /// <summary>
    /// A tyre round the Y axis, diameter 1 and width 1: a band of tread blocks and grooves, rounded
    /// shoulders and flat side walls down to the bore where the rim sits (the rim closes it, so the
    /// bore has no wall of its own). Flat shaded, so the blocks show.
    /// </summary>
    public static ShapeGeometry Tyre(int blocks = 12)
    {
        var g = new ShapeGeometry();
        const float block = 0.5f, groove = 0.462f, treadHalf = 0.36f, shoulder = 0.44f, side = 0.47f, bore = 0.28f;
        int segments = blocks * 2;
        for (int s = 0; s < segments; s++)
        {
            float a0 = s * MathF.Tau / segments, a1 = (s + 1) * MathF.Tau / segments;
            float radius = s % 2 == 0 ? block : groove;
            float next = (s + 1) % 2 == 0 ? block : groove;
            Vector3 Ring(float angle, float rr, float y) => new(MathF.Cos(angle) * rr, y, MathF.Sin(angle) * rr);
            var mid = Ring((a0 + a1) / 2f, 1f, 0f);

            // The tread face, its shoulders and side walls, on both sides.
            g.AddQuad(Ring(a0, radius, -treadHalf), Ring(a1, radius, -treadHalf), Ring(a1, radius, treadHalf), Ring(a0, radius, treadHalf), mid);
            foreach (float y in stackalloc[] { -1f, 1f })
            {
                var outward = Vector3.Normalize(mid + new Vector3(0f, y, 0f));
                g.AddQuad(Ring(a0, radius, y * treadHalf), Ring(a1, radius, y * treadHalf), Ring(a1, shoulder, y * side), Ring(a0, shoulder, y * side), outward);
                g.AddQuad(Ring(a0, shoulder, y * side), Ring(a1, shoulder, y * side), Ring(a1, bore, y * 0.5f), Ring(a0, bore, y * 0.5f), new Vector3(0f, y, 0f));
            }

            // The wall where a block meets a groove, with the little corners up to the shoulders.
            if (radius != next)
            {
                var tangent = new Vector3(-MathF.Sin(a1), 0f, MathF.Cos(a1)) * (radius > next ? 1f : -1f);
                float outer = MathF.Max(radius, next), inner = MathF.Min(radius, next);
                g.AddQuad(Ring(a1, inner, -treadHalf), Ring(a1, outer, -treadHalf), Ring(a1, outer, treadHalf), Ring(a1, inner, treadHalf), tangent);
                foreach (float y in stackalloc[] { -1f, 1f })
                {
                    g.AddTriangle(Ring(a1, inner, y * treadHalf), Ring(a1, outer, y * treadHalf), Ring(a1, shoulder, y * side), tangent);
                }
            }
        }

        return g;
    }

    // The index of a corner with this place and normal, made the first time it is asked for.
    private int Vertex(Vector3 position, Vector3 normal)
    {
        static int Q(float v, float scale) => (int)MathF.Round(v * scale);
        var key = (Q(position.X, 1e5f), Q(position.Y, 1e5f), Q(position.Z, 1e5f), Q(normal.X, 1e3f), Q(normal.Y, 1e3f), Q(normal.Z, 1e3f));
        if (_shared.TryGetValue(key, out ushort index)) return index;
        index = (ushort)_positions.Count;
        _shared.Add(key, index);
        _positions.Add(position);
        _normals.Add(normal);
        return index;
    }

    private static Vector3 FacePoint(int axis, float sign, float u, float v) => axis switch
    {
        0 => new Vector3(sign * 0.5f, u, v),
        1 => new Vector3(u, sign * 0.5f, v),
        _ => new Vector3(u, v, sign * 0.5f),
    };

    // Two triangles over indices already added; their winding is set to face along the normals.
    private void AddQuadIndices(int a, int b, int c, int d)
    {
        AddTriangleIndices(a, b, c);
        AddTriangleIndices(a, c, d);
    }

    private void AddTriangleIndices(int a, int b, int c)
    {
        var n = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        var facing = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(n, facing) < 0f) (b, c) = (c, b);

        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    // A flat quad of its own vertices, facing the way of outward.
    private void AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        if (n.LengthSquared() < 1e-12f) n = Vector3.Cross(p2 - p0, p3 - p0);

        n = Vector3.Normalize(Vector3.Dot(n, outward) < 0f ? -n : n);
        AddQuadIndices(Vertex(p0, n), Vertex(p1, n), Vertex(p2, n), Vertex(p3, n));
    }

    private void AddTriangle(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 outward)
    {
        var n = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
        if (Vector3.Dot(n, outward) < 0f) n = -n;

        AddTriangleIndices(Vertex(p0, n), Vertex(p1, n), Vertex(p2, n));
    }
}
