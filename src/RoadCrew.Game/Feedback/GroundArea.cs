using System.Numerics;

namespace RoadCrew.Game.Feedback;

/// <summary>
/// A rectangle of open ground a machine may be put back on (the road, the approach, the yard),
/// axis-aligned on the ground plane. <see cref="AlongRoad"/> areas also turn the machine to face
/// along the road; on the others it keeps its heading.
/// </summary>
/// <param name="Center">centre on the ground</param>
/// <param name="HalfX">half the width across X</param>
/// <param name="HalfZ">half the length along Z</param>
/// <param name="AlongRoad">a machine put here faces along the road</param>
public readonly record struct GroundArea(Vector2 Center, float HalfX, float HalfZ, bool AlongRoad)
{
    /// <summary>The point of the area nearest to a point, kept <paramref name="inset"/> inside its edges.</summary>
    public Vector2 Nearest(Vector2 point, float inset)
    {
        float hx = MathF.Max(0f, HalfX - inset), hz = MathF.Max(0f, HalfZ - inset);
        return new Vector2(Math.Clamp(point.X, Center.X - hx, Center.X + hx), Math.Clamp(point.Y, Center.Y - hz, Center.Y + hz));
    }

    /// <summary>True when the point lies in the area, at least <paramref name="inset"/> inside its edges.</summary>
    public bool Holds(Vector2 point, float inset) =>
        MathF.Abs(point.X - Center.X) <= HalfX - inset + 1e-4f && MathF.Abs(point.Y - Center.Y) <= HalfZ - inset + 1e-4f;
}
