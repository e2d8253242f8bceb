using System.Numerics;
using Raylib_cs;
using RoadCrew.Platform.Physics;
using Camera = RoadCrew.Platform.Rendering.Camera;

namespace RoadCrew.Desktop.Rendering;

/// <summary>Chooses the camera that draws and turns it into raylib's camera.</summary>
internal static class ViewCamera
{
    /// <summary>Where the view sits when a scene has no camera: above and behind the origin, looking along +Z.</summary>
    public static readonly Vector3 DefaultPosition = new(0f, 14f, -22f);

    public static readonly Vector3 DefaultTarget = new(0f, 0f, 8f);

    /// <summary>The enabled camera with the highest priority; the earliest wins a tie. Null when there is none.</summary>
    public static Camera? Pick(List<Camera> activeCameras)
    {
        Camera? best = null;
        for (int i = 0; i < activeCameras.Count; i++)
        {
            Camera c = activeCameras[i];
            if (c.Enabled && (best is null || c.Priority > best.Priority)) best = c;
        }

        return best;
    }

    /// <summary>The raylib camera for <paramref name="camera"/> at its drawn pose, or the default view.</summary>
    public static Camera3D ToRaylib(Camera? camera, PhysicsWorld physics)
    {
        if (camera is null) return new Camera3D(DefaultPosition, DefaultTarget, Vector3.UnitY, 55f, CameraProjection.Perspective);

        physics.RenderPose(camera.Transform, out Vector3 position, out Quaternion rotation);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        float fov = Math.Clamp(camera.FieldOfView, 5f, 170f);
        return new Camera3D(position, position + forward, up, fov, CameraProjection.Perspective);
    }
}
