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
        for (int i = 0; i < count; i++) _base[i] = Matrix4x4.Identity;

        Set(MeshKind.Cube, Raylib.GenMeshCube(1f, 1f, 1f));
        Set(MeshKind.Sphere, Lean(Raylib.GenMeshSphere(0.5f, 14, 18), m => FacetedMesh.Welded(m)));
        Set(MeshKind.Plane, Raylib.GenMeshPlane(1f, 1f, 1, 1));
        Set(MeshKind.Cylinder, Lean(Raylib.GenMeshCylinder(0.5f, 1f, 20), m => FacetedMesh.FromRing(m, apex: false)), Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
        Set(MeshKind.Cone, Lean(Raylib.GenMeshCone(0.5f, 1f, 20), m => FacetedMesh.FromRing(m, apex: true)), Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
        Set(MeshKind.RoundedBox, Upload(ShapeGeometry.RoundedBox()));
        Set(MeshKind.Tyre, Upload(ShapeGeometry.Tyre()));
    }

    private static Mesh Upload(ShapeGeometry shape)
    {
        var vertices = new List<(Vector3 Position, Vector3 Normal)>(shape.Positions.Count);
        for (int i = 0; i < shape.Positions.Count; i++) vertices.Add((shape.Positions[i], shape.Normals[i]));
        var indices = new List<int>(shape.Indices.Count);
        for (int i = 0; i < shape.Indices.Count; i++) indices.Add(shape.Indices[i]);
        return FacetedMesh.Upload(vertices, indices);
    }

    // raylib's shape stands in for the lean copy only as its template.
    private static Mesh Lean(Mesh generated, Func<Mesh, Mesh> copy)
    {
        Mesh lean = copy(generated);
        Raylib.UnloadMesh(generated);
        return lean;
    }

    public Mesh this[MeshKind kind] => _meshes[(int)kind];

    /// <summary>Applied before the renderer's own matrix (System.Numerics order: base * world).</summary>
    public ref readonly Matrix4x4 BaseMatrix(MeshKind kind) => ref _base[(int)kind];

    public void Dispose()
    {
        foreach (Mesh mesh in _meshes) Raylib.UnloadMesh(mesh);
    }

    private void Set(MeshKind kind, Mesh mesh, Matrix4x4? baseMatrix = null)
    {
        _meshes[(int)kind] = mesh;
        if (baseMatrix is { } m) _base[(int)kind] = m;
    }
}
