using System.Numerics;

namespace RoadCrew.Platform.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with world-space views
/// computed through the parent chain. Local Euler angles are in degrees, applied Z, then X, then Y.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // Euler angles last written, kept so that reading them back gives exactly what was written
    // while the rotation has not changed in between.
    private Vector3 _cachedEuler;
    private bool _eulerValid = true;

    // The local-to-world matrix, rebuilt on first use after this transform or an ancestor changed.
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldStale;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
        _worldStale = true;
    }

    /// <summary>The scene object this transform belongs to.</summary>
    public SceneObject Owner { get; }

    /// <summary>The parent transform, or null for a root object.</summary>
    public Transform? Parent => Owner.Parent?.Transform;

    /// <summary>Incremented on every change of this transform (used to notice teleports of bodies).</summary>
    public int Version { get; private set; }

    /// <summary>Incremented whenever the world matrix of this transform changes (its own change or an ancestor's).</summary>
    public int WorldVersion { get; private set; }

    /// <summary>Set while a mesh renderer on this object is registered: moves are then reported to the renderers' registry.</summary>
    internal bool RenderWatched { get; set; }

    /// <summary>Set by the physics on transforms that carry or hold colliders, so that it hears of moves by code.</summary>
    internal bool PhysicsWatched { get; set; }

    /// <summary>Set while this transform waits in the physics' list of moved transforms.</summary>
    internal bool PhysicsMoved { get; set; }

    private void Changed()
    {
        Version++;
        InvalidateWorld();
        if (PhysicsWatched && !PhysicsMoved)
        {
            PhysicsMoved = true;
            Owner.Engine.Physics.OnTransformMoved(this);
        }
    }

    /// <summary>The world matrix of this transform and of everything below it is out of date.</summary>
    internal void InvalidateWorld()
    {
        WorldVersion++;
        if (RenderWatched) Owner.Engine.Active.OnRendererMoved(Owner);
        // Every change walks the whole subtree, read or not, so that versions and reports below
        // never miss a move (subtrees that move often are small: vehicles, arms, wheels).
        _worldStale = true;
        var children = Owner.Children;
        for (int i = 0; i < children.Count; i++) children[i].Transform.InvalidateWorld();
    }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Changed(); }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); _eulerValid = false; Changed(); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Changed(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (each in [0, 360) when derived from the rotation).</summary>
    public Vector3 LocalEulerAngles
    {
        get
        {
            if (!_eulerValid)
            {
                _cachedEuler = EulerAngles.FromQuaternion(_localRotation);
                _eulerValid = true;
            }
            return _cachedEuler;
        }
        set
        {
            _localRotation = EulerAngles.ToQuaternion(value);
            _cachedEuler = value;
            _eulerValid = true;
            Changed();
        }
    }

    /// <summary>World-space position.</summary>
    public Vector3 Position
    {
        get
        {
            var parent = Parent;
            return parent is null ? _localPosition : parent.TransformPoint(_localPosition);
        }
        set
        {
            var parent = Parent;
            LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
        }
    }

    /// <summary>World-space rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            var parent = Parent;
            return parent is null ? _localRotation : Quaternion.Normalize(parent.Rotation * _localRotation);
        }
        set
        {
            var parent = Parent;
            LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    /// <summary>Scale accumulated through the parent chain (ignores skew).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var parent = Parent;
            return parent is null ? _localScale : parent.LossyScale * _localScale;
        }
    }

    /// <summary>Local-to-world matrix (System.Numerics row-vector convention).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!_worldStale) return _world;
            var local = Matrix4x4.CreateScale(_localScale)
                * Matrix4x4.CreateFromQuaternion(_localRotation)
                * Matrix4x4.CreateTranslation(_localPosition);
            var parent = Parent;
            _world = parent is null ? local : local * parent.LocalToWorld;
            _worldStale = false;
            return _world;
        }
    }

    /// <summary>The direction the object faces (+Z) in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The object's right (+X) in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Maps a point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Maps a world point into this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>Sets world position and rotation in one go.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }
}
