using System.Numerics;

namespace RoadCrew.Platform.Ui;

/// <summary>A rectangle in canvas pixels (origin top-left, y down).</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    /// <summary>Centre of the rectangle.</summary>
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>True when the point lies inside (edges included on the top-left side).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < X + Width && p.Y < Y + Height;

    /// <summary>This rectangle moved by an offset.</summary>
    public UiRect Offset(float dx, float dy) => new(X + dx, Y + dy, Width, Height);
}
