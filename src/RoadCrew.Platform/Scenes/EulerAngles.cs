using System.Numerics;

namespace RoadCrew.Platform.Scenes;

/// <summary>
/// Conversions between quaternions and Euler angles in degrees. The rotation order is Z, then X,
/// then Y (yaw outermost), which keeps "turn about Y" and "tilt about X" independent for vehicles.
/// </summary>
public static class EulerAngles
{
    private const float DegToRad = SceneMath.DegreesToRadians;
    private const float RadToDeg = SceneMath.RadiansToDegrees;

    /// <summary>Builds the rotation for angles in degrees.</summary>
    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * DegToRad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * DegToRad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * DegToRad);
        // a * b rotates by b first, then a: Z first, then X, then Y.
        return Quaternion.Normalize(qy * qx * qz);
    }

    /// <summary>Reads angles in degrees back from a rotation, each wrapped into [0, 360).</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var m = Matrix4x4.CreateFromQuaternion(q);
        // Row-vector matrices: m.M32 is -sin(x) for this order.
        float sinX = Math.Clamp(-m.M32, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Gimbal lock: fold the roll into the yaw.
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0f;
        }
        return new Vector3(Wrap(x * RadToDeg), Wrap(y * RadToDeg), Wrap(z * RadToDeg));
    }

    private static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0f) d += 360f;
        // Snap values that are 360 within float noise back to 0.
        return d >= 359.9999f || d < 0.0001f ? 0f : d;
    }
}
