using System.Numerics;

namespace RoadCrew.Platform.Scenes;

/// <summary>
/// The small angle and step helpers that scenes, vehicles and cameras share. Yaw is measured about
/// +Y from +Z towards +X, so a yaw of 0 faces +Z.
/// </summary>
public static class SceneMath
{
    /// <summary>Radians in one degree.</summary>
    public const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Degrees in one radian.</summary>
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>An angle in degrees as radians.</summary>
    public static float ToRadians(float degrees) => degrees * DegreesToRadians;

    /// <summary>An angle in radians as degrees.</summary>
    public static float ToDegrees(float radians) => radians * RadiansToDegrees;

    /// <summary>The yaw in radians of a direction (its Y part is ignored).</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z);

    /// <summary>The pitch in radians that looks along a direction: positive looks down, as a rotation about +X turns +Z.</summary>
    public static float PitchOf(Vector3 direction) =>
        MathF.Atan2(-direction.Y, MathF.Sqrt((direction.X * direction.X) + (direction.Z * direction.Z)));

    /// <summary>The yaw in degrees that faces from one point towards another on the ground.</summary>
    public static float YawDegreesTowards(Vector3 from, Vector3 to) => ToDegrees(YawOf(to - from));

    /// <summary>An angle in radians brought into [-π, π].</summary>
    public static float WrapAngle(float radians)
    {
        while (radians > MathF.PI) radians -= 2f * MathF.PI;
        while (radians < -MathF.PI) radians += 2f * MathF.PI;
        return radians;
    }

    /// <summary>A value moved towards a target by at most a step, landing on the target when within it.</summary>
    public static float MoveTowards(float value, float target, float maxDelta)
    {
        if (MathF.Abs(target - value) <= maxDelta) return target;
        return value + (MathF.Sign(target - value) * maxDelta);
    }
}
