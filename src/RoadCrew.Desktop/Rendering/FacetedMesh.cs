using System.Numerics;
using Raylib_cs;

namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// Lean, indexed copies of raylib's generated shapes. raylib's cylinder and cone are flat-faceted
/// and cut into eight stacks that all lie in each facet's plane, and every triangle has vertices
/// of its own; the software rasteriser shades every vertex, so the same facets built from one
/// stack with shared corners look the same and cost a fraction.
/// </summary>
internal static unsafe class FacetedMesh
{
    /// <summary>A prism (cylinder, <paramref name="apex"/> false) or pyramid (cone) on the ring of <paramref name="generated"/>'s base, base at y = 0, height 1.</summary>
    public static Mesh FromRing(in Mesh generated, bool apex)
    {
        List<Vector3> ring = BaseRing(generated);
        var vertices = new List<(Vector3 Position, Vector3 Normal)>();
        var indices = new List<int>();
        int n = ring.Count;
        for (int i = 0; i < n; i++)
        {
            Vector3 a = ring[i], b = ring[(i + 1) % n];
            if (apex)
            {
                Vector3 top = Vector3.UnitY;
                Face(vertices, indices, Outward(a, b, top, (a + b) * 0.5f), a, b, top);
            }
            else
            {
                Vector3 a1 = a + Vector3.UnitY, b1 = b + Vector3.UnitY;
                Vector3 normal = Outward(a, b, b1, (a + b) * 0.5f);
                Face(vertices, indices, normal, a, b, b1, a1);
            }
        }

        Cap(vertices, indices, ring, 0f, -Vector3.UnitY);
        if (!apex) Cap(vertices, indices, ring, 1f, Vector3.UnitY);

        return Upload(vertices, indices);
    }

    /// <summary>The same triangles with corners that have the same place and normal shared.</summary>
    public static Mesh Welded(in Mesh generated)
    {
        var vertices = new List<(Vector3 Position, Vector3 Normal)>();
        var indices = new List<int>();
        var seen = new Dictionary<(int, int, int, int, int, int), int>();
        int count = generated.Indices != null ? generated.TriangleCount * 3 : generated.VertexCount;
        for (int k = 0; k < count; k++)
        {
            int i = generated.Indices != null ? generated.Indices[k] : k;
            Vector3 p = MeshMemory.Position(generated, i);
            Vector3 nrm = MeshMemory.Normal(generated, i);
            // Corners of one flat quad differ in their normals by rounding only.
            var key = (Q(p.X, 1e5f), Q(p.Y, 1e5f), Q(p.Z, 1e5f), Q(nrm.X, 1e3f), Q(nrm.Y, 1e3f), Q(nrm.Z, 1e3f));
            if (!seen.TryGetValue(key, out int index))
            {
                index = vertices.Count;
                seen.Add(key, index);
                vertices.Add((p, nrm));
            }

            indices.Add(index);
        }

        return Upload(vertices, indices);
    }

    private static int Q(float v, float scale) => (int)MathF.Round(v * scale);

    private static List<Vector3> BaseRing(in Mesh m)
    {
        var ring = new List<Vector3>();
        for (int i = 0; i < m.VertexCount; i++)
        {
            Vector3 p = MeshMemory.Position(m, i);
            if (MathF.Abs(p.Y) > 1e-4f || new Vector2(p.X, p.Z).Length() < 0.49f) continue;
            if (!ring.Exists(q => Vector3.DistanceSquared(q, p) < 1e-8f)) ring.Add(p);
        }

        ring.Sort((a, b) => MathF.Atan2(a.Z, a.X).CompareTo(MathF.Atan2(b.Z, b.X)));
        return ring;
    }

    // The facet's normal, pointing away from the axis.
    private static Vector3 Outward(Vector3 a, Vector3 b, Vector3 c, Vector3 rim)
    {
        Vector3 n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        return Vector3.Dot(n, new Vector3(rim.X, 0f, rim.Z)) < 0f ? -n : n;
    }

    // A flat polygon (3 or 4 corners) wound counter-clockwise seen from where its normal points.
    private static void Face(List<(Vector3, Vector3)> vertices, List<int> indices, Vector3 normal, params ReadOnlySpan<Vector3> corners)
    {
        int first = vertices.Count;
        bool flip = Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), normal) < 0f;
        for (int i = 0; i < corners.Length; i++) vertices.Add((corners[i], normal));
        for (int i = 1; i + 1 < corners.Length; i++)
        {
            indices.Add(first);
            indices.Add(first + (flip ? i + 1 : i));
            indices.Add(first + (flip ? i : i + 1));
        }
    }

    private static void Cap(List<(Vector3, Vector3)> vertices, List<int> indices, List<Vector3> ring, float y, Vector3 normal)
    {
        var lifted = new Vector3[ring.Count];
        for (int i = 0; i < ring.Count; i++) lifted[i] = ring[i] with { Y = y };
        Face(vertices, indices, normal, lifted);
    }

    /// <summary>Copies triangles into raylib's memory (it frees them with the mesh) and onto the GPU.</summary>
    public static Mesh Upload(List<(Vector3 Position, Vector3 Normal)> vertices, List<int> indices)
    {
        Mesh mesh = MeshMemory.Allocate(vertices.Count, indices.Count);
        for (int i = 0; i < vertices.Count; i++)
        {
            (Vector3 p, Vector3 n) = vertices[i];
            MeshMemory.Set(mesh, i, p, n);
        }

        for (int i = 0; i < indices.Count; i++) mesh.Indices[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
