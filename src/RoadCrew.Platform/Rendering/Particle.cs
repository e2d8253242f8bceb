using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Rendering;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world space.</summary>
[SuppressMessage("Design", "CA1051", Justification = "Pool elements are moved in place, by reference, every frame.")]
public struct Particle
{
    /// <summary>Where it is.</summary>
    public Vector3 Position;

    /// <summary>How it moves, m/s.</summary>
    public Vector3 Velocity;

    /// <summary>Its diameter now, m.</summary>
    public float Size;

    /// <summary>Its colour and opacity now.</summary>
    public ColorRgba Color;

    /// <summary>Seconds lived.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>It never sinks below this height (the ground where it was emitted).</summary>
    public float FloorY;

    /// <summary>Multiplies the style's colours (dust takes the colour of the ground it rises from).</summary>
    public ColorRgba Tint;

    /// <summary>Its kind.</summary>
    public ParticleStyle Style;
}
