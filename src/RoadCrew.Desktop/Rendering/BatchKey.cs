using RoadCrew.Platform.Rendering;

namespace RoadCrew.Desktop.Rendering;

/// <summary>Mesh and material: objects with equal keys draw in one batch. Materials are shared objects and compare by identity.</summary>
internal readonly struct BatchKey(MeshKind mesh, Material material) : IEquatable<BatchKey>
{
    public MeshKind Mesh { get; } = mesh;

    public Material Material { get; } = material;

    public bool Equals(BatchKey other) => Mesh == other.Mesh && ReferenceEquals(Material, other.Material);

    public override bool Equals(object? obj) => obj is BatchKey other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Mesh, System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Material));
}
