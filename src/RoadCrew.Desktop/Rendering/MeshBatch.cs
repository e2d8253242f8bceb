using System.Numerics;
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Desktop.Rendering;

/// <summary>The objects of one frame that share a mesh and a material, as raylib-ready (transposed) matrices.</summary>
internal sealed class MeshBatch
{
    private Matrix4x4[] _transforms = new Matrix4x4[16];

    public MeshBatch(MeshKind mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public MeshKind Mesh { get; }

    public Material Material { get; }

    public int Count { get; private set; }

    public Matrix4x4[] Transforms => _transforms;

    public bool IsTransparent => Material.Color.A < 0.999f;

    /// <summary>True when an object of the batch spans more than <see cref="LargeSpan"/> metres this frame.</summary>
    public bool IsLarge { get; private set; }

    /// <summary>Objects wider than this (ground, big slabs) draw after the rest.</summary>
    public const float LargeSpan = 20f;

    public void Add(in Matrix4x4 raylibMatrix, bool large)
    {
        IsLarge |= large;

        if (Count == _transforms.Length) Array.Resize(ref _transforms, _transforms.Length * 2);

        _transforms[Count++] = raylibMatrix;
    }

    public void Clear()
    {
        Count = 0;
        IsLarge = false;
    }
}
