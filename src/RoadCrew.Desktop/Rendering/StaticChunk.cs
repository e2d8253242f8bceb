using System.Numerics;
using Raylib_cs;
using Material = RoadCrew.Platform.Rendering.Material;

namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// Renderers that stand still and share a material within one cell of the ground, merged into
/// meshes in world space: one draw call for all of them, rebuilt only when one joins or leaves.
/// Vertices carry their world normal and the texture coordinate the lit shader would have
/// projected for the object, so the merged draw looks like the objects drawn one by one.
/// </summary>
internal sealed unsafe class StaticChunk : IDisposable
{
    // raylib's meshes index with 16 bits.
    private const int MaxVertices = 65535;

    private readonly List<RenderSlot> _members = [];
    private readonly List<Mesh> _meshes = [];

    public StaticChunk(Material material, bool large)
    {
        Material = material;
        IsLarge = large;
    }

    public Material Material { get; }

    /// <summary>True for the chunks of huge surfaces, drawn after the rest.</summary>
    public bool IsLarge { get; }

    public bool IsDirty { get; private set; }

    public int MemberCount => _members.Count;

    public Vector3 Min { get; private set; }

    public Vector3 Max { get; private set; }

    public int MeshCount => _meshes.Count;

    public Mesh this[int index] => _meshes[index];

    public void Add(RenderSlot slot)
    {
        _members.Add(slot);
        slot.Chunk = this;
        IsDirty = true;
    }

    public void Remove(RenderSlot slot)
    {
        _members.Remove(slot);
        slot.Chunk = null;
        IsDirty = true;
    }

    /// <summary>Merges the members' meshes anew (on the frame after a member joined or left).</summary>
    public void Rebuild(MeshLibrary library)
    {
        IsDirty = false;
        Release();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        int start = 0;
        while (start < _members.Count)
        {
            int vertices = 0, indices = 0, end = start;
            while (end < _members.Count)
            {
                Mesh source = library[_members[end].Renderer.Mesh];
                int n = IndexCount(source);
                if (vertices + source.VertexCount > MaxVertices && end > start) break;
                vertices += source.VertexCount;
                indices += n;
                end++;
            }

            _meshes.Add(Merge(library, start, end, vertices, indices, ref min, ref max));
            start = end;
        }

        Min = min;
        Max = max;
    }

    public void Dispose()
    {
        Release();
        for (int i = 0; i < _members.Count; i++) _members[i].Chunk = null;
        _members.Clear();
    }

    private void Release()
    {
        foreach (Mesh mesh in _meshes) Raylib.UnloadMesh(mesh);
        _meshes.Clear();
    }

    private static int IndexCount(in Mesh mesh) => mesh.Indices != null ? mesh.TriangleCount * 3 : mesh.VertexCount;

    private Mesh Merge(MeshLibrary library, int start, int end, int vertexCount, int indexCount, ref Vector3 min, ref Vector3 max)
    {
        Mesh mesh = MeshMemory.Allocate(vertexCount, indexCount);
        int v = 0, k = 0;
        for (int m = start; m < end; m++)
        {
            RenderSlot slot = _members[m];
            Mesh source = library[slot.Renderer.Mesh];
            Matrix4x4 world = slot.MergedMatrix;
            Matrix4x4.Invert(world, out Matrix4x4 inverse);
            Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
            // The lit shader scales object coordinates by the model matrix's axis lengths.
            var scale = new Vector3(
                new Vector3(world.M11, world.M12, world.M13).Length(),
                new Vector3(world.M21, world.M22, world.M23).Length(),
                new Vector3(world.M31, world.M32, world.M33).Length());
            int first = v;
            for (int i = 0; i < source.VertexCount; i++, v++)
            {
                Vector3 local = MeshMemory.Position(source, i);
                Vector3 normal = MeshMemory.Normal(source, i);
                Vector3 position = Vector3.Transform(local, world);
                Vector3 worldNormal = Vector3.Normalize(Vector3.TransformNormal(normal, normalMatrix));
                Vector2 uv = ProjectedUv(local * scale, normal);
                MeshMemory.Set(mesh, v, position, worldNormal);
                mesh.TexCoords[v * 2] = uv.X;
                mesh.TexCoords[(v * 2) + 1] = uv.Y;
                min = Vector3.Min(min, position);
                max = Vector3.Max(max, position);
            }

            int count = IndexCount(source);
            for (int i = 0; i < count; i++)
            {
                mesh.Indices[k++] = (ushort)(first + (source.Indices != null ? source.Indices[i] : i));
            }
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The box projection of the lit shader's fragment stage, done once per vertex.</summary>
    public static Vector2 ProjectedUv(Vector3 objectPoint, Vector3 localNormal)
    {
        Vector3 a = Vector3.Abs(localNormal);
        if (a.Y >= a.X && a.Y >= a.Z) return new Vector2(objectPoint.X, objectPoint.Z);
        return a.X >= a.Z ? new Vector2(objectPoint.Z, objectPoint.Y) : new Vector2(objectPoint.X, objectPoint.Y);
    }
}
