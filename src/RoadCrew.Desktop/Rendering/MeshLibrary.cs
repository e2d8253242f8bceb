using System.Numerics;
using Raylib_cs;
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// The primitive meshes, generated and uploaded once. Each comes with a base matrix that turns
/// raylib's generated shape into the engine's unit shape (cylinders and cones are centred on
/// their middle, not on their base).
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] _meshes;
    private readonly Matrix4x4[] _base;

    public MeshLibrary()
    {
        int count = Enum.GetValues<MeshKind>().Length;
        _meshes = new Mesh[count];
        _base = new Matrix4x4[count];
        for (int i = 0; i < count; i++)
        {
            _base[i] = Matrix4x4.Identity;
        }

        Set(MeshKind.Cube, Raylib.GenMeshCube(1f, 1f, 1f));
        Set(MeshKind.Sphere, Raylib.GenMeshSphere(0.5f, 14, 18));
        Set(MeshKind.Plane, Raylib.GenMeshPlane(1f, 1f, 1, 1));
        Set(MeshKind.Cylinder, Raylib.GenMeshCylinder(0.5f, 1f, 20), Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
        Set(MeshKind.Cone, Raylib.GenMeshCone(0.5f, 1f, 20), Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
        Set(MeshKind.RoundedBox, Upload(ShapeGeometry.RoundedBox()));
        Set(MeshKind.Tyre, Upload(ShapeGeometry.Tyre()));
    }

    /// <summary>Copies generated triangles into raylib's memory (it frees them with the mesh) and onto the GPU.</summary>
    private static unsafe Mesh Upload(ShapeGeometry shape)
    {
        int vertices = shape.Positions.Count;
        var mesh = new Mesh
        {
            VertexCount = vertices,
            TriangleCount = shape.Indices.Count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertices * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(shape.Indices.Count * sizeof(ushort))),
        };
        for (int i = 0; i < vertices; i++)
        {
            Vector3 p = shape.Positions[i], n = shape.Normals[i];
            mesh.Vertices[(i * 3) + 0] = p.X;
            mesh.Vertices[(i * 3) + 1] = p.Y;
            mesh.Vertices[(i * 3) + 2] = p.Z;
            mesh.Normals[(i * 3) + 0] = n.X;
            mesh.Normals[(i * 3) + 1] = n.Y;
            mesh.Normals[(i * 3) + 2] = n.Z;
            mesh.TexCoords[(i * 2) + 0] = 0f;
            mesh.TexCoords[(i * 2) + 1] = 0f;
        }

        for (int i = 0; i < shape.Indices.Count; i++)
        {
            mesh.Indices[i] = shape.Indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public Mesh this[MeshKind kind] => _meshes[(int)kind];

    /// <summary>Applied before the renderer's own matrix (System.Numerics order: base * world).</summary>
    public ref readonly Matrix4x4 BaseMatrix(MeshKind kind) => ref _base[(int)kind];

    public void Dispose()
    {
        foreach (Mesh mesh in _meshes)
        {
            Raylib.UnloadMesh(mesh);
        }
    }

    private void Set(MeshKind kind, Mesh mesh, Matrix4x4? baseMatrix = null)
    {
        _meshes[(int)kind] = mesh;
        if (baseMatrix is { } m)
        {
            _base[(int)kind] = m;
        }
    }
}
