namespace RoadCrew.Desktop.Rendering;

/// <summary>The vertex stages of the lit shader.</summary>
internal enum ShaderVariant
{
    /// <summary>One mesh per draw call, model matrix as a uniform.</summary>
    Single,

    /// <summary>Many copies of a mesh per call, a model matrix per instance.</summary>
    Instanced,

    /// <summary>A merged mesh already in world space.</summary>
    Merged,
}
