using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Rendering;

/// <summary>Draws a primitive mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    /// <summary>The primitive.</summary>
    public MeshKind Mesh { get; set; } = MeshKind.Cube;

    /// <summary>Size of the mesh in the object's local units (before the object's scale).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Offset of the mesh from the object's origin, in local units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The material; null draws magenta so a missing material is obvious.</summary>
    public Material? Material { get; set; }

    /// <summary>The renderer's transform matrix (mesh size and offset, then the object's world transform).</summary>
    public Matrix4x4 WorldMatrix => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorld;
}
