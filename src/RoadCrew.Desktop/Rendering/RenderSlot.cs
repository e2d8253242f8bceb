using System.Numerics;
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Desktop.Rendering;

/// <summary>What the scene renderer keeps about one mesh renderer between frames.</summary>
internal sealed class RenderSlot
{
    public RenderSlot(MeshRenderer renderer) => Renderer = renderer;

    public MeshRenderer Renderer { get; }

    /// <summary>The merged mesh it is part of while it stands still, else null (drawn on its own or instanced).</summary>
    public StaticChunk? Chunk { get; set; }

    /// <summary>Its index in the list of renderers drawn one by one, or -1.</summary>
    public int MovingIndex { get; set; } = -1;

    /// <summary>The look and place it had when last looked at, to notice it standing still.</summary>
    public int SeenVersion { get; set; } = -1;

    public int SeenWorldVersion { get; set; } = -1;

    /// <summary>Frames since it last changed, while drawn on its own.</summary>
    public int QuietFrames { get; set; }

    /// <summary>The matrix (raylib's mesh to world, System.Numerics order) it was merged with.</summary>
    public Matrix4x4 MergedMatrix { get; set; }
}
