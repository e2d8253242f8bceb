using System.Numerics;
using System.Runtime.CompilerServices;
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// The merged meshes of everything that stands still, one chunk per material and cell of the
/// ground (a tile that changes material rebuilds the chunks of its cell, not the world).
/// </summary>
internal sealed class StaticChunks : IDisposable
{
    /// <summary>Side of a cell, metres.</summary>
    public const float CellSize = 64f;

    private readonly Dictionary<Key, StaticChunk> _byKey = [];
    private readonly List<StaticChunk> _chunks = [];

    public int Count => _chunks.Count;

    public StaticChunk this[int index] => _chunks[index];

    /// <summary>Merges a renderer drawn at <paramref name="meshToWorld"/> (raylib mesh to world) into its chunk.</summary>
    public void Add(RenderSlot slot, Material material, in Matrix4x4 meshToWorld, bool large)
    {
        var key = new Key(material, (int)MathF.Floor(meshToWorld.M41 / CellSize), (int)MathF.Floor(meshToWorld.M43 / CellSize), large);
        if (!_byKey.TryGetValue(key, out StaticChunk? chunk))
        {
            chunk = new StaticChunk(material, large);
            _byKey.Add(key, chunk);
            _chunks.Add(chunk);
        }

        slot.MergedMatrix = meshToWorld;
        chunk.Add(slot);
    }

    public static void Remove(RenderSlot slot) => slot.Chunk?.Remove(slot);

    /// <summary>Rebuilds the chunks whose members changed since the last frame.</summary>
    public void RebuildChanged(MeshLibrary library)
    {
        for (int i = 0; i < _chunks.Count; i++) if (_chunks[i].IsDirty) _chunks[i].Rebuild(library);
    }

    public void Clear()
    {
        foreach (StaticChunk chunk in _chunks) chunk.Dispose();
        _chunks.Clear();
        _byKey.Clear();
    }

    public void Dispose() => Clear();

    private readonly struct Key(Material material, int x, int z, bool large) : IEquatable<Key>
    {
        private readonly Material _material = material;
        private readonly int _x = x;
        private readonly int _z = z;
        private readonly bool _large = large;

        public bool Equals(Key other) => ReferenceEquals(_material, other._material) && _x == other._x && _z == other._z && _large == other._large;

        public override bool Equals(object? obj) => obj is Key other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(_material), _x, _z, _large);
    }
}
