using RoadCrew.Platform.Rendering;

namespace RoadCrew.Desktop.Rendering;

/// <summary>Mesh and material: objects with equal keys draw in one batch. Materials compare by value.</summary>
internal readonly record struct BatchKey(MeshKind Mesh, Material Material);
