using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Rendering;

/// <summary>Draws a primitive mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    private MeshKind _mesh = MeshKind.Cube;
    private Vector3 _size = Vector3.One;
    private Vector3 _offset;
    private Material? _material;
    private Matrix4x4 _world;
    private int _worldOf = -1;
    private int _worldAt;

    /// <summary>The primitive.</summary>
    public MeshKind Mesh
    {
        get => _mesh;
        set { if (_mesh != value) { _mesh = value; Changed(); } }
    }

    /// <summary>Size of the mesh in the object's local units (before the object's scale).</summary>
    public Vector3 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; Changed(); } }
    }

    /// <summary>Offset of the mesh from the object's origin, in local units.</summary>
    public Vector3 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; Changed(); } }
    }

    /// <summary>The material; null draws magenta so a missing material is obvious.</summary>
    public Material? Material
    {
        get => _material;
        set { if (!ReferenceEquals(_material, value)) { _material = value; Changed(); } }
    }

    /// <summary>Incremented whenever the mesh, size, offset, material or enabled flag changes (not on moves: see <see cref="Transform.WorldVersion"/>).</summary>
    public int Version { get; private set; }

    /// <summary>The drawing host's own index for this renderer (-1 until the host gives it one).</summary>
    public int HostSlot { get; set; } = -1;

    internal bool ChangeQueued { get; set; }

    /// <summary>The renderer's transform matrix (mesh size and offset, then the object's world transform), kept until either changes.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var t = Transform;
            if (_worldOf != Version || _worldAt != t.WorldVersion)
            {
                _world = Matrix4x4.CreateScale(_size) * Matrix4x4.CreateTranslation(_offset) * t.LocalToWorld;
                _worldOf = Version;
                _worldAt = t.WorldVersion;
            }
            return _world;
        }
    }

    private protected override void OnEnabledChanged() => Changed();

    private void Changed()
    {
        Version++;
        if (Registered) Engine.Active.OnRendererChanged(this);
    }
}
