using System.Numerics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Effects;

/// <summary>
/// Tells the effects what the ground is at a point: the road's tiles in their grid (read as they
/// are now, so a tile dusts once it is broken and stops once it is wet), then the flat patches of
/// ground, the highest one at the point winning. Only reads the scene; changes nothing in it.
/// </summary>
public sealed class GroundSurface : Behaviour
{
    private readonly List<Patch> _patches = [];
    private MeshRenderer[] _tiles = [];
    private int _columns;
    private Vector2 _origin;
    private Vector2 _tileSize;
    private float _tileTop;

    /// <summary>
    /// The regular tiles: tile (row, column) is entry row × <paramref name="columns"/> + column and
    /// covers <paramref name="tileSize"/> from <paramref name="origin"/> (its smallest X and Z), its top at <paramref name="top"/>.
    /// </summary>
    public void SetTiles(MeshRenderer[] tiles, int columns, Vector2 origin, Vector2 tileSize, float top)
    {
        ArgumentNullException.ThrowIfNull(tiles);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        _tiles = tiles;
        _columns = columns;
        _origin = origin;
        _tileSize = tileSize;
        _tileTop = top;
    }

    /// <summary>A flat piece of ground, where it stands now (ground does not move).</summary>
    public void AddPatch(MeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var world = renderer.WorldMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // A plane is drawn from -0.5 to 0.5 across X and Z at height 0; a cube also up to 0.5.
        float low = renderer.Mesh == MeshKind.Plane ? 0f : -0.5f;
        float high = renderer.Mesh == MeshKind.Plane ? 0f : 0.5f;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? low : high, (i & 4) == 0 ? -0.5f : 0.5f);
            var p = Vector3.Transform(corner, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        _patches.Add(new Patch(renderer, min.X, max.X, min.Z, max.Z, max.Y));
    }

    /// <summary>The ground at a point (its height ignored); bare ground at height 0 where nothing is known.</summary>
    public GroundSample Sample(Vector3 at)
    {
        if (TryTile(at, out var tile)) return tile;
        Material? material = null;
        float height = 0f;
        bool found = false;
        for (int i = 0; i < _patches.Count; i++)
        {
            var p = _patches[i];
            if (at.X < p.MinX || at.X > p.MaxX || at.Z < p.MinZ || at.Z > p.MaxZ || !p.Renderer.IsActiveAndEnabled) continue;
            if (found && p.Top < height) continue;
            found = true;
            height = p.Top;
            material = p.Renderer.Material;
        }

        return new GroundSample(material, height);
    }

    private bool TryTile(Vector3 at, out GroundSample sample)
    {
        sample = default;
        if (_tiles.Length == 0) return false;
        float u = (at.X - _origin.X) / _tileSize.X;
        float v = (at.Z - _origin.Y) / _tileSize.Y;
        if (u < 0f || v < 0f || u >= _columns) return false;
        int index = ((int)v * _columns) + (int)u;
        if (index >= _tiles.Length) return false;
        var tile = _tiles[index];
        if (!tile.IsActiveAndEnabled) return false;
        sample = new GroundSample(tile.Material, _tileTop);
        return true;
    }

    private readonly record struct Patch(MeshRenderer Renderer, float MinX, float MaxX, float MinZ, float MaxZ, float Top);
}
