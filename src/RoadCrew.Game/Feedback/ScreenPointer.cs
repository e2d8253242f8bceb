using System.Numerics;

namespace RoadCrew.Game.Feedback;

/// <summary>
/// Where a point of the world is on screen for a camera, and where an arrow at the screen's edge
/// goes to point at it when it is not in view: pure geometry on the camera's pose and lens.
/// </summary>
public static class ScreenPointer
{
    /// <summary>
    /// The point on screen in units of half the screen from its centre (x right, y down; ±1 is the
    /// edge), and whether it lies in front of the camera.
    /// </summary>
    public static Vector2 Project(Vector3 cameraPosition, Quaternion cameraRotation, float verticalFovDegrees, float aspect, Vector3 point, out bool inFront)
    {
        var local = Vector3.Transform(point - cameraPosition, Quaternion.Inverse(cameraRotation));
        inFront = local.Z > 0.05f;
        float tanHalf = MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        // Behind the camera a projection would mirror the point: use its direction instead, pushed past the edge.
        if (!inFront)
        {
            var across = new Vector2(local.X / aspect, -local.Y);
            if (across.LengthSquared() < 1e-8f) across = new Vector2(0f, 1f);
            return Vector2.Normalize(across) * 10f;
        }
        return new Vector2(local.X / (local.Z * tanHalf * aspect), -local.Y / (local.Z * tanHalf));
    }

    /// <summary>True when a projected point is on screen at least <paramref name="margin"/> (share of half the screen) inside its edges.</summary>
    public static bool InView(Vector2 projected, bool inFront, float margin) =>
        inFront && MathF.Abs(projected.X) <= 1f - margin && MathF.Abs(projected.Y) <= 1f - margin;

    /// <summary>
    /// Where an arrow pointing at a projected point goes on a screen of a size, kept inside a frame
    /// of insets (pixels from the left, top, right, bottom edges), and its turn in degrees clockwise
    /// from straight up.
    /// </summary>
    public static Vector2 EdgePlace(Vector2 projected, Vector2 screen, Vector4 insets, out float degrees)
    {
        var centre = screen / 2f;
        var direction = new Vector2(projected.X * centre.X, projected.Y * centre.Y);
        if (direction.LengthSquared() < 1e-6f) direction = new Vector2(0f, -1f);
        direction = Vector2.Normalize(direction);
        degrees = MathF.Atan2(direction.X, -direction.Y) * 180f / MathF.PI;
        float reachX = direction.X >= 0f ? screen.X - insets.Z - centre.X : centre.X - insets.X;
        float reachY = direction.Y >= 0f ? screen.Y - insets.W - centre.Y : centre.Y - insets.Y;
        float t = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? reachX / MathF.Abs(direction.X) : float.PositiveInfinity,
            MathF.Abs(direction.Y) > 1e-6f ? reachY / MathF.Abs(direction.Y) : float.PositiveInfinity);
        return centre + direction * t;
    }
}
