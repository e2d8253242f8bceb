using System.Numerics;
using Raylib_cs;

namespace RoadCrew.Desktop.Rendering;

/// <summary>Meshes the renderer builds itself, in memory raylib owns (UnloadMesh frees it).</summary>
internal static unsafe class MeshMemory
{
    /// <summary>An indexed mesh with room for positions, normals, texture coordinates and indices.</summary>
    public static Mesh Allocate(int vertexCount, int indexCount) => new()
    {
        VertexCount = vertexCount,
        TriangleCount = indexCount / 3,
        Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
        Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
        TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
        Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort))),
    };

    public static Vector3 Position(in Mesh mesh, int i) => new(mesh.Vertices[i * 3], mesh.Vertices[(i * 3) + 1], mesh.Vertices[(i * 3) + 2]);

    public static Vector3 Normal(in Mesh mesh, int i) => new(mesh.Normals[i * 3], mesh.Normals[(i * 3) + 1], mesh.Normals[(i * 3) + 2]);

    /// <summary>Writes vertex <paramref name="i"/>'s position and normal.</summary>
    public static void Set(in Mesh mesh, int i, Vector3 position, Vector3 normal)
    {
        mesh.Vertices[i * 3] = position.X;
        mesh.Vertices[(i * 3) + 1] = position.Y;
        mesh.Vertices[(i * 3) + 2] = position.Z;
        mesh.Normals[i * 3] = normal.X;
        mesh.Normals[(i * 3) + 1] = normal.Y;
        mesh.Normals[(i * 3) + 2] = normal.Z;
    }
}
