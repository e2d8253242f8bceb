using System.Numerics;
using Raylib_cs;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Desktop.Rendering;

/// <summary>The six planes of a view's frustum, to skip what the camera cannot see before it is batched.</summary>
internal struct Frustum
{
    private Plane _left, _right, _bottom, _top, _near, _far;

    /// <summary>The frustum raylib's BeginMode3D will use for <paramref name="camera"/> on a target of <paramref name="aspect"/>.</summary>
    public static Frustum For(in Camera3D camera, float aspect, float near, float far)
    {
        Matrix4x4 view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up);
        float fov = SceneMath.ToRadians(camera.FovY);
        Matrix4x4 projection = Matrix4x4.CreatePerspectiveFieldOfView(fov, aspect, near, far);
        Matrix4x4 m = view * projection;
        // Planes of a row-vector view-projection (Gribb and Hartmann), normalised so distances are metres.
        var f = new Frustum
        {
            _left = Normal(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41),
            _right = Normal(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41),
            _bottom = Normal(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42),
            _top = Normal(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42),
            _near = Normal(m.M13, m.M23, m.M33, m.M43),
            _far = Normal(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43),
        };
        return f;
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public readonly bool Touches(Vector3 centre, float radius) =>
        Side(_left, centre) > -radius && Side(_right, centre) > -radius && Side(_bottom, centre) > -radius
        && Side(_top, centre) > -radius && Side(_near, centre) > -radius && Side(_far, centre) > -radius;

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public readonly bool Touches(Vector3 min, Vector3 max) =>
        BoxSide(_left, min, max) && BoxSide(_right, min, max) && BoxSide(_bottom, min, max)
        && BoxSide(_top, min, max) && BoxSide(_near, min, max) && BoxSide(_far, min, max);

    private static float Side(in Plane p, Vector3 point) => Vector3.Dot(p.Normal, point) + p.D;

    // The box corner furthest along the plane's normal decides whether any of the box is inside.
    private static bool BoxSide(in Plane p, Vector3 min, Vector3 max)
    {
        var corner = new Vector3(p.Normal.X >= 0f ? max.X : min.X, p.Normal.Y >= 0f ? max.Y : min.Y, p.Normal.Z >= 0f ? max.Z : min.Z);
        return Side(p, corner) >= 0f;
    }

    private static Plane Normal(float a, float b, float c, float d)
    {
        var normal = new Vector3(a, b, c);
        float length = normal.Length();
        return length > 0f ? new Plane(normal / length, d / length) : new Plane(Vector3.UnitY, float.MaxValue);
    }
}
